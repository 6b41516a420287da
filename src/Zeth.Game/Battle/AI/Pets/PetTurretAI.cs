/*
 * Shoots from a fixed spot at the nearest enemy of the most preferred kind that one of its two
 * slots can hit. Next offers one target per kind to TryShoot, which prefers the skill to the basic
 * attack, and waits when every kind is refused.
 */
using Zeth.Game.Battle.AI.BuiltIn;
using Zeth.Game.Battle.AI.Evaluators;
using Zeth.Game.Battle.AI.Scheduling;
using Zeth.Game.Battle.Skills.Terms;
using Zeth.Game.Battle.Skills.Transactions;
using Zeth.Game.Battle.Units;

namespace Zeth.Game.Battle.AI.Pets;

/// <summary>A pet that stands still and shoots, with its skill when it can.</summary>
public sealed class PetTurretAI(AIObject pet) : BuiltInAI(pet)
{
    const int SkillSlot = 1;
    const float SightDistance = 10;
    const float IdleSeconds = 1;

    /// <summary>In order of preference. A kind has the same bit in a query as in a skill's target flags.</summary>
    static readonly int[] Kinds =
    [
        AIObject.CharacterTypeChampion,
        AIObject.CharacterTypeMinion,
        AIObject.CharacterTypeMonster,
        AIObject.CharacterTypeTower,
        AIObject.CharacterTypeCore,
    ];

    public override void Next()
    {
        foreach (int kind in Kinds)
        {
            if (o.NearestEnemy(kind, SightDistance) is { } target && TryShoot(target, kind))
                return;
        }
        o.Wait(IdleSeconds);
    }

    /// <summary>
    /// An action that ends on use stops being busy once used, others once they end. An open revoke
    /// window keeps either busy: with an end time of 1.2 and a current time of 0.9 it still blocks
    /// the skill.
    /// </summary>
    static bool IsBusy(TransactionData action)
    {
        bool endsOnUse = action.motionType == MotionKind.BasicAttack || action.assetdata.is_play_speed_scaleing == 1;
        return !(endsOnUse ? action.used : action.IsEnd())
            || action.revokeCancelFlag && action.revokeCancelEndTime > action.currentTime;
    }

    bool TryShoot(AIObject target, int kind)
    {
        if (CanHit(SkillSlot) && AIEval.IsSkillReady(o, SkillSlot))
        {
            Aim(target);
            if (!o.isDead() && SkillWaitCheck())
                AIEval.RequestSkill(o, SkillSlot);
            // The thought ends here even if a running action held the skill back; the turret then
            // just aims and does not fall back on the basic attack.
            return true;
        }
        if (!CanHit(Unit.BasicAttackSlot))
            return false;
        Attack(target);
        return true;

        // With target flags 6, a champion (2) passes and a minion (1) does not.
        bool CanHit(int slot) => o.Reaches(target, slot) && (o.param.skillTargetTypes[slot].TargetFlags & kind) != 0;
    }

    bool SkillWaitCheck()
    {
        foreach (var action in o.param.weapon.transactionList)
        {
            if (IsBusy(action))
                return false;
        }
        return true;
    }
}
