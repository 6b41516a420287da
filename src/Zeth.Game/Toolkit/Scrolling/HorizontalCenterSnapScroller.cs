/*
 * Turns a drag or a step call into a jump of whole items, passing from Stable through Dragging, if
 * a finger began it, to Tweening and back. Initialize must come first, since it builds the views
 * and measures the pitch that jumps are reckoned in. OnEndDrag and StepBy both end in
 * JumpByDeltaIndex, whose tween calls ApplyJumpFinishedView to store the new index and rebind the
 * row. From then on the view k places from the middle shows item CurrentDataIndex + k, wrapped
 * round the list.
 */
namespace Zeth.Game.Toolkit.Scrolling;

/// <summary>An endless carousel that comes to rest with one item in the middle.</summary>
/// <remarks>Only the container moves. After each jump it is put back, and the views are given other items instead.</remarks>
public sealed class HorizontalCenterSnapScroller(Widget container) : Component, IDragListener
{
    const int FastSwipeDetectFrame = 30;
    /// <summary>
    /// With 3 visible, 9 views are built, which leaves 3 spare on each side to slide into sight
    /// during a jump.
    /// </summary>
    const int ViewsPerVisibleElement = 3;
    const float JumpSeconds = 0.2f;

    readonly List<ISnapScrollElement> scrollElements = [];
    IReadOnlyList<BaseSnapScrollData> items = [];
    /// <summary>
    /// The distance from one view to the next, known only once Initialize has made a view and read
    /// its width.
    /// </summary>
    float pitch;
    int dragEvents;
    float dragStartX;
    ISnapScrollElement? lastTarget;
    Action<ISnapScrollElement, BaseSnapScrollData>? onAppliedData;
    Action<ISnapScrollElement?, int>? onTargetted;
    Action<ISnapScrollElement, ISnapScrollElement?, int>? onLocated;
    Action<ISnapScrollElement>? onExited;

    public enum ScrollState
    {
        Stable,
        Dragging,
        Tweening,
    }

    public float ElementPadding { get; init; } = 50;

    /// <summary>In screen pixels.</summary>
    public int FastSwipeThreshold { get; init; } = 50;

    /// <summary>Must be odd, or nothing is built.</summary>
    public int VisibleElementCount { get; init; } = 3;

    /// <summary>
    /// Setting this moves nothing by itself; the views follow at the next RefreshView.
    /// </summary>
    public int CurrentDataIndex { get; set; }
    public ScrollState State { get; private set; }

    bool CanMove => State != ScrollState.Tweening && scrollElements.Count > 0;

    /// <summary>Call it before <see cref="Initialize"/>, which reports the first item in the middle.</summary>
    public void AddCenterCallback(
        Action<ISnapScrollElement?, int>? onTargettedCenterElement,
        Action<ISnapScrollElement, ISnapScrollElement?, int>? onLocatedToCenter,
        Action<ISnapScrollElement>? onExitedFromCenter
    ) => (onTargetted, onLocated, onExited) = (onTargettedCenterElement, onLocatedToCenter, onExitedFromCenter);

    public void Initialize(
        IReadOnlyList<BaseSnapScrollData> dataArray,
        Template scrollOrigin,
        Action<ISnapScrollElement>? onInitialized,
        Action<ISnapScrollElement, BaseSnapScrollData>? onDataApplied
    )
    {
        (items, onAppliedData, State) = (dataArray, onDataApplied, ScrollState.Stable);
        if (VisibleElementCount % 2 == 0 || items.Count == 0)
            return;

        // An odd count leaves equally many views on either side: 3 * 3 / 2 rounds down to 4, so
        // offsets run from -4 to 4. With 5 items the views show 1, 2, 3, 4, 0, 1, 2, 3, 4.
        int reach = ViewsPerVisibleElement * VisibleElementCount / 2;
        for (int offset = -reach; offset <= reach; offset++)
        {
            var element = scrollOrigin.Instantiate<ISnapScrollElement>(container);
            var view = element.CachedRectTransform;
            pitch = view.Width + ElementPadding;
            Bind(element, ConvertNumToIndex(offset));
            scrollElements.Add(element);
            view.AnchoredPosition = view.AnchoredPosition with { X = offset * pitch };
            onInitialized?.Invoke(element);
        }
        InvokeCenterLocatedCallback();
    }

    public void FocusOnNextElement() => StepBy(1);

