/*
 * Sends requests through WireClient to one or two running servers, and judges the store mostly by
 * what later answers report. The two servers share one PostgreSQL database, and a test moves a
 * player between them by setting the client's Server, so what one server did has to show in the
 * other's answers. A client copied before a request stands for a device that missed the answer and
 * asks again.
 */
using Zeth.Testing;

namespace Zeth.Server.Tests.Storage;

/// <summary>What either store guarantees a player, and what a PostgreSQL database shared by two servers adds.</summary>
public sealed class StoreTests : ServerTest
{
    const int Longsword = 401,
        Potion = 501,
        DailyDraw = 103;

    static object Buy(int product) => new { product_id = product, use_item = 0 };

    static int Gold(WireClient player) => player.Ask(Endpoint.Load)["user_info"]["gold"].Int;

    [Fact]
    public void Twenty_copies_of_a_purchase_sent_at_once_charge_once_and_get_the_first_answer()
    {
        using var beside = Postgres is null ? null : ServerBeside();
        var (player, measure) = (NewPlayer(), NewPlayer());
        int gold = Gold(player);
        int unspent = Gold(measure);
        measure.Ask(Endpoint.GoldShopBuyProduct, Buy(Longsword));
        // Another new player buys the same sword first, so the price is measured and not written
        // into the test.
        int price = unspent - Gold(measure);
        // Encoded once, so that all twenty copies carry the same bytes.
        byte[] body = WireFormat.Encode(player.Request(Buy(Longsword)));

        // On a shared database the copies go to both servers, as a device that changed its way in would send them.
        var answers = Enumerable
            .Range(0, 20)
            .AsParallel()
            .WithDegreeOfParallelism(20)
            .Select(copy =>
            {
                // Each copy has a client of its own, since Server is set per copy: the ten odd
                // copies go to the second server, or all twenty to the first when there is no
                // second.
                var device = player.Copy();
                device.Server = copy % 2 == 1 && beside is not null ? beside.Address : Server.Address;
                return device.PostBody(Endpoint.GoldShopBuyProduct, body);
            })
            .ToList();

        Assert.All(answers, answer => Assert.Equal(RC_OK, answer.resultCode));
        Assert.Single(answers.Select(answer => answer.data.ToString()).Distinct());
        // The copies got the answer and this client did not, so it takes the session from that
        // answer before it asks again.
        player.Session = answers[0].dataHeader["sid"].Text;
        Assert.Equal(gold - price, Gold(player));
    }

    [PostgresFact]
    public void Two_servers_over_one_database_serve_a_player_alternately_counting_nothing_twice()
    {
        using var beside = ServerBeside();
        var player = NewPlayer();
        var (here, there) = (Server.Address, beside.Address);
        int gold = Gold(player);

        player.Server = there;
        player.Ask(Endpoint.GoldShopBuyProduct, Buy(Longsword));
        player.Server = here;
        int afterSword = Gold(player);
        Assert.True(afterSword < gold);

        player.Server = there;
        player.Ask(Endpoint.GoldShopBuyProduct, Buy(Potion));
        player.Server = here;
        var box = player.Ask(Endpoint.PresentIndex, new { page = 1 })["present_list"].Items;
        int[] ids = [.. box.Select(present => present["present_id"].Int)];
        // With an empty box the taking below would prove nothing.
        Assert.NotEmpty(ids);

        // The answer to the taking is lost on the way from one server; the device asks the other again.
        var lost = player.Copy();
        // The client in lost was copied before this taking, so it asks from the state before it
        // and must get the same answer, though the presents are already gone.
        player.Server = there;
        var taken = player.Ask(Endpoint.PresentReceive, new { present_ids = ids });
        lost.Server = here;
        Assert.Equal(taken.ToString(), lost.Ask(Endpoint.PresentReceive, new { present_ids = ids }).ToString());
        Assert.Empty(player.Ask(Endpoint.PresentIndex, new { page = 1 })["present_list"].Items);

        player.Server = here;
        player.Ask(Endpoint.GachaExec, new { gacha_id = DailyDraw, number = 1 });
        player.Server = there;
        Assert.Equal(1, DrawnToday(player));
        // The one draw made at the first server uses up the limit at the second. Post gives the
        // result code of the refusal, and the refused draw must leave the count at 1.
        Assert.Equal(
            RC_GACHA_DRAW_LIMIT_ERROR,
            player.Post(Endpoint.GachaExec, new { gacha_id = DailyDraw, number = 1 }).resultCode
        );
        player.Server = here;
        Assert.Equal(1, DrawnToday(player));
    }

    [PostgresFact]
    public void A_server_that_starts_beside_a_running_one_leaves_the_battles_under_way_to_it()
    {
        // The INSERT takes its viewer_id from accounts, so a player must exist for there to be a
        // battle.
        NewPlayer();
        // A battle under way, as the first server's matching leaves it.
        Execute(
            "INSERT INTO battle_statuses (viewer_id, battle_master_id, team_building_room_id, battle_room_id, user_status, disconnect) SELECT viewer_id, 1, 2, 3, 2, 0 FROM accounts"
        );
        using (var beside = ServerBeside())
        {
            // The start must be complete before the dump, or the status could be read before the
            // new server had its chance to change it.
            beside.Ready.GetAwaiter().GetResult();
            Assert.Contains("\"user_status\":2", Dump());
        }

        // Alone again, a start finds the battle left over from the server's earlier run.
        RestartServer();
        Server.Ready.GetAwaiter().GetResult();
        // The same row that kept status 2 beside a running server now has 5.
        Assert.Contains("\"user_status\":5", Dump());
    }

    static int DrawnToday(WireClient player) =>
        player
            .Ask(Endpoint.GachaIndex)["gacha_list"]
            .Items.Single(offer => offer["gacha_id"].Int == DailyDraw)["drew_cnt"]
            .Int;
}
