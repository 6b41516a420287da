/*
 * Builds the pieces of a failed quest and plays their wilting. The base class pops the title first
 * and then runs Flourish, which darkens the background, swings the leaves in, and after 0.8
 * seconds dulls the title and lets the leaves fall away. Both leaves share a parent, so they fade
 * and shrink as one while each turns by itself.
 */
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Animations;

namespace Zeth.Game.BattleView.Staging.Results;

/// <summary>Closes a failed quest with leaves that wilt in the dark.</summary>
public sealed class InGameQuestFailedObject(
    HomeAnimationItem mainImgaeDark,
    HomeAnimationItem leaves,
    HomeAnimationItem backDark,
    HomeAnimationItem backDarkFront
) : QuestProduction
{
    const float Wilt = 160;

    internal static Widget Build()
    {
        var production = new Widget
        {
            Piece(Props.Glow(Color.Black, 2000, 700).Faded(0), out var dark),
            Piece(Props.Glow(Theme.Night, 1100, 320), out var darkFront),
            new Widget { Piece(Leaf(-1, Theme.Muted), out var left), Piece(Leaf(1, Theme.Muted), out var right) }.As(
                out var leaves
            ),
            Piece(Title(TextId.STAGING_QUEST_FAILED, Theme.Parchment), out var title),
            Piece(Title(TextId.STAGING_QUEST_FAILED, Theme.Muted), out var darkTitle),
            Piece(Props.Glow(Color.White, 1100, 300), out var flash),
        };
        production.With(
            new InGameQuestFailedObject(darkTitle, leaves.With(new HomeAnimationItem()), dark, darkFront)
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
        backDark.Fade(0.5f);
        backDarkFront.FadeIn();
        SwingLeavesIn(1, Ease.OutCubic);
        yield return Wait.Seconds(0.8f);
        // This is the same text in a muted colour, so fading it in over the title dulls the word.
        mainImgaeDark.FadeIn();
        backDark.Fade(0.6f);
        leaves.fadeTime = 0.4f;
        leaves.FadeOut();
        leaves.Owner.TweenScale(Speck, 0.6f).Eased(Ease.Linear);
        // The turn carries on in the direction of the swing: the left leaf goes from -60 to 0 and
        // now on to 160, the right one mirrors it.
        Turn(leftLeafImage, 0, Wilt, 1.2f).Eased(Ease.OutCubic);
        Turn(rightLeafImage, 0, -Wilt, 1.2f).Eased(Ease.OutCubic);
    }
}
