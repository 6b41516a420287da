/*
 * Sets up one computer battle with the CPU characters as champions and checks that five basic
 * attacks of a tower never add up to more than an opposing champion's full health. For each team's
 * tower, the test climbs through champion levels 1 to 8, raising tower and foes in place before it
 * measures. ShotOf works out each hit from the damage formula, so no shot is fired and no battle
 * time has to pass.
 */
using Zeth.Game.Battle.Combat.Hits;
using Zeth.Game.Battle.Driver;
using Zeth.Game.Battle.Driver.Scene;
using Zeth.Game.Battle.Units;
using Zeth.Game.Battle.Units.Stats;
using Zeth.Game.Core;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Characters;
using Zeth.Game.MasterData.Stages;

namespace Zeth.Scenarios.Battles;

/// <summary>A tower's shot at each champion as the battle's own tables and rules make it.</summary>
public sealed class TowerShotTests
{
    /// <summary>The champion levels of a newcomer's first battles.</summary>
    const int NewcomerLevels = 8;

    /// <summary>
    /// A champion gains levels about twice as fast as the towers grow, one every 75 s: a newcomer was at level 8 when
    /// the towers were at their fourth.
    /// </summary>
    static int TowerLevelBeside(int championLevel) => (championLevel + 1) / 2;

    [Fact]
    public void A_tower_takes_at_least_five_shots_to_fell_any_champion_at_a_newcomer_s_levels()
    {
        using var player = ComputerBattle.NewPlayer();
        int[] everyone = [.. MasterDataAccessor.GetCpuCharacters().Select(character => character.character_id)];
        // The battle is not kept in a variable, because its units are reached through
        // InGameSceneManager.instance.
        new ComputerBattle(player, GlobalConst.customBattleQuestId, seed: 1, champions: everyone);
        var units = InGameSceneManager.instance.Units;
        foreach (var team in (TeamType[])[TeamType.TeamTypeBlue, TeamType.TeamTypeRed])
        {
            var tower = units.First(unit =>
                unit.param.characterType == CharacterType.CharacterTypeTower && unit.param.GetTeam() == team
            );
            var foes = units.Where(unit => unit.IsChampion && unit.param.GetTeam() != team).ToList();
            // Without this count, missing foes would leave the loops below with nothing to check,
            // and the test would pass.
            Assert.Equal(everyone.Length / 2, foes.Count);
            for (int level = 1; level <= NewcomerLevels; level++)
            {
                // Levels only go up, so the outer loop must ascend. Champion levels 7 and 8 both
                // give tower level 4, as the division drops the remainder.
                while (tower.param.level < TowerLevelBeside(level))
                    Character.Instance.Reinforcement(tower.Owner);
                foreach (var champion in foes)
                {
                    while (champion.param.level < level)
                        Character.Instance.Reinforcement(champion.Owner);
                    float shot = ShotOf(tower, champion);
                    // A shot of 100 passes against 500 health, where the fifth fells exactly, and
                    // fails against 499.
                    Assert.True(
                        shot * 5 <= champion.param.maxHp,
                        $"A level {tower.param.level} tower hits {champion.param.GetUnitName()} at level {level} for {shot:0} of {champion.param.maxHp:0}."
                    );
                }
            }
        }
    }

    /// <summary>
    /// Both formula steps need the same hit: the damage dealt comes first and is then passed
    /// through the reduction.
    /// </summary>
    static float ShotOf(Unit tower, Unit champion)
    {
        int bolt = tower.param.skillIds[Unit.BasicAttackSlot];
        InGameParameter.Instance.GetSkillParameter(bolt, out var skill);
        var hit = new Hit(bolt, skill, tower, champion, champion.Position, HitCount: 0, GroupHitCount: 0);
        return DamageFormula.CalcReduceDamage(hit, DamageFormula.CalcdealtDamage(hit));
    }
}
