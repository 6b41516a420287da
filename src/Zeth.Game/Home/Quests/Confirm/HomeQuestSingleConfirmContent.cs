/*
 * Fills the confirm page and keeps track of which deck is chosen. Open aims the shared
 * QuestStarter at the quest id held in challengeGameModeData, then draws the quest's facts, stars,
 * status, drops, supporter and deck windows from it. The quest's cost, limit and supporter are
 * read through the starter, so the page shows the same values that a start uses. The chosen deck
 * lives both in User.deck_slot, counted from 1, and in currentDeckSlot, counted from 0. BackButton
 * leaves the page and sends the deck choice if it has changed since Open.
 */
using Zeth.Game.AppServer.Device;
using Zeth.Game.AppServer.Jobs.Collection;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Store.Collection;
using Zeth.Game.AppServer.Store.Quests;
using Zeth.Game.BattleView.Staging.Talks;
using Zeth.Game.Core;
using Zeth.Game.Home.Characters;
using Zeth.Game.Home.Pages;
using Zeth.Game.Home.Quests.Select;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.MasterData.Quests;
using Zeth.Game.Toolkit.Animations;
using Zeth.Game.Toolkit.Helpers;
using Zeth.Game.Toolkit.Pictures;
using Zeth.Game.Toolkit.Units;

namespace Zeth.Game.Home.Quests.Confirm;

/// <summary>
/// The last page before a quest: what it asks and gives, the supporter, and the five decks, of which the one in the
/// middle goes. Its departure button starts the quest.
/// </summary>
public sealed partial class HomeQuestSingleConfirmContent : HomeContent
{
    public const int DECK_NUM = 5;
    public const int TEAM_MEMBER_NUM = 4;
    public const int TICKET_ID = 51;
    public const int MAX_STAR_NUM = 10;
    const float STAR_INTERVAL = 47;
    const int TutorialPopupId = 2001;
    const float BlinkSeconds = 0.5f;

    public int memberLimit { get; private set; } = TEAM_MEMBER_NUM;
    /// <summary>
    /// The quest's with_friend value; 1 shows the supporter's parts, and any other value hides
    /// them.
    /// </summary>
    public int friendWith { get; private set; }

    /// <summary>Sends the start and opens the battle; the page only shows what it will send.</summary>
    public QuestStarter starter => field ??= Owner.Get<QuestStarter>() ?? Owner.With(new QuestStarter());

    /// <summary>
    /// These read straight from the starter, so they hold no quest until Open has called AimAt.
    /// </summary>
    public int questId => starter.questId;
    public int useStamina => starter.useStamina;
    public int limitCount => starter.limitCount;
    int questFriendCharacterId => starter.questFriendCharacterId;
    int questFriendSkin => starter.questFriendSkin;

    /// <summary>
    /// Counted from 0, one less than User.deck_slot: saved deck 3 is 2 here.
    /// </summary>
    public int currentDeckSlot { get; private set; }
    /// <summary>
    /// The deck slot as Open left it, counted from 1, which BackButton compares with the current
    /// one.
    /// </summary>
    public int start_deck_slot { get; private set; }
    List<VesselCharacterData.CharacterData> characterMasterList = [];
    int sort = 1;

    public required Label questNameText { get; init; }
    public required Widget questNameTitle { get; init; }
    public required Label questNameTitleText { get; init; }
    public required Label useStaminaNumText { get; init; }
    public required Label deckName { get; init; }
    public required Label friendNameText { get; init; }
    public required Label friendLevelText { get; init; }
    public required Label cautionText { get; init; }
    public required Image bossImage { get; init; }
    public required Image bg { get; init; }
    public required Image aiLaneImage { get; init; }
    public required Image memberLimitImage { get; init; }
    public required Image withFriendImage { get; init; }
    public required Image[] lineIcons { get; init; }
    public required Widget[] itemUnits { get; init; }
    public required HomeCommonItemUnit[] items { get; init; }
    public required Widget notItemText { get; init; }
    public required HomeAnimationItem departureBtn { get; init; }
    public required NewIcon newImage { get; init; }
    public required ConditionsText winText { get; init; }
    public required ConditionsText loseText { get; init; }
    public required List<Widget> starList { get; init; }
    public required Widget clearObject { get; init; }
    public required Widget starBase { get; init; }
    public required Widget centerPosition { get; init; }
    public required HomeCharacterListUnit friendDeckCharacter { get; init; }
    public required HomeCommonEquipUnit[] friendEquipment { get; init; }
    public required Widget friendMark { get; init; }
    public required Widget questFriendSelectUnit { get; init; }
    public required Widget friendTeamSetUnit { get; init; }
    public required List<HomeQuestTeamPosition> unitWindowList { get; init; }
    public required Widget[] deckSlotImageList { get; init; }

