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

    [Fact]
    public void The_player_bar_starts_empty_on_the_level_that_the_count_reaches()
    {
        VesselManager.characterData.Set(1001, CharacterData.Create(1001, 1));
        Templates.Register("UI/Home/Result/ResultContent", ResultTemplate.Build);
        Enter();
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
        Assert.Equal(0, bar.Value);
        content.Sequence.playerExpTextUpdate(22);
        Assert.Equal(12 / 70f, bar.Value, 0.001f);
    }

    [Fact]
    public void A_battle_bonus_counts_the_characters_again_before_the_achievements()
    {
        VesselManager.characterData.Set(1001, CharacterData.Create(1001, 1));
        Templates.Register("UI/Home/Result/ResultContent", ResultTemplate.Build);
        Enter();
        VesselManager.challengeGameModeData.gameMode = GameMode.GameModeMultiBattle;
        VesselManager.vesselHomeSceneParameter.resultData = new(ResultCode.RC_OK, Payload.Parse(Answer));
        Home.PushContent(Result);
        StepSeconds(5);
        var sequence = Assert.IsType<HomeResultContent>(Home.currentContent).Sequence;
        bool achievements = false;
        sequence.achievementAction = _ => achievements = true;

        sequence.NextButton();
        StepSeconds(3);
        Assert.True(sequence._checkedExpBonus);
        Assert.Equal(20, sequence.gainCharacterExp);
        Assert.Equal(30, VesselManager.characterData.Get(1001).exp);
        Assert.False(achievements);

        sequence.NextButton();
        Assert.True(achievements);
    }
}
