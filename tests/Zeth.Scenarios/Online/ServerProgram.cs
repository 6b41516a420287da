using System.Globalization;
using System.Net;
using Zeth.Server;

namespace Zeth.Scenarios.Online;

/// <summary>
/// A server in a process of its own, so that it can be killed as a crash would kill it: with real authorities, every
/// champion for new accounts, and computers in the empty places after a few seconds. It tells its address and serves
/// until its input closes.
/// </summary>
public static class ServerProgram
{
    public const string Command = "server";
    static readonly TimeSpan FillTime = TimeSpan.FromSeconds(6);

    /// <param name="args">The address to listen on, the data folder, and a word that is not used.</param>
    public static int Run(string[] args)
    {
        if (args is not [var address, var folder, _])
        {
            Console.Error.WriteLine("Expected an address, a data folder and a word.");
            return 2;
        }
        var options = new ServerOptions(folder)
        {
            Listen = new(IPAddress.Loopback, new Uri(address).Port),
            MatchingFillTime = FillTime,
            FullRoster = true,
        };
        using var server = new GameServer(options);
        server.Ready.GetAwaiter().GetResult();
        Console.WriteLine(
            string.Create(CultureInfo.InvariantCulture, $"{OnlineClientProgram.Mark}listening {server.Address}")
        );
        while (Console.ReadLine() is not null) { }
        return 0;
    }
}
