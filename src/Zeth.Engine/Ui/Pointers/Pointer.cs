namespace Zeth.Engine.Ui.Pointers;

/// <summary>Delivers each frame's touches, wheel and keys to the widgets.</summary>
public static class Pointer
{
    const float UsualDragThreshold = 8;

    static readonly Dictionary<int, Finger> fingers = [];
    static Vector2 mousePosition;
    static double lastTouchSeconds = double.NegativeInfinity;

    static Pointer() =>
        Statics.ResetWith(() =>
        {
            fingers.Clear();
            (mousePosition, DragThreshold) = (default, UsualDragThreshold);
            (Presses, lastTouchSeconds) = (0, double.NegativeInfinity);
        });

    /// <summary>
    /// The presses of all fingers so far. A control that begins to take clicks notes it, and a press numbered no higher
    /// began before and never clicks it: a press belongs to the screen that it began on.
    /// </summary>
    public static int Presses { get; private set; }

    /// <summary>
    /// No finger has been down for so many real seconds: what a screen that comes up in the middle of play waits for
    /// before it takes a tap, so that the taps of the play before press nothing on it.
    /// </summary>
    public static bool IsQuietFor(float seconds) =>
        Input.Touches.IsEmpty && Clock.RealSeconds - lastTouchSeconds >= seconds;

    /// <summary>Screen pixels that a press has to travel to become a drag.</summary>
    public static float DragThreshold { get; set; } = UsualDragThreshold;

    /// <summary>Whether a widget would catch a touch at a point of the screen.</summary>
    public static bool IsOverInterface(Vector2 point) => Canvases.HitTest(point) is not null;

    internal static void Deliver()
    {
        if (!Input.Touches.IsEmpty)
            lastTouchSeconds = Clock.RealSeconds;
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

    internal static int CountPress() => ++Presses;

    static Finger FingerOf(int id)
    {
        if (!fingers.TryGetValue(id, out var finger))
            fingers[id] = finger = new(id);
        return finger;
    }
}
