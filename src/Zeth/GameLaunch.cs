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

    /// <param name="servers">
    /// The servers of the world to play in, the first tried first. Without any, a local server starts beside the game,
    /// with its database in the data folder.
    /// </param>
    /// <param name="fullRoster">Whether the local server's new accounts skip the tutorial and own every champion.</param>
    public GameLaunch(
        Host host,
        IReadOnlyList<Uri>? servers = null,
        WireSecrets? secrets = null,
        bool? fullRoster = null
    )
    {
        secrets ??= new();
        var serverStart = Task.CompletedTask;
        var server = servers is [var first, ..] ? first : null;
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
            // Requests see a start that failed only once it is in the log, so that what they tell follows its cause.
            serverStart = LocalServer
                .Ready.ContinueWith(
                    start =>
                    {
                        if (start.IsFaulted)
                            Log.Error("The game's own server could not start.", start.Exception!.InnerException);
                        return start;
                    },
                    CancellationToken.None,
                    TaskContinuationOptions.ExecuteSynchronously,
                    TaskScheduler.Default
                )
                .Unwrap();
        }

        AppServerSettings.Current = new()
        {
            Server = server,
            World = servers ?? [],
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
