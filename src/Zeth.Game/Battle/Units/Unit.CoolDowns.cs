/*
 * Tracks when each slot may be used again and how many charges it holds. SetSkillCD builds the
 * table of lengths by level that GetCT reads; UseSkill and UseAttack start cool-downs from it or
 * from the attack speed, and ConsumeSkillCoolTimes has to be called repeatedly to hand charges
 * back. StartCoolDown stores the end time and the full length together, and the other methods
 * shift or clear the end time alone. A slot is ready once the battle time reaches its end time.
 */
using Zeth.Game.Battle.Combat;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Motions;
using Zeth.Game.MasterData.Skills.Vocabulary;
using Zeth.Game.MasterData.Tuning;

namespace Zeth.Game.Battle.Units;

// Cool-downs and charges. A cool-down is kept as the battle time at which it ends.
public abstract partial class Unit
{
    /// <summary>What a special state's value can ask <see cref="TimerZero"/> to reset.</summary>
    enum TimerKind
    {
        /// <summary>
        /// These numbers are matched against the value in a special state, so they must not be
        /// renumbered.
        /// </summary>
        BasicAttack = 1,
        NoDamage = 2,
        NoDamageFromChampion = 3,
        OutOfCombat = 4,
        NoAttackTarget = 5,
    }

    /// <summary>Works out the cool-down of each of the character's skills at each level.</summary>
    public void SetSkillCD()
    {
        // Entries are added to skillCTData without clearing it, so it must be empty beforehand:
        // GetCT takes the first entry that matches a motion.
        using var motions = ScratchList<asset_dataTable>.Borrow();
        MasterDataAccessor.GetAssetData().GetList(param.characterID, motions.Items);
        int rows = 0;
        foreach (var motion in motions)
        {
            var skill = SkillParameter(motion.skill_id);
            if (skill.recast_01 <= 0 && skill.recast_16 <= 0)
                continue;
            var byLevel = CoolDownRow(rows++);
            // Lengths run in a straight line from recast_01 at level 1 to recast_16 at the last
            // level: 10 and 4 over four levels give 10, 8, 6, 4. The divisor requires at least two
            // levels.
            for (var i = 0; i < byLevel.Length; i++)
                byLevel[i] = skill.recast_01 + (skill.recast_16 - skill.recast_01) / (byLevel.Length - 1) * i;
            param.skillCTData.Add(new(motion.motion_type, byLevel));
        }
    }

    /// <summary>A row of cool-downs by level that an earlier life of the unit left, or a new one.</summary>
    float[] CoolDownRow(int index)
    {
        // SetSkillCD asks for rows 0, 1, 2 and so on, so the index is at most one past the end. A
        // reused row still holds old values until the caller overwrites every level.
        var rows = param.coolDownRows;
        if (index == rows.Count)
            rows.Add(new float[GlobalConstPVP.maxForceLevel]);
        else if (rows[index].Length != GlobalConstPVP.maxForceLevel)
            rows[index] = new float[GlobalConstPVP.maxForceLevel];
        return rows[index];
    }

    /// <summary>The slot's cool-down at the unit's level, before any reduction.</summary>
    public float GetCT(int slot)
    {
        foreach (var (motion, byLevel) in param.skillCTData)
        {
            // Levels count from 1 and the array from 0. A level outside the table, or a motion
            // without an entry, ends in 0, which means no wait.
            if (motion == (int)param.skillPalletSets[slot] && param.level >= 1 && param.level <= byLevel.Length)
                return MathF.Max(byLevel[param.level - 1], 0);
        }
        return 0;
    }

    /// <summary>
    /// The result is a percentage with an upper limit only; a negative one passes through and
    /// lengthens cool-downs.
    /// </summary>
    public float getCoolDownReduction() => MathF.Min(param.cooldownReduction, GlobalConstPVP.CoolDownReductionLimit);

    /// <summary>True when the cool-down is <em>over</em>.</summary>
    public bool IsSkillCoolTime(int slot) => Now >= param.skillCTIngameTime[slot];

    public bool isAmmo(int slot) => slot > BasicAttackSlot && param.skillAmmoMax[slot] > 0;

    public void UseSkill(int slot)
    {
        if (isAmmo(slot))
            ProduceAmmoSkillCoolTime(slot);
        else
            ResetSkillCoolTime(slot);
    }

    /// <summary>
    /// Attack speed is in attacks per second, so a speed of 2 waits half a second. Cool-down
    /// reduction plays no part.
    /// </summary>
    public void UseAttack() => StartCoolDown(BasicAttackSlot, 1 / param.atkSpd);

    public void ResetSkillCoolTime(int slot) => StartCoolDown(slot, ReducedCoolDown(slot));

