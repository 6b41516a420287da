/*
 * Fans each report out to a fixed list of trackers, one after another on the caller's thread, the
 * usage journal before the analytics server.
 */
namespace Zeth.Game.AppServer.Tracking;

/// <summary>Passes each usage report to every tracker.</summary>
public sealed class IndicatorTrackController : IIndicatorTrakcer
{
    /// <summary>
    /// Typed by the interface, because its empty default bodies, such as Init, can be called only
    /// through it and not through the tracker classes.
    /// </summary>
    readonly List<IIndicatorTrakcer> _indicatorTrakcerList =
    [
        new AttributionIndicatorTracker(),
        new ZethIndicatorTracker(),
    ];

    public void Init() => _indicatorTrakcerList.ForEach(tracker => tracker.Init());

    public void Abort() => _indicatorTrakcerList.ForEach(tracker => tracker.Abort());

    public void TrackInstall(int? viewerId) => _indicatorTrakcerList.ForEach(tracker => tracker.TrackInstall(viewerId));

    public void TrackSession(int? viewerId) => _indicatorTrakcerList.ForEach(tracker => tracker.TrackSession(viewerId));

    public void TrackEvent(string eventName, int ltvPointId) =>
        _indicatorTrakcerList.ForEach(tracker => tracker.TrackEvent(eventName, ltvPointId));
}
