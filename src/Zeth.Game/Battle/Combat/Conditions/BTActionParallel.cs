namespace Zeth.Game.Battle.Combat.Conditions;

/// <summary>Runs its children side by side. Each runs once unasked, and after that whenever its conditions hold.</summary>
public sealed class BTActionParallel() : BTAction(hasChild: true)
{
    protected override BTRunningStatus OnUpdate()
    {
        foreach (var child in Children)
        {
            if (child.GetRunnigStatus() != BTRunningStatus.FINISHED || child.Evaluate())
                child.Update();
        }
        return BTRunningStatus.EXECUTING;
    }
}
