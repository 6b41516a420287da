/*
 * Numbers the pages of the home screen and ties each number to a template path. HomeManager's
 * navigation works in these values: PopContent and the untyped BackContent return the kind now in
 * front, and BackToContent looks up an open page by its kind. A member's name and its path do not
 * always match, so neither can be derived from the other. The paths are plain strings that the
 * compiler does not check, so a mistyped one still builds.
 */
using Zeth.Game.Toolkit.Dialogs;

namespace Zeth.Game.Home.Shell;

public sealed partial class HomeManager
{
    /// <summary>The kinds of page, each labelled with the path of its template. 14 and 15 are reserved.</summary>
    public enum ContentType
    {
        /// <summary>
        /// Zero is the enum's default value, so FirstOrDefault on an empty stackContentType gives
        /// none. PopContent returns it when fewer than two pages are open, and BackContent when its
        /// history is empty. The label is a bare word, not a path, so it names no template.
        /// </summary>
        [LabeledEnum("NONE")]
        none = 0,

        [LabeledEnum("UI/Home/Top/TopContent")]
        top = 1,

        [LabeledEnum("UI/Home/CharacterList/CharacterListContent")]
        characterList = 2,

        [LabeledEnum("UI/Home/TeamSet/TeamSetContent")]
        teamSet = 3,

        [LabeledEnum("UI/Home/TeamSetStatus/TeamSetStatusContent")]
        teamSetStatus = 4,

        [LabeledEnum("UI/Home/FriendSelect/FriendSelectContent")]
        friendSelect = 5,

        [LabeledEnum("UI/Home/QuestConfirm/QuestConfirmContent")]
        questConfirm = 6,

        [LabeledEnum("UI/Home/QuestMatching/QuestMatchingContent")]
        questMatching = 7,

        [LabeledEnum("UI/Home/QuestTeamMatching/QuestTeamMatchingContent")]
        questTeamMatching = 8,

        [LabeledEnum("UI/Home/ItemList/ItemListContent")]
        itemList = 9,

        [LabeledEnum("UI/Home/Gatya/GatyaContent")]
        gatya = 10,

        [LabeledEnum("UI/Home/GatyaGet/GatyaGetContent")]
        gatyaGet = 11,

        [LabeledEnum("UI/Home/GatyaGetCharacter/GatyaGetCharacterContent")]
        gatyaGetCharacter = 12,

        [LabeledEnum("UI/Home/News/NewsContent")]
        news = 13,

        /// <summary>
        /// Write out the number of a new member. One added after news without a number would take
        /// 14, a reserved value, and one added after friendStatus would take 18, the same as
        /// OtherMainMenu, which the compiler accepts.
        /// </summary>
        [LabeledEnum("UI/Home/Friend/FriendContent")]
        friendList = 16,

        [LabeledEnum("UI/Home/Friend/FriendStatusContent")]
        friendStatus = 17,

        [LabeledEnum("UI/Home/Other/OtherContent")]
        OtherMainMenu = 18,

        [LabeledEnum("UI/Home/OtherUserInformation/OtherUserInformationContent")]
        OtherUserInfomation = 19,

        [LabeledEnum("UI/Home/OtherOption/OtherOptionContent")]
        OtherOption = 20,

        [LabeledEnum("UI/Home/OtherCopyright/OtherCopyrightContent")]
        OtherCopyright = 21,

        [LabeledEnum("UI/Home/OtherStaffCredit/OtherStaffCreditContent")]
        OtherStaffCredit = 22,

        [LabeledEnum("UI/Home/OtherHelpAndContact/OtherHelpAndContactContent")]
        OtherHelpAndContact = 23,

        /// <summary>
        /// Distinct from OtherMainMenu, 18, whose template lies in the Other folder. This one lies
        /// in OtherMenu, which userSettings, 68, shares.
        /// </summary>
        [LabeledEnum("UI/Home/OtherMenu/OtherMenuContent")]
        OtherOtherMenu = 24,

        [LabeledEnum("UI/Home/QuestJoin/QuestJoinContent")]
        QuestJoin = 25,

        [LabeledEnum("UI/Home/QuestRoomSearch/QuestRoomSearchContent")]
        QuestRoomSearch = 26,

        [LabeledEnum("UI/Home/QuestModeSelect/QuestModeSelectContent")]
        QuestModeSelect = 27,

        [LabeledEnum("UI/Home/QuestWorldMap/QuestWorldMapSelectContent")]
        QuestWorldMap = 28,

        [LabeledEnum("UI/Home/QuestFeeDetail/QuestFeeDetailContent")]
        QuestFeeDetail = 29,

        [LabeledEnum("UI/Home/QuestConditionSelect/QuestConditionSelectContent")]
        QuestConditionSelect = 30,

        [LabeledEnum("UI/Home/QuestFriendSelect/QuestFriendSelectContent")]
        QuestFriendSelect = 31,

        [LabeledEnum("UI/Home/QuestSingleConfirm/QuestSingleConfirmContent")]
        QuestSingleConfirm = 32,

        [LabeledEnum("UI/Home/QuestRoomHost/QuestRoomHostContent")]
        QuestRoomHost = 33,

        [LabeledEnum("UI/Home/QuestUserDetail/QuestUserDetailContent")]
        QuestUserDetail = 34,

        [LabeledEnum("UI/Home/QuestMultiConfirm/QuestMultiConfirmContent")]
        QuestMultiConfirm = 35,

        [LabeledEnum("UI/Home/QuestDaily/QuestDailyContent")]
        QuestDaily = 36,

