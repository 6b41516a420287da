using System.Diagnostics;
using System.Globalization;
using Zeth.Testing;

namespace Zeth.Scenarios.Online;

/// <summary>
/// <c>serve</c> processes over one PostgreSQL database, as machines would run them, and new players' games on them, as
/// <see cref="SharedWorldClientProgram"/> plays them; all gone at the end.
/// </summary>
sealed class SharedWorld : IDisposable
{
    /// <summary>The towers stand at one hit point once the players are in, so that the battle ends in a few minutes.</summary>
    public const int WeakTowers = 1;

    public static readonly TimeSpan Start = TimeSpan.FromMinutes(3);
    public static readonly TimeSpan ToBattle = TimeSpan.FromMinutes(5);
    public static readonly TimeSpan WholeBattle = TimeSpan.FromMinutes(15);

    readonly TemporaryFolder folder = new();
    readonly TestDatabase? database = TestDatabase.IsPostgres ? new() : null;
    readonly List<ServeProcess> servers = [];
    readonly List<ClientProcess> games = [];

    /// <summary>A server's data folder, where its battles' authorities write their logs.</summary>
    public string FolderOf(string name) => folder[name];

    public ServeProcess Serve(string name)
    {
        var server = new ServeProcess(
            ServeProcess.BuiltGame,
            FreePort.Pick(),
            folder[name],
            Start,
            new Dictionary<string, string>
            {
                ["ZETH_TOWER_HIT_POINTS"] = WeakTowers.ToString(CultureInfo.InvariantCulture),
            },
            ["--database", database!.Address]
        );
        servers.Add(server);
        return server;
    }

    /// <summary>The first server, once it has taken the matcher's part: it started before any other.</summary>
    public ServeProcess ServeMatcher(string name)
    {
        var server = Serve(name);
        server.WaitFor($"This server, {server.Address.Authority}, is the matcher", Start);
        return server;
    }

    /// <param name="mode">The team mode's card, as <see cref="SharedWorldClientProgram"/> takes it.</param>
    /// <param name="role"><see cref="SharedWorldClientProgram.Lead"/> or <see cref="SharedWorldClientProgram.Join"/>.</param>
    public ClientProcess Game(ServeProcess server, string mode, string name, string role)
    {
        string data = folder[name];
        var game = ScenarioProgram.Start([SharedWorldClientProgram.Command, mode], server.Address, data, role);
        lock (games)
            games.Add(game);
        return game;
    }

    /// <summary>A new player's game, given every server of the world, as <see cref="WorldClientProgram"/> plays it.</summary>
    public ClientProcess WorldGame(IReadOnlyList<Uri> servers, string name)
    {
        var game = new ClientProcess(
            [typeof(ScenarioProgram).Assembly.Location, WorldClientProgram.Command],
            servers,
            folder[name],
            name
        );
        lock (games)
            games.Add(game);
        return game;
    }

    /// <summary>
    /// Two new players, the leader's game on one server and his friend's on another: they become friends, and the
    /// friend joins the leader's room and takes a champion of his own. The leader applies once told.
    /// </summary>
    public (ClientProcess Lead, ClientProcess Join) Meet(
        string mode,
        ServeProcess leaderServer,
        ServeProcess friendServer,
        string pair
    )
    {
        var lead = Game(leaderServer, mode, $"{pair}-lead", SharedWorldClientProgram.Lead);
        var join = Game(friendServer, mode, $"{pair}-join", SharedWorldClientProgram.Join);
        int leader = Whole(lead.WaitFor("viewer", Start));
        int friend = Whole(join.WaitFor("viewer", Start));

        lead.Tell($"{friend}");
        lead.WaitFor("asked", Start);
        join.Tell($"{leader}");
        join.WaitFor("friends", Start);
        lead.Tell("");
        string room = lead.WaitFor("room", Start);
        join.Tell("");
        Assert.Equal(room, join.WaitFor("joined", Start));
        join.WaitFor("champion", Start);
        return (lead, join);
    }

    /// <summary>
    /// The leaders apply together, and every game is told to pick once all of them show the pick phase, after
    /// <paramref name="whilePicking"/>; gives the battle that they all entered.
    /// </summary>
    public static int ApplyAndPick(ClientProcess[] leaders, ClientProcess[] games, Action? whilePicking = null)
    {
        foreach (var lead in leaders)
            lead.Tell("");
        foreach (var game in games)
            game.WaitFor("picking", ToBattle);
        whilePicking?.Invoke();
        foreach (var game in games)
            game.Tell("");
        int battle = Whole(games[0].WaitFor("battle", ToBattle));
        Assert.All(games, game => Assert.Equal(battle, Whole(game.WaitFor("battle", ToBattle))));
        return battle;
    }

    /// <summary>The first of these servers to print a line with these words, and that line.</summary>
    public static (ServeProcess Server, string Line) FirstToPrint(IReadOnlyList<ServeProcess> among, string words)
    {
        var watch = Stopwatch.StartNew();
        while (true)
        {
            foreach (var server in among)
            {
                if (server.Lines.FirstOrDefault(line => line.Contains(words, StringComparison.Ordinal)) is { } line)
                    return (server, line);
            }
            if (watch.Elapsed > Start)
                throw new InvalidOperationException(
                    $"No server printed \"{words}\":\n{string.Join("\n\n", among.Select(server => server.Output))}"
                );
            Thread.Sleep(100);
        }
    }

    /// <summary>Reads one number from the shared database behind the servers' backs.</summary>
    public long Count(string sql)
    {
        using var connection = database!.Open();
        using var command = new Npgsql.NpgsqlCommand(sql, connection);
        return Convert.ToInt64(command.ExecuteScalar(), CultureInfo.InvariantCulture);
    }

    public static int Whole(string text) => int.Parse(text, CultureInfo.InvariantCulture);

    public void Dispose()
    {
        games.ForEach(game => game.Dispose());
        servers.ForEach(server => server.Dispose());
        database?.Dispose();
        folder.Dispose();
    }
}
