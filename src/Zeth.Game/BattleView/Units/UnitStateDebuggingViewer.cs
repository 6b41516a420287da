/*
 * Records the states handed to Add, up to a fixed number, and looks up the AI record of its owner
 * on each frame.
 */
using Zeth.Game.Battle.AI.Scheduling;
using Zeth.Game.Battle.Units;
using Zeth.Game.Battle.Units.State;

namespace Zeth.Game.BattleView.Units;

/// <summary>Keeps a unit's recent states and its AI record at hand for a debugger.</summary>
public sealed class UnitStateDebuggingViewer : Component
{
    const int MostRecords = 100;

    /// <summary>Newest first.</summary>
    public List<UnitState> StateHistory { get; } = [];
    public AIObject? aiObjectStatus { get; private set; }

    public readonly record struct UnitState(string current, UnitParameter.unitState State, ATTACK_TYPE AttackType);

    public void Add(string text, UnitParameter.unitState state, ATTACK_TYPE attackType)
    {
        StateHistory.Insert(0, new(text, state, attackType));
        // The newest goes in at index 0, so the 101st entry pushes the oldest to index 100, where
        // it is dropped.
        if (StateHistory.Count > MostRecords)
            StateHistory.RemoveAt(MostRecords);
    }

    /// <summary>
    /// Null while there is no AI server.
    /// </summary>
    protected override void OnFrame() => aiObjectStatus = AIServer.Instance?.checkList.GetValueOrDefault(Owner.Id);
}
