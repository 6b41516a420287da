using Zeth.Game.AppServer.Store.Collection;
using Zeth.Game.AppServer.Store.Multiplayer;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.MasterData.Stages;

namespace Zeth.Game.BattleNet.Matching;

/// <summary>One player, human or computer, of a room, a pick phase or a battle.</summary>
public sealed class PlayerMatchingInfo
{
    public int viewerId;
    public TeamType team;
    public int championLv;
    public int championId;

    /// <summary>1 preparing, 2 ready.</summary>
    public int userStatus;
    public string playerName = "";
    public int rate;
    public int equipmentId1;
    public int equipmentId2;
    public int equipmentId3;
    public int[] attackRuneIds = new int[VesselRuneCharacterData.SlotsPerCategory];
    public int[] defenseRuneIds = new int[VesselRuneCharacterData.SlotsPerCategory];
    public int[] specialityRuneIds = new int[VesselRuneCharacterData.SlotsPerCategory];
    public int masterRuneId;
    public int userLevel;

    /// <summary>A <see cref="LaneType"/>.</summary>
    public int lane;
    public int updateStatus;

    /// <summary>The seat that the player has just left; -1 for none.</summary>
    public int idxFrom;

    /// <summary>The player's seat in the room.</summary>
    public int idx;
    public MultiPlayerType playerType;

    /// <summary>1 for the room's leader.</summary>
    public int leader;

    /// <summary>1 when the seat is taken.</summary>
    public int isSet;
    public int rank_tier;
    public bool disconected;
    public int skin_id;

    /// <summary>A computer-controlled character of a battle played alone.</summary>
    public bool isNPC;
    public int isManualTarget;

    /// <summary>The rule set that a computer of a matched battle plays, by its AI id; 0 leaves it to the quest.</summary>
    public int aiId;

    public bool IsHuman => playerType == MultiPlayerType.MultiPlayerType_PLAYER;

    /// <summary>A key that is missing keeps its field, except master rune, skin, former seat and targeting, which reset.</summary>
    internal void Fill(Payload user)
    {
        viewerId = user["viewer_id"].Or(viewerId);
        team = (TeamType)user["team"].Or((int)team);
        championLv = user["champion_lv"].Or(championLv);
        championId = user["champion_id"].Or(championId);
        userStatus = user["user_status"].Or(userStatus);
        playerName = user["player_name"].Or(playerName);
        rate = user["rate"].Or(rate);
        equipmentId1 = user["equipment_id_1"].Or(equipmentId1);
        equipmentId2 = user["equipment_id_2"].Or(equipmentId2);
        equipmentId3 = user["equipment_id_3"].Or(equipmentId3);
        userLevel = user["level"].Or(userLevel);
        lane = user["lane"].Or(lane);
        idx = user["player_idx"].Or(idx);
        playerType = (MultiPlayerType)user["player_type"].Or((int)playerType);
        leader = user["leader"].Or(leader);
        isSet = user["is_set"].Or(isSet);
        rank_tier = user["rank_tier"].Or(rank_tier);

        masterRuneId = user["runes"]["master_rune_id"].Or(user["master_rune_id"].Or(0));
        skin_id = user["skin_id"].Or(0);
        idxFrom = user["player_idx_from"].Or(-1);
        isManualTarget = user["is_manual_target"].Or(0);
        aiId = user["ai_id"].Or(0);

        if (user["runes"].Exists)
        {
            var runes = VesselRuneCharacterData.RuneCharacterData.Read(user["runes"]);
            (attackRuneIds, defenseRuneIds, specialityRuneIds) = (
                runes.attack_rune_ids,
                runes.defense_rune_ids,
                runes.speciality_rune_ids
            );
        }
    }
}
