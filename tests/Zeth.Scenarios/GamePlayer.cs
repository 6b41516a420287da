using Zeth.Game.AppServer;
using Zeth.Game.AppServer.Device;
using Zeth.Server;

namespace Zeth.Scenarios;

/// <summary>Plays the real game from its first scene, against a real server.</summary>
public class GamePlayer : Player
{
    readonly IReadOnlyList<Uri>? sharedServers;
    readonly bool newcomer;

    /// <param name="sharedServer">A server that outlives this player. Without one the game starts its local server.</param>
    /// <param name="world">The servers of a world that outlives this player, in place of <paramref name="sharedServer"/>.</param>
    /// <param name="dataFolder">A data folder that outlives the player, as for a game that is killed and started again.</param>
    /// <param name="newcomer">The local server's new accounts play the tutorial, instead of owning every champion.</param>
    public GamePlayer(
        View view = View.Headless,
        int seed = 0,
        Uri? sharedServer = null,
        string? dataFolder = null,
        bool newcomer = false,
        IReadOnlyList<Uri>? world = null
    )
        : base(view, seed, dataFolder: dataFolder)
    {
        sharedServers = world ?? (sharedServer is null ? null : [sharedServer]);
        this.newcomer = newcomer;
        Launch();
    }

    /// <summary>The local server, or the last one that was stopped; none with a shared server.</summary>
    public GameServer? Server { get; private set; }

    /// <summary>Ends the game and its local server, and starts both again on the same data folder.</summary>
    public override void Restart()
    {
        base.Restart();
        StopServer();
        Launch();
    }

    /// <summary>Cuts every connection and refuses new ones.</summary>
    public void StopServer() => Server?.Dispose();

    /// <summary>Replaces the local server with one at the same address, on the same database unless that is changed.</summary>
    public void StartServer(Func<ServerOptions, ServerOptions>? change = null)
    {
        var options = Server?.Options ?? throw new InvalidOperationException("The game has no local server.");
        StopServer();
        Server = new(change?.Invoke(options) ?? options);
        // The game's requests wait for the start of this one now, as the first may never have started.
        AppServerSettings.Current = AppServerSettings.Current with
        {
            ServerStart = Server.Ready,
        };
    }

    public override void Dispose()
    {
        Host.Dispose();
        StopServer();
        base.Dispose();
        GC.SuppressFinalize(this);
    }

    void Launch()
    {
        // A player who skips the tutorial has seen the introductions of five against five too, as after a first game.
        if (!newcomer)
            foreach (var seen in (string[])[PlayerPrefKeyWold.TUTORIAL_5ON5_A, PlayerPrefKeyWold.TUTORIAL_5ON5_B])
                Host.Preferences.Set(seen, 1);
        Server = new GameLaunch(Host, sharedServers, fullRoster: !newcomer).LocalServer;
    }
}
