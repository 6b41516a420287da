using Zeth.Game.AppServer.Identity;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Store.Collection;
using Zeth.Game.AppServer.Store.Multiplayer;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.BattleNet.Connection;
using Zeth.Game.BattleNet.Replay;
using Zeth.Game.Core;
using Zeth.Game.MasterData.Stages;

namespace Zeth.Game.BattleNet.Matching;

/// <summary>The players of the current room or battle, in order of arrival, by seat and by viewer id.</summary>
public sealed class PreMatchingDataManager : ZethSingleton<PreMatchingDataManager>
{
    public PlayerMatchingInfo? myMatchingInfo { get; set; }
    public List<PlayerMatchingInfo> playerMatchingInfoList { get; } = [];
    public Dictionary<int, PlayerMatchingInfo> playerMatchingInfoIdxDic { get; } = [];

    /// <summary>Human players only.</summary>
    public Dictionary<int, PlayerMatchingInfo> playerMatchingInfoViewerIdDic { get; } = [];

    /// <summary>Changes that the room page has yet to show. It clears the list.</summary>
    public List<PlayerChangeRequestInfo> changedPlayerInfoList { get; } = [];

    /// <summary>A record for a battle played alone.</summary>
    public static PlayerMatchingInfo MakePlayerMatchingInfo(
        int viewerId,
        TeamType team,
        int characterLevel,
        int characterId,
        string playerName,
        IReadOnlyList<int> equipmentIds,
        IEnumerable<int> attackRuneIds,
        IEnumerable<int> defenseRuneIds,
        IEnumerable<int> specialityRuneIds,
        int masterRuneId,
        int lane,
        bool isNPC,
        int skinID,
        int isManualTarget,
        int idx
    ) =>
        new()
        {
            viewerId = viewerId,
            team = team,
            championLv = characterLevel,
            championId = characterId,
            playerName = playerName,
            equipmentId1 = equipmentIds[0],
            equipmentId2 = equipmentIds[1],
            equipmentId3 = equipmentIds[2],
            attackRuneIds = VesselRuneCharacterData.Slots(attackRuneIds),
            defenseRuneIds = VesselRuneCharacterData.Slots(defenseRuneIds),
            specialityRuneIds = VesselRuneCharacterData.Slots(specialityRuneIds),
            masterRuneId = masterRuneId,
            lane = lane,
            isNPC = isNPC,
            skin_id = skinID,
            isManualTarget = isManualTarget,
            idx = idx,
        };

    public static PlayerMatchingInfo MakePlayerMatchingInfo(Payload userInfo)
    {
        var record = new PlayerMatchingInfo();
        ConvertToPlayerMatchingInfoFromJsonData(record, userInfo);
        return record;
    }

    public static void UpdatePlayerMatchingInfo(PlayerMatchingInfo matchingInfo, Payload userInfo) =>
        ConvertToPlayerMatchingInfoFromJsonData(matchingInfo, userInfo);

    /// <summary>Takes what the user record holds; a few fields fall back to their defaults when it lacks them.</summary>
    public static void ConvertToPlayerMatchingInfoFromJsonData(PlayerMatchingInfo matchingInfo, Payload userInfo) =>
        matchingInfo.Fill(userInfo);

    public static List<PlayerMatchingInfo> GetTeamMemberInfo(TeamType teamId, bool exculeSelf) =>
        Instance.playerMatchingInfoList.FindAll(player =>
            player.team == teamId && !(exculeSelf && player.viewerId == Certification.ViewerId)
        );

    /// <summary>Whether the skin chosen on the unit screen differs from the one that the leader wears.</summary>
    public static bool IsChangeSkin() =>
        VesselManager.vesselHomeSceneParameter.leaderCharacterData.setUnitDecisionSkinID
        != VesselManager.characterData.Get(VesselManager.userData.leader_character_id).skin;

    /// <param name="idx">The seat; negative for none.</param>
    public void RegisterPlayerMatchingInfo(PlayerMatchingInfo record, int idx)
    {
        AddPlayerMatchingInfoList(record);
        AddPlayerMatchingInfoViewerIdDic(record);
        if (idx >= 0)
            playerMatchingInfoIdxDic[idx] = record;
    }

