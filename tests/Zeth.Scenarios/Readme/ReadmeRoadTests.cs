using System.Globalization;
using Zeth.Game.AppServer.Store;
using Zeth.Game.BattleNet.Connection;
using Zeth.Game.MasterData.Stages;
using Zeth.Scenarios.Lobby;
using Zeth.Scenarios.Online;
using Zeth.Scenarios.Tutorial;
using Zeth.Testing;

namespace Zeth.Scenarios.Readme;

/// <summary>
/// README's "Play" as a new player follows it: the server and the games started by its own commands, new accounts,
/// and battles that the server's own authorities run.
/// </summary>
public sealed class ReadmeRoadTests : IDisposable
{
    /// <summary>The towers stand at one hit point once the players are in, so that the duel ends in a few minutes.</summary>
    const int WeakTowers = 1;

    static readonly TimeSpan Start = TimeSpan.FromMinutes(3);
    static readonly TimeSpan ToBattle = TimeSpan.FromMinutes(2);
    static readonly TimeSpan WholeBattle = TimeSpan.FromMinutes(10);

    readonly TemporaryFolder folder = new();
    readonly List<ClientProcess> games = [];

    /// <summary>
    /// <c>./run.sh serve</c>, then two games on its address, each with a data folder of its own: both pass the tutorial,
    /// press Play Alone for the duel, are matched with each other, fight to their result boards, and the duel's replay
    /// plays from the battle history.
    /// </summary>
    [Fact]
    public void The_readme_s_three_commands_give_two_new_players_a_duel_to_its_result_and_its_replay()
    {
        using var server = new ReadmeServer(folder["server"], WeakTowers);
        // Under run.sh the game is its assembly run by dotnet, and so are its battles' authorities. The server says so
        // just after it listens.
        server.WaitFor("Online battles are run by: ", Start);
        Assert.Matches(
            @"Online battles are run by: \S*dotnet \S*/artifacts/publish/zeth/Zeth\.dll master-server",
            server.Output
        );
        var watcher = Game(server, "first", ReadmeClientProgram.Watch);
        var other = Game(server, "second", ReadmeClientProgram.Play);
        watcher.WaitFor("viewer", Start);
        other.WaitFor("viewer", Start);
        watcher.Tell("");
        other.Tell("");

        int room = Whole(watcher.WaitFor("battle", ToBattle));
        Assert.Equal(room, Whole(other.WaitFor("battle", ToBattle)));
        Assert.All(
            [watcher, other],
            game => Assert.Equal((int)MultiBattleType.MultiBattleTypeOneOnOneBattle, Whole(game.WaitFor("type", Start)))
        );
        Assert.Contains(
            $"Match made for battle {room}: one-on-one, 2 player(s), 0 computer(s).",
            server.WaitFor($"Match made for battle {room}", Start)
        );
        Assert.Contains($"Battle {room} opened: one-on-one", server.Output);

        string authority = AuthorityLog.OutcomeIn(server.DataFolder, room, WholeBattle);
        Assert.StartsWith("winner TeamType", authority);
        // The authority keeps its own log; the server's terminal shows the server's lines alone.
        Assert.DoesNotContain("[BootParameters]", server.Output, StringComparison.Ordinal);
        foreach (var game in (ClientProcess[])[watcher, other])
        {
            Assert.Equal("0", game.WaitFor("faults", WholeBattle));
            Assert.Equal(authority, string.Join("\n", game.All("outcome")));
        }
        string[] boards = [watcher.WaitFor("board", Start), other.WaitFor("board", Start)];
        Assert.True(
            boards is ["victory", "defeat"] or ["defeat", "victory"] or ["draw", "draw"],
            string.Join(" ", boards)
        );
        // Both leave their boards through the count of their trophies for home.
        int[] trophies = [Whole(watcher.WaitFor("trophies", Start)), Whole(other.WaitFor("trophies", Start))];
        Assert.Equal(
            boards[0] == "draw" ? 0
                : boards[0] == "victory" ? 1
                : -1,
            Math.Sign(trophies[0] - trophies[1])
        );
        Assert.Matches(
            $@"Battle {room} ended: one-on-one, after \d+:\d\d, (blue won|red won|a draw)\.",
            server.WaitFor($"Battle {room} ended", Start)
        );

        Assert.Equal((int)MultiBattleType.MultiBattleTypeOneOnOneBattle, Whole(watcher.WaitFor("history", Start)));
        watcher.WaitFor("mode", Start);
        Assert.Equal(nameof(USER_PLAYER_MODE.USER_PLAYER_MODEREPLAY), watcher.All("mode").Single());
        string[] clock = [.. WaitForTwo(watcher, "replay-clock")];
        Assert.NotEqual(clock[0], clock[1]);
    }

    /// <summary>
    /// <c>./run.sh</c> alone: the game starts its own server, and a new player's free battle room, its empty places filled
    /// by computers at Start, goes through its pick phase into its battle, which a player alone plays on his own device.
    /// </summary>
    [Fact]
    public void A_plain_game_on_its_own_server_takes_a_free_battle_room_with_computers_into_its_battle()
    {
        using var player = new GamePlayer(View.Window, newcomer: true);
        HomeTutorialRoad.PlayTheFirstHour(player, "Ayla");
        RoomPagesRoad.OpenFreeRooms(player);
        RoomPagesRoad.CreateFreeRoom(player, "readme/free-room-limit");
        player.Tap("ButtonConfirmMember");
        player.Tap("Yes");
        RoomPagesRoad.Pick(player);

        LobbyRoad.WaitForBattle(player);
        Assert.Equal(
            MultiBattleType.MultiBattleTypeFreeBattle,
            VesselManager.challengeGameModeData.GetMultBattleType()
        );
        player.Wait(3);
        player.Look("readme/free-battle");
    }

    public void Dispose()
    {
        games.ForEach(game => game.Dispose());
        folder.Dispose();
    }

    ClientProcess Game(ReadmeServer server, string name, string mode)
    {
        string data = folder[name];
        var game = ScenarioProgram.Start([ReadmeClientProgram.Command], server.Address, data, mode);
        games.Add(game);
        return game;
    }

    static IEnumerable<string> WaitForTwo(ClientProcess game, string word)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (game.All(word).Count() < 2 && watch.Elapsed < Start && !game.HasExited)
            Thread.Sleep(100);
        return game.All(word).Take(2);
    }

    static int Whole(string text) => int.Parse(text, CultureInfo.InvariantCulture);
}
