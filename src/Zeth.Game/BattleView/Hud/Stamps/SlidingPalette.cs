/*
 * Holds the two x positions of a palette and slides between them. A subclass calls Dock first,
 * then the base OnCreate, which connects the opener to OpenIcons.
 */
using Zeth.Game.Toolkit.Animations;

namespace Zeth.Game.BattleView.Hud.Stamps;

/// <summary>A palette that slides in from the screen's edge. Its opening button comes and goes with it.</summary>
public abstract class SlidingPalette(Button opener) : HomeAnimationItem
{
    const float SlideTime = 0.3f;

    float movePositionX;
    float returnPositionX;

    public bool isOpen { get; private set; }

    public abstract void OpenIcons();

    public void CloseIcons() => Slide(open: false);

    protected void Slide(bool open)
    {
        // The state flips before the slide ends, so a toggle in mid-slide turns the palette back.
        isOpen = open;
        MoveX(open ? movePositionX : returnPositionX, SlideTime);
    }

    /// <summary>
    /// Places the palette closed and keeps its y. Without it both positions are 0 and Slide has
    /// nowhere to go.
    /// </summary>
    protected void Dock(Anchor corner, float openX, float closedX)
    {
        (movePositionX, returnPositionX) = (openX, closedX);
        rectTransform.At(corner, closedX, rectTransform.AnchoredPosition.Y);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        opener.Clicked += OpenIcons;
        if (HudKit.IsReplay)
            Owner.Active = opener.Active = false;
    }

    protected override void OnEnable() => opener.Active = true;

    protected override void OnDisable() => opener.Active = false;
}
