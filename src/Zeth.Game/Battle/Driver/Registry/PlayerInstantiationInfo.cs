using Zeth.Game.AppServer.Store.Collection;
using Zeth.Game.AppServer.Store.Multiplayer;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.BattleNet.Matching;
using Zeth.Game.MasterData.Records;
using Zeth.Game.MasterData.Stages;

namespace Zeth.Game.Battle.Driver.Registry;

/// <summary>One player whose champion is to be created; a replay stores these as they are.</summary>
[FixedRecord]
public partial struct PlayerInstantiationInfo
{
    public int playerIdx;

    /// <summary>The champion's view id; 0 until it is created.</summary>
    public int id;
    public int viewerId;
    public int characterId;

    /// <summary>
    /// The champion's level outside battle, the lobby's <c>champion_lv</c>, which the creation event and a replay
    /// carry. No battle reads it: a champion starts at its stage's level.
    /// </summary>
    public int outGameLevel;

    [FixedArray(3)]
    public int[] equipmentIds;

    [FixedArray(10)]
    public int[] attackRuneIds;

    [FixedArray(10)]
    public int[] defenseRuneIds;

    [FixedArray(10)]
    public int[] specialityRuneIds;
    public int masterRuneId;

    [StringSize(64)]
    public string name;

    /// <summary>The place asked for before the battle, numbered as <see cref="LaneChoice"/> does; not a <see cref="LaneType"/>.</summary>
    public int playerRole;
    public int isNpc;

    /// <summary>A <see cref="TeamType"/>, four bytes wide.</summary>
    public int team;
    public int skinID;
    public int isManualTarget;

    public static PlayerInstantiationInfo Of(PlayerMatchingInfo player, int playerIdx, int outGameLevel) =>
        new()
        {
            playerIdx = playerIdx,
            viewerId = player.viewerId,
            characterId = player.championId,
            outGameLevel = outGameLevel,
            equipmentIds = [player.equipmentId1, player.equipmentId2, player.equipmentId3],
            attackRuneIds = player.attackRuneIds,
            defenseRuneIds = player.defenseRuneIds,
            specialityRuneIds = player.specialityRuneIds,
            masterRuneId = player.masterRuneId,
            name = player.playerName,
            isNpc = player.isNPC ? 1 : 0,
            team = (int)player.team,
            skinID = player.skin_id,
            isManualTarget = player.isManualTarget,
        };

    /// <summary>Reads one entry of a battle's "user_list". Missing runes are 0.</summary>
    public static PlayerInstantiationInfo Read(Payload user)
    {
        var runes = user["runes"].Exists ? VesselRuneCharacterData.RuneCharacterData.Read(user["runes"]) : new();
        return new()
        {
            playerIdx = user["player_idx"].Int,
            viewerId = user["viewer_id"].Int,
            characterId = user["champion_id"].Int,
            outGameLevel = user["champion_lv"].Int,
            equipmentIds = [user["equipment_id_1"].Int, user["equipment_id_2"].Int, user["equipment_id_3"].Int],
            attackRuneIds = runes.attack_rune_ids,
            defenseRuneIds = runes.defense_rune_ids,
            specialityRuneIds = runes.speciality_rune_ids,
            masterRuneId = runes.master_rune_id,
            name = user["player_name"].Or(""),
            playerRole = user["lane"].Int,
            isNpc = user["player_type"].Int == (int)MultiPlayerType.MultiPlayerType_CPU ? 1 : 0,
            team = user["team"].Int,
            skinID = user["skin_id"].Int,
            isManualTarget = user["is_manual_target"].Int,
        };
    }
}
