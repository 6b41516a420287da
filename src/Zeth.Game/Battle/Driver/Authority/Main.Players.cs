using Zeth.Game.Battle.AI.Scheduling;
using Zeth.Game.Battle.Driver.Creation;
using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.Battle.Driver.Scene;
using Zeth.Game.BattleNet.Matching;
using Zeth.Game.Content.Stages.Components;
using Zeth.Game.Core;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Characters;
using Zeth.Game.MasterData.Stages;
using Zeth.Game.MasterData.Tuning;

namespace Zeth.Game.Battle.Driver.Authority;

public sealed partial class Main
{
    const float SpawnSpacing = 2;

    /// <summary>The first slot is the middle of the camp; the others stand around it in rings of four.</summary>
    public static Vector3 GetSpawnPosition(TeamType team, int i)
    {
        var camp = InGameSceneManager.BaseCampOf(team);
        var direction = (i % 4) switch
        {
            1 => camp.Forward,
            2 => camp.Right,
            3 => -camp.Right,
            _ => -camp.Forward,
        };
        return camp.Position + direction * (SpawnSpacing * ((i + 3) / 4));
    }

    public static LaneType GetPlayerLane(StageData stageData, int playerIdx)
    {
        var row = new character_laneTable();
        MasterDataAccessor.GetCharacterLaneMaster().Get(stageData.quest_id, playerIdx + 1, ref row);
        return row.lane switch
        {
            1 => LaneType.LaneTypeTop,
            2 => LaneType.LaneTypeMid,
            3 or 4 => LaneType.LaneTypeBot,
            _ => stageData.defaultLane,
        };
    }

    /// <summary>
    /// In a battle whose players choose lanes each plays the lane he asked for, and one who asked for any lane, like a
    /// computer, the lane that his champion is made for; elsewhere the stage's own table places every champion.
    /// </summary>
    static LaneType LaneOf(PlayerInstantiationInfo player, int slot) =>
        Mode.isGameModeMultiBattle() && LaneChoice.HasLanes(Mode.GetMultBattleType())
            ? LaneChoice.PlayedBy(player.playerRole, player.characterId)
            : GetPlayerLane(Stage.stageData, slot);

    /// <summary>
    /// Units act in the order in which they were made, and the first to act in a frame lands its blow first. So the
    /// champions are made seat by seat, with the sides taking turns to go first (blue, red, red, blue, blue, red...),
    /// and neither side's champions are always ahead of the other's.
    /// </summary>
    static void CreatePlayerCharacters()
    {
        var players = Registry.playerInstantiationInfoList;
        foreach (int i in Enumerable.Range(0, players.Count).OrderBy(i => TurnOf(players[i])).ToArray())
            players[i] = CreatePlayerCharacter(players[i]);
        GenerateStageCharacter();
    }

    static int TurnOf(PlayerInstantiationInfo player)
    {
        int seat = player.playerIdx % GlobalConstPVP.MaxTeamMemberSize;
        bool goesSecond = ((TeamType)player.team == TeamType.TeamTypeRed) == (seat % 2 == 0);
        return 2 * seat + (goesSecond ? 1 : 0);
    }

    static PlayerInstantiationInfo CreatePlayerCharacter(PlayerInstantiationInfo player)
    {
        int slot = player.playerIdx % GlobalConstPVP.MaxTeamMemberSize;
        var team = (TeamType)player.team;
        bool isNpc = player.isNpc == 1;
        int Equipment(int place) =>
            isNpc || player.equipmentIds[place] > 0
                ? player.equipmentIds[place]
                : GlobalConst.EmptySlotEquipment[place];

        var recipe = new UnitFactory.CharacterRecipe
        {
            id = player.characterId,
            level = Math.Clamp(Stage.stageData.playerForceLevel, 1, GlobalConstPVP.maxForceLevel),
            outGameLevel = player.outGameLevel,
            equipmentId1 = Equipment(0),
            equipmentId2 = Equipment(1),
            equipmentId3 = Equipment(2),
            attackRuneIds = player.attackRuneIds,
            defenseRuneIds = player.defenseRuneIds,
            specialityRuneIds = player.specialityRuneIds,
            masterRuneId = player.masterRuneId,
            isNpc = isNpc,
            team = team,
            lane = LaneOf(player, slot),
            isManualTarget = player.isManualTarget,
        };
        float yaw = team == TeamType.TeamTypeBlue ? Stage.team01BaseRotationy : Stage.team02BaseRotationy;
        int id = UnitFactory.Instance.CreateInMasterByCharacterId(
            recipe,
            GetSpawnPosition(team, slot),
            yaw,
            player.viewerId,
            parentId: 0
        );
        if (isNpc)
            PlayOwnRules(id, player.playerIdx);
        return player with { id = id };
    }

    /// <summary>
    /// A computer that matching gave a rule set of its own, such as the beginner's game of those that meet a newcomer,
    /// plays it in place of the one that the quest names.
    /// </summary>
    static void PlayOwnRules(int id, int playerIdx)
    {
        int aiId = PreMatchingDataManager.Instance.GetPlayerMatchingInfoByPlayerIdx(playerIdx)?.aiId ?? 0;
        if (aiId <= 0 || Registry.GetUnit(id) is not { } unit)
            return;
        unit.param.SetAiId(aiId);
        AIServer.instance.SetAIIDwithViewId(id, aiId);
    }

    static void GenerateStageCharacter()
    {
        foreach (var data in ActiveIn<StageCharacterData>(Stage.MapObjectCharacter).Where(data => data.CreateAtStart))
            GenerateNPC(data);
    }

    static void GenerateNPC(StageCharacterData data)
    {
        // The flag also keeps a stage event from creating the character again.
        data.CreateAtStart = true;
        UnitFactory.Instance.CreateInMasterByCharacterData(data);
    }
}
