/*
 * Builds the rays, laurels, title and flash of a cleared quest as hidden pieces and animates the
 * part that is its own. The title, flash and leaves go to the base class, which on start waits,
 * pops the title and only then runs Flourish. Flourish fades the lights in, swings the leaves and
 * sets the rays turning.
 */
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Animations;

namespace Zeth.Game.BattleView.Staging.Results;

/// <summary>Crowns a cleared quest with laurels and turning rays.</summary>
public sealed class InGameQuestClearObject(
    HomeAnimationItem backLight,
    HomeAnimationItem backLightLineBig,
    HomeAnimationItem backLightLineSmall
) : QuestProduction
{
    const float SecondsPerTurn = 5;

    internal static Widget Build()
    {
        var production = new Widget
        {
            Piece(Props.Glow(Theme.Gold.WithAlpha(0.5f), 1100, 420), out var light),
            Piece(Props.Rays(Theme.Gold.WithAlpha(0.4f), 560), out var big),
            Piece(Props.Rays(Color.White.WithAlpha(0.4f), 380), out var small),
            Piece(Leaf(-1, Theme.Gold), out var left),
            Piece(Leaf(1, Theme.Gold), out var right),
            Piece(Title(TextId.STAGING_QUEST_CLEAR, Theme.Gold), out var title),
            Piece(Props.Glow(Color.White, 1100, 300), out var flash),
        };
        production.With(
            new InGameQuestClearObject(light, big, small)
            {
                mainImgae = title,
                mainImgaeFlash = flash,
                leftLeafImage = left,
                rightLeafImage = right,
            }
        );
        return production;
    }

    protected override IEnumerator<Wait> Flourish()
    {
        backLight.FadeIn();
        backLightLineBig.FadeIn();
        backLightLineSmall.FadeIn();
        SwingLeavesIn(0.6f, Ease.InOutBack);
        yield return Wait.Seconds(0.4f);
        // The rays begin to turn while the leaves, which need 0.6 seconds, are still swinging. A
        // linear full turn ends at the angle where it began, so the loops join without a jump.
        foreach (var rays in (HomeAnimationItem[])[backLightLineBig, backLightLineSmall])
            Turn(rays, 0, -360, SecondsPerTurn).Eased(Ease.Linear).Looped(Tween.Forever);
    }
}
