using Zeth.Game.Battle.Driver.Authority;
using Zeth.Game.BattleView.Hud.Controls;
using Zeth.Game.BattleView.Staging.Results;
using Zeth.Game.Home.Results;
using Zeth.Game.MasterData.Stages;
using Zeth.Scenarios.Quests;

namespace Zeth.Scenarios.Results;

/// <summary>
/// A player who taps a skill as his battle ends, and goes on tapping it or holds his finger there, presses nothing on
/// the result: it asks for a tap only once his fingers rest, and then takes the next.
/// </summary>
public class ResultTapTests
{
    [Fact]
    public void Taps_and_a_held_finger_on_a_skill_as_the_battle_ends_press_nothing_on_its_result()
    {
        using var player = new GamePlayer(View.Headless);
        player.ReachHome();
        player.GoAloneToTheFirstQuest();
        player.Tap("Depart");
        player.WaitForTheBattle("AutoButton");
        player.Wait(2);
        var skill = ((Widget)Scenes.Find<SkillButtonUI>()!.Owner).ScreenRect.Center;

        // The battle is decided while the player taps on, for three seconds, past the moment that the result would
        // otherwise have asked for a tap.
        player.TapAt(skill);
        Main.GetInstance()!.BattleResult(TeamType.TeamTypeBlue);
        // A tap and the pause after it take some 0.4 s.
        for (int tap = 0; tap < 8; tap++)
            player.TapAt(skill);
        var result = Scenes.Find<InGameBattleResult>()!;
        Assert.True(result.IsSettling);
        Assert.False(player.Sees("Tap to continue"));

        // A finger held over the moment is lifted again on the result.
        InputQueue.PointerDown(skill);
        player.Wait(2);
        Assert.True(result.IsSettling);
        InputQueue.PointerUp(skill);
        player.Wait(0.1f);
        Assert.True(result.IsSettling);
        Assert.True(result.IsAlive());

        player.WaitUntil(() => player.CanTap("Tap to continue"), seconds: 5, what: "the result to ask for a tap");
        player.Tap("Tap to continue");
        Assert.True(player.WaitForTheResult(), "The quest was not won.");
        Assert.NotNull(Scenes.Find<HomeResultContent>());
    }
}
