/*
 * Holds one script event as a flat record, copied from its StageEventData when the stage loads and
 * sent out again each time its trigger fires.
 */
using Zeth.Game.Content.Records;
using Zeth.Game.Content.Stages.Components;
using Zeth.Game.MasterData.Records;

namespace Zeth.Game.Battle.World.Scripting;

/// <summary>An action of the stage's script, as it is broadcast when its trigger fires.</summary>
[FixedRecord]
public partial struct StageEventEventObject
{
    /// <summary>The trigger that fired it.</summary>
    public int triggerId;
    /// <summary>
    /// Fire compares this with the id of the fired trigger to find the events bound to it.
    /// </summary>
    public int targetTriggerId;
    public int evalState;
    /// <summary>
    /// What the values mean depends on evalState.
    /// </summary>
    public int value1;
    public int value2;
    public float fvalue1;
    public float fvalue2;

    [StringSize(256)]
    public string string1;

    [StringSize(256)]
    public string string2;
    public T_Vector3 position;
    public T_Quaternion rotation;
    public T_Vector3 localScale;

    /// <summary>Always 1.</summary>
    public int isEnable;

    /// <summary>
    /// The triggerId stays 0 here; Fire sets it on the copy that it sends.
    /// </summary>
    public StageEventEventObject(StageEventData data)
        : this()
    {
        (targetTriggerId, evalState, isEnable) = (data.targetTriggerId, (int)data.evalState, 1);
        (value1, value2, fvalue1, fvalue2) = (data.value1, data.value2, data.fvalue1, data.fvalue2);
        (string1, string2) = (data.string1, data.string2);
        (position, rotation, localScale) = (data.Owner.Position, data.Owner.Rotation, data.Owner.LocalScale);
    }
}
