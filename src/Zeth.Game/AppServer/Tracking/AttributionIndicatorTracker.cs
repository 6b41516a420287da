using Zeth.Game.AppServer.Device;
using Zeth.Game.AppServer.Identity;

namespace Zeth.Game.AppServer.Tracking;

/// <summary>Notes installs, sessions and milestones in the usage journal; a milestone only once per installation.</summary>
public sealed class AttributionIndicatorTracker : IIndicatorTrakcer
{
    // Each start reports twice, before and after sign-up. Only the first counts here.
    public void TrackInstall(int? viewerId)
    {
        if (viewerId is null)
            UsageJournal.Note("install");
    }

    public void TrackSession(int? viewerId)
    {
        if (viewerId is null)
            UsageJournal.Note("session");
    }

    public void TrackEvent(string eventName, int ltvPointId)
    {
        if (SavedataManager.GetInt(eventName) != 0)
            return;
        UsageJournal.Note($"event {eventName} point {ltvPointId} user {Certification.ViewerId}");
        SavedataManager.SetInt(eventName, ltvPointId);
    }
}
