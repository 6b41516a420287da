namespace Zeth.Game.Battle.Combat.Conditions.Commands;

/// <summary>The kinds of skill command, as the column structure_id names them.</summary>
public enum CommandId
{
    CommandIdSample = 1,
    CommandIdSample01 = 2,
    CommandIdNum = 3,
}
