using Zeth.Game.Battle.AI.BuiltIn;
using Zeth.Game.Battle.AI.Scheduling;

namespace Zeth.Game.Battle.AI.Sensors;

/// <summary>The towers in whose attack range one unit stands.</summary>
public sealed class UnderTowerChecker
{
    /// <summary>
    /// In the order of entry, with room for the few towers whose ranges overlap. A tower's record is never reused, so
    /// it can stand for the tower.
    /// </summary>
    readonly List<AIObject> underTowerSet = new(4);
    AIObject master = null!;

    /// <summary>Whether the record is that of a standing tower.</summary>
    public static bool ObjectCheck(AIObject? o) => o is { IsTower: true } && !o.isDead();

    public void Init(AIObject o)
    {
        master = o;
        underTowerSet.Clear();
    }

    public void Enter(AIObject tower)
    {
        if (!IsUnder(tower))
            underTowerSet.Add(tower);
    }

    public void Leave(AIObject tower) => underTowerSet.Remove(tower);

    public void ForgetRemovedTowers() => underTowerSet.RemoveAll(static tower => tower.server.Find(tower.obj) != tower);

    public bool IsUnder(AIObject tower) => underTowerSet.Contains(tower);

    public bool IsUnderEnemyTower() => GetUnderTower(enemy: true) is not null;

    public bool IsUnderAllyTower() => GetUnderTower(enemy: false) is not null;

    public AIObject? GetUnderTower(bool enemy)
    {
        foreach (var tower in underTowerSet)
        {
            if (ObjectCheck(tower) && IsEnemy(tower) == enemy)
                return tower;
        }
        return null;
    }

    public bool IsTowerTarget()
    {
        foreach (var tower in underTowerSet)
        {
            if (ObjectCheck(tower) && IsEnemy(tower) && (tower.chara as TowerAI)?.flexibleTarget == master)
                return true;
        }
        return false;
    }

    bool IsEnemy(AIObject tower) => tower.etype != master.etype;
}
