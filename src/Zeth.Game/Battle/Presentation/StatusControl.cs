namespace Zeth.Game.Battle.Presentation;

/// <summary>The controls that a stage script can make untouchable, by the number that the script gives.</summary>
public enum StatusControl
{
    Skill1,
    Skill2,
    Skill3,
    SolmPower,
    Auto,
}
