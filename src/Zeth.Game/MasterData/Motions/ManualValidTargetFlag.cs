namespace Zeth.Game.MasterData.Motions;

/// <summary>The bit numbers of the targets that a skill aimed by hand may take.</summary>
public enum ManualValidTargetFlag
{
    ManualValidTargetFlagAllyCharacter = 0,
    ManualValidTargetFlagAllyPawn = 1,
    ManualValidTargetFlagAllyTower = 2,
    ManualValidTargetFlagAllyCore = 3,
    ManualValidTargetFlagAllyPet = 4,
    ManualValidTargetFlagNeutral = 5,
    ManualValidTargetFlagEnemyCharacter = 6,
    ManualValidTargetFlagEnemyPawn = 7,
    ManualValidTargetFlagEnemyTower = 8,
    ManualValidTargetFlagEnemyCore = 9,
    ManualValidTargetFlagEnemyPet = 10,
}
