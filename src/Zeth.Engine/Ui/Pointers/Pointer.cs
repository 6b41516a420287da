namespace Zeth.Engine.Ui.Pointers;

/// <summary>Delivers each frame's touches, wheel and keys to the widgets.</summary>
public static class Pointer
{
    const float UsualDragThreshold = 8;

    static readonly Dictionary<int, Finger> fingers = [];
    static Vector2 mousePosition;

    static Pointer() =>
        Statics.ResetWith(() =>
        {
            fingers.Clear();
            (mousePosition, DragThreshold) = (default, UsualDragThreshold);
        });

    /// <summary>Screen pixels that a press has to travel to become a drag.</summary>
    public static float DragThreshold { get; set; } = UsualDragThreshold;

    /// <summary>Whether a widget would catch a touch at a point of the screen.</summary>
    public static bool IsOverInterface(Vector2 point) => Canvases.HitTest(point) is not null;

    internal static void Deliver()
    {
        foreach (var touch in Input.Touches)
            FingerOf(touch.Id).Follow(touch);
        if (Input.TouchOf(Input.Mouse) is null && mousePosition != Input.PointerPosition)
            FingerOf(Input.Mouse).MoveTo(Input.PointerPosition, Input.PointerPosition - mousePosition);
        mousePosition = Input.PointerPosition;

        if (Input.Wheel != 0)
        {
            var target = Listeners<IWheelListener>.Nearest(Canvases.HitTest(mousePosition));
            Listeners<IWheelListener>.Tell(
                target,
                Input.Wheel,
                static (listener, notches) => listener.OnWheel(notches)
            );
        }
        TextInput.DeliverKeys();
    }

    static Finger FingerOf(int id)
    {
        if (!fingers.TryGetValue(id, out var finger))
            fingers[id] = finger = new(id);
        return finger;
    }
}
