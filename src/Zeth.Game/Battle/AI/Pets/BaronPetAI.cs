using Zeth.Game.Battle.AI.Evaluators;
using Zeth.Game.Battle.AI.Scheduling;
using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.MasterData.Stages;
using static Zeth.Game.MasterData.Stages.TowerPositionType;

namespace Zeth.Game.Battle.AI.Pets;

/// <summary>A siege pet: it takes the enemy's middle towers from the outside in, then the core, and heeds nobody.</summary>
public sealed class BaronPetAI(AIObject pet) : PetAI(pet)
{
    /// <summary>What stands in for a core that the stage has put out of reach, as it stood when the pet came.</summary>
    AIObject? targetCore;

    /// <summary>Only ever moves inwards; none stands for the core.</summary>
    TowerPositionType besieged = TowerPositionTypeFourth;

    public override void Reset()
    {
        base.Reset();
        targetCore = o.server.Find(BattleDataManager.Instance.GetImprovisedCore()?.Owner);
        besieged = TowerPositionTypeFourth;
    }

    public override void Next()
    {
        if ((NextTower() ?? targetCore ?? o.server.CoreOf(o.EnemyTeam)) is { } target)
            AttackOrApproach(target);
    }

    AIObject? NextTower()
    {
        for (; besieged != TowerPositionTypeNone; besieged--)
        {
            if (!AIEval.IsTowerBroken(o, LaneType.LaneTypeMid, o.EnemyTeam, besieged))
                return AIEval.GetTower(o, LaneType.LaneTypeMid, o.EnemyTeam, besieged, includeBroken: false);
        }
        return null;
    }
}
