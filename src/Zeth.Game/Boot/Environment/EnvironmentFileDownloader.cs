/*
 * Starts a fetch of the settings and passes its result code, wrapped in a ResponseData, to the
 * success or the failure callback.
 */
using Zeth.Game.AppServer.Environment;
using Zeth.Game.AppServer.Wire;

namespace Zeth.Game.Boot.Environment;

/// <summary>Fetches the environment settings into <see cref="EnvironmentData"/>. Exactly one callback runs.</summary>
public sealed class EnvironmentFileDownloader
{
    public string DownloadURL { get; private set; } = "";
    public Action<ResponseData>? CallbackOnSuccess { get; set; }
    public Action<ResponseData>? CallbackOnFailure { get; set; }

    public static string GetAccessSettingFileUrl() => EnvironmentData.SettingsUrl();

    public void Send()
    {
        DownloadURL = GetAccessSettingFileUrl();
        // The callback properties are read when the result arrives, not when Send is called; one
        // left null is skipped.
        EnvironmentData.Fetch(code =>
            (code == ResultCode.RC_OK ? CallbackOnSuccess : CallbackOnFailure)?.Invoke(new(code))
        );
    }
}
