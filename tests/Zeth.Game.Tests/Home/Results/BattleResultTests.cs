/*
 * Plays the result page inside the home scene, from a stored server answer to the last count. Each
 * test puts its payload into vesselHomeSceneParameter.resultData, pushes the Result content and
 * steps time, then drives the page's Sequence by hand. In a multi battle, Next leads from the
 * first counts to the bonus experience if the answer has any, then to the trophies, and from there
 * to the achievements. Game mode, trophy counts and result data are shared state, so they are set
 * before the page is pushed.
 */
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Store.Multiplayer;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.Home.Results;
using Zeth.Game.Tests.Home.Shell;
using static Zeth.Game.Home.Shell.HomeManager.ContentType;
using CharacterData = Zeth.Game.AppServer.Store.Collection.VesselCharacterData.CharacterData;

namespace Zeth.Game.Tests.Home.Results;

public class BattleResultTests : HomeTest
{
    /// <summary>
    /// The bonus under reward_data continues where the battle's own gain ends: character 1001 goes
    /// from 0 to 10, then from 10 to 30.
    /// </summary>
    const string Answer = """
        {"data": {
          "gain_character_exp": 10, "gain_gold": 0, "gain_player_exp": 0,
          "before_gold": 100, "after_gold": 100, "before_player_exp": 0, "after_player_exp": 0,
          "before_player_level": 1, "after_player_level": 1,
          "grow_characters": [
            {"character_id": 1001, "skin_id": 0, "before_level": 1, "after_level": 1, "before_exp": 0, "after_exp": 10}
          ],
          "reward_data": {"bonus_exp": {"gain_character_exp": 20, "grow_characters": [
            {"character_id": 1001, "skin_id": 0, "before_level": 1, "after_level": 1, "before_exp": 10, "after_exp": 30}
          ]}}
        }}
        """;

    public BattleResultTests()
    {
        // The answers name character 1001 in grow_characters, and the bonus test reads its
        // experience back from this record.
        VesselManager.characterData.Set(1001, CharacterData.Create(1001, 1));
        Templates.Register("UI/Home/Result/ResultContent", ResultTemplate.Build);
        Enter();
    }

    [Fact]
    public void The_player_bar_starts_empty_on_the_level_that_the_count_reaches()
    {
        VesselManager.vesselHomeSceneParameter.resultData = new(
            ResultCode.RC_OK,
            Payload.Parse(
                """
                {"data": {
                  "gain_character_exp": 0, "gain_gold": 0, "gain_player_exp": 30,
                  "before_gold": 100, "after_gold": 100, "before_player_exp": 40, "after_player_exp": 70,
                  "before_player_level": 1, "after_player_level": 2,
                  "grow_characters": [
                    {"character_id": 1001, "skin_id": 0, "before_level": 1, "after_level": 1, "before_exp": 0, "after_exp": 0}
                  ]
                }}
                """
            )
        );
        Home.PushContent(Result);
        StepSeconds(0.5f);
        var content = Assert.IsType<HomeResultContent>(Home.currentContent);
        var bar = (Gauge)content.Owner.FindAnywhere("PlayerExpBar")!;

        // Level 2 starts at 50 and level 3 at 120.
        content.Sequence.playerExpTextUpdate(15);
        // 40 + 15 = 55 has just passed the 50 of level 2. The update that reaches a new level sets
        // the bar to 0 and not yet to 5 / 70.
        Assert.Equal(0, bar.Value);
        content.Sequence.playerExpTextUpdate(22);
        // 40 + 22 = 62 lies 12 into the 70 points between 50 and 120.
        Assert.Equal(12 / 70f, bar.Value, 0.001f);
    }

    [Fact]
    public void A_battle_bonus_counts_the_characters_again_before_the_achievements()
    {
        VesselManager.challengeGameModeData.gameMode = GameMode.GameModeMultiBattle;
        VesselManager.vesselHomeSceneParameter.resultData = new(ResultCode.RC_OK, Payload.Parse(Answer));
        Home.PushContent(Result);
        StepSeconds(5);
        var sequence = Assert.IsType<HomeResultContent>(Home.currentContent).Sequence;
        bool achievements = false;
        // Replacing the action only records that the sequence got this far, so the flag shows
        // which press of Next leads there.
        sequence.achievementAction = _ => achievements = true;

        // This press starts the second count: the gain changes from the battle's 10 to the bonus
        // of 20, and the stored experience ends at 30.
        sequence.NextButton();
        StepSeconds(3);
        Assert.True(sequence._checkedExpBonus);
        Assert.Equal(20, sequence.gainCharacterExp);
        Assert.Equal(30, VesselManager.characterData.Get(1001).exp);
        Assert.False(achievements);

        // Then the trophies count, and only the page's own Next leads on to the achievements.
        sequence.NextButton();
        Assert.True(Assert.IsType<HomeResultContent>(Home.currentContent).IsTrophyWindowShown);
        StepSeconds(3);
        Assert.True(sequence.IsTrophyCountDone);
        Assert.False(achievements);
        Assert.IsType<HomeResultContent>(Home.currentContent).NextButton();
        Assert.True(achievements);
    }

