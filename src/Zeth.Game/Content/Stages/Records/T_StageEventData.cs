using Zeth.Game.Content.Records;
using Zeth.Game.Content.Stages.Components;
using Zeth.Game.MasterData.Records;

namespace Zeth.Game.Content.Stages.Records;

/// <summary>The record of a stage event.</summary>
[FixedRecord]
public partial struct T_StageEventData
{
    public int targetTriggerId;
    public int value1;
    public int value2;
    public float fvalue1;
    public float fvalue2;
    public T_String_64 string1;
    public T_String_64 string2;
    public byte evalState;
    public byte add_b_1;
    public byte add_b_2;
    public byte add_b_3;

    public T_StageEventData(StageEventData action)
        : this()
    {
        targetTriggerId = action.targetTriggerId;
        value1 = action.value1;
        value2 = action.value2;
        fvalue1 = action.fvalue1;
        fvalue2 = action.fvalue2;
        string1 = action.string1;
        string2 = action.string2;
        evalState = (byte)action.evalState;
    }

    public readonly StageEventData AddToGo(SceneObject go) =>
        go.With(
            new StageEventData
            {
                targetTriggerId = targetTriggerId,
                value1 = value1,
                value2 = value2,
                fvalue1 = fvalue1,
                fvalue2 = fvalue2,
                string1 = string1,
                string2 = string2,
                evalState = (StageEventEvalState)evalState,
            }
        );
}
