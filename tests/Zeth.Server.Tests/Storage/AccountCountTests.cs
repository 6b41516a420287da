using Dapper;
using Zeth.Server.Tests.Presents;
using Zeth.Testing;

namespace Zeth.Server.Tests.Storage;

/// <summary>
/// The counts that an upgraded world's first start leaves to the server stay exact while the players' requests change
/// what they count: a purchase or a present put in or taken as a step reaches the player is counted once, by the step
/// or by the request, however many servers count and serve at once.
/// </summary>
public sealed class AccountCountTests : ServerTest
{
    const int Potion = 501,
        PotionLimit = 5;

    /// <summary>
    /// As a world held them before it kept the counts: each old account with a present waiting and a purchase, the
    /// <paramref name="accounts"/> spread over the keys <paramref name="apart"/>.
    /// </summary>
    static string OldWorld(int accounts, int apart) =>
        OlderBoxes.BeforeTheirCounts
        + $"""
            DROP TABLE gold_shop_counting;
            DROP TABLE gold_shop_counts;
            CREATE INDEX gold_shop_purchases_by_product ON gold_shop_purchases (viewer_id, product_id);
            DELETE FROM schema_scripts WHERE name LIKE 'shop.3.%' OR name LIKE 'shop.4.%';
            WITH RECURSIVE numbers (n) AS (SELECT 1 UNION ALL SELECT n + 1 FROM numbers WHERE n < {accounts})
            INSERT INTO accounts (viewer_id, user_id, device, session, previous_session, created_at)
            SELECT 100000000 + n * {apart}, n, 'old' || n, '', '', 0 FROM numbers
            WHERE 100000000 + n * {apart} NOT IN (SELECT viewer_id FROM accounts);
            INSERT INTO presents (viewer_id, present_id, type, object_id, num, received_at, limit_at, taken_at)
            SELECT viewer_id, 1, 1, 0, 10, 0, 0, 0 FROM accounts WHERE device LIKE 'old%';
            INSERT INTO gold_shop_purchases (viewer_id, purchase_id, product_id, bought_at)
            SELECT viewer_id, 1, {Potion}, 0 FROM accounts WHERE device LIKE 'old%';
            """;

    /// <summary>The accounts whose box's kept count differs from the presents that wait in it without a deadline.</summary>
    const string BoxesAmiss = """
        SELECT account.viewer_id FROM accounts account
        WHERE COALESCE((SELECT untimed FROM present_boxes box WHERE box.viewer_id = account.viewer_id), 0)
          <> (SELECT COUNT(*) FROM presents present
              WHERE present.viewer_id = account.viewer_id AND present.taken_at = 0 AND present.limit_at = 0)
        """;

    /// <summary>The players and products whose kept count differs from the purchases.</summary>
    const string PurchasesAmiss = """
        SELECT bought.viewer_id FROM (
          SELECT viewer_id, product_id, COUNT(*) AS times FROM gold_shop_purchases GROUP BY viewer_id, product_id) bought
        LEFT JOIN gold_shop_counts kept ON kept.viewer_id = bought.viewer_id AND kept.product_id = bought.product_id
        WHERE COALESCE(kept.bought, 0) <> bought.times
        UNION ALL
        SELECT kept.viewer_id FROM gold_shop_counts kept
        WHERE kept.bought <> (SELECT COUNT(*) FROM gold_shop_purchases bought
          WHERE bought.viewer_id = kept.viewer_id AND bought.product_id = kept.product_id)
        """;

    List<long> Amiss(string sql)
    {
        using var database = OpenDatabase();
        return [.. Dapper.SqlMapper.Query<long>(database, sql)];
    }

