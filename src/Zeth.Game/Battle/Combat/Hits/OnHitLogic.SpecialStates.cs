/*
 * Puts special states on units. A grant says what to start and within which limits, and a cause
 * says who and what brought it about. ProcessSpecialState collects the targets, drops those that
 * Reaches or DestinationOf turns down, and hands the rest to StackOrStart, which adds stacks to an
 * earlier instance, replaces it, yields to it or starts a new one through Start. Changes go out as
 * events on Channel, not as direct writes to the unit. The authority handles them inside the send,
 * so a unit's states may have changed by the time a call returns.
 */
using Zeth.Game.Battle.Combat.SpecialStates;
using Zeth.Game.Battle.Units;
using Zeth.Game.Battle.World.Movement;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.SpecialStates;
using Zeth.Game.MasterData.SpecialStates.Vocabulary;
using Zeth.Game.MasterData.Stages;
using static Zeth.Game.Battle.Combat.SpecialStates.SpecialStateIDConst;
using static Zeth.Game.Battle.Combat.SpecialStates.SpecialStateStructure;
using static Zeth.Game.MasterData.SpecialStates.Vocabulary.InvokeCondition;
using static Zeth.Game.MasterData.SpecialStates.Vocabulary.SpecialStateLimitType;

namespace Zeth.Game.Battle.Combat.Hits;

// Starting special states: their targets, barriers, stacks and limits.
public sealed partial class OnHitLogic
{
    /// <summary>
    /// StackOrStart passes this straight on to FindSpecialState, so no real instance may ever get
    /// this id.
    /// </summary>
    public const int NoInstance = -1;

    /// <summary>Starts or stacks a state on each of its targets.</summary>
    /// <param name="started">Gains the id of each new instance.</param>
    public void ProcessSpecialState(in SpecialStateGrant grant, in SpecialStateCause cause, List<int>? started = null)
    {
        var definition = new special_stateTable();
        if (!MasterDataAccessor.GetSpecialState().Get(grant.SpecialStateId, ref definition))
            return;
        var type = (SpecialStateType)definition.special_state_type;

        // The triggers below can start further states and come back into this method. Each call
        // borrows its own list, so a nested one cannot disturb the loop.
        using var targets = ScratchList<Unit>.Borrow();
        GetTargetUnit(cause.Attacker, cause.Receiver, grant.Target, targets.Items);
        foreach (var target in targets)
        {
            // A target that is warded off or has no valid destination is skipped alone; the others
            // still get the state.
            if (
                !Reaches(target, grant, cause, type)
                || DestinationOf(target, grant, cause) is not { IsNull: false } place
            )
                continue;
            // A refusal at the limit ends the whole call, so targets later in the list are not
            // tried. The order in which GetTargetUnit appends units therefore matters.
            if (!StackOrStart(target, grant, cause, place.vector3, started))
                return;
            // Raised after the state event was sent, with the target as the invoker, so effects
            // that react find the state already handled. Added stacks raise it as well as new
            // instances.
            Triggers.CheckInvocationAllWithOther(
                InvokeConditionOnSpecialState,
                grant.SpecialStateId,
                target,
                cause.Attacker
            );
            // A debuff counts as a hostile act even without damage. This concerns the receiver of
            // the cause, not the current target, and ProcessOutOfCombat ignores a receiver on the
            // attacker's own team.
            if (type == SpecialStateType.SpecialStateTypeDebuff)
                ProcessOutOfCombat(cause.Attacker, cause.Receiver, 0);
        }
    }

    /// <summary>Starts a state that an area or the stage gives. The unit is its own source, and nothing wards it off.</summary>
    public void AddSpecialStateLimited(int addSpecialStateId, Unit unit)
    {
        if (!MasterDataAccessor.GetAddSpecialStateMaster().Get(addSpecialStateId, out var row))
            return;
        // MaxStack 0 keeps StackOrStart out of its stacking branch, whatever the row says. The
        // row's limit and scope still apply, so a second grant may replace the first or be
        // refused.
        var grant = SpecialStateGrant.From(row, TargetType.TargetTypeMySelf) with
        {
            MoveSpeed = 0,
            Stacks = 1,
            MaxStack = 0,
            IsPermanent = false,
        };
        // Going straight to StackOrStart passes over the barrier and invincibility checks, and
        // also the on-special-state triggers that ProcessSpecialState raises.
        StackOrStart(unit, grant, new(unit, unit, SkillId: 0, unit.Position), Vector3.Zero, started: null);
    }

