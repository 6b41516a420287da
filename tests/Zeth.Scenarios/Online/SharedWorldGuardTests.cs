using System.Net;
using Zeth.Game.AppServer.Wire;
using Zeth.Server.Tests;
using Zeth.Testing;
using static Zeth.Game.AppServer.Wire.ResultCode;
using Endpoint = Zeth.Game.AppServer.Wire.ApiType.Type;

namespace Zeth.Scenarios.Online;

/// <summary>
/// What guards accounts and stores holds on real <c>serve</c> processes as it does on one: a guesser who sends his
/// guesses to two servers in turn meets the limits of one, and a text that no store holds is refused alike on both.
/// </summary>
public sealed class SharedWorldGuardTests : IDisposable
{
    const string Password = "Lantern42";

    readonly SharedWorld world = new();
    readonly TemporaryFolder folder = new();

    [PostgresFact]
    public void Guesses_sent_to_two_servers_in_turn_meet_the_limits_of_one()
    {
        var first = world.Serve("first");
        var second = world.Serve("second");
        var owner = new WireClient(first.Address).SignUp();
        owner.Ask(Endpoint.MigrationGetCode, new { mail_address = "ada@example.org", password = Password });
        var stranger = new WireClient(first.Address).From(IPAddress.Parse("127.0.0.2"));
        int sent = 0;
        ResultCode Guess(int code, string password)
        {
            stranger.Server = sent++ % 2 == 0 ? first.Address : second.Address;
            stranger.Udid = Guid.NewGuid().ToString();
            return stranger
                .Post(
                    Endpoint.MigrationExec,
                    new
                    {
                        migration_code = $"{code}",
                        password,
                        exe = 0,
                    }
                )
                .resultCode;
        }

        // Five for the code from the address, then five at other codes: ten for the address over all codes.
        for (int guess = 0; guess < 5; guess++)
            Assert.Equal(RC_MIGRATION_CODE_NOTFOUND_ERROR, Guess(owner.ViewerId, $"Lantern{guess}"));
        Assert.Equal(RC_MIGRATION_TOO_MANY_ATTEMPTS_ERROR, Guess(owner.ViewerId, Password));
        Assert.Equal(RC_MIGRATION_TOO_MANY_ATTEMPTS_ERROR, Guess(owner.ViewerId, Password));
        for (int guess = 0; guess < 5; guess++)
            Assert.Equal(RC_MIGRATION_CODE_NOTFOUND_ERROR, Guess(100_000_000 + guess, Password));
        Assert.Equal(RC_MIGRATION_TOO_MANY_ATTEMPTS_ERROR, Guess(100_000_005, Password));
        Assert.Equal(RC_MIGRATION_TOO_MANY_ATTEMPTS_ERROR, Guess(100_000_006, Password));
    }

    [PostgresFact]
    public void A_nul_in_a_guild_search_is_refused_alike_on_a_shared_database_and_on_a_file()
    {
        using var alone = new ServeProcess(ServeProcess.FreePort(), folder["alone"]);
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
