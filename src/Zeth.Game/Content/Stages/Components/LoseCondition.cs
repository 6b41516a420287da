namespace Zeth.Game.Content.Stages.Components;

/// <summary>How a stage is meant to be lost.</summary>
public enum LoseCondition : byte
{
    LoseConditionCoreBreak,
    LoseConditionCharacterBreak,
    LoseConditionTimeLimit,
    LoseConditionTowerBreak,
    LoseConditionCreepBreak,
}
