/*
 * Fills in the hooks that StageItem calls on a pick-up: the speed state and the heal go out as
 * battle events, while the cooldown effect acts on the unit directly.
 */
using Zeth.Game.Battle.Combat.SpecialStates;
using Zeth.Game.Battle.Units;
using Zeth.Game.Battle.World.Scripting;
using Zeth.Game.BattleNet.Events;
using Zeth.Game.Core.Clocks;

namespace Zeth.Game.Battle.World.StageObjects;

/// <summary>The authority's item, which grants its effect and reports to the stage's script.</summary>
public sealed class StageItemServer : StageItem
{
    const int MoveSpeedState = 3003;
    const float MoveSpeedAddPercent = 30;

    /// <summary>
    /// Without a stage script there is nobody to tell, and the id is dropped.
    /// </summary>
    protected override void AddLastGetItemListOnMaster(int id) => StageEventServer.Instance?.AddLastGetItemList(id);

    /// <summary>
    /// The item's value is the duration: 5 picked up at in-game time 60 ends at 65. The unit counts
    /// as its own source.
    /// </summary>
    protected override void ItemTypeMoveSpeedOnMaster(Unit unit) =>
        MultiEventEmitter.Instance.SpecialState(
            unit.param.id,
            MoveSpeedState,
            skillId: 0,
            sourceViewId: unit.param.id,
            durationTime: itemEffectValue,
            endTime: TimeScaleUtil.GetIngameTime() + itemEffectValue,
            MoveSpeedAddPercent,
            destination: Vector3.Zero,
            speed: 0,
            stack: 0,
            permanenceFlag: false,
            SpecialState.Instance.GetId(),
            parentSpecialStateId: 0
        );

    /// <summary>
    /// Sends both the amount and the resulting hit points: 400 healed by 200 sends 200 and 600.
    /// </summary>
    protected override void ProcessHealOnMaster(Unit unit) =>
        MultiEventEmitter.Instance.ProcessHeal(
            unit.param.id,
            unit.param.id,
            itemEffectValue,
            unit.param.hp + itemEffectValue
        );

    /// <summary>
    /// Serves whichever unit collected, whereas StageItemClient checks for the local champion
    /// first.
    /// </summary>
    protected override void ProcessItemTypeCoolTime(Unit unit) => unit.ConsumeSkillCoolTimes();
}
