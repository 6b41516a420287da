/*
 * Translates the three kinds of creation event into one ActivateData each, so that a single
 * Activate serves them all. An event either carries the unit's values itself or names a stage
 * object by its key, from which the values are read. Each Create takes an object through Take,
 * from a pool if one waits, and then activates it under the event's view id. The events are raised
 * by the CreateInMaster methods, which choose that id.
 */
using Zeth.Game.Battle.Units.Stats;
using Zeth.Game.BattleNet.Events;
using Zeth.Game.Content.Stages.Components;
using Zeth.Game.MasterData.Stages;

namespace Zeth.Game.Battle.Driver.Creation;

public abstract partial class UnitFactory
{
    /// <summary>All that turns a built object into a live unit.</summary>
    public readonly record struct ActivateData(SceneObject go, Vector3 position, Quaternion rotation, int viewId)
    {
        public int eventObjectID { get; init; }
        public int objectID { get; init; }

        /// <summary>0 lets a pawn or monster take its level from its own rules.</summary>
        public int level { get; init; }
        public TeamType team { get; init; }
        public LaneType lane { get; init; }
        /// <summary>
        /// Events made from stage data do not set this, so their units count as NPCs.
        /// </summary>
        public bool isNPC { get; init; } = true;
        public TowerPositionType posType { get; init; }
        public int parentId { get; init; }
        /// <summary>
        /// The initializer matters because 0 is a valid key, that of the first stage object.
        /// default(ActivateData) skips initializers and would name that object.
        /// </summary>
        public int stageDataKeyId { get; init; } = NotFromStage;
        public int equipmentId1 { get; init; }
        public int equipmentId2 { get; init; }
        public int equipmentId3 { get; init; }
        public int[]? attackRuneIds { get; init; }
        public int[]? defenseRuneIds { get; init; }
        public int[]? specialityRuneIds { get; init; }
        public int masterRuneId { get; init; }
        /// <summary>
        /// Null means that the event says nothing of visibility, which differs from a pair of false
        /// values: those are passed on to the fog client.
        /// </summary>
        public (bool ToBlue, bool ToRed)? fogClientLastVisible { get; init; }
        public bool fogClientLastOnBush { get; init; }
        public int isManualTarget { get; init; }
    }

    /// <summary>
    /// Serves champions, pets and others that have no stage object. The key stays NotFromStage,
    /// which sends ApplyStageData down its player branch. Flags arrive as numbers, with 1 for true,
    /// and fogClientLastVisible must hold two entries, blue before red.
    /// </summary>
    public void Create(in MultiEventEmitter.ParamInstantiationCharacterId param)
    {
        var team = (TeamType)param.team;
        var go = Take(param.characterId, team, param.viewId, register: true);
        Activate(
            new(go, new(param.positionX, 0, param.positionZ), Quaternion.Euler(0, param.rotationY, 0), param.viewId)
            {
                level = param.level,
                team = team,
                lane = (LaneType)param.lane,
                isNPC = param.isNPC == 1,
                posType = (TowerPositionType)param.positionType,
                parentId = param.parentId,
                equipmentId1 = param.equipmentId1,
                equipmentId2 = param.equipmentId2,
                equipmentId3 = param.equipmentId3,
                attackRuneIds = param.attackRuneIds,
                defenseRuneIds = param.defenseRuneIds,
                specialityRuneIds = param.specialityRuneIds,
                masterRuneId = param.masterRuneId,
                fogClientLastVisible = (param.fogClientLastVisible[0] == 1, param.fogClientLastVisible[1] == 1),
                fogClientLastOnBush = param.fogClientLastOnBush == 1,
                isManualTarget = param.isManualTarget,
            }
        );
    }

    public void Create(in MultiEventEmitter.ParamInstantiationCharacterData param)
    {
        // A key out of range, an object no longer alive or one without character data creates
        // nothing.
        if (StageObjectAt(param.stageDataKeyId)?.Get<StageCharacterData>() is not { } data)
            return;
        // Not registered, so Restore later destroys this object even if it came from a pool that
        // NumberingMapObject filled.
        var go = Take(data.characterID, data.team, param.viewId, register: false, data.gaugeType);
        Activate(
            new(go, data.Owner.Position, data.Owner.Rotation, param.viewId)
            {
                stageDataKeyId = param.stageDataKeyId,
                eventObjectID = data.eventObjectID,
                objectID = data.object_id,
                level = data.inGameLevel,
                team = data.team,
                lane = data.lane,
                posType = data.positionType,
                equipmentId1 = data.equipmentId1,
                equipmentId2 = data.equipmentId2,
                equipmentId3 = data.equipmentId3,
                attackRuneIds = data.attackRuneIds,
                defenseRuneIds = data.defenseRuneIds,
                specialityRuneIds = data.specialityRuneIds,
                masterRuneId = data.masterRuneId,
            }
        );
    }

    public void Create(in MultiEventEmitter.ParamInstantiationFactoryData param)
    {
        var place = StageObjectAt(param.stageDataKeyId);
        // The place may be a pawn spawner or a monster camp, and the spawner wins if both are
        // present. A camp with event object id 7 gives a neutral unit with id 7 and no lane.
        var (spawner, camp) = (place?.Get<StagePawnFactoryData>(), place?.Get<StageNeutralMonsterFactoryData>());
        if (place is null || (spawner?.eventObjectID ?? camp?.eventObjectID) is not { } eventObjectID)
            return;
        var team = spawner?.team ?? TeamType.TeamTypeNeutral;
        // No level is passed, so it stays 0 and ApplyLevel lets the pawn or monster find its own.
        Activate(
            new(
                Take(param.characterId, team, param.viewId, register: true),
                place.Position,
                place.Rotation,
                param.viewId
            )
            {
                stageDataKeyId = param.stageDataKeyId,
                eventObjectID = eventObjectID,
                team = team,
                lane = spawner?.lane ?? LaneType.LaneTypeNone,
            }
        );
    }

    /// <summary>
    /// The main-character flag and gauge type have an effect only when a new object is built; a
    /// pooled one keeps those it was built with.
    /// </summary>
    SceneObject Take(
        int characterId,
        TeamType team,
        int viewId,
        bool register,
        GaugeType gaugeType = GaugeType.GaugeTypeDefault
    ) => UnitInstantiate(characterId, team, Character.Instance.IsMe(viewId), register, takeFromPool: true, gaugeType);
}
