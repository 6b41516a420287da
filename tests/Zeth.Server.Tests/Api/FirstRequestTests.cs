namespace Zeth.Server.Tests.Api;

/// <summary>A server answers the requests that it meets first after its start as it answers all later ones.</summary>
public sealed class FirstRequestTests : ServerTest
{
    const int FirstQuest = 10011;
    const int SingleDraw = 101;
    const int Longsword = 401;

    /// <summary>Requests whose answers look rows up in the tables, from the home screen and offers to prices.</summary>
    static readonly Func<WireClient, ResponseData>[] Kinds =
    [
        player =>
            player.Post(
                Endpoint.QuestStart,
                new
                {
                    quest_id = FirstQuest,
                    deck_id = 1,
                    supporter_id = 0,
                    supporter_character_id = 0,
                    quest_token = player.ViewerId,
                }
            ),
        player => player.Post(Endpoint.GachaExec, new { gacha_id = SingleDraw, number = 1 }),
        player => player.Post(Endpoint.GoldShopBuyProduct, new { product_id = Longsword, use_item = 0 }),
        player => player.Post(Endpoint.Load),
        player => player.Post(Endpoint.GachaIndex),
        player => player.Post(Endpoint.GoldShopList),
    ];

    [Fact]
    public async Task Requests_at_once_on_a_server_just_started_are_answered_as_on_a_warm_one()
    {
        var players = Enumerable.Range(0, 120).Select(_ => NewPlayer()).ToList();
        // The new server has read none of its tables yet.
        RestartServer();

        var answers = await AtOnce(
            players.Select((player, i) => (Func<ResultCode>)(() => Kinds[i % Kinds.Length](player).resultCode))
        );

        Assert.Equal(Enumerable.Repeat(RC_OK, players.Count), answers);
    }
}
