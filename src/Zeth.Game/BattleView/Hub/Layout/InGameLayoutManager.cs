using Zeth.Game.Battle.Driver.Scene;
using Zeth.Game.BattleNet.Connection;

namespace Zeth.Game.BattleView.Hub.Layout;

/// <summary>Mirrors the HUD, which is laid out for the left hand, for the right; and hides its controls in a replay.</summary>
/// <remarks>Pivots stay as they are, so a piece that changes sides is centred on its own.</remarks>
public sealed class InGameLayoutManager : Component
{
    public const float rightPos = -330;
    public const float rightMapPos = 235;

    public required Widget miniMap { get; init; }
    public required Widget mapBack { get; init; }
    public required Widget enemyTarget { get; init; }
    public required Widget menuCorner { get; init; }
    public required Widget touthPanel { get; init; }
    public Widget? skillButtons { get; set; }
    public Widget? autoModeButton { get; set; }
    public Widget? returnButton { get; set; }
    public Widget? feelingButton { get; set; }
    public Widget? feelingButtonBase { get; set; }
    public Widget? solmPower { get; set; }
    public Widget? solmPowerStart { get; set; }
    public Widget? solmPowerEnd { get; set; }

    /// <summary>The replay's control bar, which a replay shows in place of the controls.</summary>
    public SceneObject? moveButton { get; set; }

    public void ButtonPossitionChange()
    {
        if (!InGameSceneManager.instance.IsLeftHand)
            RightHandSet();
        if (!RealtimeMultiPlayManager.Instance.IsReplayMode())
            return;
        Widget?[] controls =
        [
            skillButtons,
            autoModeButton,
            returnButton,
            feelingButton,
            solmPower,
            solmPowerStart,
            solmPowerEnd,
            enemyTarget,
        ];
        foreach (var control in controls)
            control?.Hidden();
        moveButton?.Active = true;
        touthPanel.Active = false;
    }

    protected override void OnStart() => ButtonPossitionChange();

    /// <param name="x">By default, the opposite of the present one.</param>
    static void ChangeSides(Widget? piece, Anchor anchor, bool flipped = false, float? x = null)
    {
        if (piece is null)
            return;
        piece.AnchorMin = piece.AnchorMax = anchor.Point;
        piece.AnchoredPosition = piece.AnchoredPosition with { X = x ?? -piece.AnchoredPosition.X };
        if (flipped)
            piece.LocalScale = new(-1, 1, 1);
    }

    void RightHandSet()
    {
        ChangeSides(skillButtons, Anchor.BottomRight, x: rightPos);
        ChangeSides(autoModeButton, Anchor.Left);
        ChangeSides(returnButton, Anchor.Left);
        ChangeSides(feelingButton, Anchor.Right, flipped: true);
        feelingButtonBase?.LocalScale *= new Vector3(-1, 1, 1);
        ChangeSides(miniMap, Anchor.BottomLeft);
        ChangeSides(mapBack, Anchor.BottomLeft, flipped: true, rightMapPos);
        ChangeSides(enemyTarget, Anchor.Left, flipped: true);
        ChangeSides(solmPower, Anchor.BottomRight);
        ChangeSides(solmPowerStart, Anchor.BottomRight, flipped: true);
        ChangeSides(solmPowerEnd, Anchor.BottomRight, flipped: true);
        ChangeSides(menuCorner.Pivoted(Anchor.TopRight), Anchor.TopRight);
    }
}
