namespace Zeth.Game.Content.Stages.Components;

/// <summary>
/// An action of the stage's script. Its kind gives the values and its object's placement their meaning.
/// </summary>
public sealed class StageEventData : Component
{
    public int targetTriggerId;
    public StageEventEvalState evalState;
    public int value1;
    public int value2;
    public float fvalue1;
    public float fvalue2;
    public string string1 = "";
    public string string2 = "";
}
