/*
 * Builds a small mirrored map and checks its navigation mesh, then checks that unusable ground or
 * lanes are refused. The constructor writes a plain look that the maps share, and each test adds
 * its own ground before running the build. The stage step runs beside the map step because lane
 * checkpoints are judged against the map's ground.
 */
using Zeth.AssetBuilder.Content.Stages;
using Zeth.AssetBuilder.Maps;
using Zeth.Navigation;

namespace Zeth.AssetBuilder.Tests.Maps;

public sealed class MapStepTests : IDisposable
{
    const string Road = "{ path: [[-10, -10], [0, 0]], width: 6, cover: lane }";

    readonly TestBuild build = new(new MapStep(), new StageStep());

    public MapStepTests()
    {
        string[] colours = ["grass", "trail", "river", "lane", "paving", "bank", "cliff", "forest"];
        string[] plants = ["trees", "rocks", "flowers", "pebbles", "floating"];
        build.Write("figures/_dot.yaml", "parts: { dot: { cone: [0.1, 0, 0.1], sides: 3, color: \"#ffffff\" } }");
        build.Write(
            "maps/_plain.yaml",
            string.Join(
                '\n',
                [
                    .. colours.Select(key => $"{key}: \"#808080\""),
                    .. plants.Select(key => $"{key}: [_dot]"),
                    "bush: _dot",
                ]
            )
        );
    }

    public void Dispose() => build.Dispose();

    void WriteMap(string ground) =>
        build.Write("maps/road.yaml", $"side: 40\nminimap: 1\nlook: _plain\nmirror: sides\nground: [{ground}]");

    [Fact]
    public void What_is_outlined_and_its_mirror_image_are_walkable()
    {
        WriteMap(Road);
        Assert.Empty(build.Run());

        var navigator = new Navigator();
        Assert.True(navigator.Load(build.Output("navimesh/road")));
        // False means that no edge was hit: the road to the centre and its mirror image join
        // there. The point (-5, 5) is about 7 from the road's middle line, beyond its half width
        // of 3.
        Assert.False(navigator[0].Raycast(new(-10, -10), new(10, 10), out _));
        Assert.False(navigator[0].Contains(new(-5, 5)));
    }

    [Fact]
    public void A_cut_takes_its_corner_and_the_mirror_image_off_the_ground()
    {
        build.Write(
            "maps/road.yaml",
            $"side: 40\nminimap: 1\nlook: _plain\nmirror: sides\nground: [{Road}]\ncuts: [[[-6, -11], [0, -5], [-5, -5]]]"
        );
        Assert.Empty(build.Run());

        var navigator = new Navigator();
        Assert.True(navigator.Load(build.Output("navimesh/road")));
        // The mirror takes (x, y) to (-y, -x), so the cut at (-3.5, -5.5) appears again at (5.5,
        // 3.5). The two points that must stay walkable would catch a cut placed on the wrong side
        // of the road, as a half turn would do.
        Assert.False(navigator[0].Contains(new(-3.5f, -5.5f)));
        Assert.False(navigator[0].Contains(new(5.5f, 3.5f)));
        Assert.True(navigator[0].Contains(new(-5.5f, -3.5f)));
        Assert.True(navigator[0].Contains(new(3.5f, 5.5f)));
    }

    /// <summary>
    /// In turn: a disc that never meets its mirror image at (10, 10); a checkpoint beside the road;
    /// checkpoints only about 2.8 from each other; and a lane that starts at the red camp's end.
    /// </summary>
    [Theory]
    [InlineData("{ at: [-10, -10], radius: 3 }", "[[-8, -8], [8, 8]]", "separate pieces")]
    [InlineData(Road, "[[-8, -8], [-5, 5]]", "not on walkable ground")]
    [InlineData(Road, "[[-8, -8], [-6, -6]]", "apart")]
    [InlineData(Road, "[[8, 8], [-8, -8]]", "from blue to red")]
    public void Ground_that_would_fail_silently_in_play_is_refused(string ground, string checkpoints, string reason)
    {
        WriteMap(ground);
        build.Write(
            "stages/road.yaml",
            $$"""
            quest: 1
            settings: { map: road }
            baseCamps: { blue: { at: [-10, -10], radius: 2 }, red: { at: [10, 10], radius: 2 } }
            lanes: { mid: { checkpoints: {{checkpoints}} } }
            """
        );

        // Other errors may accompany the expected one.
        Assert.Contains(build.Run(), error => $"{error}".Contains(reason));
    }
}