    public void FocusOnPreviousElement() => StepBy(-1);

    public void JumpByDeltaIndex(int deltaIndex)
    {
        State = ScrollState.Tweening;
        int nextIndex = GetSafeIndexFromCurrent(deltaIndex);
        if (onTargetted is not null)
        {
            var target = GetElementFromDataIndex(nextIndex);
            onTargetted(target, nextIndex);
            lastTarget = target;
        }
        // Later items lie to the right, so the container moves left to reach them. A delta of 0
        // still tweens, which brings a short drag back and reports the same item as located again.
        container.TweenAnchoredX(-deltaIndex * pitch, JumpSeconds).OnComplete(() => ApplyJumpFinishedView(nextIndex));
    }

    public void ApplyJumpFinishedView(int nextIndex)
    {
        (CurrentDataIndex, State) = (nextIndex, ScrollState.Stable);
        // Reads the index stored just above. The items shift by the jump's delta while the
        // container returns to 0, so the picture in the middle stays the same.
        RefreshView();
        container.AnchoredPosition = container.AnchoredPosition with { X = 0 };
        InvokeCenterLocatedCallback();
    }

    public void RefreshView()
    {
        foreach (var (position, element) in scrollElements.Index())
            Bind(element, GetSafeIndexFromCurrent(position - scrollElements.Count / 2));
    }

    public ISnapScrollElement? GetCenterElement() => scrollElements.ElementAtOrDefault(scrollElements.Count / 2);

    /// <summary>Of the views that show the item, the one nearest the middle.</summary>
    public ISnapScrollElement? GetElementFromDataIndex(int dataIndex) =>
        scrollElements
            .Where(element => element.DataIndex == dataIndex)
            .MinBy(element => MathF.Abs(element.CachedRectTransform.AnchoredPosition.X));

    /// <summary>
    /// The remainder of a negative number is negative in C#, so the count is added and the
    /// remainder taken again: with 5 items, -1 gives 4 and 7 gives 2.
    /// </summary>
    public int ConvertNumToIndex(int num) => items.Count == 0 ? 0 : (num % items.Count + items.Count) % items.Count;

    public int GetSafeIndexFromCurrent(int diff) => ConvertNumToIndex(CurrentDataIndex + diff);

    public int GetDeltaIndexFromDragAmont(float draggedPosition)
    {
        // A drag to the left gives a positive delta. Up to half a pitch springs back, and beyond
        // that a part counts as a whole: at a pitch of 300, -120 gives 0, -180 gives 1 and -360
        // gives 2.
        float pitches = MathF.Abs(draggedPosition) / pitch;
        return pitches <= 0.5f ? 0 : -MathF.Sign(draggedPosition) * ((int)pitches + 1);
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        if (!CanMove)
            return;
        (dragEvents, dragStartX, State) = (0, pointer.Position.X, ScrollState.Dragging);
        InvokeExitCallback();
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (State != ScrollState.Dragging)
            return;
        dragEvents++;
        container.AnchoredPosition += pointer.Delta with { Y = 0 };
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (State != ScrollState.Dragging)
            return;
        float dragged = pointer.Position.X - dragStartX;
        // Time is measured in drag events, not seconds. A fast swipe moves one item however far it
        // went: -60 pixels in 10 events gives 1.
        bool isFastSwipe = dragEvents < FastSwipeDetectFrame && MathF.Abs(dragged) > FastSwipeThreshold;
        JumpByDeltaIndex(isFastSwipe ? -MathF.Sign(dragged) : GetDeltaIndexFromDragAmont(dragged));
    }

    void StepBy(int deltaIndex)
    {
        if (!CanMove)
            return;
        // Must run before the jump, while the middle view still shows the item that is being left.
        InvokeExitCallback();
        JumpByDeltaIndex(deltaIndex);
    }

    void Bind(ISnapScrollElement element, int dataIndex)
    {
        if (onAppliedData is null)
            return;
        onAppliedData(element, items[dataIndex]);
        element.DataIndex = dataIndex;
        element.CachedRectTransform.Name = $"{dataIndex}";
    }

    void InvokeCenterLocatedCallback()
    {
        if (GetCenterElement() is { } centre)
            onLocated?.Invoke(centre, lastTarget, CurrentDataIndex);
    }

    void InvokeExitCallback()
    {
        if (GetCenterElement() is { } centre)
            onExited?.Invoke(centre);
    }
}
