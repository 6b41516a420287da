namespace Zeth.Game.MasterData.SpecialStates.Vocabulary;

/// <summary>On whom a special state is put.</summary>
public enum TargetType : byte
{
    TargetTypeMySelf = 0,
    TargetTypeEnemy = 1,
    TargetTypeLastHit = 101,
    TargetTypeLastHitTeam = 102,
    TargetTypeLastHitAndAssist = 103,
    TargetTypeLastHitEnemyTeam = 202,
}
