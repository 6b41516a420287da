using Zeth.Game.AppServer.Device;
using Zeth.Game.Battle.Driver.Creation;
using Zeth.Game.Battle.Driver.Scene;
using Zeth.Game.Battle.Units;
using Zeth.Game.Battle.World.Bushes;
using Zeth.Game.Battle.World.Fog;
using Zeth.Game.Battle.World.Obstacles;
using Zeth.Game.Battle.World.StageObjects;
using Zeth.Game.BattleNet.Connection;
using Zeth.Game.BattleNet.Replay;
using Zeth.Game.Core;
using Zeth.Game.MasterData.Records;
using static Zeth.Game.BattleNet.Events.EMIT_EVENT_CODE;
using static Zeth.Game.BattleNet.Events.SEND_TARGET;
using static Zeth.Game.MasterData.Stages.TeamType;

namespace Zeth.Game.BattleNet.Events;

// Creating battle objects. The authority builds its units from its own events, and everything else directly.
public abstract partial class MultiEventEmitter
{
    const float StartWindowDelay = 1;

    /// <summary>The level and the lane travel as their low 8 bits, so a lane of -1 arrives as 255.</summary>
    public void InstantiationCharacterId(
        UnitFactory.CharacterRecipe recipe,
        Vector3 position,
        float rotationY,
        int viewId,
        int parentId
    ) =>
        EmitBytes(
            EMIT_EVENT_CODEINSTANTIATION_CHARACTERID,
            // From default, as below: the record's own constructor would make arrays that the recipe's replace.
            default(ParamInstantiationCharacterId) with
            {
                viewId = viewId,
                characterId = recipe.id,
                level = (byte)recipe.level,
                outGameLevel = recipe.outGameLevel,
                equipmentId1 = recipe.equipmentId1,
                equipmentId2 = recipe.equipmentId2,
                equipmentId3 = recipe.equipmentId3,
                attackRuneIds = recipe.attackRuneIds,
                defenseRuneIds = recipe.defenseRuneIds,
                specialityRuneIds = recipe.specialityRuneIds,
                masterRuneId = recipe.masterRuneId,
                team = (int)recipe.team,
                lane = (byte)recipe.lane,
                isNPC = Flag(recipe.isNpc),
                positionX = position.X,
                positionZ = position.Z,
                rotationY = rotationY,
                parentId = parentId,
                isManualTarget = recipe.isManualTarget,
            }
        );

    /// <summary>Describes a unit as it stands now, without its equipment and runes.</summary>
    public static ParamInstantiationCharacterId CreateParamInstantiationCharacterId(Unit unit) =>
        CreateParamInstantiationCharacterId(unit, new int[SightFlags]);

    /// <summary>The teams in <see cref="ParamInstantiationCharacterId.fogClientLastVisible"/>.</summary>
    const int SightFlags = 2;

    /// <summary>So many arrays for <see cref="ParamInstantiationCharacterId.fogClientLastVisible"/>, made at once.</summary>
    public static int[][] NewSightFlags(int count)
    {
        var flags = new int[count][];
        for (int i = 0; i < count; i++)
            flags[i] = new int[SightFlags];
        return flags;
    }

    /// <param name="sightFlags">Filled in and kept by the record: whether blue, then red, sees the unit.</param>
    public static ParamInstantiationCharacterId CreateParamInstantiationCharacterId(Unit unit, int[] sightFlags)
    {
        (sightFlags[0], sightFlags[1]) = (Flag(unit.IsVisible(TeamTypeBlue)), Flag(unit.IsVisible(TeamTypeRed)));
        var param = unit.param;
        // From default, without the arrays that the record's own constructor makes: unset runes are written as zeros.
        return default(ParamInstantiationCharacterId) with
        {
            viewId = param.id,
            characterId = param.characterID,
            level = (byte)param.level,
            team = (int)param.team,
            lane = (byte)param.lane,
            isNPC = Flag(param.IsNPC),
            positionX = unit.Position.X,
            positionZ = unit.Position.Z,
            rotationY = unit.Owner.EulerAngles.Y,
            fogClientLastVisible = sightFlags,
            fogClientLastOnBush = Flag(unit.IsOnBush()),
            positionType = (int)param.positionType,
        };
    }

