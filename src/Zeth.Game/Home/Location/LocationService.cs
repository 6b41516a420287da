namespace Zeth.Game.Home.Location;

/// <summary>The device's position, which on a desktop is a setting. Without one, the service counts as switched off.</summary>
/// <param name="secondsToFix">How long it takes after a start until the position is known.</param>
public sealed class LocationService(LocationReading? position = null, float secondsToFix = 0)
{
    float? startedAt;

    static LocationService() => Statics.ResetWith(() => Current = new());

    public static LocationService Current { get; set; } = new();

    public bool IsEnabled => position is not null;
    public LocationReading LastReading => position ?? default;

    public LocationStatus Status =>
        startedAt is not { } start ? LocationStatus.Stopped
        : !IsEnabled ? LocationStatus.Failed
        : Clock.RealTime < start + secondsToFix ? LocationStatus.Initializing
        : LocationStatus.Running;

    public void Start() => startedAt ??= Clock.RealTime;

    public void Stop() => startedAt = null;
}
