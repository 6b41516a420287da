using Zeth.Game.MasterData.Characters;
using Zeth.Game.MasterData.Tuning;
using static Zeth.Game.Battle.Units.State.UnitParameter;
using static Zeth.Game.MasterData.Characters.CharacterType;

namespace Zeth.Game.Battle.Units;

// The unit's memory of who hit it, which decides kill credit and assists.
public abstract partial class Unit
{
    /// <summary>Only champions and towers remember who hit them: their deaths share credit and stones with helpers.</summary>
    public bool RemembersAttackers => param.characterType is CharacterTypeChampion or CharacterTypeTower;

    public void UpdateRecentAttacker(Unit attacker, float damage) =>
        param.recentAttackerDicArray[(int)attacker.param.characterType]?.Add(new(attacker.param.id, Now, damage));

    /// <summary>The hits by one kind of unit, oldest first. Asking starts the record of a kind that had none.</summary>
    public List<recentAttackerDicStruct> GetRecentAttacker(CharacterType type) =>
        param.recentAttackerDicArray[(int)type] ??= [];

    public float GetRecentTotalDamage(int attackerViewId, float seconds)
    {
        if (Registry.GetUnit(attackerViewId) is not { } attacker)
            return 0;
        var total = 0f;
        foreach (var (viewId, time, damage) in GetRecentAttacker(attacker.param.characterType))
        {
            if (viewId == attackerViewId && time > Now - seconds)
                total += damage;
        }
        return total;
    }

    /// <summary>The view id of whoever deserves this unit's death: a champion, else a tower, else a pawn; or 0.</summary>
    public int GetMostRecentAttacker(bool championsOnly)
    {
        var champion = CalcMostRecentAttacker(GetRecentAttacker(CharacterTypeChampion));
        if (champion != 0 || championsOnly)
            return champion;
        var towerHits = GetRecentAttacker(CharacterTypeTower);
        return CalcMostRecentAttacker(towerHits.Count > 0 ? towerHits : GetRecentAttacker(CharacterTypeMinion));
    }

    /// <summary>Of the attackers that are still in the battle, the one whose remembered hit came <em>first</em>; or 0.</summary>
    public int CalcMostRecentAttacker(List<recentAttackerDicStruct> hits)
    {
        var (attacker, earliest) = (0, float.PositiveInfinity);
        foreach (var (viewId, time, _) in hits)
        {
            if (time < earliest && Registry.GetSceneObject(viewId) is { IsGone: false, Active: true })
                (attacker, earliest) = (viewId, time);
        }
        return attacker;
    }

    public void RemoveRecentAttackerUpdate()
    {
        if (!param.RemoveRecentAttackerUpdateFlag || Now < param.nextRemoveRecentAttackerUpdateTime)
            return;
        foreach (var hits in param.recentAttackerDicArray)
        {
            if (hits is not null)
                ForgetStaleAttackers(hits);
        }
        param.nextRemoveRecentAttackerUpdateTime = Now + GlobalConstPVP.recentAttackerUpdateInterval;
    }

    /// <summary>An attacker with one stale hit is forgotten whole, its newer hits too.</summary>
    void ForgetStaleAttackers(List<recentAttackerDicStruct> hits)
    {
        var stale = param.removeKeys;
        stale.Clear();
        foreach (var (viewId, time, _) in hits)
        {
            if (Now > time + GlobalConstPVP.recentAttackerRemoveTime)
                stale.Add(viewId);
        }
        if (stale.Count == 0)
            return;
        var kept = 0;
        for (var i = 0; i < hits.Count; i++)
        {
            if (!stale.Contains(hits[i].key))
                hits[kept++] = hits[i];
        }
        hits.RemoveRange(kept, hits.Count - kept);
    }
}