    public void InstantiationCharacterData(int stageDataKeyId, int viewId) =>
        EmitBytes(
            EMIT_EVENT_CODEINSTANTIATION_CHARACTERDATA,
            new ParamInstantiationCharacterData { stageDataKeyId = stageDataKeyId, viewId = viewId }
        );

    public void InstantiationFactoryData(int stageDataKeyId, int viewId, int characterId) =>
        EmitBytes(
            EMIT_EVENT_CODEINSTANTIATION_FACTORYDATA,
            new ParamInstantiationFactoryData
            {
                stageDataKeyId = stageDataKeyId,
                viewId = viewId,
                characterId = characterId,
            }
        );

    public void FigurinesInstantiation(int figurinesId, string name, int eventObjectId)
    {
        var figurine = new ParamFigurinesInstantiation
        {
            figurinesId = figurinesId,
            name = name,
            eventObjectId = eventObjectId,
        };
        Registry.figurinesInstantiationList.Add(figurine);
        EmitBytes(EMIT_EVENT_CODEINSTANTIATION_FIGURINES, figurine, SEND_TARGETOTHERS);
    }

    public void InstantiationStageItem(int viewId, int uniqId) =>
        EmitBytes(
            EMIT_EVENT_CODEINSTANTIATION_STAGE_ITEM,
            new ParamInstantiationStageItem { viewId = viewId, uniqId = uniqId },
            SEND_TARGETOTHERS
        );

    public void InstantiationBush(int index, int viewId) =>
        EmitBytes(
            EMIT_EVENT_CODEINSTANTIATION_BUSH,
            new ParamInstantiationBush { index = index, viewId = viewId },
            SEND_TARGETOTHERS
        );

    /// <summary>Everything is created: the battle runs.</summary>
    public void InstantiationCommandFinish(SEND_TARGET sendTarget = SEND_TARGETALL)
    {
        SharedState.battleStepStatus = SharedState.BATTLE_STEP_STATUS.BATTLE_STEP_STATUSSTART;
        EmitBytes(
            EMIT_EVENT_CODEINSTANTIATION_COMMAND_FINISH,
            new ParamInstantiationCommandFinish { done = 1 },
            sendTarget
        );
        ReconnectRequestEnableOnMaster();
        SyncUnit();
    }

    /// <summary>Starts the battle on this participant, and sets up what had to wait for its objects.</summary>
    static void InstanticationFinish(float openWindowDelayTime)
    {
        SharedState.battleStepStatus = SharedState.BATTLE_STEP_STATUS.BATTLE_STEP_STATUSSTART;
        if (IsPresenting)
        {
            InGameSceneManager.instance.openWindow = true;
            InGameSceneManager.instance.openWindowDelayTime = openWindowDelayTime;
        }
        NavmeshObstacleManager.Instance.UpdateDivide();

        var stage = StageDataManager.Instance;
        var fog = FOWSystem.instance;
        if (stage.stageFOWHeightGridData is { } grid)
            fog.SetGrid(grid.heights);
        else
            fog.SetEmptyGrid();
        fog.SetInitializingData(FOWSystem.WorldSizeOf(stage.stageData));

        if (IsPresenting)
            Hub.InitBattleResultUI();
    }

    static void OnInstantiationCommandFinish(ReadOnlySpan<byte> payload)
    {
        if (IsPresenting)
            Preferences.Current.Set(PlayerPrefKeyWold.AutoLiberationMode, 1);
        InstanticationFinish(StartWindowDelay);
        if (RealtimeMultiPlayManager.Instance.IsReplayMode())
        {
            var replay = ReplayDatamanager.Instance;
            replay.SetReplayViewerId(replay.GetReplayMainCharacterViewerId());
        }
    }

