namespace Zeth.Game.MasterData.Motions;

/// <summary>How a triggered extra action picks its target.</summary>
public enum SearchNewTargetType
{
    SearchNewTargetTypeNone = 0,
    SearchNewTargetTypeTriggerSkillTarget = 1,
    SearchNewTargetTypeSearchNewTarget = 2,
    SearchNewTargetTypeSearchNewTargetCaseNotFoundExit = 3,
    SearchNewTargetTypeSearchNewTargetCaseNotFoundRepeatSameTarget = 4,
    SearchNewTargetTypeForceNull = 5,
}
