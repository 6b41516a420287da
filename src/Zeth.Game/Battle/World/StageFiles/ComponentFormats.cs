/*
 * Lists which component records a stage layout can hold, and in what order. Each entry ties a
 * component type to its record type and its presence byte, with one function that makes the record
 * from the component and another that puts the component on a scene object. The authoritative and
 * the client layout share Leading and Trailing and differ only in what stands between them. The
 * order is part of the layout, so moving, adding or removing an entry changes where the records
 * after it are expected.
 */
using Zeth.Game.Battle.AI.Markers;
using Zeth.Game.Battle.World.Bushes;
using Zeth.Game.Battle.World.Fog;
using Zeth.Game.Battle.World.Obstacles;
using Zeth.Game.Battle.World.StageObjects;
using Zeth.Game.BattleNet.Matching;
using Zeth.Game.Content.Stages.Components;
using Zeth.Game.Content.Stages.Nodes;
using Zeth.Game.Content.Stages.Records;
using Zeth.Game.Content.Stages.Records.Shapes;
using Zeth.Game.MasterData.Stages;
using static Zeth.Game.Content.Stages.Nodes.ComponentFormat;
using static Zeth.Game.Content.Stages.Nodes.PresenceByte;

namespace Zeth.Game.Battle.World.StageFiles;

/// <summary>The component records of each layout, in the order in which they follow their node.</summary>
static class ComponentFormats
{
    /// <summary>
    /// Leading and Trailing must stay above the two public arrays: static fields are initialised
    /// from top to bottom, and spreading an array that is still null would throw. The dynamic image
    /// is the one entry that needs more than its record, as it asks for the player's team when the
    /// component is added.
    /// </summary>
    static readonly ComponentFormat[] Leading =
    [
        Of<StageData, T_StageData>(_has_StageData, c => new(c), (r, go) => r.AddToGo(go)),
        Of<StageFigurinesData, T_StageFigurinesData>(_has_StageFigurinesData, c => new(c), (r, go) => r.AddToGo(go)),
        Of<StageDynamicImgData, T_StageDynamicImgData>(
            _has_StageDynamicImgData,
            c => new(c),
            (r, go) => r.AddToGo(go, PreMatchingDataManager.Instance.GetMyTeamId(TeamType.TeamTypeNone))
        ),
        Of<StageCharacterData, T_StageCharacterData>(_has_StageCharacterData, c => new(c), (r, go) => r.AddToGo(go)),
        Of<FOWRevealer, T_FOWRevealer>(_has_FOWRevealer, c => new(c), (r, go) => r.AddToGo(go)),
        Of<StagePawnFactoryData, T_StagePawnFactoryData>(
            _has_StagePawnFactoryData,
            c => new(c),
            (r, go) => r.AddToGo(go)
        ),
        Of<StageNeutralMonsterFactoryData, T_StageNeutralMonsterFactoryData>(
            _has_StageNeutralMonsterFactoryData,
            c => new(c),
            (r, go) => r.AddToGo(go)
        ),
    ];

    // The sphere's record follows those of the box and the bush, although its presence byte comes before theirs.
    static readonly ComponentFormat[] Trailing =
    [
        Of<StageItem, T_StageItem>(_has_StageItem, c => new(c), (r, go) => r.AddToGo(go)),
        Of<StageEventTriggerData, T_StageEventTriggerData>(
            _has_StageEventTriggerData,
            c => new(c),
            (r, go) => r.AddToGo(go)
        ),
        Of<StageEventData, T_StageEventData>(_has_StageEventData, c => new(c), (r, go) => r.AddToGo(go)),
        Of<BoxCollider, T_BoxCollider>(_has_BoxColider, c => new(c), (r, go) => r.AddToGo(go)),
        Of<BushCollider, T_BushCollider>(_has_BushCollider, _ => new(), (r, go) => r.AddToGo(go)),
        Of<SphereCollider, T_SphereCollider>(_has_SphereCollider, c => new(c), (r, go) => r.AddToGo(go)),
        Of<CapsuleCollider, T_CapsuleCollider>(_has_CapsuleCollider, c => new(c), (r, go) => r.AddToGo(go)),
        Of<RigidBodyData, T_Rigidbody>(_has_Rigidbody, c => new(c), (r, go) => r.AddToGo(go)),
        Of<NavigationObstacle, T_NavMeshObstacle>(_has_NavMeshObstacle, c => new(c), (r, go) => r.AddToGo(go)),
        Of<ImpenetrableCollider, T_ImpenetrableCollider>(
            _has_ImpenetrableCollider,
            _ => new(),
            (r, go) => r.AddToGo(go)
        ),
        Of<StageFOWHeightGridData, T_StageFOWHeightGridData>(
            _has_StageFOWHeightGridData,
            c => new(c),
            (r, go) => r.AddToGo(go)
        ),
    ];

    /// <summary>
    /// The AI markers occur only in this layout, two before the base camp and one after it. The
    /// record of AIBaseCampChecker takes nothing from its component and is the constant Enabled,
    /// since the marker's presence is all it tells.
    /// </summary>
    public static readonly ComponentFormat[] Authoritative =
    [
        .. Leading,
        Of<AIColliderChecker, T_AIColliderChecker>(_has_AIColliderChecker, c => new(c), (r, go) => r.AddToGo(go)),
        Of<AILaneAreaCollider, T_AILaneAreaCollider>(_has_AILaneAreaCollider, c => new(c), (r, go) => r.AddToGo(go)),
        Of<BaseCamp, T_BaseCamp>(_has_BaseCamp, c => new(c), (r, go) => r.AddToGo(go)),
        Of<AIBaseCampChecker, T_AIBaseCampChecker>(
            _has_AIBaseCampChecker,
            _ => T_AIBaseCampChecker.Enabled,
            (r, go) => r.AddToGo(go)
        ),
        .. Trailing,
    ];

    /// <summary>
    /// The base camp uses the same presence byte as in the authoritative layout but another record
    /// type, T_Client_BaseCamp, so the two arrays cannot be exchanged for one another.
    /// </summary>
    public static readonly ComponentFormat[] Client =
    [
        .. Leading,
        Of<BaseCamp, T_Client_BaseCamp>(_has_BaseCamp, c => new(c), (r, go) => r.AddToGo(go)),
        .. Trailing,
    ];
}
