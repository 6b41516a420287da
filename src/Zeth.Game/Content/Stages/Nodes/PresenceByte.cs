namespace Zeth.Game.Content.Stages.Nodes;

/// <summary>
/// The presence bytes of a node header, in their order. A layout has those of the records that it knows.
/// </summary>
enum PresenceByte
{
    _has_MapData,
    _has_StageData,
    _has_StageFigurinesData,
    _has_StageDynamicImgData,
    _has_StageCharacterData,
    _has_FOWRevealer,
    _has_StagePawnFactoryData,
    _has_StageNeutralMonsterFactoryData,
    _has_AIColliderChecker,
    _has_AILaneAreaCollider,
    _has_BaseCamp,
    _has_AIBaseCampChecker,
    _has_StageItem,
    _has_StageEventTriggerData,
    _has_StageEventData,
    _has_SphereCollider,
    _has_BoxColider,
    _has_BushCollider,
    _has_CapsuleCollider,
    _has_Rigidbody,
    _has_NavMeshObstacle,
    _has_ImpenetrableCollider,
    _has_StageFOWHeightGridData,
}