    [Fact]
    public async Task Purchases_and_presents_of_players_whose_turn_comes_meanwhile_are_counted_once()
    {
        await Server.Ready;
        var players = Enumerable.Range(0, 40).Select(_ => NewPlayer()).ToList();
        Execute("UPDATE profiles SET gold = 100000000");
        // Spread over the keys, so that the count takes many steps.
        Execute(OldWorld(accounts: 20_000, apart: 45_000));
        RestartServer();
        await Server.Ready;
        Assert.NotEqual(0, Count("SELECT COUNT(*) FROM present_box_filling"));
        Assert.NotEqual(0, Count("SELECT COUNT(*) FROM gold_shop_counting"));
        using var beside = Postgres is null ? null : ServerBeside();
        if (beside is not null)
            await beside.Ready;
        var servers = beside is null ? [Server] : new[] { Server, beside };

        var counted = Task.WhenAll(
            servers.SelectMany(server => new[] { Task.Run(server.CountBoxes), Task.Run(server.CountPurchases) })
        );
        // Each player buys the potion up to its limit, which the count of his purchases keeps, and takes what waits,
        // by turns on either server, until the counts are done and a while after.
        var bought = await AtOnce(
            players.Select(player =>
                (Func<int>)(
                    () =>
                    {
                        int potions = 0;
                        bool limited = false;
                        for (int round = 0, after = 0; after < 3; round++)
                        {
                            if (counted.IsCompleted)
                                after++;
                            player.Server = servers[round % servers.Length].Address;
                            if (!limited)
                            {
                                var answer = player.Post(
                                    Endpoint.GoldShopBuyProduct,
                                    new { product_id = Potion, use_item = 0 }
                                );
                                if (answer.resultCode == RC_GOLD_SHOP_BUY_MAX_OVER_ERROR)
                                    limited = true;
                                else
                                {
                                    Assert.Equal(RC_OK, answer.resultCode);
                                    potions++;
                                }
                            }
                            int[] waiting =
                            [
                                .. player
                                    .Ask(Endpoint.PresentIndex, new { page = 1 })["present_list"]
                                    .Items.Select(present => present["present_id"].Int),
                            ];
                            if (round % 2 == 1 && waiting.Length > 0)
                                player.Ask(Endpoint.PresentReceive, new { present_ids = waiting });
                        }
                        return potions;
                    }
                )
            )
        );
        await counted;

        Assert.Equal(0, Count("SELECT COUNT(*) FROM present_box_filling"));
        Assert.Equal(0, Count("SELECT COUNT(*) FROM gold_shop_counting"));
        Assert.Empty(Amiss(BoxesAmiss));
        Assert.Empty(Amiss(PurchasesAmiss));
        Assert.All(bought, potions => Assert.Equal(PotionLimit, potions));
    }

    [PostgresFact]
    public async Task A_player_who_signs_up_while_a_step_counts_keeps_the_count_of_his_first_purchases_on_either_server()
    {
        await Server.Ready;
        // Few enough for one step, spread over the keys to the last a new account may take, so that every account
        // opened while the count runs falls in that step's range.
        Execute(OldWorld(accounts: 150, apart: 6_000_000));
        RestartServer();
        await Server.Ready;
        long oldest = Count("SELECT MIN(viewer_id) FROM accounts WHERE device LIKE 'old%'");
        using var beside = ServerBeside();
        await beside.Ready;
        GameServer[] servers = [Server, beside];
        await using var other = Postgres!.Open();
        List<WireClient> players = [];
        await using (var held = await other.BeginTransactionAsync())
        {
            // Another transaction putting in a count that the step puts in holds the step after it has taken its
            // players' turns, as a long count of their rows would: players sign up and buy meanwhile.
            await other.ExecuteAsync(
                $"INSERT INTO gold_shop_counts (viewer_id, product_id, bought) VALUES ({oldest}, {Potion}, 1)",
                transaction: held
            );
            var counted = Task.Run(Server.CountPurchases);
            await Until(() =>
                Count(
                    """
                    SELECT COUNT(*) FROM pg_stat_activity WHERE datname = current_database()
                      AND wait_event_type = 'Lock' AND query LIKE '%INSERT INTO gold_shop_counts%SELECT%'
                    """
                ) > 0
            );
            var signUps = Enumerable
                .Range(0, 8)
                .Select(index =>
                    Task.Run(() =>
                    {
                        // Signed up on one server, he buys on the other.
                        var player = new WireClient(servers[index % 2].Address).SignUp();
                        player.Server = servers[(index + 1) % 2].Address;
                        lock (players)
                            players.Add(player);
                        var answer = player.Post(
                            Endpoint.GoldShopBuyProduct,
                            new { product_id = Potion, use_item = 0 }
                        );
                        Assert.Equal(RC_OK, answer.resultCode);
                    })
                )
                .ToList();
            // Each has bought, or a sign-up waits for the step, and the others of its address behind it.
            await Until(() =>
                signUps.All(signUp => signUp.IsCompleted)
                || Count(
                    """
                    SELECT COUNT(*) FROM pg_stat_activity WHERE datname = current_database()
                      AND wait_event = 'advisory' AND query LIKE '%pg_advisory_xact_lock_shared%'
                    """
                ) > 0
            );
            await held.RollbackAsync();
            await counted;
            await Task.WhenAll(signUps);
        }

        Assert.Equal(0, Count("SELECT COUNT(*) FROM gold_shop_counting"));
        Assert.Empty(Amiss(PurchasesAmiss));
        // The limit counts the first purchase: each buys the rest of it, and no more.
        foreach (var player in players)
        {
            int potions = 1;
            while (
                player.Post(Endpoint.GoldShopBuyProduct, new { product_id = Potion, use_item = 0 }).resultCode == RC_OK
            )
                potions++;
            Assert.Equal(PotionLimit, potions);
        }
    }
}
