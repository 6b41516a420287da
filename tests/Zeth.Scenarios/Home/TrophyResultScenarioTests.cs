/*
 * Drives the trophy count of a multi-battle result, once for a gain that reaches a reward and once
 * for a loss. The test puts the old total, the new counts and a canned answer into the shared
 * state, then opens the result page and attaches the reward step to its sequence. Both cases
 * follow the trophies to the new total, and only the gain goes on to the reward dialog.
 */
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Store.Multiplayer;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.Home.Achievements;
using Zeth.Game.Home.Results;
using Zeth.Game.Home.Shell;
using Zeth.Game.Toolkit.Dialogs;

namespace Zeth.Scenarios.Home;

/// <summary>The result page of an online battle in the window: its trophy count, and the reward that the count reached.</summary>
public class TrophyResultScenarioTests
{
    /// <summary>
    /// REWARDS is replaced before parsing, with the Reached text for a gain and with nothing for a
    /// loss. Reached begins with its own comma, so the JSON is valid either way.
    /// </summary>
    const string Answer = """
        {"data": {
          "gain_character_exp": 40, "gain_gold": 300, "gain_player_exp": 20,
          "before_gold": 1000, "after_gold": 1300, "before_player_exp": 0, "after_player_exp": 20,
          "before_player_level": 1, "after_player_level": 1,
          "grow_characters": [
            {"character_id": 1001, "skin_id": 0, "before_level": 1, "after_level": 1, "before_exp": 0, "after_exp": 40}
          ]REWARDS
        }}
        """;

    const string Reached =
        """, "reward_data": {"achivement": [{"type": 3, "object_id": 0, "num": 30, "present_set_id": 2002, "id": 1, "achievement_id": 1002}]}""";

    /// <summary>
    /// The gain from 25 to 35 passes the step at 30 that the reward names, while the loss from 40
    /// to 37 earns nothing.
    /// </summary>
    [Theory]
    [InlineData("gain", 25, 35)]
    [InlineData("loss", 40, 37)]
    public void The_trophy_window_counts_to_the_new_total_with_the_sign_of_the_change(
        string name,
        int before,
        int after
    )
    {
        using var player = new GamePlayer(View.Window);
        player.ReachHome();
        bool gain = after > before;
        // The store as the battle's closing answer leaves it, on the result page that the team board opens.
        var mode = VesselManager.challengeGameModeData;
        (mode.gameMode, mode.battleMasterId, mode.previousNum) = (GameMode.GameModeMultiBattle, 2, before);
        VesselManager.achievementData.UpdateCount(4, after);
        // This count takes the higher of the two totals, so a loss leaves it at 40 while the count
        // above drops to 37; after a gain both are 35.
        VesselManager.achievementData.UpdateCount(10, Math.Max(before, after));
        var answer = Payload.Parse(Answer.Replace("REWARDS", gain ? Reached : "", StringComparison.Ordinal));
        VesselManager.vesselHomeSceneParameter.resultData = new(ResultCode.RC_OK, answer);
        HomeManager.instance.PushContent(HomeManager.ContentType.Result);
        var page = player.WaitForPage<HomeResultContent>();
        bool ended = false;
        // Attached before CountNext is tapped, so that it is in place when the sequence comes to
        // the reward. The dialog's closing callback notes the end and then calls end, which hands
        // control back to the sequence.
        page.Sequence.achievementAction = end =>
            HomeWinAchievementGetDialog.Open(
                answer["data"],
                () =>
                {
                    ended = true;
                    end();
                }
            );
        player.WaitUntil(() => player.CanTap("CountNext"), what: "the count's end");
        player.Tap("CountNext");

        // Waiting for any value other than the old total catches the count under way for the
        // picture, before the next wait lets it finish.
        player.WaitUntil(() => page.Sequence.ShownTrophies != before, what: "the trophies to count");
        player.Look($"results/trophies-{name}-counting");
        player.WaitUntil(() => page.Sequence.IsTrophyCountDone, what: "the trophy count's end");
        player.Wait(0.5f);
        player.Look($"results/trophies-{name}");
        Assert.Equal(after, page.Sequence.ShownTrophies);
        Assert.False(player.CanTap("Retry") || player.CanTap("ToTop"));
        // A loss has no reward data, so its case is complete here.
        if (!gain)
            return;

        // The step just reached is the one that the window points at, and the page's Next brings its reward.
        Assert.True(player.Sees("×30"));
        player.Tap("Next");
        var dialog = player.WaitFor<HomeWinAchievementGetDialog>();
        player.Wait(2);
        Assert.Equal("Reached 30 trophies", dialog.Threshold);
        player.Look("results/trophy-reward");
        player.Tap("Tap");
        // The flag is set only in the dialog's closing callback, so this waits for the reward to
        // close and not just for the tap.
        player.WaitUntil(() => ended, what: "the reward to close");
        Assert.False(DialogManager.Instance?.HasDialog == true);
    }
}
