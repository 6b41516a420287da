/*
 * Chooses the header's title and the state of its jewel button for a kind of page. SetContent
 * calls ChangeTitleText for each page it makes, before the page's Open runs; TitleOf maps the kind
 * to a text id, and IsBattleRoot serves both the title and the button.
 */
using Zeth.Game.AppServer.Store;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Messages;

namespace Zeth.Game.Home.Shell;

public sealed partial class HomeManager
{
    /// <summary>Titles the header for a kind of page. One without a title of its own leaves the old one.</summary>
    public void ChangeTitleText(ContentType contentType)
    {
        // A kind without an id skips the text lookup and hands SetContentName an empty string.
        header.SetContentName(TitleOf(contentType) is { } id ? MasterDataAccessor.GetMessageText(id) : "");
        // Passed on every call, so making a page of another kind also takes the setting back.
        header.SetDisableJewelButton(IsBattleRoot(contentType));
    }

    /// <summary>
    /// The one list of pages that disable the jewel button. A kind added here also gets the battle
    /// title, unless it has its own arm in TitleOf, which is matched first.
    /// </summary>
    static bool IsBattleRoot(ContentType contentType) =>
        contentType is ContentType.battletop or ContentType.oneOnOneMatchingContent or ContentType.battleHistoryContent;

    /// <summary>
    /// Gives null for a kind with no title. freeBattleMatchingContent has its own arm and is no
    /// battle root, so its jewel button is not disabled.
    /// </summary>
    static string? TitleOf(ContentType contentType) =>
        contentType switch
        {
            ContentType.top => TextId.SCENE_NAME_HOME,
            ContentType.characterList => CharacterListTitle(),
            ContentType.teamSet => TextId.SCENE_NAME_TEAM_FORMATION,
            ContentType.teamSetStatus => TextId.SCENE_NAME_CHARA_INFO,
            ContentType.friendSelect => TextId.SCENE_NAME_FRIEND_SELECT,
            ContentType.itemList => TextId.SCENE_NAME_ITEM_LIST,
            ContentType.gatya => TextId.SCENE_NAME_GATYA,
            ContentType.news => TextId.SCENE_NAME_INFO,
            ContentType.friendList => TextId.SCENE_NAME_FRIEND_LIST,
            ContentType.OtherMainMenu => TextId.SCENE_NAME_MENU,
            ContentType.OtherUserInfomation => TextId.SCENE_NAME_PROFILE,
            ContentType.OtherOption => TextId.SCENE_NAME_OPTIONS,
            ContentType.OtherCopyright => TextId.SCENE_NAME_COPYRIGHT,
            ContentType.OtherStaffCredit => TextId.SCENE_NAME_CREDITS,
            ContentType.MigrationMenu => TextId.SCENE_NAME_DATA_TRANSFER,
            ContentType.AccountConnect => TextId.SOCIAL_ACCOUNT_HEADLINE,
            ContentType.QuestWorldMap or ContentType.QuestDaily => TextId.SCENE_NAME_QUEST_SELECT,
            ContentType.QuestSingleConfirm => TextId.SCENE_NAME_QUEST_CONFIRM,
            ContentType.Equip => TextId.SCENE_NAME_EQUIPMENT,
            ContentType.EquipList => TextId.SCENE_NAME_EQUIPMENT_LIST,
            ContentType.CharacterBoost => TextId.SCENE_NAME_CHARA_BOOST,
            ContentType.CharacterRune => TextId.SCENE_NAME_RUNE,
            ContentType.Result => TextId.SCENE_NAME_RESULT,
            ContentType.Present => TextId.SCENE_NAME_PRESENT_BOX,
            ContentType.achievements => TextId.ACHIEVEMENT_PAGE_TITLE,
            ContentType.BelongingsList => TextId.SCENE_NAME_BELONGINGS_LIST,
            ContentType.Sell => TextId.SCENE_NAME_SELL,
            ContentType.List => TextId.SCENE_NAME_ORGANIZATION,
            ContentType.freeBattleMatchingContent => TextId.SCENE_NAME_BATTLE_PREPARE,
            ContentType.goldShop => TextId.SCENE_NAME_GOLD_SHOP,
            _ => IsBattleRoot(contentType) ? TextId.SCENE_NAME_BATTLE : null,
        };

    /// <summary>
    /// The character list serves several tasks, so its title follows the mode. The mode must be set
    /// before the page is opened, because the title is read while the page is being made; an
    /// unlisted mode gives null.
    /// </summary>
    static string? CharacterListTitle() =>
        VesselManager.vesselHomeSceneParameter.characterListContentMode switch
        {
            "SetAll" or "Set" => TextId.SCENE_NAME_CHARA_SELECT,
            "Equip" => TextId.SCENE_NAME_EQUIPMENT_CHANGE,
            "Rune" => TextId.SCENE_NAME_CHANGE_RUNE,
            _ => null,
        };
}
