/*
 * Stores a stage event as a fixed-size record, texts included. The event's placement is not here,
 * since it belongs to the node that the record follows.
 */
using Zeth.Game.Content.Records;
using Zeth.Game.Content.Stages.Components;
using Zeth.Game.MasterData.Records;

namespace Zeth.Game.Content.Stages.Records;

/// <summary>The record of a stage event.</summary>
[FixedRecord]
[CopiesTo(typeof(StageEventData))]
public partial struct T_StageEventData
{
    public int targetTriggerId;
    public int value1;
    public int value2;
    public float fvalue1;
    public float fvalue2;
    public T_String_64 string1;
    public T_String_64 string2;
    /// <summary>
    /// The number of a StageEventEvalState; its kinds, 0 to 61, fit in a byte.
    /// </summary>
    public byte evalState;

    [NotCopied]
    public byte add_b_1;

    [NotCopied]
    public byte add_b_2;

    [NotCopied]
    public byte add_b_3;

    public readonly StageEventData AddToGo(SceneObject go) => go.With(Convert());
}
