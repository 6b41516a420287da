namespace Zeth.Game.Battle.Combat.Conditions;

/// <summary>What a node of a behaviour tree says of its work after an update.</summary>
public enum BTRunningStatus
{
    EXECUTING,
    FINISHED,
}
