using Zeth.Game.AppServer.Environment;
using Zeth.Game.AppServer.Identity;
using Zeth.Game.AppServer.Transport;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.Core.Device;

namespace Zeth.Game.AppServer.Tracking;

/// <summary>Posts installs and sessions to the game's own analytics server, beside the request queue.</summary>
public sealed class ZethIndicatorTracker : IIndicatorTrakcer
{
    public const string InstallPath = "analytics/track_install";
    public const string SessionPath = "analytics/track_session";

    CancellationTokenSource posts = new();

    /// <summary>
    /// The address in the settings of the server in use, which change when the game turns to another server of its
    /// world; the last one known while there are none.
    /// </summary>
    string AnalyticsServerUrl =>
        EnvironmentData.analytics_server_url is { Length: > 0 } current ? field = current : field ?? "";

    static string XuniqId => UsageJournal.DeviceId;

    public void Abort()
    {
        posts.Cancel();
        posts = new();
    }

    public void TrackInstall(int? viewerId) => Connect(InstallPath, viewerId);

    public void TrackSession(int? viewerId) => Connect(SessionPath, viewerId);

    static WireMap CommonParam() =>
        new()
        {
            ["UDID"] = Cryptographer.encode(Certification.Udid),
            ["xuniq_id"] = XuniqId,
            ["DEVICE"] = $"{DeviceManager.GetPlatform()}",
        };

    void Connect(string path, int? viewerId)
    {
        if (!Http.TryParse(AnalyticsServerUrl + path, out var address))
            return;
        var report = CommonParam();
        if (viewerId is { } id)
            report["viewer_id"] = RequestIdentity.EncryptViewerId(id);
        Http.Post(address, WireFormat.Encode(report), then: null, posts.Token);
    }
}
