namespace Zeth.Game.Battle.Combat.Conditions;

/// <summary>The top of a tree, which updates all its branches and never finishes.</summary>
public sealed class BTActionRoot() : BTAction(hasChild: true)
{
    protected override bool OnEvaluate() => Children.Any(child => child.Evaluate());

    protected override BTRunningStatus OnUpdate()
    {
        foreach (var child in Children)
            child.Update();
        return BTRunningStatus.EXECUTING;
    }
}
