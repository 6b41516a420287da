using Zeth.Game.Battle.Combat.Hits;
using Zeth.Game.Battle.Driver;
using Zeth.Game.Battle.Units;

namespace Zeth.Game.Battle.Combat.Statistics;

/// <summary>The champions' totals of damage dealt and taken, for the battle's result. Only the authority keeps any.</summary>
public abstract class DamageEventManager
{
    /// <summary>The totals of one champion. "Character" means another champion.</summary>
    public sealed class BattleResultDamageData(int viewId)
    {
        public readonly int viewId = viewId;

        public float totalDamage;
        public float basicDamage;
        public float skillDamage;
        public float maxCriticalDamage;

        public float totalDamageToCharacter;
        public float basicDamageToCharacter;
        public float skillDamageToCharacter;
        public float totalHealToCharacter;

        public float totalDamageFromCharacter;
        public float basicDamageFromCharacter;
        public float skillDamageFromCharacter;
    }

    public const int NoSlot = -1;

    static DamageEventManager? m_instance;

    static DamageEventManager() => Statics.ResetWith(Destroy);

    public static DamageEventManager Instance =>
        m_instance ??= ServerClientComponentManager.CreateDamageEventManagerIntance();

    public static void Destroy() => m_instance = null;

    /// <summary>Starts keeping a champion's totals, and gives their slot.</summary>
    public virtual int AddCharacter(int viewId) => NoSlot;

    public virtual void RemoveCharacter(int viewId) { }

    public virtual int GetDamageEventIdx(int viewId) => NoSlot;

    public virtual BattleResultDamageData? GetDamageEvent(int viewId) => null;

    public virtual void AddDamageEvent(Unit attacker, Unit receiver, float amount, damageType kind) { }
}
