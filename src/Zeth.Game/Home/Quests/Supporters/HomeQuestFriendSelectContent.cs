/*
 * Requests supporters when the page opens and turns the reply into the rows of the scrolling list.
 * OnStart sends the request and writes the quest's name; the rows appear only once
 * GetSupporterListSuccess runs on the reply. That callback reads the two groups in turn, adds one
 * empty row and hands the whole list to the scroll controller.
 */
using Zeth.Game.AppServer.Jobs.Quests;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.Core.Clocks;
using Zeth.Game.Home.Pages;
using Zeth.Game.Home.Quests.Select;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Quests;
using static Zeth.Game.Home.Quests.Supporters.QuestFriendSelectData;

namespace Zeth.Game.Home.Quests.Supporters;

/// <summary>The choice of a supporter for a quest: friends first, then other players, and last going without.</summary>
public sealed class HomeQuestFriendSelectContent : HomeContent
{
    public required Widget questNameTitle { get; init; }
    public required Label questNameTitleText { get; init; }
    public required Label questNameText { get; init; }
    public required QuestFriendSelectScrollController _scrollController { get; init; }

    protected override void OnStart()
    {
        backButtonAction = BackButton;
        ResearchFriend();
        // GetQuest takes the row by ref, so one has to exist before the call.
        var quest = new questsTable();
        MasterDataAccessor.GetQuestsMasterTable().GetQuest(VesselManager.challengeGameModeData.questid, ref quest);
        QuestSelectQuestUnit.SplitName(quest.quest_name, questNameTitle, questNameTitleText, questNameText);
    }

    public void ResearchFriend() =>
        NetworkJobManager.Send(new QuestSupporterNetworkJob { CallbackOnSuccess = GetSupporterListSuccess });

    public void GetSupporterListSuccess(ResponseData res)
    {
        List<QuestFriendSelectData> list = [];
        // The type comes from the key under which a candidate arrived, not from the entry itself;
        // the cell later derives isFriend from it.
        foreach (
            var (key, type) in new[] { ("friend_supporter", CellType.Friend), ("random_supporter", CellType.Random) }
        )
        {
            // A group missing from the reply adds no rows.
            if (!res.data[key].Exists)
                continue;
            var now = TimeScaleUtil.GetApiServerTime();
            foreach (var element in res.data[key].Items)
                list.Add(GetFriendDataByResponse(now, element["user_info"], element["leader_character_info"], type));
        }
        // Added outside the loop, so that going without a supporter can be chosen even when both
        // groups are missing.
        list.Add(new() { Type = CellType.Empty, ServerTime = TimeScaleUtil.GetApiServerTime() });
        _scrollController.Initialize(list);
        // A footer already at alpha 0 is left alone, so a repeated ResearchFriend does not start
        // the fade again.
        if (Manager.footer.canvasGroup.Alpha != 0)
            Manager.footer.FadeOut();
    }

    /// <summary>
    /// Missing fields get defaults: rank 1, other numbers 0, names and times empty. A missing
    /// comment stays null until FriendSelectButton turns it into empty text.
    /// </summary>
    public static QuestFriendSelectData GetFriendDataByResponse(
        DateTime serverTime,
        Payload userInfo,
        Payload leaderCharacterInfo,
        CellType type
    ) =>
        new()
        {
            Type = type,
            ServerTime = serverTime,
            Comment = userInfo["comment"].Exists ? userInfo["comment"].Or("") : null,
            Rank = userInfo["tier_id"].Or(1),
            ViewerId = userInfo["viewer_id"].Or(0),
            UserName = userInfo["user_name"].Or(""),
            UserLv = userInfo["lv"].Or(0),
            LastLoginTime = userInfo["last_login_time"].Or(""),
            ChampionId = leaderCharacterInfo["character_id"].Or(0),
            ChampionLv = leaderCharacterInfo["level"].Or(0),
            EquipmentId1 = leaderCharacterInfo["equipment_id_1"].Or(0),
            EquipmentId2 = leaderCharacterInfo["equipment_id_2"].Or(0),
            EquipmentId3 = leaderCharacterInfo["equipment_id_3"].Or(0),
            RuneId = leaderCharacterInfo["master_rune"].Or(0),
            SkinId = leaderCharacterInfo["skin_id"].Or(0),
        };

    public void BackButton()
    {
        // Cleared before leaving, so that the page no longer offers this handler while it goes
        // back.
        backButtonAction = null;
        Manager.BackContent();
    }

    public void CloseWindow() => Owner.Active = false;
}
