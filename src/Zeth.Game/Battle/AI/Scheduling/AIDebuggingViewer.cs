using Zeth.Game.Core.Clocks;

namespace Zeth.Game.Battle.AI.Scheduling;

/// <summary>Attach it to a unit to watch the unit's AI in a debugger.</summary>
public sealed class AIDebuggingViewer : Component
{
    const int HistoryLength = 100;

    /// <summary>The newest first.</summary>
    public readonly List<(string Text, float Time)> history = [];
    public AIObject? aiObjectStatus;
    public Vector3 nextPoint;

    public void Add(string text)
    {
        history.Insert(0, (text, TimeScaleUtil.GetIngameTime()));
        if (history.Count > HistoryLength)
            history.RemoveAt(HistoryLength);
    }

    protected override void OnFrame() => aiObjectStatus = AIServer.Instance?.Find(Owner);
}