    static VesselHomeSceneParameter State => VesselManager.vesselHomeSceneParameter;
    static VesselUserData User => VesselManager.userData;

    /// <summary>Entry index - 1, for a member limit of 1 to 5.</summary>
    public static Sprite? GetMemberIcon(int index) => SpriteLoader.LoadMemberLimitImage(index);

    public static Sprite? GetFriendIcon(int index) => SpriteLoader.LoadWithFriendImage(index);

    public override void Open(PageParameters? param)
    {
        backButtonAction = BackButton;
        if (Manager.footer.canvasGroup.Alpha > 0)
            Manager.footer.FadeOut();

        // This must come before the rest of Open, because questId, useStamina and limitCount below
        // all come from the starter.
        starter.AimAt(VesselManager.challengeGameModeData.questid);
        // Once the server has accepted the start, the back action is taken away, so that the
        // player can't leave during the delay before the battle opens.
        starter.Started = () => backButtonAction = null;
        var quest = Quest(questId);
        lineIcons[0].Sprite = GetMemberIcon(quest.member_limit);
        lineIcons[1].Sprite = GetFriendIcon(quest.with_friend);
        QuestSelectQuestUnit.SplitName(quest.quest_name, questNameTitle, questNameTitleText, questNameText);
        winText.SetTextSet(quest.victory_conditions);
        loseText.SetTextSet(quest.defeat_conditions);

        // The number of places that the page has, not the quest's own limit, which is limitCount.
        memberLimit = TEAM_MEMBER_NUM;
        // The cost is 0 while an unlock of the chapter runs, even if the quest's row sets one, so
        // the free text can stand for either case.
        useStaminaNumText.Text = useStamina >= 1 ? $"{useStamina}" : QuestSelectQuestUnit.FreeStaminaText();
        if (quest.boss_character_id != 0)
            bossImage.Sprite = SpriteLoader.LoadCharacterTalkIcon(quest.boss_character_id);
        // When the table has no entry for the quest's image, the background keeps the sprite it
        // already has.
        var background = new quest_top_bgTable();
        if (MasterDataAccessor.GetQuestTopBgMasterTable().Get(quest.quest_top_bg_image, ref background))
            bg.Sprite = SpriteLoader.LoadQuestTopBg(background);
        departureBtn.Blink(1, 0, BlinkSeconds);
        cautionText.Text = questId is >= GlobalConst.TutorialQuestID1 and <= GlobalConst.TutorialQuestID3
            ? MasterDataAccessor.GetMessageText(TextId.QUEST_MSG_TUTOREAL_QUEST_SPECIFIC_CHARA_ONLY)
            : "";

        LayOutStars(quest.chapter_id);
        ShowStatus();
        ShowDrops();

        // Turns the slot counted from 1 into an index, which the deck marks below are compared
        // with.
        currentDeckSlot = User.deck_slot - 1;
        deckName.Text = VesselManager.deckData.Get(User.deck_slot).name;
        sort = SavedataManager.GetInt(PlayerPrefKeyWold.CHARACTER_SORT_TYPE, 1);
        characterMasterList = VesselManager.characterData.GetAllList();
        State.characterListContentMode = "Set";
        for (int deck = 0; deck < deckSlotImageList.Length; deck++)
            deckSlotImageList[deck].Active = deck == currentDeckSlot;

        ShowSupporter(quest);
        aiLaneImage.Active = false;
        for (int i = 0; i < unitWindowList.Count; i++)
        {
            UnitSet(i);
            deckChangeFlgList.Add(false);
            // For i from 0 to 4 this gives 0, 1, 2, -2, -1: the chosen deck lands in the middle,
            // the next two on the positive side and the last two on the negative side. The numbers
            // 3 and 5 fit five windows, so they must change along with DECK_NUM.
            int r = i < 3 ? i : i - 5;
            PlaceWindow(WindowOf(currentDeckSlot + i), r * WindowSpacing);
        }
        // The limit that the quest sets, which the cells of the quest lists show too.
        memberLimitImage.Sprite = SpriteLoader.LoadMemberLimitImage(limitCount);
        withFriendImage.Sprite = SpriteLoader.LoadWithFriendImage(quest.with_friend);
        SetDiasbleCharacterList();
        // Taken at the end of the setup, so that only a deck change made on the open page counts
        // as one in BackButton.
        start_deck_slot = User.deck_slot;

        // The flag is written in the popup's callback and not here, so the popup comes again on a
        // later Open until that callback has run.
        if (SavedataManager.GetInt(PlayerPrefKeyWold.QUEST_FIRST_PLAY) == 0)
            InGameTutorialPopupDialog.Open(
                TutorialPopupId,
                () => SavedataManager.SetInt(PlayerPrefKeyWold.QUEST_FIRST_PLAY, 1)
            );
        base.Open(param);
    }

