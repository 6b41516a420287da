using Zeth.Game.Battle.World.Fog;

namespace Zeth.Game.Tests.Battle.World;

public sealed class SightFieldTests
{
    /// <summary>A revealer's lists are sized while the battle loads; a field of that radius must never outgrow them.</summary>
    [Theory]
    [InlineData(0.5f, 3f)]
    [InlineData(0.5f, 10f)]
    [InlineData(1.1f, 7f)]
    [InlineData(1.1f, 11f)]
    [InlineData(1.7f, 12.5f)]
    public void Runs_noted_from_anywhere_fit_the_numbers_reserved_for_the_radius(float worldToTex, float outer)
    {
        var heights = new HeightGrid();
        heights.Load(new int[FOWSystem.TextureSize, FOWSystem.TextureSize]);
        int reserved = SightField.MostRunNumbers(outer, worldToTex);
        var runs = new List<int>(reserved);
        float side = FOWSystem.TextureSize / worldToTex;
        // Cell corners and middles, the edges of the grid and beyond them, where the field is clipped.
        foreach (float x in (float[])[-3, 0, 0.26f, side / 3 + 0.5f, side / 2 - 0.49f, side - 0.5f, side + 3])
        {
            foreach (float z in (float[])[0.74f, side / 2 + 0.5f, side - 1.25f])
            {
                var revealer = new FOWSystem.Revealer { pos = new(x, 0, z), outer = outer };
                new SightField(revealer, Vector3.Zero, worldToTex, heights).RevealIntoCache(runs);
                Assert.Equal(reserved, runs.Capacity);
            }
        }
    }
}
