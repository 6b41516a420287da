using Zeth.Game.MasterData.Opponents;
using Zeth.Game.MasterData.SpecialStates;
using Zeth.Game.MasterData.SpecialStates.Vocabulary;

namespace Zeth.Game.Battle.Combat.Hits;

/// <summary>A table row's order to put a special state on somebody, whichever table it comes from.</summary>
/// <param name="MaxStack">From 1 on, an instance in scope gains stacks in place of a new one starting.</param>
/// <param name="IsLimited">Only one instance may exist in scope.</param>
public readonly record struct SpecialStateGrant(
    int SpecialStateId,
    TargetType Target,
    float Duration,
    float Value,
    float MoveSpeed,
    float MoveDistance,
    int Stacks,
    int MaxStack,
    bool IsPermanent,
    int SetId = 0,
    bool IsLimited = false,
    SpecialStateLimitType Scope = SpecialStateLimitType.SpecialStateLimitTypeGlobal
)
{
    /// <summary>At the limit the old instance stays and the new one is refused, instead of replacing it.</summary>
    public bool KeepsOldInstance =>
        Scope
            is SpecialStateLimitType.SpecialStateLimitTypeSuspensionGlobal
                or SpecialStateLimitType.SpecialStateLimitTypeSuspensionTeam
                or SpecialStateLimitType.SpecialStateLimitTypeSuspensionIndividual;

    public static SpecialStateGrant From(in character_skill_special_stateTable row) =>
        new(
            row.special_state_id,
            (TargetType)row.invoke_target,
            row.time,
            row.param,
            row.move_speed,
            row.move_distance,
            row.stack_num,
            row.max_stack,
            row.permanence_flag == 1,
            row.set_id,
            row.max_limit > 0,
            (SpecialStateLimitType)row.limit_type
        );

    public static SpecialStateGrant From(in add_special_stateTable row, TargetType target) =>
        new(
            row.special_state_id,
            target,
            row.time,
            row.param,
            row.move_speed,
            row.move_distance,
            (int)row.stack_num,
            row.max_stack,
            row.permanence_flag == 1,
            IsLimited: row.max_limit > 0,
            Scope: (SpecialStateLimitType)row.limit_type
        );

    public static SpecialStateGrant From(in defeat_monster_special_stateTable reward) =>
        new(
            reward.special_state_id,
            (TargetType)reward.invoke_target,
            reward.time,
            reward.param,
            reward.move_speed,
            reward.move_distance,
            reward.stack_num,
            reward.max_stack,
            reward.permanence_flag == 1,
            reward.set_id
        );
}
