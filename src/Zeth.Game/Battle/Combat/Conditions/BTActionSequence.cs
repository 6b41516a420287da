/*
 * Keeps the index of the current child between updates and moves on when that child finishes. A
 * child whose conditions fail holds the sequence at its place, to be tried again later. After the
 * last child the index returns to None.
 */
namespace Zeth.Game.Battle.Combat.Conditions;

/// <summary>Runs its children one after another. It starts, and starts again, when the first one's conditions hold.</summary>
public sealed class BTActionSequence() : BTAction(hasChild: true)
{
    const int None = -1;

    int _currentSelectedIndex = None;

    protected override bool OnEvaluate()
    {
        int index = IsIndexValid(_currentSelectedIndex) ? _currentSelectedIndex : 0;
        if (GetChild(index)?.Evaluate() != true)
            return false;
        _currentSelectedIndex = index;
        return true;
    }

    protected override BTRunningStatus OnUpdate()
    {
        if (_currentSelectedIndex == None && !Evaluate())
            return BTRunningStatus.FINISHED;
        var child = Children[_currentSelectedIndex];
        if (child.GetRunnigStatus() == BTRunningStatus.FINISHED && !child.Evaluate())
            return BTRunningStatus.FINISHED;
        // The index moves only if the child has finished, thanks to the short circuit. The next
        // child then waits for the next update.
        if (child.Update() == BTRunningStatus.EXECUTING || IsIndexValid(++_currentSelectedIndex))
            return BTRunningStatus.EXECUTING;
        _currentSelectedIndex = None;
        return BTRunningStatus.FINISHED;
    }
}
