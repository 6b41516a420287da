/*
 * Stores a stage trigger as a fixed-size record and attaches it as a StageEventTriggerData on
 * reading.
 */
using Zeth.Game.Content.Stages.Components;
using Zeth.Game.MasterData.Records;

namespace Zeth.Game.Content.Stages.Records;

/// <summary>The record of a stage trigger.</summary>
[FixedRecord]
[CopiesTo(typeof(StageEventTriggerData))]
public partial struct T_StageEventTriggerData
{
    public int triggerId;
    public int raiseCount;
    public int value1;
    public int value2;
    public float fvalue1;
    public float fvalue2;
    /// <summary>
    /// Replaces the component's default of true, so a stored false leaves the trigger unarmed at
    /// the start.
    /// </summary>
    public bool isEnable;
    public byte evalState;

    [NotCopied]
    public byte add_b_1;

    [NotCopied]
    public byte add_b_2;

    public readonly StageEventTriggerData AddToGo(SceneObject go) => go.With(Convert());
}
