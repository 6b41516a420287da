using System.Runtime.InteropServices;
using Zeth.Server;

namespace Zeth;

/// <summary>Runs the server alone, until it is told to stop.</summary>
static class ServeCommand
{
    /// <remarks>
    /// A server that could start no battle's authority would match players only to break every battle up, so it
    /// refuses to listen instead.
    /// </remarks>
    public static void Run(ServerOptions options)
    {
        if (options.Authority is null)
            throw new ServerException(
                $"No way to start an online battle was found: neither the game's launcher nor its assembly "
                    + $"({Server.MasterServer.AuthorityCommand.ProgramName}.dll with the dotnet host) is in {AppContext.BaseDirectory}. "
                    + "Start the server from the built game."
            );
        // On PostgreSQL no database file makes the folder, and the log needs it first.
        Directory.CreateDirectory(options.DataFolder);
        using var log = new LogFile(options.DataFolder, "server.log");
        Serve(options);
        Log.Info("Stopped.");
    }

    /// <summary>
    /// Ctrl+C and a request to terminate take the same way down, and say which of them asked: the battles' authorities
    /// are ended with the server, and the next start frees their players.
    /// </summary>
    static void Serve(ServerOptions options)
    {
        using var stop = new ManualResetEventSlim();
        var server = new GameServer(options);
        try
        {
            PosixSignal asked = PosixSignal.SIGTERM;
            // Still listening while the server stops, so that a second signal ends the process at once.
            using var signals = new StopSignals(signal =>
            {
                asked = signal;
                server.BeginStop();
                stop.Set();
            });
            server.Ready.GetAwaiter().GetResult();
            Log.Info($"Listening on {server.Address}");
            Log.Info(
                $"The world's days begin at midnight in the time zone {server.TimeZone}, whatever this machine's is."
            );
            Log.Info(
                $"Online battles are run by: {string.Join(' ', [options.Authority!.FileName, .. options.Authority.Arguments])}"
            );
            stop.Wait();
            Log.Info(asked == PosixSignal.SIGINT ? "Stopping: interrupted (Ctrl+C)." : "Stopping: asked to terminate.");
            server.Dispose();
        }
        finally
        {
            server.Dispose();
        }
    }
}
