using Zeth.Game.AppServer.Location;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Wire;

namespace Zeth.Game.AppServer.Jobs;

/// <summary>A request that says where the device is, in degrees and as plane coordinates.</summary>
public abstract class LocatedNetworkJob(ApiType.Type type) : NetworkJob(type)
{
    /// <summary>Degrees as decimal text; empty or "0" while unknown.</summary>
    public string latitude = "";

    /// <inheritdoc cref="latitude"/>
    public string longitude = "";

    protected object X => LocationConverter.ToWire(latitude, longitude).x;
    protected object Y => LocationConverter.ToWire(latitude, longitude).y;
}
