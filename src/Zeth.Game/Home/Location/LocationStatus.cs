namespace Zeth.Game.Home.Location;

/// <summary>The states of the <see cref="LocationService"/>.</summary>
public enum LocationStatus
{
    Stopped,
    Initializing,
    Running,
    Failed,
}
