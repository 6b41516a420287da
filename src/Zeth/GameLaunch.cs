using Zeth.Game;
using Zeth.Game.AppServer;
using Zeth.Game.AppServer.Identity;
using Zeth.Game.Core;
using Zeth.Server;

namespace Zeth;

/// <summary>Starts the game in a host: its first scene loads with the next frame.</summary>
public sealed class GameLaunch : IDisposable
{
    /// <summary>
    /// Lets the local server start once the game has shown its first picture: until a player's first request, the
    /// server's start would only compete with the title's for the processor.
    /// </summary>
    readonly TaskCompletionSource firstPicture = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <param name="server">Without one, a local server starts beside the game, with its database in the data folder.</param>
    /// <param name="fullRoster">Whether the local server's new accounts skip the tutorial and own every champion.</param>
    public GameLaunch(Host host, Uri? server = null, WireSecrets? secrets = null, bool? fullRoster = null)
    {
        secrets ??= new();
        var serverStart = Task.CompletedTask;
        if (server is null)
        {
            LocalServer = new(
                new(host.DataFolder)
                {
                    Secrets = secrets,
                    FullRoster = fullRoster,
                    StopsWithTheGame = true,
                },
                startAfter: firstPicture.Task
            );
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
        // The first frame's results are handed over as the second begins, by when the first picture is shown.
        var main = host.MainThread;
        main.Post(() => main.Post(() => firstPicture.TrySetResult()));
    }

    public GameServer? LocalServer { get; }

    public void Dispose() => LocalServer?.Dispose();
}
