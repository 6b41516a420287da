namespace Zeth.Engine.Inputs;

enum InputKind
{
    Down,
    Move,
    Up,
    Wheel,
    Key,
    Text,
}

/// <summary>One thing that the player did, waiting for its frame.</summary>
readonly record struct InputEvent(InputKind Kind)
{
    public int Finger { get; init; }
    public Vector2 Position { get; init; }
    public float Notches { get; init; }
    public Key Key { get; init; }
    public string Text { get; init; } = "";
}
