using System.Net;
using System.Security.Cryptography.X509Certificates;
using Zeth.Game.AppServer.Identity;
using Zeth.Game.Core.Bundles;

namespace Zeth.Server;

/// <summary>Everything that a server needs to know before it starts.</summary>
/// <param name="DataFolder">Where the database is kept; created if it is missing.</param>
public sealed record ServerOptions(string DataFolder)
{
    /// <summary>Port 0 takes any free one.</summary>
    public IPEndPoint Listen { get; init; } = new(IPAddress.Loopback, 0);

    /// <summary>Switches HTTPS on. Without one, only a loopback address may be listened on.</summary>
    public X509Certificate2? Certificate { get; init; }

    public WireSecrets Secrets { get; init; } = new();

    /// <summary>The built tables and rules.</summary>
    public string RulesFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "assets", "server");

    /// <summary>The files that are offered for download.</summary>
    public string ResourceFolder { get; init; } = ResourceOffer.Folder;

    /// <summary>How long the first of those who wait for a mode waits for others before computers take the empty places.</summary>
    public TimeSpan MatchingFillTime { get; init; } = TimeSpan.FromSeconds(20);

    /// <summary>
    /// For tests only: the hit points at which every tower and core of an online battle stands once its players are in,
    /// so that a battle ends within minutes. None keeps the battle's own.
    /// </summary>
    public int? TowerHitPoints { get; init; }

    /// <summary>
    /// Overrides the rule of whether a new account owns every champion and has finished the tutorial; tests and
    /// benchmarks that play past the tutorial turn it on. None keeps the rule.
    /// </summary>
    public bool? FullRoster { get; init; }

    /// <summary>
    /// Overrides the rule of how many accounts one address may open within its window; tests and benchmarks that sign
    /// up many players from one machine raise it. None keeps the rule.
    /// </summary>
    public int? SignUpsPerAddress { get; init; }

    /// <summary>
    /// For tests: the world's clock itself, which the test sets and steps. None takes the world's time from the shared
    /// database, or from this machine where the database is the server's own file.
    /// </summary>
    public TimeProvider? Time { get; init; }

    /// <summary>
    /// Rewrites, once before serving, a data folder's file that an earlier version made without giving back its free
    /// pages, so that from then on it shrinks as old play goes. It holds the file alone while it runs, which on a large
    /// file takes a while; a file that gives back its pages already is served as it is.
    /// </summary>
    public bool Compacts { get; init; }

    /// <summary>Makes the gacha's draws a fixed sequence, for tests; without one, nobody can foresee them.</summary>
    public int? GachaSeed { get; init; }

    /// <summary>How to start the authority of an online battle; without one, online battles cannot start.</summary>
    public MasterServer.AuthorityCommand? Authority { get; init; } = MasterServer.AuthorityCommand.OfThisProgram();

    /// <summary>
    /// A PostgreSQL database, postgresql://user@host:port/name, that several servers may share; without one, the SQLite
    /// file in the data folder.
    /// </summary>
    public string? DatabaseAddress { get; init; }

    /// <summary>
    /// The name or address at which players reach this server's relay when another server sharing its database sends
    /// them into a battle here; none for the host that they reached that server at.
    /// </summary>
    public string? PublicRelayHost { get; init; }

    /// <summary>
    /// The server runs inside a player's game and stops when the game closes: a battle that it finds under way at its
    /// start was ended by the closing of the game, not by a restart of a server.
    /// </summary>
    public bool StopsWithTheGame { get; init; }

    public string DatabasePath => Path.Combine(DataFolder, "server.db");
}
