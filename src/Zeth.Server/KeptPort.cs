using System.Globalization;
using System.Net;
using Zeth.Engine.Hosting;

namespace Zeth.Server;

/// <summary>
/// The game's own server comes back on the port that it had, kept in its data folder, so that the addresses of its
/// pages that a browser was shown (the news, the terms) stay good from one start to the next. A port that another
/// program has taken since gives way to any free one.
/// </summary>
static class KeptPort
{
    const string FileName = "server.port";

    public static T Bind<T>(ServerOptions options, Func<ServerOptions, T> bind, Func<T, int> portOf)
    {
        if (!options.StopsWithTheGame || options.Listen.Port != 0)
            return bind(options);
        string path = Path.Combine(options.DataFolder, FileName);
        if (Read(path) is { } kept)
        {
            try
            {
                return bind(options with { Listen = new(options.Listen.Address, kept) });
            }
            catch (ServerException taken)
            {
                Log.Info($"The port of the last start is no longer free ({taken.Message}): the server takes another.");
            }
        }
        var bound = bind(options);
        Keep(path, portOf(bound));
        return bound;
    }

    static int? Read(string path) =>
        File.Exists(path)
        && int.TryParse(File.ReadAllText(path).Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out int port)
        && port is > 0 and <= IPEndPoint.MaxPort
            ? port
            : null;

    static void Keep(string path, int port)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            string written = path + ".new";
            File.WriteAllText(written, port.ToString(CultureInfo.InvariantCulture));
            File.Move(written, path, overwrite: true);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The server's port could not be kept for its next start: {failure.Message}");
        }
    }
}
