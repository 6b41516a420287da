/*
 * Keeps totals records in a slot list of at most ten and adds each applied damage or heal to the
 * records of the two units involved. AddCharacter and RemoveCharacter fill and empty the slots,
 * and GetDamageEventIdx finds one by view id. AddDamageEvent reaches the records through TotalsOf,
 * then books through BookDealt and Split. A unit without a record is passed over, so a champion
 * has to be added before its hits count.
 */
using Zeth.Game.Battle.Combat.Hits;
using Zeth.Game.Battle.Units;
using static Zeth.Game.Battle.Combat.Hits.damageType;

namespace Zeth.Game.Battle.Combat.Statistics;

/// <summary>Books every applied damage and heal to the players' champions.</summary>
public sealed class DamageEventManagerServer : DamageEventManager
{
    const int Slots = 10;

    /// <summary>A freed slot stays in the list, empty.</summary>
    readonly List<BattleResultDamageData?> battleResultDamageDataList = new(Slots);

    public override int AddCharacter(int viewId)
    {
        var records = battleResultDamageDataList;
        if (records.Count == Slots)
            return NoSlot;
        // The list grows only when no slot is free, and after this step it holds a null, so
        // IndexOf below cannot give -1.
        if (!records.Contains(null))
            records.Add(null);
        var slot = records.IndexOf(null);
        records[slot] = new(viewId);
        return slot;
    }

    public override void RemoveCharacter(int viewId)
    {
        for (var slot = 0; slot < battleResultDamageDataList.Count; slot++)
        {
            if (battleResultDamageDataList[slot]?.viewId != viewId)
                continue;
            // Emptying the slot instead of removing it keeps the slot numbers of the other
            // champions valid.
            battleResultDamageDataList[slot] = null;
            return;
        }
    }

    public override int GetDamageEventIdx(int viewId)
    {
        // A view id of 0 stops the loop before its first turn and so gives NoSlot. An empty slot
        // compares as null and matches no id.
        for (var slot = battleResultDamageDataList.Count - 1; slot >= 0 && viewId != 0; slot--)
        {
            if (battleResultDamageDataList[slot]?.viewId == viewId)
                return slot;
        }
        return NoSlot;
    }

    public override BattleResultDamageData? GetDamageEvent(int viewId) =>
        GetDamageEventIdx(viewId) is not NoSlot and var slot ? battleResultDamageDataList[slot] : null;

    public override void AddDamageEvent(Unit attacker, Unit receiver, float amount, damageType kind)
    {
        if (kind == DamageTypeHeal)
        {
            if (receiver.IsChampion)
                TotalsOf(attacker)?.totalHealToCharacter += amount;
            return;
        }
        // DamageTypeNone is not booked as dealt, but below it still counts in what the receiver
        // has taken.
        if (kind != DamageTypeNone && TotalsOf(attacker) is { } dealt)
            BookDealt(dealt, amount, kind, receiver.IsChampion);
        // Only the receiver needs a record here: a champion that the stage placed has none, yet
        // its hits count as taken from a champion.
        if (attacker.IsChampion && TotalsOf(receiver) is { } taken)
        {
            taken.totalDamageFromCharacter += amount;
            Split(amount, kind, ref taken.basicDamageFromCharacter, ref taken.skillDamageFromCharacter);
        }
    }

    /// <summary>
    /// A critical skill hit of 50 on a champion adds 50 to the total and skill fields of both
    /// groups, and raises maxCriticalDamage if that was below 50.
    /// </summary>
    static void BookDealt(BattleResultDamageData totals, float amount, damageType kind, bool toChampion)
    {
        totals.totalDamage += amount;
        Split(amount, kind, ref totals.basicDamage, ref totals.skillDamage);
        if (kind is DamageTypeBasicCriticalDamage or DamageTypeSkillCriticalDamage)
            totals.maxCriticalDamage = MathF.Max(totals.maxCriticalDamage, amount);
        if (!toChampion)
            return;
        totals.totalDamageToCharacter += amount;
        Split(amount, kind, ref totals.basicDamageToCharacter, ref totals.skillDamageToCharacter);
    }

    /// <summary>
    /// A kind that is neither basic nor skill changes neither part, so the two parts can add up to
    /// less than their total.
    /// </summary>
    static void Split(float amount, damageType kind, ref float basic, ref float skill)
    {
        if (kind is DamageTypeBasicDamage or DamageTypeBasicCriticalDamage)
            basic += amount;
        else if (kind is DamageTypeSkillDamage or DamageTypeSkillCriticalDamage)
            skill += amount;
    }

    /// <summary>A champion that the stage places is not counted.</summary>
    BattleResultDamageData? TotalsOf(Unit unit) =>
        unit.IsChampion && unit.param.eventObjectID == 0 ? GetDamageEvent(unit.param.id) : null;
}
