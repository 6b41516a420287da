using System.Data.Common;
using System.Net.Sockets;
using System.Text.Json;
using Zeth.Game.Content.Server;
using Zeth.Relay.Server;
using Zeth.Server.MasterServer;
using Zeth.Server.Migration;
using Zeth.Server.Multiplayer;
using Zeth.Server.Relay;
using Zeth.Server.Rules;
using Zeth.Server.Site;

namespace Zeth.Server;

/// <summary>What all requests of one server share.</summary>
sealed class Backend : IDisposable
{
    /// <param name="relayPort">
    /// The relay's UDP port, held so that no other program's socket is given its number before the relay takes it.
    /// </param>
    public Backend(ServerOptions options, Socket relayPort)
    {
        Options = options;
        DrawChance = new(options.GachaSeed);
        Tables = new(options.RulesFolder);
        // Names are checked for look-alikes from the first request on.
        Open("the system's ICU spoof checker", () => Players.ConfusableSkeletons.Shared);
        Rules = Open("the built assets", Tables.ReadRules);
        if (options.FullRoster is bool full)
            Rules = Rules with { NewAccount = Rules.NewAccount with { FullRoster = full } };
        if (options.SignUpsPerAddress is int signUps)
            Rules = Rules with { SignUpsPerAddress = Rules.SignUpsPerAddress with { Allowed = signUps } };
        Calendar = Open("the world's time zone", () => new WorldCalendar(Rules.TimeZone));
        Resources = Open("the built assets", () => new ResourceShelf(options.ResourceFolder));
        Database = Open(
            options.DatabaseAddress is null ? $"the database \"{options.DatabasePath}\"" : "the database",
            () => Store.Open(options)
        );
        Clock = Open(
            "the database's clock",
            () =>
                options.Time is { } given ? WorldClock.Given(given)
                : Database.DatabaseTime() is null ? WorldClock.OfTheMachine(new StoredWorldTime(Database))
                : WorldClock.Shared(() => Database.DatabaseTime()!.Value)
        );
        // Asked only once a player relays a frame, by when the rooms are there.
        Node = new(
            Clock,
            Rules.Relay,
            Rules.Node,
            Database,
            viewerId => Database.Read(db => Rooms!.MembersOf(db, viewerId))
        );
        BattleOpening.GiveBackStranded(Database, options.StopsWithTheGame);
        ReplayFiles.BringIn(this);
        History.BattleReplays.ClearLeftOvers(options);
        relayPort.Dispose();
        Relay = Open($"UDP {options.Listen}", () => new RelayServer(Battles, options.Listen));
        Authorities = new(this);
        Rooms = new(this);
        BattleHosts.Arrive(Database, Matching.Matchmaker.NameOf(options));
        Matchmaker = new(this);
        Pruner = new(Database, Rules, Calendar, Clock);
        Numbering = new(Database, Rules.Kept.BattleDays, Clock);
        Numbering.Start();
        Counting = new(Database);
        Counting.Start();
        WinCounting = new(Database);
        WinCounting.Start();
        LatestQuests = new(Database);
        LatestQuests.Start();
        Indexes = new(Database);
        Indexes.Start();
        Purchases = new(Database);
        Purchases.Start();
        _ = Node.TakeLeftOverOffline();
        Guesses = new(Database, Clock, Rules.TakeoverGuesses);
    }

    public ServerOptions Options { get; }
    public RuleTables Tables { get; }
    public ServerRules Rules { get; }

    /// <summary>The world's days and how its dates are written, alike on every server that shares the database.</summary>
    public WorldCalendar Calendar { get; }
    public ResourceShelf Resources { get; }
    public Store Database { get; }
    public MatchingNode Node { get; }
    public BattleRooms Battles { get; } = new();

    /// <summary>Where the gacha's draws come from.</summary>
    public Gacha.DrawChance DrawChance { get; }

    /// <summary>The battles' relay, on the UDP port of the same number as the server's.</summary>
    public RelayServer Relay { get; }

    public AuthorityProcesses Authorities { get; }

    public Matching.Matchmaker Matchmaker { get; }

    public Rooms.RoomStore Rooms { get; }

    /// <summary>Where this server's requests are answered, for the authorities that it starts on this machine.</summary>
    public string ApplicationServer =>
        $"{(Options.Certificate is null ? "http" : "https")}://{Options.Listen}/{Site.Addresses.Api}";
    public TakeoverGuesses Guesses { get; }

    /// <summary>Removes, as the server runs, the rows of play that the game no longer reaches.</summary>
    public Storage.Pruner Pruner { get; }

    /// <summary>Numbers the lines of the battle history that an earlier version wrote.</summary>
    public History.LineNumbering Numbering { get; }

    /// <summary>Counts in blocks the present boxes that an earlier version kept.</summary>
    public Presents.BlockCounting Counting { get; }

    /// <summary>Counts the wins of the battles from before the wins were kept.</summary>
    public Multiplayer.WinCounting WinCounting { get; }

    /// <summary>Fills the latest quest start of the accounts from before the accounts kept it.</summary>
    public Quests.LatestQuestFill LatestQuests { get; }

    /// <summary>Counts by product the purchases from before the counts were kept.</summary>
    public Shop.PurchaseCounting Purchases { get; }

    /// <summary>Builds the indexes that the database's upgrade left to build.</summary>
    public Storage.IndexBuilding Indexes { get; }

    /// <summary>Seconds since 1970-01-01 UTC.</summary>
    public long Now => Clock.UnixSeconds;

    /// <summary>The world's clock, by which every rule of this server counts time.</summary>
    public WorldClock Clock { get; }

    public void Dispose()
    {
        Pruner.Dispose();
        Numbering.Dispose();
        Counting.Dispose();
        WinCounting.Dispose();
        LatestQuests.Dispose();
        Indexes.Dispose();
        Purchases.Dispose();
        TellStopping();
        // The players whose connections the stop ended leave their rooms while those still hear of it.
        Node.Dispose();
        Matchmaker.Dispose();
        Rooms.Dispose();
        Authorities.Dispose();
        Relay.Dispose();
        Clock.Dispose();
        Database.Dispose();
    }

    /// <summary>
    /// Says that the server is about to stop: the games in its battles are told so at once, before the battles'
    /// authorities end with it, and those players have not dropped out of a battle that goes on.
    /// </summary>
    public void TellStopping()
    {
        Battles.BeginStop();
        Relay.TellStopping();
    }

    static T Open<T>(string what, Func<T> open)
    {
        try
        {
            return open();
        }
        catch (Exception exception)
            when (exception
                    is IOException
                        or UnauthorizedAccessException
                        or DbException
                        or ServerException
                        or JsonException
                        or FormatException
                        or InvalidOperationException
                        or TimeZoneNotFoundException
                        or InvalidTimeZoneException
            )
        {
            throw new ServerException($"Cannot open {what}: {exception.Message}", exception);
        }
    }
}
