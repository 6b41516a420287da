using System.Globalization;
using Zeth.Game.AppServer.Store.Multiplayer;
using Zeth.Server;
using Zeth.Server.Tests;
using Zeth.Testing;

namespace Zeth.Scenarios.Online;

/// <summary>
/// A battle of two players, each game in a process of its own, against the server's authority process. Half a minute in,
/// the red game is killed; it starts again and rejoins once the authority has handed its champion to the computer.
/// </summary>
public sealed class TwoPlayerBattle : IDisposable
{
    public const int Room = 8301;
    static readonly TimeSpan Start = TimeSpan.FromMinutes(3);
    static readonly TimeSpan WholeBattle = TimeSpan.FromMinutes(30);
    static readonly TimeSpan BeforeTheCrash = TimeSpan.FromSeconds(30);

    readonly TemporaryFolder folder = new();
    readonly List<ClientProcess> games = [];

    public TwoPlayerBattle()
    {
        Server = new(new(folder["server"]) { FullRoster = true });
        Server.Ready.GetAwaiter().GetResult();
        var blue = Game(folder["blue"], OnlineClientProgram.Enter);
        var red = Game(folder["red"], OnlineClientProgram.Enter);
        (Blue, Red) = (Whole(blue.WaitFor("viewer", Start)), Whole(red.WaitFor("viewer", Start)));
        if (
            !Server.OpenBattle(
                OnlineBattle.OneOnOne(
                    Room,
                    OnlineBattle.User(Blue, team: 0, slot: 0),
                    OnlineBattle.User(Red, team: 1, slot: 1)
                )
            )
        )
            throw new InvalidOperationException("The server did not open the battle.");
        blue.Tell("");
        red.Tell("");
        FirstRedId = Whole(red.WaitFor("joined", Start));
        blue.WaitFor("joined", Start);

        Thread.Sleep(BeforeTheCrash);
        red.Kill();
        HandedOver = Whole(blue.WaitFor("disconnected", Start));
        var again = Game(folder["red"], OnlineClientProgram.Rejoin);
        SecondRedId = Whole(again.WaitFor("joined", Start));
        AutoOnReturn = again.All("auto").SingleOrDefault() == "True";

        Outcomes = [blue.Outcome(WholeBattle), again.Outcome(WholeBattle)];
        HandedBack.AddRange(blue.All("connected").Select(Whole));
        Reports = [Report(blue), Report(again)];
        AuthorityOutcome = AuthorityLog.OutcomeOf(Server, Room, Start);
    }

    public GameServer Server { get; }
    public int Blue { get; }
    public int Red { get; }
    public int FirstRedId { get; }
    public int SecondRedId { get; }

    /// <summary>Whether the red game, which left on automatic play, found it on again when it had rejoined.</summary>
    public bool AutoOnReturn { get; }

    /// <summary>The champion whom the blue game heard handed to the computer.</summary>
    public int HandedOver { get; }

    /// <summary>The champions whom the blue game heard given back to their players.</summary>
    public List<int> HandedBack { get; } = [];

    /// <summary>The blue game's and the rejoined red game's standing at the result.</summary>
    public string[] Outcomes { get; }

    /// <summary>Each game's checks and faults on the way.</summary>
    public (int HitPoints, int Positions, string Faults)[] Reports { get; }
    public string AuthorityOutcome { get; }

    /// <summary>The battle's players, as the battle history lists them from its result.</summary>
    public IEnumerable<InGameReplayData> Players => StoredBattle.PlayersOf(Server, Room);

    /// <summary>The battle's replay, as the server offers it to the battle's players.</summary>
    public byte[] Replay =>
        WireClient.Http.GetByteArrayAsync(new Uri(Server.Address, $"replays/{Room}")).GetAwaiter().GetResult();

    public void Dispose()
    {
        games.ForEach(game => game.Dispose());
        Server.Dispose();
        folder.Dispose();
    }

    ClientProcess Game(string dataFolder, string mode)
    {
        var game = ScenarioProgram.Start([OnlineClientProgram.Command], Server.Address, dataFolder, mode);
        games.Add(game);
        return game;
    }

    static (int, int, string) Report(ClientProcess game) =>
        (
            Whole(game.All("hit-points").Single()),
            Whole(game.All("positions").Single()),
            game.All("faults").Single() + " " + string.Join("\n", game.All("fault"))
        );

    static int Whole(string text) => int.Parse(text, CultureInfo.InvariantCulture);
}