    /// <summary>Spends a charge.</summary>
    public void ProduceAmmoSkillCoolTime(int slot)
    {
        // Nothing here checks for an empty slot, so the caller must make sure that a charge is
        // left.
        var left = --param.skillAmmo[slot];
        switch (ChargeTypeOf(slot))
        {
            // Only the first charge spent from a full stock starts the timer. With a maximum of 3,
            // going from 3 to 2 starts it, while going from 2 to 1 leaves the running one alone.
            case AmmoChargeType.AmmoChargeTypeSingle when left + 1 == param.skillAmmoMax[slot]:
                ResetSkillCoolTime(slot);
                break;
            case AmmoChargeType.AmmoChargeTypeFull:
                if (left == 0)
                    ResetSkillCoolTime(slot);
                // The first charge spent opens a time window for the others; spending more inside
                // it does not extend it.
                if (param.skillAmmoTimeLimit[slot] == 0 || Now > param.skillAmmoTimeLimit[slot])
                    param.skillAmmoTimeLimit[slot] = Now + param.skillAmmoMaster[slot].ammo_time_limit;
                break;
        }
    }

    /// <summary>Gives back the charges that are due in every learned slot.</summary>
    public void ConsumeSkillCoolTimes()
    {
        for (var slot = 0; slot < GlobalConstPVP.skillPalletNum; slot++)
        {
            if (param.skillIds[slot] > 0 && !param.lockSkillByLearnLevel[slot] && isAmmo(slot))
                ConsumeAmmoSkillCoolTime(slot);
        }
    }

    public void ConsumeAmmoSkillCoolTime(int slot)
    {
        if (ChargeTypeOf(slot) == AmmoChargeType.AmmoChargeTypeSingle)
            RechargeOne(slot);
        else if (ChargeTypeOf(slot) == AmmoChargeType.AmmoChargeTypeFull)
            RechargeAll(slot);
    }

    /// <summary>Shortens a running cool-down by seconds, or by a percentage of its full length.</summary>
    public void CoolDownReduction(int slot, float value, bool percent)
    {
        // The percentage is of the full length stored at the start, not of what remains: 20
        // percent of a 10 second cool-down takes off 2 seconds at any moment.
        if (value > 0 && !IsSkillCoolTime(slot))
            param.skillCTIngameTime[slot] -= percent ? param.skillCTMax[slot] * value / 100 : value;
    }

    public void CoolDownReductionBasicAttack(float percent) =>
        CoolDownReduction(BasicAttackSlot, percent, percent: true);

    /// <summary>Adds a percentage of the slot's cool-down, to a running one or from now.</summary>
    public void AddCoolDown(int slot, float percent)
    {
        // Counting from now when the cool-down is over keeps the addition from vanishing into the
        // past. At time 100, with an end at 90 and a length of 10, adding 50 percent gives 105.
        // The stored full length does not change.
        if (percent > 0)
            param.skillCTIngameTime[slot] =
                MathF.Max(Now, param.skillCTIngameTime[slot]) + ReducedCoolDown(slot) * percent / 100;
    }

    public void TimerZero(int kind)
    {
        switch ((TimerKind)kind)
        {
            case TimerKind.BasicAttack:
                param.skillCTIngameTime[BasicAttackSlot] = 0;
                break;
            case TimerKind.NoDamage:
                param.noDamageTime = 0;
                break;
            case TimerKind.NoDamageFromChampion:
                param.noDamageFromChampionTime = 0;
                break;
            case TimerKind.OutOfCombat:
                param.outOfCombatTime = 0;
                break;
            case TimerKind.NoAttackTarget:
                param.noAttackTargetTime = 0;
                break;
        }
    }

    /// <summary>
    /// Level and reduction are read at the moment of the call, so later changes leave a running
    /// cool-down as it is. 10 seconds with 30 percent reduction give 7.
    /// </summary>
    float ReducedCoolDown(int slot) => GetCT(slot) * (1 - getCoolDownReduction() / 100);

    void StartCoolDown(int slot, float seconds)
    {
        param.skillCTIngameTime[slot] = Now + seconds;
        param.skillCTMax[slot] = seconds;
    }

    AmmoChargeType ChargeTypeOf(int slot) => (AmmoChargeType)param.skillAmmoMaster[slot].ammo_charge_type;

    void RechargeOne(int slot)
    {
        if (!IsSkillCoolTime(slot) || param.skillAmmo[slot] >= param.skillAmmoMax[slot])
            return;
        // One charge returns per finished cool-down, and the next cool-down starts only while some
        // are still missing.
        if (++param.skillAmmo[slot] < param.skillAmmoMax[slot])
            ResetSkillCoolTime(slot);
    }

    void RechargeAll(int slot)
    {
        // Taken by reference, so that clearing it below writes to the unit's own array.
        ref var lapseTime = ref param.skillAmmoTimeLimit[slot];
        if (param.skillAmmo[slot] <= 0)
        {
            lapseTime = 0;
            if (IsSkillCoolTime(slot))
                param.skillAmmo[slot] = param.skillAmmoMax[slot];
        }
        else if (lapseTime > 0 && Now >= lapseTime)
        {
            // The window has closed with charges unspent: they are lost and the cool-down starts,
            // after which the branch above refills the whole stock.
            lapseTime = 0;
            param.skillAmmo[slot] = 0;
            ResetSkillCoolTime(slot);
        }
    }
}
