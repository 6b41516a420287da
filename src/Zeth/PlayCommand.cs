using Zeth.Game.AppServer.Identity;
using Zeth.Game.Boot.Root;
using Zeth.Game.Home.Location;

namespace Zeth;

/// <summary>Runs the game in a window, until that is closed.</summary>
static class PlayCommand
{
    public static void Run(
        string dataFolder,
        IReadOnlyList<Uri> servers,
        LocationReading? location,
        int? questId,
        string? scene,
        WireSecrets secrets
    )
    {
        using var log = new LogFile(dataFolder, "zeth.log");
        using var host = GameWindow.Open(dataFolder);
        using var signals = new StopSignals(_ => host.Quit());
        // A battle or a scene started directly is a developer's shortcut past the tutorial.
        bool? fullRoster = questId is not null || scene is not null ? true : null;
        using var game = new GameLaunch(host, servers, secrets, fullRoster);
        LocationService.Current = new(location);
        (BootInitializer.DirectQuestId, BootInitializer.DirectScene) = (questId, scene);

        var serverStart = game.LocalServer?.Ready ?? Task.CompletedTask;
        while (!host.QuitRequested && !serverStart.IsFaulted)
            host.Step();
        // A server that has not started yet, as when the window closes at once, stops with the launch.
        if (serverStart.IsFaulted)
            serverStart.GetAwaiter().GetResult();
    }
}
