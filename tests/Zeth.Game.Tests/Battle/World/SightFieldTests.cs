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

    /// <summary>
    /// Sight kept by its field's key must light just what tracing the field lights, walls and bushes included, also when
    /// the fields crowd one set and take each other's slots.
    /// </summary>
    [Theory]
    [InlineData(SightCache.DefaultSets)]
    [InlineData(1)]
    public void Kept_sight_lights_the_cells_that_tracing_lights(int sets)
    {
        const int Side = FOWSystem.TextureSize;
        var raised = new int[Side, Side];
        for (int z = 20; z < 90; z++)
            raised[60, z] = (int)FOWSystem.HeightType.HeightTypeFogObject;
        for (int x = 40; x < 50; x++)
            raised[x, 50] = (int)FOWSystem.HeightType.HeightTypeBush;
        var heights = new HeightGrid();
        heights.Load(raised);
        var cache = new SightCache(sets);
        foreach (
            var (x, z, height) in (ReadOnlySpan<(float, float, FOWSystem.HeightType)>)
                [
                    (55, 50, 0),
                    (62.3f, 40, 0),
                    (45, 50, FOWSystem.HeightType.HeightTypeBush),
                    (44.6f, 51, 0),
                    (55, 50, 0),
                    (44.6f, 51, 0),
                    (62.3f, 40, 0),
                    (55, 50, 0),
                    (62.3f, 40, 0),
                ]
        )
        {
            var revealer = new FOWSystem.Revealer
            {
                pos = new(x, 0, z),
                inner = 2,
                outer = 11,
                height = height,
            };
            var field = new SightField(revealer, Vector3.Zero, 1, heights);
            byte[] traced = new byte[FOWSystem.CellCount],
                kept = new byte[FOWSystem.CellCount];
            field.RevealUsingLOS(traced);

            Assert.True(cache.TryRunsOf(field, out var runs));
            SightField.RevealUsingCache(runs, kept);

            Assert.Equal(traced, kept);
        }
    }
}
