using Zeth.Game;
using Zeth.Game.AppServer;
using Zeth.Game.AppServer.Identity;
using Zeth.Game.Core;
using Zeth.Server;

namespace Zeth;

/// <summary>Starts the game in a host: its first scene loads with the next frame.</summary>
public sealed class GameLaunch : IDisposable
{
    /// <param name="server">Without one, a local server starts beside the game, with its database in the data folder.</param>
    /// <param name="fullRoster">Whether the local server's new accounts skip the tutorial and own every champion.</param>
    public GameLaunch(Host host, Uri? server = null, WireSecrets? secrets = null, bool? fullRoster = null)
    {
        secrets ??= new();
        var serverStart = Task.CompletedTask;
        if (server is null)
        {
            LocalServer = new(new(host.DataFolder) { Secrets = secrets, FullRoster = fullRoster });
            server = LocalServer.Address;
            serverStart = LocalServer.Ready;
            serverStart.ContinueWith(
                start => Log.Error("The game's own server could not start.", start.Exception!.InnerException),
                CancellationToken.None,
                TaskContinuationOptions.OnlyOnFaulted,
                TaskScheduler.Default
            );
        }

        AppServerSettings.Current = new()
        {
            Server = server,
            Secrets = secrets,
            ServerStart = serverStart,
        };
        Catalog.Register();
        Scenes.Load(GlobalConst.SCENE_NAME_MASTER_MANAGER);
    }

    public GameServer? LocalServer { get; }

    public void Dispose() => LocalServer?.Dispose();
}