    /// <summary>
    /// Fits the row of stars to the chapter's group: the first Lit stars are drawn in full and the
    /// others at half strength.
    /// </summary>
    void LayOutStars(int chapterId)
    {
        var group = StarGroup.Of(chapterId);
        var marks = StarGroup.Trim(starList, group.Shown, lastFirst: true, star => star.Destroy());
        // The list is refilled with the stars that Trim gave back, so a later Open doesn't work on
        // destroyed ones.
        starList.Clear();
        starList.AddRange(marks);
        foreach (var (i, star) in marks.Index())
        {
            star.Alpha = i < group.Lit ? 1 : 0.5f;
            // A row shorter than ten is laid out around the centre, while a full row keeps the
            // positions it was built with. The halving is in whole numbers: 3 stars give 3 / 2 = 1
            // and so stand at -47, 0 and 47 from the centre.
            if (marks.Count < MAX_STAR_NUM)
                star.AnchoredPosition = centerPosition.AnchoredPosition with
                {
                    X = centerPosition.AnchoredPosition.X - marks.Count / 2 * STAR_INTERVAL + STAR_INTERVAL * i,
                };
        }
    }

    void ShowStatus()
    {
        int status = QuestSelectQuestUnit.StatusOf(questId);
        // Switched off first, so that a mark left from an earlier status doesn't stay; only a
        // quest not yet challenged goes on to blink.
        newImage.Owner.Active = false;
        if (status == VesselUserQuestStatusData.STATUS_NOT_CHALLENGE)
            newImage.Blink();
        clearObject.Active = status == VesselUserQuestStatusData.STATUS_CLEAR;
        starBase.Active = status != VesselUserQuestStatusData.STATUS_CLEAR;
        // The black tint leaves the boss as a silhouette until the quest is cleared.
        bossImage.Color = status == VesselUserQuestStatusData.STATUS_CLEAR ? Color.White : Color.Black;
    }

    /// <summary>
    /// FillDrops fills the cells and reports for them whether they hold a drop; the text for no
    /// drops shows when none of them does.
    /// </summary>
    void ShowDrops() =>
        notItemText.Active = !QuestSelectQuestUnit.FillDrops(questId, items, itemUnits, buttonOff: true).Contains(true);

    /// <summary>
    /// Sets friendWith as well, and returns before the supporter is read when the quest takes none.
    /// </summary>
    void ShowSupporter(questsTable quest)
    {
        friendWith = quest.with_friend;
        if (friendWith != 1)
        {
            friendMark.Active = questFriendSelectUnit.Active = friendTeamSetUnit.Active = false;
            return;
        }
        // The copy must come first, since the names, ids and equipment below are read from the
        // starter and not from the working state.
        starter.CopySupporter();
        friendNameText.Text = starter.questFriendName;
        friendLevelText.Text = $"{starter.questFriendLevel}";
        friendDeckCharacter.SetStatus(
            questFriendCharacterId,
            TeamMode,
            (UnitSortType)sort,
            RecordOf(questFriendCharacterId),
            -1,
            questFriendSkin
        );
        int[] equipment =
        [
            starter.questFriendEquipmentId1,
            starter.questFriendEquipmentId2,
            starter.questFriendEquipmentId3,
        ];
        // The index runs over the cells, so there may be at most as many cells as the three ids
        // above.
        for (int k = 0; k < friendEquipment.Length; k++)
            friendEquipment[k].SetUnitCharacterID(equipment[k], k, 0);
    }

    /// <summary>
    /// Opened on deck 2 and left on deck 4, this sends 4, which is currentDeckSlot 3 plus 1; an
    /// unchanged deck sends nothing. The check reads User.deck_slot but the job takes
    /// currentDeckSlot, so code that turns the decks must move both together.
    /// </summary>
    public void BackButton()
    {
        State.diasbleCharacterList.Clear();
        Manager.BackContent();
        if (User.deck_slot != start_deck_slot)
            NetworkJobManager.Send(new DeckEditNetworkJob { main_deck_id = currentDeckSlot + 1 });
    }

    /// <summary>
    /// Only hides the page: unlike BackButton, it neither goes back to the page before nor sends a
    /// changed deck.
    /// </summary>
    public void CloseWindow()
    {
        State.diasbleCharacterList.Clear();
        Owner.Active = false;
    }

    static questsTable Quest(int id)
    {
        var quest = new questsTable();
        MasterDataAccessor.GetQuestsMasterTable().GetQuest(id, ref quest);
        return quest;
    }

    static int SkinOf(int characterId) => QuestStarter.SkinOf(characterId);
}
