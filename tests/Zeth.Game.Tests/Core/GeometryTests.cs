/*
 * Pins down the exact results of the geometry helpers: table-based turns and arctangents, segment
 * crossings, side detection for walkers and the nearest-point search. The expected values include
 * the helpers' rounding errors, so a more exact formula would fail here.
 */
using Zeth.Game.Core.Geometry;

namespace Zeth.Game.Tests.Core;

public sealed class GeometryTests
{
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(0, 1, 359.99899f)]
    [InlineData(1, 1, 45.000885f)]
    [InlineData(0, -1, 180.001007f)]
    [InlineData(-1, -1, 225.000885f)]
    [InlineData(-1, 0, 269.99899f)]
    public void The_arctangent_keeps_its_small_errors(float y, float x, float degrees) =>
        Assert.Equal(degrees, TransformEx.Atan2Deg(y, x));

    /// <summary>
    /// The fraction is dropped towards zero before the table is read: -0.7 becomes entry 0, and
    /// -90.5 becomes -90, which wraps to 270.
    /// </summary>
    [Theory]
    [InlineData(-0.7f, 0)]
    [InlineData(359.9f, 359)]
    [InlineData(-90.5f, 270)]
    public void Turns_are_cut_to_whole_degrees(float degrees, int entry)
    {
        var turned = Vector3.Forward;
        TransformEx.Rotate(ref turned, degrees, Vector3.Up);
        Assert.Equal(new(TransformEx.Sins[entry], 0, TransformEx.Coss[entry]), turned);
    }

    [Theory]
    [InlineData(3, 4)]
    [InlineData(-5, 0)]
    public void Swinging_about_a_centre_sets_an_absolute_bearing(float x, float z)
    {
        var centre = new Vector3(10, 0, 10);
        var point = centre + new Vector3(x, 2, z);
        // Only the distance of the old offset counts, not its direction: (3, 4) and (-5, 0) are
        // both 5 long, so at 90 degrees both land at x 15 with the height offset of 2 kept.
        TransformEx.RotateAround(ref point, centre, Vector3.Up, 90);
        Assert.InRange(Vector3.Distance(point, new(15, 2, 10)), 0, 0.1f);
    }

    /// <summary>
    /// The fixed segment runs from (0, 0) to (2, 0). Touching its end at (2, 0) counts, and so does
    /// overlapping along the same line, but (3, 0) to (5, 0) lies beyond it.
    /// </summary>
    [Theory]
    [InlineData(1, -1, 1, 1, true)]
    [InlineData(2, 0, 3, 5, true)]
    [InlineData(0, 1, 2, 1, false)]
    [InlineData(1, 0, 5, 0, true)]
    [InlineData(3, 0, 5, 0, false)]
    public void Segments_cross_when_they_share_a_point(float x1, float z1, float x2, float z2, bool crosses) =>
        Assert.Equal(crosses, MathUtil.CrossingDetection(0, 0, 2, 0, x1, z1, x2, z2));

    [Fact]
    public void Only_segments_off_one_line_have_a_crossing_point()
    {
        var point = Vector3.Up;
        // The crossing is at 1, 1 on the ground; the height of 1 comes from the point passed in,
        // which is left as it was.
        MathUtil.CalcIntersectPos(0, 0, 4, 4, 1, -1, 1, 9, ref point);
        Assert.Equal(Vector3.One, point);
        MathUtil.CalcIntersectPos(0, 0, 2, 0, 1, 0, 5, 0, ref point);
        Assert.True(float.IsNaN(point.X));
    }

    [Theory]
    [InlineData(0.5f, 2, -1)]
    [InlineData(-0.5f, 2, 1)]
    [InlineData(1.5f, 2, 0)]
    [InlineData(0, 4, 0)]
    public void A_walker_learns_on_which_side_another_unit_is_in_its_way(float x, float z, int side)
    {
        // Starting with hit true shows that a miss clears it. The distance is squared: 0.5 and 2
        // give 0.25 + 4 = 4.25.
        var (distance, found, hit) = (0.0, 0, true);
        MathUtil.CrossingDetection(0, 0, 0, 1, x, z, 0.5f, ref distance, ref found, ref hit, bai: 2);
        Assert.Equal((side != 0, side, side == 0 ? 0 : 4.25), (hit, found, distance));
    }

    [Fact]
    public void The_earlier_of_two_nearest_points_wins()
    {
        // Up and Right are both 1 away from the origin, so the tie goes to the lower index, 1.
        VectorUtil.CalculateNearlyPoint(
            Vector3.Zero,
            [new(5), Vector3.Up, Vector3.Right],
            out _,
            out int index,
            out float distance
        );
        Assert.Equal((1, 1f), (index, distance));
    }
}