    /// <summary>Starts the state of a triggered effect. The kind of state that carries the effect stands in for a skill.</summary>
    public void AdditionalInvokeSpecialState(
        int parentSpecialStateId,
        int addSpecialStateId,
        Unit attacker,
        Unit receiver,
        TargetType target,
        List<int> started,
        bool isIgnoreInvincible
    )
    {
        if (!MasterDataAccessor.GetAddSpecialStateMaster().Get(addSpecialStateId, out var row))
            return;
        // The parent's id fills both the skill id and the parent id, and the receiver's place
        // serves as the position of the cause.
        var cause = new SpecialStateCause(attacker, receiver, SkillId: parentSpecialStateId, receiver.Position)
        {
            ParentSpecialStateId = parentSpecialStateId,
            IgnoresInvincibility = isIgnoreInvincible,
        };
        ProcessSpecialState(SpecialStateGrant.From(row, target), cause, started);
    }

    /// <summary>The id of the oldest instance in scope, or <see cref="NoInstance"/>.</summary>
    public static int GetSpecialStateSeqIdWithLimit(
        Unit unit,
        Unit source,
        int specialStateId,
        SpecialStateLimitType scope
    )
    {
        var (oldest, oldestStart) = (NoInstance, 0f);
        foreach (var state in unit.param.specialStates)
        {
            if (state.specialStateId != specialStateId || !IsInScope(state, source, scope))
                continue;
            // The start is worked out from the end: a state that ends at 30 and lasts 10 began at
            // 20. An oldestStart of 0 means that nothing has been found yet.
            var start = state.endTime - state.durationTime;
            if (oldestStart == 0 || start < oldestStart)
                (oldest, oldestStart) = (state.id, start);
        }
        return oldest;
    }

    /// <summary>Appends the units that a target type stands for.</summary>
    public static void GetTargetUnit(Unit attacker, Unit? receiver, TargetType target, List<Unit> units)
    {
        // A target type without a case here adds nobody, and so does an enemy that is not alive;
        // the grant then has no effect.
        switch (target)
        {
            case TargetType.TargetTypeMySelf or TargetType.TargetTypeLastHit:
                units.Add(attacker);
                break;
            case TargetType.TargetTypeEnemy when receiver.IsAlive():
                units.Add(receiver);
                break;
            // The attacker goes in ahead of the assistants.
            case TargetType.TargetTypeLastHitAndAssist:
                units.Add(attacker);
                AddAssistants(attacker, receiver, units);
                break;
            case TargetType.TargetTypeLastHitTeam:
                AddChampions(attacker.param.team, units);
                break;
            case TargetType.TargetTypeLastHitEnemyTeam:
                AddChampions(attacker.param.GetEnemyTeamId(), units);
                break;
        }
    }

    /// <summary>
    /// True when a state on the target wards off the given one. Each kind of barrier picks the
    /// number it guards against, and that is compared with the barrier's own rounded value: a
    /// PartialCCBarrier with value 12 stops state 12. Null matches no value, so other states never
    /// block.
    /// </summary>
    public static bool IsEffectiveCCbarrierExists(Unit attacker, Unit target, int specialStateId, int setId)
    {
        foreach (var barrier in target.param.specialStates)
        {
            // Set barriers need a set id above 0, since 0 means that the grant belongs to no set.
            // Grants from add_special_stateTable leave it at 0, so these barriers do not stop
            // them. DisablingSpecificSkillSpecificCC also works only against the unit that put it
            // there.
            int? guarded = barrier.specialStateId switch
            {
                PartialCCBarrier => specialStateId,
                PartialCCBarrierSetId when setId > 0 => setId,
                DisablingSpecificSkillSpecificCC when setId > 0 && barrier.sourceViewId == attacker.param.id => setId,
                DebuffRemoveAndBarrier => SpecialState.DefinitionOf(specialStateId).special_state_type,
                MoveJammerBarrier => SpecialState.DefinitionOf(specialStateId).jammer_move_flag,
                _ => null,
            };
            if (guarded == barrier.RoundedValue)
                return true;
        }
        return false;
    }

    /// <summary>
    /// A suspension type covers the same scope as its plain counterpart; the difference lies in
    /// KeepsOldInstance. A type not listed matches no instance, so each grant then starts a new
    /// one.
    /// </summary>
    static bool IsInScope(SpecialStateData state, Unit source, SpecialStateLimitType scope) =>
        scope switch
        {
            SpecialStateLimitTypeGlobal or SpecialStateLimitTypeSuspensionGlobal => true,
            SpecialStateLimitTypeTeam or SpecialStateLimitTypeSuspensionTeam => state.team == source.param.team,
            SpecialStateLimitTypeIndividual or SpecialStateLimitTypeSuspensionIndividual => state.sourceViewId
                == source.param.id,
            _ => false,
        };

