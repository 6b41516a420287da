using Zeth.Game.Battle.Combat.Hits;
using Zeth.Game.Battle.Combat.Triggers;
using Zeth.Game.Battle.Driver.Authority;
using Zeth.Game.Battle.Units;
using Zeth.Game.Battle.Units.Variants;
using Zeth.Game.BattleNet.Events;
using Zeth.Game.Core.Clocks;
using Zeth.Game.MasterData.SpecialStates.Vocabulary;
using Zeth.Game.MasterData.Tuning;

namespace Zeth.Game.Battle.World.StageObjects;

/// <summary>The authority's camp, which heals its team's champions and gives them their start dash.</summary>
public sealed class BaseCampServer : BaseCamp
{
    const float healInterval = 0.5f;
    const float HealAmount = 200;

    /// <summary>The view ids of those served in this interval.</summary>
    readonly HashSet<int> healedId = new(capacity: 10);
    float lastHealTime;

    static float Now => TimeScaleUtil.GetIngameTime();

    protected override void OnFrame()
    {
        if (Now < lastHealTime + healInterval)
            return;
        lastHealTime = Now;
        healedId.Clear();
    }

    /// <summary>The stones that a champion played by the AI gathered on the way are spent on arrival.</summary>
    protected override void Arrive(Unit unit) => (unit as UnitServer)?.SpendStonesOfAI();

    protected override void CheckInvocationAll(Unit unit) =>
        AdditionalInvocation.Instance.CheckInvocationAll(InvokeCondition.InvokeConditionOnEnterBaseCamp, unit);

    protected override void ProcessOnTriggerStay(Collider other)
    {
        if (
            isHealDisabled
            || OwnUnit(other) is not { IsChampion: true, param: var record } unit
            || !CheckHeal(record.id)
        )
            return;
        if (record.maxHp > record.hp)
            MultiEventEmitter.Instance.ProcessHeal(record.id, record.id, HealAmount, record.hp + HealAmount);
        if (Main.GetInstance()?.isStartDash == true && Now <= GlobalConstPVP.BaseCampAddSpecialStateDurationTime)
            OnHitLogic.Instance.AddSpecialStateLimited(GlobalConstPVP.BaseCampAddSpecialStateId, unit);
    }

    bool CheckHeal(int viewId) => healedId.Add(viewId);
}
