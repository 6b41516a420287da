namespace Zeth.Game.Content.Stages.Components;

/// <summary>The heights that block lines of sight in the fog of war.</summary>
public sealed class StageFOWHeightGridData : Component
{
    public const int Side = 128;

    public int[,] heights = new int[Side, Side];
}
