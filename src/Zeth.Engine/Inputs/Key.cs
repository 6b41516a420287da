namespace Zeth.Engine.Inputs;

/// <summary>The keys that mean something by themselves. Letters arrive as typed text.</summary>
public enum Key
{
    Escape,
    Enter,
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
}
