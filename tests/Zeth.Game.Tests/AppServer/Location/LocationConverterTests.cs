using Zeth.Game.AppServer.Location;

namespace Zeth.Game.Tests.AppServer.Location;

public sealed class LocationConverterTests
{
    [Fact]
    public void Angles_are_packed_by_magnitude_and_keep_their_sign()
    {
        Assert.Equal((354052.449, -3000), LocationConverter.ConvertTo10(35.681236, -0.5));
        Assert.Equal(double.DegreesToRadians(-0.5), LocationConverter.deg2rad(-3000), 12);
    }

    [Fact]
    public void The_projection_agrees_with_the_ellipsoid()
    {
        Assert.Equal((0, 0), LocationConverter.ConvertToXY(36, 138.5));
        Assert.Equal(10_001_965.729, LocationConverter.kocyou(Math.PI / 2), 3);

        // A degree along the parallel of 36° is 90,163.7 m, and the parallel bends north by half of that times its turn.
        var (x, y) = LocationConverter.ConvertToXY(36, 139.5);
        Assert.Equal(90_156.1, y, tolerance: 0.5);
        Assert.Equal(462.5, x, tolerance: 0.2);
    }
}