        [LabeledEnum("UI/Home/Equip/EquipContent")]
        Equip = 37,

        [LabeledEnum("UI/Home/EquipList/EquipListContent")]
        EquipList = 38,

        [LabeledEnum("UI/Home/CharacterBoost/CharacterBoostContent")]
        CharacterBoost = 39,

        [LabeledEnum("UI/Home/CharacterRune/CharacterRuneContent")]
        CharacterRune = 40,

        [LabeledEnum("UI/Home/Result/ResultContent")]
        Result = 41,

        /// <summary>
        /// Shares the Result folder with 41 but is a kind of its own, so a test for Result alone
        /// does not match it.
        /// </summary>
        [LabeledEnum("UI/Home/Result/ResultContentOneOnOne")]
        ResultOneOnOne = 42,

        [LabeledEnum("UI/Home/Present/PresentContent")]
        Present = 43,

        /// <summary>
        /// The one path outside UI/Home, so code must not assume that prefix for every page.
        /// </summary>
        [LabeledEnum("UI/common/UserNameDialog")]
        UserNameDialog = 44,

        [LabeledEnum("UI/Home/BelongingsList/BelongingsListContent")]
        BelongingsList = 45,

        [LabeledEnum("UI/Home/Sell/SellContent")]
        Sell = 46,

        /// <summary>
        /// Not to be confused with itemList, 9, or BelongingsList, 45, which have templates of
        /// their own.
        /// </summary>
        [LabeledEnum("UI/Home/List/ListContent")]
        List = 47,

        [LabeledEnum("UI/Home/Tutorial/TutorialEndContent")]
        TutorialEnd = 48,

        [LabeledEnum("UI/Home/Migration/MigrationMenuContent")]
        MigrationMenu = 49,

        [LabeledEnum("UI/Home/Migration/AccountConnectContent")]
        AccountConnect = 50,

        /// <summary>
        /// The name gives no hint of the path; search for PlayMovingImage to find the template.
        /// </summary>
        [LabeledEnum("UI/Home/PlayMovingImage/PlayMovingImageContent")]
        Tv = 51,

        [LabeledEnum("UI/Home/Battle/BattleTopContent")]
        battletop = 52,

        [LabeledEnum("UI/Home/BattleCustomMatching/Content/BattleCustomMatchingContent")]
        battleCustomMatching = 53,

        [LabeledEnum("UI/Home/BattleCustomMatching/Content/FreeBattleRoomSearchContent")]
        freeBattleRoomSearch = 54,

        [LabeledEnum("UI/Home/BattleCustomMatching/Content/FreeBattleJoinedUserListContent")]
        freeBattleJoinedUserListContent = 55,

        [LabeledEnum("UI/Home/BattleCustomMatching/Content/FreeBattleMatchingContent")]
        freeBattleMatchingContent = 56,

        /// <summary>
        /// The spelling "Frend" is part of the path as well as the name, so changing it in the
        /// label would name a different template.
        /// </summary>
        [LabeledEnum("UI/Home/BattleCustomMatching/Content/BattleFrendInviteContent")]
        battleFrendInviteContent = 57,

        /// <summary>
        /// Lies in the Battle folder with battletop, 52, and oneOnOneTopContent, 69, while the
        /// kinds numbered 57 and 59 lie under BattleCustomMatching. Nearby numbers therefore do not
        /// imply a shared folder, and a range of numbers is no test for one.
        /// </summary>
        [LabeledEnum("UI/Home/Battle/BattleNormalTopContent")]
        battleNormalTopContent = 58,

        [LabeledEnum("UI/Home/BattleCustomMatching/Content/NormalBattleMatchingContent")]
        normalBattleMatchingContent = 59,

        [LabeledEnum("UI/Home/BattleCustomMatching/Content/NormalBattleTeamMatchingContent")]
        normalBattleTeamMatchingContent = 60,

        [LabeledEnum("UI/Home/BattleCustomMatching/Content/NormalBattleRoomSearchContent")]
        normalBattleRoomSearchContent = 61,

        [LabeledEnum("UI/Home/BattleCustomMatching/Content/OneOnOneBattleRoomSearchContent")]
        oneOnOneBattleRoomSearchContent = 62,

        /// <summary>
        /// The path has "Battle" after "OneOnOne" where the member name does not.
        /// </summary>
        [LabeledEnum("UI/Home/BattleCustomMatching/Content/OneOnOneBattleMatchingContent")]
        oneOnOneMatchingContent = 63,

        [LabeledEnum("UI/Home/BattleCustomMatching/Content/BattleHistoryContent")]
        battleHistoryContent = 64,

        [LabeledEnum("UI/Home/BattleCustomMatching/Content/MultiBattlePrepareContent")]
        multiBattlePrepareContent = 65,

        [LabeledEnum("UI/Home/BattleResult/ReplayContent/BattleResultReplayContent")]
        HomeBattleResultReplayContent = 66,

        [LabeledEnum("UI/Home/GoldShop/GoldShopContent")]
        goldShop = 67,

        [LabeledEnum("UI/Home/OtherMenu/UserSettingsContent")]
        userSettings = 68,

        [LabeledEnum("UI/Home/Battle/BattleOneOnOneTopContent")]
        oneOnOneTopContent = 69,

        /// <summary>
        /// The highest number in use, so the next new kind can take 71. Adding at the end leaves
        /// the existing numbers as they are, whereas renumbering would change the meaning of any
        /// value held as a plain integer.
        /// </summary>
        [LabeledEnum("UI/Home/Achievements/AchievementsContent")]
        achievements = 70,
    }
}