    /// <summary>Replaces the same human, or for a computer player whoever has its seat; else appends.</summary>
    public void AddPlayerMatchingInfoList(PlayerMatchingInfo record)
    {
        int place = playerMatchingInfoList.FindIndex(listed =>
            record.IsHuman ? listed.viewerId == record.viewerId : listed.idx == record.idx
        );
        if (place >= 0)
            playerMatchingInfoList[place] = record;
        else
            playerMatchingInfoList.Add(record);
    }

    public void AddPlayerMatchingInfoViewerIdDic(PlayerMatchingInfo record)
    {
        if (record is { IsHuman: true, viewerId: > 0 })
            playerMatchingInfoViewerIdDic[record.viewerId] = record;
    }

    /// <summary>A player who moves swaps seats with the occupant; a newcomer (negative former seat) evicts it.</summary>
    public void ChangePlayerMatchingInfoIndex(PlayerMatchingInfo record, int fromIdx, int toIdx)
    {
        if (fromIdx < 0)
        {
            RegisterPlayerMatchingInfo(record, toIdx);
            return;
        }

        AddPlayerMatchingInfoViewerIdDic(record);
        playerMatchingInfoIdxDic.Remove(fromIdx);
        if (toIdx < 0)
            return;
        if (playerMatchingInfoIdxDic.Remove(toIdx, out var occupant))
            playerMatchingInfoIdxDic[fromIdx] = occupant;
        playerMatchingInfoIdxDic[toIdx] = record;
    }

    public void UnregisterPlayerMatchingInfo(int idx)
    {
        playerMatchingInfoIdxDic.Remove(idx);
        if (playerMatchingInfoList.Find(player => player.idx == idx) is not { } leaver)
            return;
        playerMatchingInfoList.Remove(leaver);
        playerMatchingInfoViewerIdDic.Remove(leaver.viewerId);
    }

    /// <summary>The local player's record and the pending changes stay.</summary>
    public void ClearPlayerMatchingInfo()
    {
        playerMatchingInfoList.Clear();
        playerMatchingInfoIdxDic.Clear();
        playerMatchingInfoViewerIdDic.Clear();
    }

    /// <summary>None, rather than an empty list, when nobody has a viewer id.</summary>
    public List<int>? GetAllViewerIds() =>
        playerMatchingInfoList.Select(player => player.viewerId).Where(id => id != 0).ToList() is [_, ..] ids
            ? ids
            : null;

    /// <summary>In a replay, the side whose view the replay shows.</summary>
    public TeamType GetMyTeamId(TeamType defaultTeam) =>
        RealtimeMultiPlayManager.GetNullableInstance()?.IsReplayMode() == true
            ? ReplayDatamanager.Instance.GetReplayViewerTeamId()
            : myMatchingInfo?.team ?? defaultTeam;

    public PlayerMatchingInfo? GetPlayerMatchingInfoByPlayerIdx(int playerIdx) =>
        playerMatchingInfoIdxDic.GetValueOrDefault(playerIdx);

    public PlayerMatchingInfo? GetPlayerMatchingInfoByViewerId(int viewerId) =>
        playerMatchingInfoViewerIdDic.GetValueOrDefault(viewerId);

    public int GetChampionId(int viewerId) => playerMatchingInfoViewerIdDic[viewerId].championId;

    public int GetChampionSkin(int viewerId) => playerMatchingInfoViewerIdDic[viewerId].skin_id;

    public TeamType GetTeamId(int viewerId) => playerMatchingInfoViewerIdDic[viewerId].team;

    public void AddChangedPlayerInfoList(int viewerId, int playerIdx, MultiPlayerType playerType) =>
        changedPlayerInfoList.Add(
            new(viewerId, playerIdx, playerType, TEAM_BUILDING_USER_CHANGE_TYPE.TEAM_BUILDING_USER_CHANGE_TYPE_CHANGE)
        );

    public void AddRemovePlayerInfoList(int viewerId, int playerIdx, MultiPlayerType playerType) =>
        changedPlayerInfoList.Add(
            new(viewerId, playerIdx, playerType, TEAM_BUILDING_USER_CHANGE_TYPE.TEAM_BUILDING_USER_CHANGE_TYPE_REMOVE)
        );

    public readonly record struct PlayerChangeRequestInfo(
        int viewerId,
        int playerIdx,
        MultiPlayerType playerType,
        TEAM_BUILDING_USER_CHANGE_TYPE changeType
    );
}
