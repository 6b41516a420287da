namespace Zeth.Game.Content.Stages.Components;

/// <summary>A condition of the stage's script. Its kind gives the values their meaning.</summary>
public sealed class StageEventTriggerData : Component
{
    public int triggerId;
    public StageEventTriggerEvalState evalState;

    /// <summary>Armed when the battle starts.</summary>
    public bool isEnable = true;
    public int raiseCount;
    public int value1;
    public int value2;
    public float fvalue1;
    public float fvalue2;
}
