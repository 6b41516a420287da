using Zeth.Game.Core;
using Zeth.Testing;

namespace Zeth.Scenarios.Online;

/// <summary>Three <c>serve</c> processes over one PostgreSQL database, and a game that is given all three addresses.</summary>
public sealed class WorldFailoverTests : IDisposable
{
    readonly SharedWorld world = new();

    /// <summary>
    /// The game's server dies under it at home: without a restart, the game says that it turns to another, its node
    /// connection opens there, its friend list comes, and a duel that it applies for is matched and entered.
    /// </summary>
    [PostgresFact]
    public void A_game_whose_server_dies_goes_on_on_another_of_its_world_without_a_restart()
    {
        ServeProcess[] servers = [world.ServeMatcher("first"), world.Serve("second"), world.Serve("third")];
        var game = world.WorldGame([.. servers.Select(server => server.Address)], "traveller");
        Assert.Equal(servers[0].Address, new Uri(game.WaitFor("server", SharedWorld.Start)));

        servers[0].Crash();
        game.Tell("");
        Assert.Equal("Trying another server…", game.WaitFor("told", SharedWorld.Start));
        Assert.Equal(GlobalConst.SCENE_NAME_HOME, game.WaitFor("scene", SharedWorld.Start));
        var now = new Uri(game.WaitFor("moved", SharedWorld.Start));
        Assert.Contains(now, servers[1..].Select(server => server.Address));

        int battle = SharedWorld.Whole(game.WaitFor("battle", SharedWorld.ToBattle));
        var (_, opened) = SharedWorld.FirstToPrint(servers[1..], $"Battle {battle} opened");
        Assert.Contains("one-on-one", opened);
    }

    public void Dispose() => world.Dispose();
}
