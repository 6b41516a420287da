using Zeth.Game.AppServer.Transport;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.Core.Device;
using Zeth.Game.MasterData.Records;

namespace Zeth.Game.AppServer.Environment;

public static partial class EnvironmentData
{
    /// <summary>Where the server in use offers the settings for this version of the game.</summary>
    public static string SettingsUrl() =>
        AppServerSettings.Current.Server.AbsoluteUri.TrimEnd('/') + SettingsPath(DeviceManager.GetAppVersionName());

    /// <summary>
    /// Fetches the settings from the server in use and keeps them. The result comes on the main thread, unless the
    /// fetch is cancelled: 0, or why not.
    /// </summary>
    public static void Fetch(Action<ResultCode> done, CancellationToken cancel = default)
    {
        if (!Http.CanReach(AppServerSettings.Current.Server))
        {
            done(ResultCode.RC_CLIENT_PERSONAL_CONNECTION_FAILED);
            return;
        }
        Http.Get(new Uri(SettingsUrl()), result => done(Keep(result)), cancel);
    }

    static ResultCode Keep(HttpResult result)
    {
        // A body too short for the record fails like a bad answer, and the addresses read earlier stay in place.
        if (result.IsSuccess && result.Body.Length >= StructUtil.getSize<Environment>())
        {
            Set(StructUtil.Read<Environment>(result.Body));
            return ResultCode.RC_OK;
        }
        return result.TimedOut ? ResultCode.RC_CLIENT_PERSONAL_TIMEOUT
            // A server that does not answer at all, being stopped, is a connection that failed: the title offers a
            // retry for it, not the way back to the start.
            : !result.IsAnswered ? ResultCode.RC_CLIENT_PERSONAL_CONNECTION_FAILED
            : ResultCode.RC_CLIENT_PERSONAL_WWW_ERROR;
    }
}
