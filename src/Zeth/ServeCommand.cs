using Zeth.Server;

namespace Zeth;

/// <summary>Runs the server alone, until it is told to stop.</summary>
static class ServeCommand
{
    public static void Run(ServerOptions options)
    {
        using var log = new LogFile(options.DataFolder, "server.log");
        using var stop = new ManualResetEventSlim();
        using var signals = new StopSignals(stop.Set);
        using var server = new GameServer(options);
        server.Ready.GetAwaiter().GetResult();
        Log.Info($"Listening on {server.Address}");
        stop.Wait();
    }
}