    /// <summary>
    /// These must match the names of the values TrophySign shows, because the test compares them
    /// with Shown.ToString().
    /// </summary>
    const string Rise = "Rise";
    const string Keep = "Keep";
    const string Fall = "Fall";

    /// <summary>The ladder's steps lie at 10, 30, 60, 100, 200, 350 and 500 trophies.</summary>
    [Theory]
    [InlineData(25, 35, 35, false, "+10", Rise, "×1", "25 to go")]
    [InlineData(40, 40, 40, false, "±0", Keep, "×1", "20 to go")]
    [InlineData(40, 38, 40, false, "-2", Fall, "×1", "22 to go")]
    // At the reward itself the count says it is reached, not that nothing is left to go.
    [InlineData(25, 35, 35, true, "+10", Rise, "×30", "Reward reached!")]
    [InlineData(600, 610, 610, false, "+10", Rise, null, null)]
    public void The_trophies_count_from_the_old_total_to_the_new_with_the_sign_of_their_change(
        int previous,
        int now,
        int best,
        bool reachedReward,
        string change,
        string sign,
        string? reward,
        string? until
    )
    {
        VesselManager.challengeGameModeData.gameMode = GameMode.GameModeMultiBattle;
        VesselManager.challengeGameModeData.battleMasterId = 2;
        VesselManager.challengeGameModeData.previousNum = previous;
        // The present total and the best one are separate counts. What is left to go follows the
        // present one: at 38 with a best of 40, the step at 60 is 22 away.
        VesselManager.achievementData.UpdateCount(4, now);
        VesselManager.achievementData.UpdateCount(10, best);
        // The fragment starts with a comma because it follows grow_characters in the payload. Its
        // num of 30 is what the page must then show as ×30.
        string rewards = reachedReward
            ? ""","reward_data": {"achivement": [{"type": 3, "object_id": 0, "num": 30, "achievement_id": 1002}]}"""
            : "";
        // Three dollar signs make three braces the mark of a hole, so the JSON's own double braces
        // at the end stay plain text.
        VesselManager.vesselHomeSceneParameter.resultData = new(
            ResultCode.RC_OK,
            Payload.Parse(
                $$$"""
                {"data": {
                  "gain_character_exp": 0, "gain_gold": 0, "gain_player_exp": 0,
                  "before_gold": 100, "after_gold": 100, "before_player_exp": 0, "after_player_exp": 0,
                  "before_player_level": 1, "after_player_level": 1,
                  "grow_characters": [
                    {"character_id": 1001, "skin_id": 0, "before_level": 1, "after_level": 1, "before_exp": 0, "after_exp": 0}
                  ]{{{rewards}}}
                }}
                """
            )
        );
        Home.PushContent(Result);
        StepSeconds(5);
        var content = Assert.IsType<HomeResultContent>(Home.currentContent);
        var sequence = content.Sequence;
        Label Text(string name) => (Label)content.Owner.FindAnywhere(name)!;

        // This answer holds no bonus experience, so the first Next goes straight to the trophies.
        sequence.NextButton();
        StepSeconds(0.5f);
        // Half a second in, the old total still stands and the change is transparent; both are
        // checked again once the count is done.
        Assert.Equal(previous, sequence.ShownTrophies);
        Assert.Equal(0, Text("TrophyChange").Alpha);
        StepSeconds(3);

        Assert.True(sequence.IsTrophyCountDone);
        Assert.Equal(now.ToString(System.Globalization.CultureInfo.InvariantCulture), Text("TrophyTotal").Text);
        Assert.Equal((change, 1f), (Text("TrophyChange").Text, Text("TrophyChange").Alpha));
        Assert.Equal(sign, content.Owner.GetInChildren<TrophySign>()!.Shown.ToString());
        // The colour follows the sign of the change, and an unchanged total takes the neutral
        // default.
        var colour = sign switch
        {
            Rise => Theme.Good,
            Fall => Theme.Bad,
            _ => Theme.Parchment,
        };
        Assert.Equal(colour, Text("TrophyChange").Color);
        // 610 lies beyond the last step at 500, so no reward is next: the notice takes its place
        // and the two reward texts are not compared.
        Assert.Equal(reward is null, content.Owner.FindAnywhere("NotAchieveData")!.Active);
        if (reward is not null)
            Assert.Equal((reward, until), (Text("NextReward").Text, Text("UntilNext").Text));
        Assert.True(content.Owner.FindAnywhere("Next")!.Active);
    }
}
