using System.Runtime.InteropServices;

namespace Zeth.Engine.Inputs;

/// <summary>What the player is doing in this frame. A touch always begins and ends in different frames.</summary>
public static class Input
{
    /// <summary>The finger id and pointer id of the mouse.</summary>
    public const int Mouse = 0;

    static readonly List<Touch> touches = [];

    static Input() => Statics.ResetWith(Reset);

    /// <summary>The fingers that are down or were lifted in this frame, oldest first.</summary>
    public static ReadOnlySpan<Touch> Touches => CollectionsMarshal.AsSpan(touches);

    /// <summary>Where the mouse is, pressed or not.</summary>
    public static Vector2 PointerPosition { get; private set; }

    public static bool PointerPressed => TouchOf(Mouse)?.Phase == TouchPhase.Began;
    public static bool PointerHeld => TouchOf(Mouse) is { Phase: not TouchPhase.Ended };
    public static bool PointerReleased => TouchOf(Mouse)?.Phase == TouchPhase.Ended;

    /// <summary>Notches turned in this frame; positive is away from the player.</summary>
    public static float Wheel { get; private set; }

    /// <summary>The back key, which is Escape, was struck in this frame.</summary>
    public static bool BackPressed { get; internal set; }

    /// <summary>This frame's keys and typed text, in order.</summary>
    internal static List<InputEvent> Keystrokes { get; } = [];

    public static Touch? TouchOf(int finger) => IndexOf(finger) is var index and >= 0 ? touches[index] : null;

    internal static void BeginFrame()
    {
        ForgetLastFrame();
        while (InputQueue.Events.TryPeek(out var next) && FitsThisFrame(next))
            Apply(InputQueue.Events.Dequeue());
    }

    static void ForgetLastFrame()
    {
        touches.RemoveAll(static touch => touch.Phase == TouchPhase.Ended);
        for (int i = 0; i < touches.Count; i++)
            touches[i] = touches[i] with { Phase = TouchPhase.Stationary, Delta = default };
        Keystrokes.Clear();
        (Wheel, BackPressed) = (0, false);
    }

    // What would hide an earlier event of this frame from those who poll waits for the next one.
    static bool FitsThisFrame(in InputEvent next) =>
        next.Kind switch
        {
            InputKind.Key or InputKind.Text => !BackPressed,
            _ => Keystrokes.Count == 0 && TouchOf(next.Finger)?.Phase is not (TouchPhase.Began or TouchPhase.Ended),
        };

    static void Apply(in InputEvent next)
    {
        if (next.Kind is InputKind.Key or InputKind.Text)
        {
            Keystrokes.Add(next);
            BackPressed = next is { Kind: InputKind.Key, Key: Key.Escape };
            return;
        }

        if (next.Finger == Mouse)
            PointerPosition = next.Position;
        Wheel += next.Notches;
        if (IndexOf(next.Finger) is var index and >= 0)
            touches[index] = Continue(touches[index], next);
        else if (next.Kind == InputKind.Down)
            touches.Add(new(next.Finger, TouchPhase.Began, next.Position));
    }

    static Touch Continue(Touch touch, in InputEvent next)
    {
        var delta = touch.Delta + next.Position - touch.Position;
        var phase =
            next.Kind == InputKind.Up ? TouchPhase.Ended
            : delta == Vector2.Zero ? TouchPhase.Stationary
            : TouchPhase.Moved;
        return new(touch.Id, phase, next.Position, delta);
    }

    static int IndexOf(int finger)
    {
        for (int i = 0; i < touches.Count; i++)
        {
            if (touches[i].Id == finger)
                return i;
        }
        return -1;
    }

    static void Reset()
    {
        touches.Clear();
        ForgetLastFrame();
        PointerPosition = default;
    }
}
