using Zeth.Game.Core;
using Zeth.Game.MasterData;
using Zeth.Game.Toolkit.Animations;
using static Zeth.Game.Core.SharedState.BATTLE_STEP_STATUS;

namespace Zeth.Game.BattleView.Staging.Results;

/// <summary>What a quest's closing productions share: a title that pops between two leaves, and ending the battle.</summary>
public abstract class QuestProduction : Component
{
    protected static readonly Vector3 Speck = new(0.1f, 0.1f, 1);

    const float LeadIn = 3.9f;
    const float LeafSwing = 60;
    const float LeafX = 300;

    public required HomeAnimationItem mainImgae { get; init; }
    public required HomeAnimationItem mainImgaeFlash { get; init; }
    public required HomeAnimationItem leftLeafImage { get; init; }
    public required HomeAnimationItem rightLeafImage { get; init; }

    /// <summary>Makes a widget a piece of a production, hidden until its turn.</summary>
    protected static Widget Piece(Widget widget, out HomeAnimationItem piece)
    {
        piece = widget.With(new HomeAnimationItem());
        return widget.Inactive();
    }

    protected static Label Title(string textId, Color color) =>
        Props.Headline(MasterDataAccessor.GetMessageText(textId), 80, 620).Colored(color);

    /// <param name="side">-1 for the left, 1 for the right.</param>
    protected static Widget Leaf(int side, Color color)
    {
        var branch = Props.Picture("laurel").Tinted(color).At(Anchor.BottomLeft);
        var mirror = new Widget { branch };
        mirror.LocalScale = new(side, 1, 1);
        return new Widget { mirror }.At(side * LeafX, -110);
    }

    protected static Tween Turn(HomeAnimationItem piece, float from, float to, float seconds) =>
        Tween.To(from, to, seconds, angle => piece.rectTransform.Turned(angle)).For(piece);

    protected void SwingLeavesIn(float seconds, Ease ease)
    {
        leftLeafImage.Owner.Active = rightLeafImage.Owner.Active = true;
        Turn(leftLeafImage, -LeafSwing, 0, seconds).Eased(ease);
        Turn(rightLeafImage, LeafSwing, 0, seconds).Eased(ease);
    }

    /// <summary>What follows the title's flash.</summary>
    protected abstract IEnumerator<Wait> Flourish();

    protected override void OnStart() => StartRoutine(StartAnimation());

    IEnumerator<Wait> StartAnimation()
    {
        yield return Wait.Seconds(LeadIn);
        (mainImgae.Owner.Active, mainImgae.Owner.LocalScale) = (true, Speck);
        mainImgae.Owner.TweenScale(1, 0.15f).Eased(Ease.Linear);
        yield return Wait.Seconds(0.12f);
        mainImgaeFlash.FadeOut();
        yield return Wait.For(Flourish());
        yield return Wait.Seconds(1);

        // Only the tap of the result sequence reports the quest: going home without it would lose the rewards.
        if (Scenes.Find<InGameBattleResult>() is not { HasBegun: true })
            StartRoutine(ProcessBattleEnd());
    }

    IEnumerator<Wait> ProcessBattleEnd()
    {
        while (SharedState.battleStepStatus != BATTLE_STEP_STATUSPROCESS_END_DONE)
            yield return Wait.Frame;
        SharedState.setProcessEnd();
        yield return Wait.Seconds(4);
        Owner.Destroy();
    }
}
