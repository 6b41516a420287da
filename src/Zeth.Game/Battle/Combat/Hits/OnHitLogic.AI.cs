/*
 * Passes skill uses and hits on to the AI objects behind the units. AIOnUse stamps the time of the
 * slot that was used, while AIOnHit tells the stage's script of tower hits and then points victim
 * and attacker at each other. Both look up AI objects through AIOf, and a null from it ends that
 * step quietly.
 */
using Zeth.Game.Battle.AI.BuiltIn;
using Zeth.Game.Battle.AI.Scheduling;
using Zeth.Game.Battle.Driver.Authority;
using Zeth.Game.Battle.Units;
using static Zeth.Game.MasterData.Characters.CharacterType;

namespace Zeth.Game.Battle.Combat.Hits;

// What the AI and the stage's script learn of the fighting.
public sealed partial class OnHitLogic
{
    static AIObject? AIOf(Unit unit) => Main.GetInstance()?.aiServer.Find(unit.Owner);

    static void AIOnUse(Unit invoker, int skillId)
    {
        // IndexOf gives -1 for a skill outside the unit's own list, and then no slot is stamped.
        if (Array.IndexOf(invoker.param.skillIds, skillId) is >= 0 and var slot)
            AIOf(invoker)?.SetAILastSkillTime(Now, slot);
    }

    static void AIOnHit(Unit source, Unit receiver)
    {
        if (!source.IsAlive() || !receiver.IsAlive())
            return;
        // Comes before the AI lookup, so a tower's hit is recorded even when one side has no AI.
        if (source.param.characterType == CharacterTypeTower)
            Main.GetInstance()?.stageEventServer.AddLastTowerDamageViewIDList(receiver);
        if (AIOf(source) is not { } attacker || AIOf(receiver) is not { } victim)
            return;
        victim.SetAITarget(Now, attacker);
        attacker.SetAIAttackTarget(Now, victim);

        // A tower defends its champions from those who dive under it.
        if (attacker.type == CharacterTypeChampion && victim.type == CharacterTypeChampion)
            (attacker.underTowerChecker.GetUnderTower(true)?.chara as TowerAI)?.OnTargeting(attacker);
    }
}
