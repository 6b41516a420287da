/*
 * Flattens the fog's 128 by 128 height grid into 16,384 bytes and back, one row of the first index
 * after another.
 */
using Zeth.Game.Content.Stages.Components;
using Zeth.Game.MasterData.Records;

namespace Zeth.Game.Content.Stages.Records;

/// <summary>The record of the fog's height grid, a byte for each cell.</summary>
[FixedRecord]
public partial struct T_StageFOWHeightGridData
{
    const int Side = StageFOWHeightGridData.Side;

    [FixedArray(Side * Side)]
    public byte[] heights;

    public T_StageFOWHeightGridData(StageFOWHeightGridData grid)
    {
        heights = new byte[Side * Side];
        // Index 300 stands for cell [2, 44], as 300 = 2 × 128 + 44. Heights must lie between 0 and
        // 255 to survive the cast.
        for (var i = 0; i < heights.Length; i++)
            heights[i] = (byte)grid.heights[i / Side, i % Side];
    }

    public readonly StageFOWHeightGridData AddToGo(SceneObject go)
    {
        var grid = new StageFOWHeightGridData();
        // Must split the index just as the constructor does, or the grid comes back transposed.
        for (var i = 0; i < heights.Length; i++)
            grid.heights[i / Side, i % Side] = heights[i];
        return go.With(grid);
    }
}
