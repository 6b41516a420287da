using Zeth.Game.Content.Stages.Components;
using Zeth.Game.MasterData.Records;

namespace Zeth.Game.Content.Stages.Records;

/// <summary>The record of a stage trigger.</summary>
[FixedRecord]
public partial struct T_StageEventTriggerData
{
    public int triggerId;
    public int raiseCount;
    public int value1;
    public int value2;
    public float fvalue1;
    public float fvalue2;
    public bool isEnable;
    public byte evalState;
    public byte add_b_1;
    public byte add_b_2;

    public T_StageEventTriggerData(StageEventTriggerData trigger)
        : this()
    {
        triggerId = trigger.triggerId;
        raiseCount = trigger.raiseCount;
        value1 = trigger.value1;
        value2 = trigger.value2;
        fvalue1 = trigger.fvalue1;
        fvalue2 = trigger.fvalue2;
        isEnable = trigger.isEnable;
        evalState = (byte)trigger.evalState;
    }

    public readonly StageEventTriggerData AddToGo(SceneObject go) =>
        go.With(
            new StageEventTriggerData
            {
                triggerId = triggerId,
                raiseCount = raiseCount,
                value1 = value1,
                value2 = value2,
                fvalue1 = fvalue1,
                fvalue2 = fvalue2,
                isEnable = isEnable,
                evalState = (StageEventTriggerEvalState)evalState,
            }
        );
}
