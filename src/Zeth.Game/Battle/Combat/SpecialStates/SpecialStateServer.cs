using Zeth.Game.Battle.Combat.Hits;
using Zeth.Game.Battle.Combat.Triggers;
using Zeth.Game.Battle.Driver.Authority;
using Zeth.Game.Battle.Units;
using Zeth.Game.BattleNet.Events;
using Zeth.Game.MasterData.SpecialStates.Vocabulary;
using static Zeth.Game.Battle.Combat.SpecialStates.SpecialStateStructure;

namespace Zeth.Game.Battle.Combat.SpecialStates;

/// <summary>The authority's special-state engine, which also arms triggered effects and carries out death sentences.</summary>
public sealed class SpecialStateServer : SpecialState
{
    /// <summary>The skill with which a doomed unit strikes itself.</summary>
    const int DeathSentenceSkillId = 4005;

    static AdditionalInvocation Triggers => AdditionalInvocation.Instance;

    protected override void AddInvocationOnMaster(SpecialStateData data, Unit unit)
    {
        Main.GetInstance()?.OnStartSpecialState(data);

        // Ending the forerunner of a unique state sets off effects, which may have ended this one too.
        if (!data.HasEnded)
            Triggers.addInvocation(data, unit.param.id, unit.Owner.Id);
    }

    protected override void DeathSentenceOnMaster(Unit unit)
    {
        if (unit.IsDeadOrInactive())
            return;
        Triggers.CheckInvocationAll(InvokeCondition.InvokeConditionOnDead, skillId: 0, unit, unit);
        OnHitLogic.Instance.OnHit(
            DeathSentenceSkillId,
            hitCount: 1,
            groupHitCount: 1,
            unit,
            unit,
            unit.Position,
            isIgnoreCrowdControlTypeLockDamaging: true
        );
    }

    protected override void OnslaughtOnMaster(Unit unit) =>
        MultiEventEmitter.Instance.StopCharacter(unit.param.id, includeDisplace: true);

    protected override void OnEndSpecialStateOnMaster(SpecialStateData data, Unit unit)
    {
        Main.GetInstance()?.OnEndSpecialState(data);
        Triggers.removeInvocation(data, unit.param.id);
        Triggers.RemoveFromChildList(unit.param.id, data.id);
        SpecialStatePool.Retire(data);
    }
}
