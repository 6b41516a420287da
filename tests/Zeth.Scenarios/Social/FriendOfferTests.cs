using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Store.Multiplayer;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.Home.Friends;
using Zeth.Game.Home.Quests.Select;
using Zeth.Game.Home.Results;
using Zeth.Game.Home.Shell;

namespace Zeth.Scenarios.Social;

public class FriendOfferTests
{
    /// <summary>A quest won with a supporter who may be asked to become a friend.</summary>
    const string Answer = """
        {"data": {
          "gain_character_exp": 20, "gain_gold": 100, "gain_player_exp": 10,
          "before_gold": 10000, "after_gold": 10100, "before_player_exp": 0, "after_player_exp": 10,
          "before_player_level": 1, "after_player_level": 1,
          "grow_characters": [
            {"character_id": 1001, "skin_id": 0, "before_level": 1, "after_level": 1, "before_exp": 0, "after_exp": 20}
          ],
          "available_friend_request": 1
        }}
        """;

    [Theory]
    [InlineData(View.Headless)]
    [InlineData(View.Window)]
    public void After_a_quest_the_supporter_is_offered_a_request_and_a_refusal_goes_on_to_the_map(View view)
    {
        using var player = new GamePlayer(view);
        player.ReachHome();
        VesselManager.challengeGameModeData.gameMode = GameMode.GameModeSingleQuest;
        var state = VesselManager.vesselHomeSceneParameter;
        (state.questFriendViewerId, state.questFriendName, state.questFriendLevel) = (12, "Old Brannoc", 20);
        (state.questFriendCharacterId, state.questFriendCharacterLevel) = (1005, 20);
        state.questFriendLastLoginTime = "2018-03-10 11:30:05";
        state.resultData = new(ResultCode.RC_OK, Payload.Parse(Answer));
        HomeManager.instance.PushContent(HomeManager.ContentType.Result);
        player.WaitForPage<HomeResultContent>();
        player.WaitUntil(() => player.CanTap("CountNext"), what: "the end of the count");
        player.Tap("CountNext");

        var offer = player.WaitFor<HomeFriendRequestDialog>(seconds: 20);
        player.Wait(0.5f);
        player.Look("friends/quest-offer");
        Assert.Equal(12, offer.friendId);
        // The wanderers are the server's own and no accounts: asking one is refused, and the page goes on.
        player.Tap("Send request");
        player.WaitFor("No player has that ID.");
        player.Tap("OK");
        player.Tap("Next");
        player.WaitForPage<HomeQuestWorldMapSelectContent>();
    }
}
