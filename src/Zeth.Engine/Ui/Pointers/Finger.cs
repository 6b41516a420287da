/*
 * Turns the movements of one pointer into press, click, drag and hover calls. Pointer keeps one
 * instance per id and calls Follow for a touch, or MoveTo alone while the mouse moves without one.
 * Follow updates position and hover first, so that Press, Drag and Lift act on the current target.
 * Press picks who may be released, clicked or dragged; Drag narrows that, and Lift settles and
 * clears it.
 */
namespace Zeth.Engine.Ui.Pointers;

/// <summary>Follows one finger, or the mouse, from press to release and turns what it does into events.</summary>
sealed class Finger(int id)
{
    /// <summary>
    /// Ordered from the outermost ancestor inwards, because Hover leaves from the end and Enter
    /// adds parents first.
    /// </summary>
    readonly List<SceneObject> hovered = [];
    PointerEvent pointer = new() { Id = id };
    SceneObject? pressed;
    SceneObject? clickable;
    SceneObject? dragged;
    SceneObject? dragCandidate;

    public void Follow(Touch touch)
    {
        MoveTo(touch.Position, touch.Delta);
        if (touch.Phase == TouchPhase.Began)
            Press();
        else if (touch.Delta != Vector2.Zero)
            Drag();
        if (touch.Phase == TouchPhase.Ended)
            Lift();
    }

    public void MoveTo(Vector2 position, Vector2 delta)
    {
        pointer = pointer with { Position = position, Delta = delta, Over = Canvases.HitTest(position) };
        Hover(pointer.Over);
    }

    void Press()
    {
        pointer = pointer with { PressPosition = pointer.Position, Press = Pointer.CountPress() };
        var over = pointer.Over;
        TextInput.NotePress(over);
        over?.GetInParents<ScrollView>()?.StopMovement();
        (pressed, clickable) = (Listeners<IPressListener>.Nearest(over), Listeners<IClickListener>.Nearest(over));
        dragCandidate = over;
        Listeners<IPressListener>.Tell(pressed, pointer, static (listener, e) => listener.OnPress(e));
    }

    void Drag()
    {
        // Measured from the press, not the last frame: at a threshold of 8, a press at (100, 100)
        // is no drag at (106, 100) but becomes one at (108, 100).
        if (
            dragCandidate is not null
            && Vector2.Distance(pointer.Position, pointer.PressPosition) >= Pointer.DragThreshold
        )
            BeginDrag();
        // Runs in the beginning frame too, so OnDrag follows OnBeginDrag at once.
        if (dragged is { IsActive: true })
            Listeners<IDragListener>.Tell(dragged, pointer, static (listener, e) => listener.OnDrag(e));
    }

    void BeginDrag()
    {
        dragged = Listeners<IDragListener>.Nearest(dragCandidate);
        while (dragged is not null && !(dragged.IsActive && Listeners<IDragListener>.On(dragged)!.WantsDrag(pointer)))
            dragged = Listeners<IDragListener>.Nearest(dragged.Parent);
        // Cleared even if no listener accepts, so the search runs once per press; clickable then
        // stays, and the press can still click.
        dragCandidate = null;
        if (dragged is null)
            return;

        pointer = pointer with { IsDragging = true };
        clickable = null;
        if (pressed != dragged)
            Release();
        Listeners<IDragListener>.Tell(dragged, pointer, static (listener, e) => listener.OnBeginDrag(e));
    }

    void Lift()
    {
        // Decided before Release, whose listeners may switch objects off; IsActive is asked after
        // it.
        bool isClick = clickable is not null && clickable == Listeners<IClickListener>.Nearest(pointer.Over);
        Release();
        if (isClick && clickable!.IsActive)
            Listeners<IClickListener>.Tell(clickable, pointer, static (listener, e) => listener.OnClick(e));
        Listeners<IDragListener>.Tell(dragged, pointer, static (listener, e) => listener.OnEndDrag(e));
        clickable = dragged = dragCandidate = null;
        // Cleared last, so that OnEndDrag still sees IsDragging as true.
        pointer = pointer with { IsDragging = false };
        if (id != Input.Mouse)
            Hover(null);
    }

    void Release()
    {
        Listeners<IPressListener>.Tell(pressed, pointer, static (listener, e) => listener.OnRelease(e));
        pressed = null;
    }

    void Hover(SceneObject? over)
    {
        // Moving from a button to its sibling in a panel exits only the button, since the sibling
        // is still within the panel.
        for (int i = hovered.Count - 1; i >= 0 && over?.IsWithin(hovered[i]) != true; i--)
        {
            var left = hovered[i];
            hovered.RemoveAt(i);
            Listeners<IHoverListener>.Tell(left, pointer, static (listener, e) => listener.OnExit(e));
        }
        Enter(over);
    }

    void Enter(SceneObject? node)
    {
        if (node is null || hovered.Contains(node))
            return;
        Enter(node.Parent);
        hovered.Add(node);
        Listeners<IHoverListener>.Tell(node, pointer, static (listener, e) => listener.OnEnter(e));
    }
}
