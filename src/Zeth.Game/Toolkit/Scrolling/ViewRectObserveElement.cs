using Zeth.Game.Core.Geometry;

namespace Zeth.Game.Toolkit.Scrolling;

/// <summary>Reports when a widget comes into, and goes out of, a fixed view.</summary>
public sealed class ViewRectObserveElement(Widget visibleZone) : Component
{
    Rect targetViewRect;
    Action<bool>? onEntered;
    bool isInViewRect;

    /// <summary>The view is where <paramref name="targetRect"/> is now; it does not follow it.</summary>
    public void Initialize(Widget targetRect, Action<bool>? onEnteredViewRect) =>
        (targetViewRect, onEntered) = (targetRect.GetWorldRect(), onEnteredViewRect);

    protected override void OnFrame()
    {
        if (onEntered is not null && visibleZone.IsAlive() && visibleZone.IsVisibleFrom(targetViewRect) != isInViewRect)
            onEntered(isInViewRect = !isInViewRect);
    }
}
