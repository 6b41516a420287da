namespace Zeth.Game.Content.Stages.Components;

/// <summary>How a stage is meant to be won.</summary>
public enum VictoryCondition : byte
{
    VictoryConditionCoreBreak,
    VictoryConditionCharacterBreak,
    VictoryConditionTimeLimit,
    VictoryConditionTowerBreak,
    VictoryConditionCreepBreak,
}
