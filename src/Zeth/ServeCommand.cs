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
        using var log = new LogFile(options.DataFolder, "server.log");
        using var stop = new ManualResetEventSlim();
        using var signals = new StopSignals(stop.Set);
        using var server = new GameServer(options);
        server.Ready.GetAwaiter().GetResult();
        Log.Info($"Listening on {server.Address}");
        Log.Info(
            $"Online battles are run by: {string.Join(' ', [options.Authority.FileName, .. options.Authority.Arguments])}"
        );
        stop.Wait();
    }
}
