/*
 * Maps a usage error to exit code 2, and a host or server failure to 1.
 */
using Zeth;
using Zeth.Server;

try
{
    return CommandLine.Run(args);
}
catch (Exception exception) when (exception is UsageException or HostException or ServerException)
{
    Console.Error.WriteLine($"zeth: {exception.Message}");
    return exception is UsageException ? 2 : 1;
}
