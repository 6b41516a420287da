namespace Zeth.Game.Home.Location;

/// <summary>A place on earth in degrees, with its height and the margins of error in metres.</summary>
public readonly record struct LocationReading(
    float Latitude,
    float Longitude,
    float Altitude = 0,
    float HorizontalAccuracy = 0,
    float VerticalAccuracy = 0
);
