/*
 * Picks the ping palette's open and closed x for the screen's orientation and the player's hand,
 * and makes the opener a toggle that also closes the feeling button.
 */
namespace Zeth.Game.BattleView.Hud.Stamps;

/// <summary>The palette that pings are dragged from.</summary>
public sealed class InGameSignIconButton(Button opener, Widget baseBackObject) : SlidingPalette(opener)
{
    public override void OpenIcons()
    {
        HudKit.Hub.closeFeelingButton();
        Slide(!isOpen);
    }

    protected override void OnCreate()
    {
        baseBackObject.At(HudKit.IsLandscape ? Anchor.Right : Anchor.Left);
        if (HudKit.IsLandscape)
            Dock(Anchor.BottomLeft, openX: 460, closedX: -35);
        else if (HudKit.Manager.IsLeftHand)
            Dock(Anchor.BottomRight, openX: -440, closedX: 25);
        else
            Dock(Anchor.BottomLeft, openX: 30, closedX: -420);
        // In a replay, this call turns the palette off.
        base.OnCreate();
    }
}
