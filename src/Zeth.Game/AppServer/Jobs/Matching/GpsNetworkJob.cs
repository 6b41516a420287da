/*
 * Sends the position in two forms, as the degrees held in text and as the plane coordinates that
 * the base class derives from them, together with altitude, accuracies and a status.
 */
using Zeth.Game.AppServer.Wire;

namespace Zeth.Game.AppServer.Jobs.Matching;

/// <summary>Reports the device's position, for the nearby searches.</summary>
public sealed class GpsNetworkJob() : LocatedNetworkJob(ApiType.Type.UpdateLocation)
{
    public string? altitude;
    public string? horizontal_accuracy;
    public string? vertical_accuracy;
    public int status;

    /// <summary>
    /// Latitude and longitude must be set before this is read, since X and Y are computed from them
    /// here.
    /// </summary>
    protected override WireMap Keys =>
        new()
        {
            ["altitude"] = altitude,
            ["horizontal_accuracy"] = horizontal_accuracy,
            ["vertical_accuracy"] = vertical_accuracy,
            ["latitude"] = latitude,
            ["longitude"] = longitude,
            ["status"] = status,
            ["x"] = X,
            ["y"] = Y,
        };
}
