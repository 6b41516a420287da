using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.Home.Achievements;
using Zeth.Game.Tests.Home.Shell;
using Zeth.Game.Toolkit.Dialogs;

namespace Zeth.Game.Tests.Home.Achievements;

public class WinAchievementDialogTests : HomeTest
{
    /// <summary>Three rewards reached: the ladder's first two steps, and one whose step is not of the battle's kind.</summary>
    const string Answer = """
        {"reward_data": {"achivement": [
          {"type": 1, "object_id": 0, "num": 3000, "achievement_id": 1001},
          {"type": 3, "object_id": 0, "num": 30, "achievement_id": 1002},
          {"type": 2, "object_id": 51, "num": 1, "achievement_id": 9999}
        ]}}
        """;

    [Fact]
    public void Each_reward_takes_a_skip_then_a_next_and_the_last_close_goes_on_once()
    {
        Enter();
        VesselManager.challengeGameModeData.battleMasterId = 2;
        VesselManager.achievementData.UpdateCount(4, 35);
        int ended = 0;
        HomeWinAchievementGetDialog.Open(Payload.Parse(Answer), () => ended++);
        StepSeconds(0.2f);
        var dialog = DialogManager.instance.CurrentDialog!.Get<HomeWinAchievementGetDialog>()!;
        Assert.Equal(("35", "Reached 10 trophies", 1), (dialog.Trophies, dialog.Threshold, dialog.drawCount));

        // The entry is skipped first, and the sounds it had scheduled never play.
        dialog.Close();
        Assert.True(dialog.isAnimationSkip);
        var steps = new List<(int, bool, string)>();
        for (int tap = 0; tap < 4; tap++)
        {
            // The back key stands for a tap until the last close.
            if (tap % 2 == 0)
                dialog.Close();
            else
                BackKey();
            // A later reward's entry that plays out still waits for its skip tap.
            StepSeconds(2);
            steps.Add((dialog.drawCount, dialog.isAnimationSkip, dialog.Threshold));
        }
        Assert.Equal(
            [
                (2, false, "Reached 30 trophies"),
                (2, true, "Reached 30 trophies"),
                (3, false, "Reached 0 trophies"),
                (3, true, "Reached 0 trophies"),
            ],
            steps
        );
        Assert.Equal(0, ended);

        BackKey();
        Assert.Equal(1, ended);
        Assert.False(DialogManager.instance.HasDialog);
        BackKey();
        Assert.Equal(1, ended);
    }

    [Fact]
    public void A_battle_that_reached_no_reward_goes_straight_on()
    {
        Enter();
        bool ended = false;
        HomeWinAchievementGetDialog.Open(Payload.Parse("""{"reward_data": {"achivement": []}}"""), () => ended = true);
        Assert.True(ended);
        Assert.False(DialogManager.instance.HasDialog);
    }
}
