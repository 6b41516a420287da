namespace Zeth.Engine.Inputs;

/// <summary>Where a host or a test puts what the player does, at any time. Positions are in screen pixels.</summary>
public static class InputQueue
{
    static InputQueue() => Statics.ResetWith(Events.Clear);

    public static bool IsEmpty => Events.Count == 0;

    internal static Queue<InputEvent> Events { get; } = [];

    public static void PointerDown(Vector2 position, int finger = Input.Mouse) =>
        Events.Enqueue(new(InputKind.Down) { Position = position, Finger = finger });

    /// <summary>Also for a mouse that moves with its button up.</summary>
    public static void PointerMove(Vector2 position, int finger = Input.Mouse) =>
        Events.Enqueue(new(InputKind.Move) { Position = position, Finger = finger });

    public static void PointerUp(Vector2 position, int finger = Input.Mouse) =>
        Events.Enqueue(new(InputKind.Up) { Position = position, Finger = finger });

    /// <summary>Positive notches turn away from the player, which scrolls up.</summary>
    public static void Wheel(Vector2 position, float notches) =>
        Events.Enqueue(new(InputKind.Wheel) { Position = position, Notches = notches });

    /// <summary>One stroke of a key, or one repeat of a held editing key.</summary>
    public static void Press(Key key) => Events.Enqueue(new(InputKind.Key) { Key = key });

    public static void Type(string text) => Events.Enqueue(new(InputKind.Text) { Text = text });

    /// <summary>Types what the host's clipboard holds.</summary>
    public static void Paste() => Type(Host.Current.Clipboard);
}
