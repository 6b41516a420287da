using Zeth.Game.AppServer;
using Zeth.Game.AppServer.Environment;
using Zeth.Game.AppServer.Transport;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.Core.Device;
using Zeth.Game.MasterData.Records;

namespace Zeth.Game.Boot.Environment;

/// <summary>Fetches the environment settings into <see cref="EnvironmentData"/>. Exactly one callback runs.</summary>
public sealed class EnvironmentFileDownloader
{
    public string DownloadURL { get; private set; } = "";
    public Action<ResponseData>? CallbackOnSuccess { get; set; }
    public Action<ResponseData>? CallbackOnFailure { get; set; }

    public static string GetAccessSettingFileUrl() =>
        AppServerSettings.Current.Server.AbsoluteUri.TrimEnd('/')
        + EnvironmentData.SettingsPath(DeviceManager.GetAppVersionName());

    public void Send()
    {
        if (!Http.CanReach(AppServerSettings.Current.Server))
        {
            Fail(ResultCode.RC_CLIENT_PERSONAL_CONNECTION_FAILED);
            return;
        }
        DownloadURL = GetAccessSettingFileUrl();
        Http.Get(new Uri(DownloadURL), OnFileDownloaded);
    }

    void OnFileDownloaded(HttpResult result)
    {
        // A body too short for the record fails like a bad answer, and the addresses read earlier stay in place.
        if (result.IsSuccess && result.Body.Length >= StructUtil.getSize<EnvironmentData.Environment>())
        {
            EnvironmentData.Set(StructUtil.Read<EnvironmentData.Environment>(result.Body));
            CallbackOnSuccess?.Invoke(new(ResultCode.RC_OK));
        }
        else
            Fail(
                result.TimedOut ? ResultCode.RC_CLIENT_PERSONAL_TIMEOUT
                // A server that does not answer at all, being stopped, is a connection that failed: the title offers a
                // retry for it, not the way back to the start.
                : !result.IsAnswered ? ResultCode.RC_CLIENT_PERSONAL_CONNECTION_FAILED
                : ResultCode.RC_CLIENT_PERSONAL_WWW_ERROR
            );
    }

    void Fail(ResultCode code) => CallbackOnFailure?.Invoke(new(code));
}
