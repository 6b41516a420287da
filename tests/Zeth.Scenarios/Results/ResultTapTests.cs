using Zeth.Game.Battle.Driver.Scene;
using Zeth.Game.BattleView.Hud.Controls;
using Zeth.Game.BattleView.Staging.Results;
using Zeth.Game.Home.BattleResults;
using Zeth.Game.Home.Results;
using Zeth.Game.MasterData.Characters;
using Zeth.Game.MasterData.Stages;
using Zeth.Scenarios.Lobby;
using Zeth.Scenarios.Quests;

namespace Zeth.Scenarios.Results;

/// <summary>
/// A player whose finger is on a skill as his battle ends, tapping it or holding it, presses nothing on the result or
/// on the team board after it: each asks for a tap only once his fingers rest, and then takes the next.
/// </summary>
public class ResultTapTests
{
    public enum Finger
    {
        Taps,

        /// <summary>Taps as a hand does that plays the skills one by one, leaving some time between its taps.</summary>
        TapsAtAHandsPace,
        Holds,
    }

    /// <summary>
    /// Seconds that a hand tapping the skills by turns leaves between its taps, after the 0.3 s that follow each: the
    /// longest gap of a hand recorded at play, 0.7 s, with some to spare.
    /// </summary>
    const float HandsPause = 0.5f;

    /// <summary>Seconds that the finger goes on after the battle is decided, past the moment that the result would
    /// otherwise ask for a tap, and on the board after the tap that opens it.</summary>
    const float OnPastTheEnd = 4;

    const float LongestQuest = 900;
    const float LongestBattle = 900;
    const float ToAskForATap = 5;

    [Theory]
    [InlineData(Finger.Taps)]
    [InlineData(Finger.TapsAtAHandsPace)]
    [InlineData(Finger.Holds)]
    public void A_finger_on_a_skill_as_the_quest_is_won_presses_nothing_on_its_result(Finger finger)
    {
        using var player = new GamePlayer(View.Headless);
        player.ReachHome();
        player.GoAloneToTheFirstQuest();
        player.Tap("Depart");
        player.WaitFor("Raiders on the mill road", seconds: 60);
        player.Tap("Skip");
        player.WaitForTheBattle("AutoButton");
        player.Tap("AutoButton");
        var skill = SkillButton();

        // Automatic play takes the raiders' core; the player's finger comes to the skill once the core is under attack,
        // and stays there until well after it falls.
        player.WaitUntil(() => EnemyCoreShare() < 1, seconds: LongestQuest, what: "the attack on the core");
        if (finger == Finger.Holds)
            InputQueue.PointerDown(skill);
        void GoOn()
        {
            if (finger != Finger.Holds)
                player.TapAt(skill);
            if (finger == Finger.TapsAtAHandsPace)
                player.Wait(HandsPause);
        }
        player.WaitUntil(
            () =>
            {
                GoOn();
                return IsDecided;
            },
            seconds: LongestQuest,
            what: "the core to fall"
        );
        var result = Scenes.Find<InGameBattleResult>()!;
        for (float end = Clock.RealTime + OnPastTheEnd; Clock.RealTime < end; player.Step())
            GoOn();
        Assert.True(result.IsSettling, "The result asked for a tap while the finger was still on the skill.");
        Assert.False(player.Sees("Tap to continue"));

        // Once the finger lifts, the result still waits for it to rest.
        InputQueue.PointerUp(skill);
        player.Wait(0.1f);
        Assert.True(result.IsSettling);
        Assert.True(result.IsAlive());

        player.WaitUntil(() => player.CanTap("Tap to continue"), ToAskForATap, "the result to ask for a tap");
        player.Tap("Tap to continue");
        Assert.True(player.WaitForTheResult(), "The quest was not won.");
        Assert.NotNull(Scenes.Find<HomeResultContent>());
    }

    /// <summary>
    /// Online, the tap on "Tap to continue" and those that follow it at once, where the board's OK comes to lie,
    /// confirm nothing on the board that it opens, whichever side won.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(HandsPause)]
    public void Taps_on_a_skill_as_a_five_against_five_ends_press_nothing_on_its_result_or_its_board(float pause)
    {
        using var player = new GamePlayer(View.Headless);
        player.StartServer(OnlineFiveOnFiveRoad.WithShortBattles);
        player.ReachHome();
        OnlineFiveOnFiveRoad.EnterFiveOnFive(player);
        var skill = SkillButton();
        player.WaitUntil(
            () =>
            {
                player.TapAt(skill);
                player.Wait(pause);
                return IsDecided;
            },
            seconds: LongestBattle,
            what: "the battle's end"
        );
        var result = Scenes.Find<InGameBattleResult>()!;
        TapOn(player, skill, OnPastTheEnd, pause);
        Assert.True(result.IsSettling, "The result asked for a tap while the taps on the skill went on.");

        player.WaitUntil(() => player.CanTap("Tap to continue"), ToAskForATap, "the result to ask for a tap");
        var prompt = Scenes.FindAll<Label>().First(label => label.Text == "Tap to continue").ScreenRect.Center;
        player.Tap("Tap to continue");
        player.WaitUntil(
            () =>
            {
                player.TapAt(prompt);
                player.Wait(pause);
                return Scenes.Find<HomeBattleResultFriendContent>() is { Owner.IsActive: true };
            },
            what: "the board"
        );
        TapOn(player, prompt, OnPastTheEnd, pause);
        var board = Scenes.Find<HomeBattleResultFriendContent>()!;
        Assert.True(board.backButton.Interactable, "The board took a tap that began on the result.");

        OnlineFiveOnFiveRoad.WaitForTheBoard(player);
        player.Tap("OK");
        player.WaitFor<HomeResultContent>();
    }

    static bool IsDecided => Scenes.Find<InGameBattleResult>() is { HasBegun: true };

    static Vector2 SkillButton() => ((Widget)Scenes.Find<SkillButtonUI>()!.Owner).ScreenRect.Center;

    /// <summary>Taps a point over so many seconds, resting <paramref name="pause"/> seconds more after each tap.</summary>
    static void TapOn(GamePlayer player, Vector2 point, float seconds, float pause)
    {
        for (float end = Clock.RealTime + seconds; Clock.RealTime < end; player.Wait(pause))
            player.TapAt(point);
    }

    /// <summary>The share of its hit points that the red core keeps.</summary>
    static float EnemyCoreShare()
    {
        var core = InGameSceneManager.instance.Units.Single(unit =>
            unit.param is { characterType: CharacterType.CharacterTypeCore, team: TeamType.TeamTypeRed }
        );
        return core.param.hp / core.param.maxHp;
    }
}