    /// <summary>
    /// Decides for one target whether the state may be put on it. Nothing is sent or changed here.
    /// </summary>
    static bool Reaches(Unit target, in SpecialStateGrant grant, in SpecialStateCause cause, SpecialStateType type)
    {
        // The shield protects the receiver only; other targets of the same grant, such as the
        // attacker, still get theirs.
        if (cause.IsShielded && target == cause.Receiver)
            return false;
        if (IsEffectiveCCbarrierExists(cause.Attacker, target, grant.SpecialStateId, grant.SetId))
            return false;
        // Buffs pass because invincibility is meant for what harms a unit; any other type needs a
        // damageable target or a cause that ignores invincibility.
        if (type != SpecialStateType.SpecialStateTypeBuff && !cause.IgnoresInvincibility && !target.IsDamageable())
            return false;
        // A unit whose movement is locked cannot dash by itself, but a displacement that someone
        // else's grant puts on it still works.
        var isOwnDash =
            grant.Target == TargetType.TargetTypeMySelf && SpecialState.isDisplaceType(grant.SpecialStateId);
        return !(isOwnDash && target.IsLockMovement());
    }

    /// <summary>Absent for a displacement that cannot take place; zero for a state that needs no point.</summary>
    static NullableVector3 DestinationOf(Unit target, in SpecialStateGrant grant, in SpecialStateCause cause)
    {
        var kind = grant.SpecialStateId;
        // SaveSkillOptionPosition does not move the unit, yet its start action reads the
        // destination as the point to save, so the position of the cause travels in that field.
        if (!SpecialState.isDisplaceType(kind) && !SpecialState.isControllableDisplaceType(kind))
            return kind == SaveSkillOptionPosition ? cause.Position : Vector3.Zero;
        return SpecialState.GetResultDestination(
            kind,
            grant.Duration,
            grant.MoveDistance,
            cause.Attacker,
            target,
            cause.Position,
            cause.SkillId
        );
    }

    /// <summary>False when an earlier instance keeps its place.</summary>
    static bool StackOrStart(
        Unit target,
        in SpecialStateGrant grant,
        in SpecialStateCause cause,
        Vector3 destination,
        List<int>? started
    )
    {
        // The attacker is the source against which team and individual scopes are measured.
        var earlier = target.FindSpecialState(
            GetSpecialStateSeqIdWithLimit(target, cause.Attacker, grant.SpecialStateId, grant.Scope)
        );
        // Stacking goes before the limit: with a MaxStack of 1 or more, an instance in scope is
        // never replaced or refused.
        if (earlier is not null && grant.MaxStack > 0)
        {
            // With 4 stacks, a grant of 2 and a maximum of 5, the result is 5.
            var stack = Math.Min(earlier.stack + grant.Stacks, grant.MaxStack);
            // Gaining stacks, or a grant of 0, restarts the full duration from now. A grant that
            // takes stacks away sends 0 in place of a new end time.
            var renewedEnd = grant.Stacks >= 0 ? Now + grant.Duration : 0;
            Channel.ChangeSpecialStateStack(target.param.id, earlier.id, stack, renewedEnd);
            return true;
        }
        if (earlier is not null && grant.IsLimited)
        {
            if (grant.KeepsOldInstance)
                return false;
            // The old instance goes before the new one starts, so the two do not stand side by
            // side. It is named by its own id, which leaves instances outside the scope alone.
            Channel.RemoveSpecialState(target.param.id, NoSpecialState, earlier.id, force: true);
        }
        var seqId = Start(target, grant, cause, destination);
        started?.Add(seqId);
        return true;
    }

    /// <summary>
    /// Sends the start event and returns the id of the new instance. The id is drawn here and not
    /// by the handler, so that callers can keep it and end exactly this instance later.
    /// </summary>
    static int Start(Unit target, in SpecialStateGrant grant, in SpecialStateCause cause, Vector3 destination = default)
    {
        var seqId = SpecialState.Instance.GetId();
        Channel.SpecialState(
            target.param.id,
            grant.SpecialStateId,
            cause.SkillId,
            cause.Attacker.param.id,
            grant.Duration,
            Now + grant.Duration,
            grant.Value,
            destination,
            grant.MoveSpeed,
            grant.Stacks,
            grant.IsPermanent,
            seqId,
            cause.ParentSpecialStateId
        );
        return seqId;
    }

    /// <summary>Appends the champions of the blue or the red team; any other team has none.</summary>
    static void AddChampions(TeamType team, List<Unit> units)
    {
        // The registry is asked only for the two playing sides.
        if (IsPlayingSide(team))
            AddUnits(Registry.ChampionsOf(team), units);
    }

    static void AddUnits(List<SceneObject> unitObjects, List<Unit> units)
    {
        foreach (var unitObject in unitObjects)
        {
            // A unit object may be gone while the registry still lists it.
            if (!unitObject.IsGone)
                units.Add(Unit.Of(unitObject));
        }
    }
}
