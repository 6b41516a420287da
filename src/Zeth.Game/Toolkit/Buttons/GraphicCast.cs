namespace Zeth.Game.Toolkit.Buttons;

/// <summary>Draws nothing, but takes the touches over its rectangle.</summary>
public sealed class GraphicCast : Widget
{
    public GraphicCast() => CatchesPointer = true;
}
