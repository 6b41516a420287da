using Zeth.Game.AppServer.Store;
using Zeth.Game.BattleNet.Matching;
using Zeth.Game.Home.Shell;
using static Zeth.Game.Home.Shell.HomeManager;

namespace Zeth.Game.Home.Lobby.Normal;

/// <summary>Opens the character list to choose a lobby champion, with the champions of the room's players greyed.</summary>
public static class LobbyCharacterList
{
    const float Wait = 0.5f;

    /// <param name="pushOnlyFrom">The page that must be in front for the list to open; none for any.</param>
    /// <param name="greyRoomChampions">Grey the champions of the records held by seat; off where every record is the player's own.</param>
    /// <param name="keepsPageVisible">The lobby page stays in view beneath the list, rather than fading out.</param>
    public static void Open(
        int idx,
        ContentType? pushOnlyFrom,
        bool greyRoomChampions = true,
        bool keepsPageVisible = false
    )
    {
        var state = VesselManager.vesselHomeSceneParameter;
        state.diasbleCharacterList.Clear();
        if (greyRoomChampions)
        {
            foreach (var player in PreMatchingDataManager.Instance.playerMatchingInfoIdxDic.Values)
                state.diasbleCharacterList.Add(player.championId);
        }
        state.characterListContentMode = "Set";
        state.setUnitSelectIndex = 0;
        state.SELECT_CHARACTER_IDX = idx;
        var manager = HomeManager.instance;
        if (pushOnlyFrom is { } page && !manager.CheckUserCurrentContent(page))
            return;
        manager.currentContent?.isEvent = false;
        manager.PushContent(ContentType.characterList, waitTime: Wait, fadeTime: Wait, isHide: keepsPageVisible);
    }

    /// <summary>
    /// Back on a lobby page: a character chosen on the list (or, with <paramref name="checkSkin"/>, a skin chosen for
    /// the battle) becomes the leader, else a pending equipment change is sent; the page refreshes once it is done.
    /// </summary>
    public static void ApplyChoice(Action refresh, bool checkSkin)
    {
        var state = VesselManager.vesselHomeSceneParameter;
        var manager = HomeManager.instance;
        int leader = VesselManager.userData.leader_character_id;
        bool skinChanged =
            checkSkin && VesselManager.characterData.GetCharaContains(leader) && PreMatchingDataManager.IsChangeSkin();
        if (state.IsChangeCharacter || skinChanged)
        {
            int chosen = state.IsChangeCharacter ? state.leaderCharacterData.setUnitDecisionCharacterID : leader;
            manager.UpdateLeaderInfo(chosen, _ => refresh());
        }
        else if (state.selectEquipIndex != -1 && state.selectEquipSerialId != 0)
            manager.UpdateCharacterEquipments(leader, _ => refresh());
        else
            refresh();
        ClearChoice();
    }

    /// <summary>Forgets the character, skin and piece chosen on the pages above the lobby.</summary>
    public static void ClearChoice()
    {
        var state = VesselManager.vesselHomeSceneParameter;
        state.LeaderDecisionDataInit();
        state.selectEquipIndex = -1;
        state.selectEquipSerialId = 0;
    }
}
