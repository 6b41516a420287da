using System.Diagnostics;
using Zeth.Game;
using Zeth.Game.AppServer;
using Zeth.Game.AppServer.Identity;
using Zeth.Game.BattleNet.MasterServer;
using Zeth.Game.Boot.Root;
using Zeth.Game.Core;
using Zeth.Game.Core.Bundles;
using Zeth.Server.MasterServer;

namespace Zeth;

/// <summary>Hosts one online battle as its authority, without a window, until the battle is over or given back.</summary>
static class MasterServerCommand
{
    public static int Run(string dataFolder, MasterServerBootParameters parameters, WireSecrets secrets)
    {
        Directory.CreateDirectory(dataFolder);
        using var log = new LogFile(dataFolder, $"master-server-{parameters.roomId}.log");
        using var host = new HeadlessHost(new(dataFolder) { Seed = Random.Shared.Next() });
        using var signals = new StopSignals(_ => host.Quit());

        // Known before the root is made, so that nothing meant for a screen or a speaker is loaded at all.
        SharedState.disableMasterServerUI = true;
        AppServerSettings.Current = new() { Server = new(parameters.application_server_url), Secrets = secrets };
        // The authority downloads nothing: it loads the bundles that the server beside it offers, as players do.
        var (version, files) = OfferedBundles.Install(ResourceOffer.Folder, dataFolder);
        Log.Info($"Resources: the {files} offered bundle files of version {version}.");
        Catalog.Register();
        MasterManagerBehaviourEx.Create().Init();
        var authority = new MasterServerBehaviour(parameters);
        new SceneObject(nameof(MasterServerBehaviour)).With(authority);

        // The battle keeps to real time, whatever the stepped clock would allow.
        var watch = Stopwatch.StartNew();
        long frames = 0;
        while (!host.QuitRequested && authority.ExitCode is null)
        {
            host.Step();
            frames++;
            var due = TimeSpan.FromSeconds(frames * Clock.FixedDelta) - watch.Elapsed;
            if (due > TimeSpan.Zero)
                Thread.Sleep(due);
        }
        return authority.ExitCode ?? 1;
    }

    /// <summary>Where the server hands the battle's key to the process, so that it never shows in a list of processes.</summary>
    public static string? KeyFromEnvironment() => Environment.GetEnvironmentVariable(AuthorityCommand.KeyVariable);
}
