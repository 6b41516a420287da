using System.Globalization;
using Zeth.Game.MasterData.Stages;
using Zeth.Server;
using Zeth.Testing;

namespace Zeth.Scenarios.Online;

/// <summary>
/// A battle of two players, each game in a process of its own, who press Play Alone for a duel at about the same time and
/// are matched with each other, against the server's authority process. Half a minute in, the red game is killed; it
/// starts again and rejoins once the authority has handed its champion to the computer.
/// </summary>
public sealed class TwoPlayerBattle : IDisposable
{
    static readonly TimeSpan Start = TimeSpan.FromMinutes(3);
    static readonly TimeSpan WholeBattle = TimeSpan.FromMinutes(30);
    static readonly TimeSpan BeforeTheCrash = TimeSpan.FromSeconds(30);

    readonly TemporaryFolder folder = new();
    readonly List<ClientProcess> games = [];

    public TwoPlayerBattle()
    {
        Server = new(new(folder["server"]) { FullRoster = true });
        Server.Ready.GetAwaiter().GetResult();
        string[] folders = [folder["first"], folder["second"]];
        ClientProcess[] entrants =
        [
            Game(folders[0], OnlineClientProgram.Enter),
            Game(folders[1], OnlineClientProgram.Enter),
        ];
        int[] viewers = [.. entrants.Select(game => Whole(game.WaitFor("viewer", Start)))];
        foreach (var game in entrants)
            game.Tell("");
        Room = Whole(entrants[0].WaitFor("battle", Start));
        if (Room != Whole(entrants[1].WaitFor("battle", Start)))
            throw new InvalidOperationException("The two games were not matched with each other.");
        // The match chooses the sides.
        int redAt = Whole(entrants[0].WaitFor("team", Start)) == (int)TeamType.TeamTypeRed ? 0 : 1;
        var (blue, red) = (entrants[1 - redAt], entrants[redAt]);
        (Blue, Red, RedFolder) = (viewers[1 - redAt], viewers[redAt], folders[redAt]);
        FirstRedId = Whole(red.WaitFor("joined", Start));
        blue.WaitFor("joined", Start);

        Thread.Sleep(BeforeTheCrash);
        red.Kill();
        HandedOver = Whole(blue.WaitFor("disconnected", Start));
        var again = Game(RedFolder, OnlineClientProgram.Rejoin);
        SecondRedId = Whole(again.WaitFor("joined", Start));
        AutoOnReturn = again.All("auto").SingleOrDefault() == "True";

        Outcomes = [blue.Outcome(WholeBattle), again.Outcome(WholeBattle)];
        HandedBack.AddRange(blue.All("connected").Select(Whole));
        Reports = [Report(blue), Report(again)];
        AuthorityOutcome = AuthorityLog.OutcomeOf(Server, Room, Start);
    }

    public GameServer Server { get; }

    /// <summary>The battle's room, as the server numbered it at the match.</summary>
    public int Room { get; }
    public int Blue { get; }
    public int Red { get; }

    /// <summary>The red player's data folder, free once his game has ended.</summary>
    public string RedFolder { get; }

    /// <summary>Whether a game on <see cref="RedFolder"/> has been told that the battle has ended, which it is once.</summary>
    public bool IsRedToldOfTheEnd { get; set; }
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
