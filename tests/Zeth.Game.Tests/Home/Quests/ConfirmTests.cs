/*
 * Covers the page that confirms a single quest and the starter that sends the start request, on
 * the page and on its own. The constructor registers the page template and fills stamina, leader
 * and decks before it enters the home. Open sets the quest id in the shared store and pushes the
 * page, so whatever a test wants the page to read, such as the supporter, must be stored before
 * that call. The results are read from the request keys and from the quest start record.
 */
using Zeth.Game.AppServer.Store;
using Zeth.Game.Core.Clocks;
using Zeth.Game.Home.Quests.Confirm;
using Zeth.Game.Tests.Home.Shell;
using Zeth.Game.Toolkit.Pictures;
using static Zeth.Game.Home.Shell.HomeManager;

namespace Zeth.Game.Tests.Home.Quests;

public class ConfirmTests : HomeTest
{
    const string PagePath = "UI/Home/QuestSingleConfirm/QuestSingleConfirmContent";

    public ConfirmTests()
    {
        Templates.Register(PagePath, ConfirmTemplate.Build);
        (User.stamina, User.max_stamina, User.leader_character_id) = (30, 30, 1001);
        // Deck 1 is left as the test home sets it up; the further ones get a leader, 1004, so that
        // none of them is empty.
        for (int deck = 2; deck <= HomeQuestSingleConfirmContent.DECK_NUM; deck++)
            VesselManager.deckData.Set(deck, new() { deck_id = deck, character_id_0 = 1004 });
        Enter();
    }

    HomeQuestSingleConfirmContent Open(int questId)
    {
        // The page is pushed without an argument and finds its quest through this field, so the
        // order of the two lines matters.
        VesselManager.challengeGameModeData.questid = questId;
        Home.PushContent(ContentType.QuestSingleConfirm);
        StepSeconds(1);
        return Scenes.Find<HomeQuestSingleConfirmContent>()!;
    }

    [Theory]
    [InlineData(10011, 4)]
    [InlineData(10013, 2)]
    public void The_member_limit_shown_is_the_quests(int quest, int limit)
    {
        var page = Open(quest);
        Assert.Equal(SpriteLoader.LoadMemberLimitImage(limit), page.memberLimitImage.Sprite);
        Assert.Equal(limit, page.limitCount);
    }

    [Fact]
    public void The_deck_markers_stand_clear_of_the_shown_decks_cells()
    {
        var page = Open(10011);
        var window = page.unitWindowList[page.currentDeckSlot];
        // The window is picked by the current deck slot, and all five cells are checked, the
        // supporter's included. The failure text names the marker and the cell that overlap.
        Widget[] cells = [window.leader, window.team2, window.team3, window.team4, window.friend];
        foreach (var marker in page.deckSlotImageList)
        foreach (var cell in cells)
            Assert.False(marker.ScreenRect.Overlaps(cell.ScreenRect), $"{marker.Path} over {cell.Path}");
    }

    /// <summary>
    /// The name comes from another player. Were it read as markup, the tags would vanish and
    /// ShownText would be X alone.
    /// </summary>
    [Fact]
    public void The_supporters_name_shows_as_written_and_not_as_markup()
    {
        var state = VesselManager.vesselHomeSceneParameter;
        (state.questFriendViewerId, state.questFriendCharacterId, state.questFriendName) = (11, 1002, "<b>X</b>");
        Assert.Equal("<b>X</b>", Open(10011).friendNameText.ShownText);
    }

    [Fact]
    public void A_start_takes_the_supporters_champion_at_its_own_level_and_keeps_its_token()
    {
        var state = VesselManager.vesselHomeSceneParameter;
        (
            state.questFriendViewerId,
            state.questFriendCharacterId,
            state.questFriendLevel,
            state.questFriendCharacterLevel
        ) = (11, 1002, 12, 30);
        var page = Open(10011);

        Assert.True(page.starter.StaminaCheck());
        var refused = NextRequest();
        // The token of the refused request is kept for comparison: the second start must send the
        // same one, and not a new one for each try.
        int token = refused.Keys["quest_token"].Int;
        refused.Answer(code: 1205);
        AwaitAnswer();
        Settle();
        Assert.True(page.starter.StaminaCheck());
        var start = NextRequest();
        Assert.Equal(
            (token, 11, 1002),
            (start.Keys["quest_token"].Int, start.Keys["supporter_id"].Int, start.Keys["supporter_character_id"].Int)
        );
        start.Answer(
            data: """{"stamina": {"stamina": 27, "time": 1700000000}, "fix_drop": [{"rarity": 1, "num": 1}]}"""
        );
        AwaitAnswer();

        var record = VesselManager.vesselUserQuestData.GetUserQuestStartData()!;
        // The champion's level is 30, from questFriendCharacterLevel; 12 is the level of the
        // supporter as a player and must not end up here.
        Assert.Equal((1002, 30, 11), (record.friendCharacter.Id, record.friendCharacter.Level, record.friendViewerId));
        Assert.Equal([1001, 1002, 1003, 0], record.characters.Select(member => member.Id));
        // The stamina is the figure from the answer. The answer holds one fixed drop and no object
        // drops, so one list gets a single entry and the other is empty.
        Assert.Equal(27, User.stamina);
        Assert.Single(state.fixDropList);
        Assert.Empty(state.objectDropList);
    }

    /// <summary>
    /// A running unlock makes the quest free, and one that ends at this very moment, with 0 seconds
    /// left, still counts as running. One second past the end the quest costs its 4 stamina again
    /// and the stored unlock is removed.
    /// </summary>
    [Theory]
    [InlineData(60, 0, true)]
    [InlineData(0, 0, true)]
    [InlineData(-1, 4, false)]
    public void A_starter_pays_as_the_page_would_and_takes_members_up_to_the_limit(
        int unlockLeft,
        int cost,
        bool unlockKept
    )
    {
        var end = TimeScaleUtil.GetApiServerTime().AddSeconds(unlockLeft);
        VesselManager.chapterUnlockData.Set(1001, new() { chapter_id = 1001, unlock_end_time = end });
        // The starter sits on a bare widget without the confirm page, so AimAt alone has to give
        // it the quest, the cost and the member limit.
        var starter = new Widget("Result").With(new QuestStarter());
        starter.AimAt(10013);
        Assert.Equal((10013, cost, 2), (starter.questId, starter.useStamina, starter.limitCount));
        Assert.Equal(unlockKept, VesselManager.chapterUnlockData.Get(1001) is not null);

        Assert.True(starter.StaminaCheck());
        NextRequest().Answer(data: """{"stamina": {"stamina": 26, "time": 1700000000}}""");
        AwaitAnswer();
        var record = VesselManager.vesselUserQuestData.GetUserQuestStartData()!;
        // The limit of quest 10013 is 2, so the places from the third on are recorded as 0 while
        // the record keeps its four entries.
        Assert.Equal([1001, 1002, 0, 0], record.characters.Select(member => member.Id));
    }
}
