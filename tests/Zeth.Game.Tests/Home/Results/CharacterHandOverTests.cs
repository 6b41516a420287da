/*
 * Follows the hand-over from the result page to the pages that present new characters, and back.
 * OpenGetItems starts it with the stored answer, which holds one chest and two characters. Present
 * presses through one character page until it is gone, after which the next page or the result is
 * the current content. The result page stays alive but hidden meanwhile, and the book object is
 * shared until the last character has been shown.
 */
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Store.Multiplayer;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.Home.Gacha;
using Zeth.Game.Home.Results;
using Zeth.Game.Tests.Home.Shell;
using static Zeth.Game.Home.Shell.HomeManager.ContentType;

namespace Zeth.Game.Tests.Home.Results;

public class CharacterHandOverTests : HomeTest
{
    /// <summary>One chest, and the same champion twice, so that two character pages follow each other.</summary>
    const string Answer = """
        {"data": {
          "gain_character_exp": 0, "gain_gold": 0, "gain_player_exp": 0,
          "before_gold": 100, "after_gold": 100, "before_player_exp": 0, "after_player_exp": 0,
          "before_player_level": 1, "after_player_level": 1,
          "grow_characters": [],
          "drop_rewards": [{"rarity": 1, "box_num": 1, "type": 1, "unit_num": 200}],
          "add_character_ids": [1010, 1010]
        }}
        """;

    /// <summary>
    /// Added to a wait, it carries the step past the end of that wait and not just up to it.
    /// </summary>
    const float Moment = 0.1f;

    public CharacterHandOverTests()
    {
        // Both templates must be registered before the pages that are built from them are pushed.
        Templates.Register("UI/Home/Result/ResultContent", ResultTemplate.Build);
        Templates.Register(HomeGatyaGetCharacterContent.TemplatePath, GatyaGetCharacterTemplate.Build);
        Enter();
    }

    [Fact]
    public void Each_new_character_gets_its_page_over_the_hidden_result_and_the_last_leads_on()
    {
        VesselManager.challengeGameModeData.gameMode = GameMode.GameModeSingleQuest;
        VesselManager.vesselHomeSceneParameter.resultData = new(ResultCode.RC_OK, Payload.Parse(Answer));
        Home.PushContent(Result);
        StepSeconds(1);
        var result = Assert.IsType<HomeResultContent>(Home.currentContent);
        result.OpenGetItems(VesselManager.vesselHomeSceneParameter.resultData.data);
        StepSeconds(2);

        var first = Assert.IsType<HomeGatyaGetCharacterContent>(Home.currentContent);
        Present(first);
        var second = Assert.IsType<HomeGatyaGetCharacterContent>(Home.currentContent);
        // Both pages show champion 1010, so only the instance tells the second page from the
        // first.
        Assert.NotSame(first, second);
        Assert.Equal(1010, second.getCharacterId);
        Assert.Equal(0, result.canvasGroup.Alpha);
        // Alpha 0 alone would not prove that the hidden page lets touches go, so that is checked
        // separately.
        Assert.False(result.canvasGroup.TakesTouches);
        var book = Scenes.Find(GatyaAnimationObject.ObjectName)!.Get<GatyaAnimationObject>()!;
        Assert.True(book.playPage.IsActive);
        Assert.False(book.backGroundCharacter.Active);

        Present(second);
        // The very same result page comes back, visible again, with the book removed and no
        // character equipment left pending.
        Assert.Same(result, Home.currentContent);
        Assert.Equal(1, result.canvasGroup.Alpha);
        Assert.Null(Scenes.Find(GatyaAnimationObject.ObjectName));
        Assert.Empty(result.Drops.PendingCharacterEquipment);
    }

    /// <summary>Goes through a character page as quickly as it lets a player, and back to the page below.</summary>
    void Present(HomeGatyaGetCharacterContent page)
    {
        // Ends the first wait, moves on to the sphere, cuts it short, ends the character's wait, and leaves.
        foreach (float seconds in (float[])[Moment, Moment, 0.3f + Moment, Moment, 2])
        {
            // Each press comes before its wait, so the two seconds at the end follow the press
            // that leaves the page.
            page.PressButton();
            StepSeconds(seconds);
        }
        Assert.False(page.IsAlive());
    }
}
