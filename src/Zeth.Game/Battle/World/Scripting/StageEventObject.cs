using Zeth.Game.Content.Stages.Components;

namespace Zeth.Game.Battle.World.Scripting;

/// <summary>A trigger of the running script. Its time and count grow only while it is armed, and are never reset.</summary>
public sealed class StageEventObject(StageEventTriggerData data)
{
    public int triggerId { get; } = data.triggerId;
    public StageEventTriggerEvalState evalState { get; } = data.evalState;
    public int raiseCount { get; } = data.raiseCount;
    public int value1 { get; } = data.value1;
    public int value2 { get; } = data.value2;
    public float fvalue1 { get; } = data.fvalue1;
    public float fvalue2 { get; } = data.fvalue2;
    public SceneObject obj { get; } = data.Owner;

    /// <summary>Armed.</summary>
    public bool isEnable { get; set; } = data.isEnable;
    public int currentCount { get; set; }
    public float elapsedTime { get; set; }
    public float lastCheckTime { get; set; }
}
