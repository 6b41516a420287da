/*
 * Sends damaged requests to the server and checks that each gets a result code and that a refused
 * one leaves the database as it was. The main test draws a request from Requests, has Mutate
 * damage it, often with a value from Oddities, and compares dumps around the post. A second test
 * covers bodies that are too large or empty, and a path that is not served.
 */
using System.Text;
using Zeth.Server.Api;

namespace Zeth.Server.Tests.Api;

public sealed class BadInputTests : ServerTest
{
    /// <summary>
    /// Keys in the shape each endpoint takes, so that a request with one damaged part can still get
    /// past the first checks and reach its handler.
    /// </summary>
    static readonly (Endpoint Type, object Keys)[] Requests =
    [
        (Endpoint.SignUp, new { }),
        (Endpoint.Load, new { }),
        (Endpoint.GetEnvSettings, new { env = "production" }),
        (Endpoint.UpdateLocation, new { x = 1.5, y = 0 }),
        (Endpoint.BannerIndex, new { banner_category = "home" }),
        (Endpoint.PlayerRename, new { name = "Ada" }),
        (Endpoint.ProfileComment, new { comment = "Hello" }),
        (Endpoint.PlayerRecoverStamina, new { use_jewel = 1, use_item_id = 1 }),
        (
            Endpoint.ConfigIsManualTarget,
            new { user_config_list = new[] { new { key = "is_manual_target", value = 1 } } }
        ),
        (Endpoint.MigrationGetCode, new { mail_address = "ada@example.org", password = "weak" }),
        (
            Endpoint.MigrationExec,
            new
            {
                migration_code = "123456789",
                password = "Lantern42",
                exe = 1,
            }
        ),
        (Endpoint.MigrationSocialAccountSave, new { social_id = WireClient.Scramble("ada") }),
        (Endpoint.MigrationSocialAccountCooperation, new { social_id = WireClient.Scramble("ada"), exe = 1 }),
        (Endpoint.MigrationSocialAccountUnlink, new { social_id = WireClient.Scramble("ada"), exe = 1 }),
        (Endpoint.MultiGetNodeToken, new { }),
        (Endpoint.MultiResetBattleInfo, new { }),
        (
            Endpoint.QuestStart,
            new
            {
                quest_id = 10011,
                deck_id = 1,
                supporter_id = 0,
                supporter_character_id = 0,
                quest_token = 1234567,
            }
        ),
        (Endpoint.QuestEnd, new { quest_id = 10011, defeat_ids = new[] { 2 } }),
        (Endpoint.QuestRetire, new { quest_id = 10011 }),
        (Endpoint.QuestSupporter, new { }),
        (Endpoint.QuestChapterUnlock, new { chapter_id = 2000 }),
    ];

    /// <summary>
    /// Values of the wrong type, at the ends of number ranges, overlong or nested, any of which can
    /// replace any key's value.
    /// </summary>
    static readonly object?[] Oddities =
    [
        null,
        true,
        -1,
        long.MinValue,
        ulong.MaxValue,
        1e308,
        double.NaN,
        "",
        "\0",
        "ffff",
        "'; DROP TABLE accounts; --",
        new string('9', 5000),
        new[] { new[] { 1 } },
        new { key = 1 },
    ];

    [Fact]
    public void A_thousand_mutated_requests_break_nothing_and_the_refused_change_nothing()
    {
        // The fixed seed repeats the same run, so the request number in a failure message leads
        // back to the same request.
        var random = new Random(1);
        var player = NewPlayer();
        Execute("UPDATE profiles SET stamina = 0");
        string before = Dump();
        int refused = 0;

        for (int i = 0; i < 1000; i++)
        {
            var (type, keys) = Requests[random.Next(Requests.Length)];
            // A sign-up comes from a new device, so it does not disturb the session that the
            // player's other requests share.
            var sender = type == Endpoint.SignUp ? new WireClient(Server.Address) : player;
            var answer = sender.PostBody(type, Mutate(sender.Request(keys), random));
            string after = Dump();
            if (answer.resultCode != RC_OK)
            {
                refused++;
                Assert.True(before == after, $"Request {i} to {type} was refused, yet changed the database.");
            }
            // An accepted request may change the database, so each dump becomes the baseline for
            // the next request.
            before = after;
        }

        // Too few refusals would mean that the damage hardly matters, too many that hardly any
        // request gets through to be handled.
        Assert.InRange(refused, 300, 900);
        player.Ask(Endpoint.Load);
    }

    [Fact]
    public void Oversized_bodies_and_unserved_endpoints_get_an_error_code()
    {
        var player = NewPlayer();
        string before = Dump();

        // The padding alone is as long as the largest body allowed, so the whole request must
        // exceed it although its name is valid.
        Assert.Equal(
            RC_POST_DATA_ERROR,
            player
                .Post(Endpoint.PlayerRename, new { name = "Ada", pad = new string('x', Exchange.LargestBody) })
                .resultCode
        );
        Assert.Equal(RC_POST_DATA_ERROR, player.PostBody(Endpoint.Load, []).resultCode);
        Assert.Equal(
            RC_DATA_NOT_FOUND_ERROR,
            player.PostBody("api/no/such", WireFormat.Encode(player.Request())).resultCode
        );
        Assert.Equal(before, Dump());
    }

    static byte[] Mutate(WireMap request, Random random)
    {
        // The handler's own keys come last, and are hit more often than the common ones.
        int index = Math.Max(random.Next(request.Count), random.Next(2) * (request.Count - 1 - random.Next(3)));
        // Cases 0 to 2 take one roll in six each, and the default takes the other half.
        switch (random.Next(6))
        {
            case 0:
                request.RemoveAt(index);
                return WireFormat.Encode(request);
            case 1:
                byte[] packed = Packing.Pack(request);
                // The byte is changed before the Base64 step, so the text still decodes and the
                // damage reaches the unpacking. The draw may hit the same value and change
                // nothing.
                packed[random.Next(packed.Length)] = (byte)random.Next(256);
                return Encoding.ASCII.GetBytes(Convert.ToBase64String(packed));
            case 2:
                byte[] body = WireFormat.Encode(request);
                // The cut is always shorter than the body and may be empty.
                return body[..random.Next(body.Length)];
            default:
                request.SetAt(index, Oddities[random.Next(Oddities.Length)]);
                return WireFormat.Encode(request);
        }
    }
}
