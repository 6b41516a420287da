namespace Zeth.Game.MasterData.Skills.Vocabulary;

/// <summary>The units that a skill searches for and hits.</summary>
public enum TargetTeamType : byte
{
    TargetTeamTypeAlly = 0,
    TargetTeamTypeEnemy = 1,
    TargetTeamTypeEnemyWithoutMonster = 2,
    TargetTeamTypeAllyWithoutMySelf = 3,
    TargetTeamTypeAll = 4,
}