    /// <summary>
    /// Creations read into their places, so that their arrays are made once: one place for each creation under way,
    /// since a unit that comes may bring another.
    /// </summary>
    static readonly ParamInstantiationCharacterId[] creations = new ParamInstantiationCharacterId[4];
    static int creating;

    static void OnInstantiationCharacterId(ReadOnlySpan<byte> payload)
    {
        if (creating == creations.Length)
        {
            UnitFactory.Instance.Create(Read<ParamInstantiationCharacterId>(payload));
            return;
        }
        ref var creation = ref creations[creating++];
        try
        {
            Read(payload, ref creation);
            UnitFactory.Instance.Create(creation);
        }
        finally
        {
            creating--;
        }
    }

    static void OnInstantiationCharacterData(ReadOnlySpan<byte> payload) =>
        UnitFactory.Instance.Create(Read<ParamInstantiationCharacterData>(payload));

    static void OnInstantiationFactoryData(ReadOnlySpan<byte> payload) =>
        UnitFactory.Instance.Create(Read<ParamInstantiationFactoryData>(payload));

    static void OnFigurinesInstantiation(ReadOnlySpan<byte> payload) =>
        FigurinesFactory.Instance.CreateInClient(Read<ParamFigurinesInstantiation>(payload));

    static void OnInstantiationStageItem(ReadOnlySpan<byte> payload)
    {
        var item = Read<ParamInstantiationStageItem>(payload);
        StageItemFactory.Instance.CreateInClient(item.viewId, item.uniqId);
    }

    static void OnInstantiationBush(ReadOnlySpan<byte> payload)
    {
        var bush = Read<ParamInstantiationBush>(payload);
        BushFactory.Instance.CreateInClient(bush.index, bush.viewId);
    }

    [FixedRecord]
    public partial struct ParamInstantiationCharacterId
    {
        public int viewId;
        public int characterId;

        /// <summary>The level that the unit is made at.</summary>
        public int level;

        /// <summary>A champion's level outside battle, carried for the record; creation never reads it.</summary>
        public int outGameLevel;
        public int equipmentId1;
        public int equipmentId2;
        public int equipmentId3;

        [FixedArray(10)]
        public int[] attackRuneIds;

        [FixedArray(10)]
        public int[] defenseRuneIds;

        [FixedArray(10)]
        public int[] specialityRuneIds;
        public int masterRuneId;
        public int team;
        public int lane;
        public int isNPC;
        public float positionX;
        public float positionZ;
        public float rotationY;

        /// <summary>A pet's summoner, or 0.</summary>
        public int parentId;

        /// <summary>By team. Only a snapshot fills this field and the next two.</summary>
        [FixedArray(2)]
        public int[] fogClientLastVisible;
        public int fogClientLastOnBush;
        public int positionType;
        public int isManualTarget;
    }

    /// <summary>A unit that the stage places.</summary>
    [FixedRecord]
    public partial struct ParamInstantiationCharacterData
    {
        public int stageDataKeyId;
        public int viewId;
    }

    /// <summary>A unit that one of the stage's spawners makes.</summary>
    [FixedRecord]
    public partial struct ParamInstantiationFactoryData
    {
        public int stageDataKeyId;
        public int viewId;
        public int characterId;

        /// <summary>Always 0.</summary>
        public int level;
    }

    [FixedRecord]
    public partial struct ParamFigurinesInstantiation
    {
        public int figurinesId;

        [StringSize(32)]
        public string name;
        public int eventObjectId;
    }

    [FixedRecord]
    public partial struct ParamInstantiationStageItem
    {
        public int viewId;
        public int uniqId;
    }

    [FixedRecord]
    public partial struct ParamInstantiationBush
    {
        public int index;
        public int viewId;
    }

    [FixedRecord]
    public partial struct ParamInstantiationCommandFinish
    {
        public int done;
    }
}
