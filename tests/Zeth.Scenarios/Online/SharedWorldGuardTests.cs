using System.Net;
using Zeth.Game.AppServer.Wire;
using Zeth.Server.Tests;
using Zeth.Server.Tests.Migration;
using Zeth.Server.Tests.Multiplayer;
using Zeth.Server.Tests.Rooms;
using Zeth.Testing;
using static Zeth.Game.AppServer.Wire.ResultCode;
using Endpoint = Zeth.Game.AppServer.Wire.ApiType.Type;

namespace Zeth.Scenarios.Online;

/// <summary>
/// What guards accounts and stores holds on real <c>serve</c> processes as it does on one: a guesser who sends his
/// guesses to two servers in turn meets the limits of one, as does a machine that signs up on both; a text that no store
/// holds is refused alike on both; a server just started answers as a warm one; and a room that nobody entered is gone.
/// </summary>
public sealed class SharedWorldGuardTests : IDisposable
{
    const string Password = "Lantern42";

    /// <summary>The accounts that one address may open within the window, by the server's rules.</summary>
    static int SignUpsAllowed => BuiltRules.Server.SignUpsPerAddress.Allowed;

    readonly SharedWorld world = new();
    readonly TemporaryFolder folder = new();

    [PostgresFact]
    public void Guesses_sent_to_two_servers_in_turn_meet_the_limits_of_one()
    {
        var first = world.Serve("first");
        var second = world.Serve("second");
        var owner = new WireClient(first.Address).SignUp();
        owner.Ask(Endpoint.MigrationGetCode, new { mail_address = "ada@example.org", password = Password });

        new TakeoverGuesser(IPAddress.Parse("127.0.0.2"), first.Address, second.Address).MeetsTheLimitsOfOneAddress(
            owner.ViewerId,
            Password
        );
    }

    [PostgresFact]
    public void Sign_ups_from_one_address_sent_to_two_servers_in_turn_meet_the_limit_of_one()
    {
        var servers = new[] { world.Serve("first"), world.Serve("second") };
        var home = IPAddress.Parse("127.0.0.6");
        var answers = Enumerable
            .Range(0, SignUpsAllowed + 2)
            .Select(at => new WireClient(servers[at % 2].Address).From(home).Post(Endpoint.SignUp).resultCode)
            .ToList();

        Assert.Equal([.. Enumerable.Repeat(RC_OK, SignUpsAllowed), .. Enumerable.Repeat(RC_ACCESS_ERROR, 2)], answers);
    }

    [PostgresFact]
    public async Task Requests_at_once_on_a_server_just_started_are_answered_as_on_a_warm_one()
    {
        var warm = world.Serve("warm");
        // From addresses enough for the limit on sign-ups.
        var players = Enumerable
            .Range(0, 120)
            .Select(at =>
                new WireClient(warm.Address).From(IPAddress.Parse($"127.0.1.{1 + at / SignUpsAllowed}")).SignUp()
            )
            .ToList();
        // The new server has read none of its tables yet.
        var fresh = world.Serve("fresh");
        Func<WireClient, ResultCode>[] kinds =
        [
            player => player.Post(Endpoint.Load).resultCode,
            player => player.Post(Endpoint.GachaIndex).resultCode,
            player => player.Post(Endpoint.GoldShopList).resultCode,
        ];

        using var start = new ManualResetEventSlim();
        var answers = players
            .Select(
                (player, at) =>
                    Task.Factory.StartNew(
                        () =>
                        {
                            player.Server = fresh.Address;
                            start.Wait();
                            return kinds[at % kinds.Length](player);
                        },
                        TaskCreationOptions.LongRunning
                    )
            )
            .ToList();
        start.Set();

        Assert.Equal(Enumerable.Repeat(RC_OK, players.Count), await Task.WhenAll(answers));
    }

    [PostgresFact]
    public async Task A_room_created_and_left_without_a_join_is_gone_as_is_one_left_standing()
    {
        var (first, second) = (world.Serve("first"), world.Serve("second"));
        var creator = new WireClient(first.Address).SignUp();
        await using var node = await NodeClient.Connect(creator);
        string ofCreator = $"SELECT COUNT(*) FROM team_rooms WHERE creator_id = {creator.ViewerId}";

        WireRooms.Open(creator);
        creator.Server = second.Address;
        creator.Ask(Endpoint.MultiLeaveRoom);
        Assert.Equal(0, world.Count(ofCreator));

        // Left standing, it goes within its short life and the matcher's next look.
        WireRooms.Open(creator);
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (world.Count(ofCreator) > 0 && watch.Elapsed < TimeSpan.FromMinutes(2))
            Thread.Sleep(500);
        Assert.Equal(0, world.Count(ofCreator));
    }

    [PostgresFact]
    public void A_nul_in_a_guild_search_is_refused_alike_on_a_shared_database_and_on_a_file()
    {
        using var alone = new ServeProcess(FreePort.Pick(), folder["alone"]);
        foreach (var server in new[] { world.Serve("shared"), alone })
        {
            var player = new WireClient(server.Address).SignUp();
            Assert.Equal(
                RC_PARAM_ERROR,
                player.Post(Endpoint.GuildSearchGuild, new { guild_name = "Fellow\0ship" }).resultCode
            );
            Assert.DoesNotContain("Exception", server.Output, StringComparison.Ordinal);
        }
    }

    public void Dispose()
    {
        world.Dispose();
        folder.Dispose();
    }
}
