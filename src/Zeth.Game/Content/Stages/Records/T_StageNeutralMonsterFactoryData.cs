/*
 * Holds a monster spawner's settings and timers as a flat record, which AddToGo converts to a
 * component and attaches to a scene object. The four component members named in the attribute have
 * no field here, so a value in them does not survive a trip through the record.
 */
using Zeth.Game.Content.Stages.Components;
using Zeth.Game.MasterData.Records;

namespace Zeth.Game.Content.Stages.Records;

/// <summary>The record of a monster spawner.</summary>
[FixedRecord]
[CopiesTo(
    typeof(StageNeutralMonsterFactoryData),
    nameof(StageNeutralMonsterFactoryData.f),
    nameof(StageNeutralMonsterFactoryData.Containtsf),
    nameof(StageNeutralMonsterFactoryData.respawnPreMotionLength),
    nameof(StageNeutralMonsterFactoryData.ContaintsrespawnPreMotionLength)
)]
public partial struct T_StageNeutralMonsterFactoryData
{
    public int monstersetid;
    public int eventObjectID;
    public int level;
    public int viewId;
    public float hp;
    public float atk;
    public float def;
    public float atkSpd;
    public float moveSpeed;
    public float hpReg;
    public float placed_time;
    public float end_time;
    public float respawn_time;
    public float next_respawn_time;
    public int boss_flag;
    public int respwanCounter;
    public bool isError;
    public bool unique;

    /// <summary>
    /// Takes up its place in the record but is left out of the copying to and from the component.
    /// </summary>
    [NotCopied]
    public byte add_b_1;

    [NotCopied]
    public byte add_b_2;

    public readonly StageNeutralMonsterFactoryData AddToGo(SceneObject go) => go.With(Convert());
}
