/*
 * Runs the life of a special state on its holder. OnStart raises the locks, applies the common
 * effects, runs the action registered for the id and then calls the authority's hook; OnEnd marks
 * the state as ended and undoes the locks and stat change before its own action and hook. The
 * HasEnded flag ties the two together, since a start can trigger its own end. SpecialStateServer
 * fills in the hooks, while SpecialStateClient inherits the empty ones.
 */
using Zeth.Game.Battle.Driver;
using Zeth.Game.Battle.Units;
using Zeth.Game.MasterData.Tuning;
using static Zeth.Game.Battle.Combat.SpecialStates.SpecialStateStructure;

namespace Zeth.Game.Battle.Combat.SpecialStates;

/// <summary>Turns a special state into its effects on the holder, and undoes them. Alike on every participant.</summary>
public abstract partial class SpecialState
{
    /// <summary>
    /// Created on first use and dropped by Destroy, so a reference held across a reset would point
    /// to a stale engine.
    /// </summary>
    static SpecialState? m_instance;

    /// <summary>
    /// The last id issued. It belongs to the instance, so a new engine starts again at 1.
    /// </summary>
    int sid;

    /// <summary>
    /// Registers Destroy with the shared reset, so that no engine outlives it.
    /// </summary>
    static SpecialState() => Statics.ResetWith(Destroy);

    public static SpecialState Instance => m_instance ??= ServerClientComponentManager.CreatSpecialStateIntance();

    public static void Destroy() => m_instance = null;

    /// <summary>Issues the instance id of a new state.</summary>
    public int GetId() => ++sid;

    /// <remarks>
    /// A lock can cancel a skill, whose effects can end the state before its start is through. What its end has
    /// lowered is still raised, so that the counters balance; what nothing would take back is left out.
    /// </remarks>
    public void OnStart(Unit unit, SpecialStateData data)
    {
        // Ids start at 1; anything lower is ignored here and in OnEnd alike.
        if (data.specialStateId < 1)
            return;
        // Each entry joins a test on the id to a raise and a lower action. A state may match
        // several, and OnEnd walks the same list to lower them.
        foreach (var (holds, raise, _) in commonLocks)
        {
            if (holds(data.specialStateId))
                raise(unit);
        }
        // Checked again because raising a lock may already have run OnEnd, after which a stat
        // change added here would stay on the unit.
        if (!data.HasEnded)
            StartCommonEffects(unit, data);
        // An id without an entry yields a default with a null Start, so nothing is invoked.
        actions.GetValueOrDefault(data.specialStateId).Start?.Invoke(unit, data);
        if (!data.HasEnded)
            AddInvocationOnMaster(data, unit);
    }

    public void OnEnd(Unit unit, SpecialStateData data)
    {
        if (data.specialStateId < 1 || data.HasEnded)
            return;
        // Set before anything is undone, so that an OnEnd nested in the steps below returns at
        // once and no lock is lowered twice.
        data.HasEnded = true;
        foreach (var (holds, _, lower) in commonLocks)
        {
            if (holds(data.specialStateId))
                lower(unit);
        }
        RestoreParam(unit, data, isResetParameter: true);
        actions.GetValueOrDefault(data.specialStateId).End?.Invoke(unit);
        // Comes last because the authority's override retires the record for reuse, and the steps
        // above still read it.
        OnEndSpecialStateOnMaster(data, unit);
    }

    public static void CoolDownReduction(Unit unit, SpecialStateData data)
    {
        // The default arm serves CoolDownReductionSkill1Fixied. Call this only for ids that pass
        // IsCoolDownReductionType, or an unrelated one would shorten slot 1 by a flat value.
        var (slot, percent) = data.specialStateId switch
        {
            SpecialStateIDConst.CoolDownReductionSkill1 => (1, true),
            SpecialStateIDConst.CoolDownReductionSkill2 => (2, true),
            SpecialStateIDConst.CoolDownReductionSkill3 => (3, true),
            SpecialStateIDConst.CoolDownReductionSkill2Fixied => (2, false),
            SpecialStateIDConst.CoolDownReductionSkill3Fixied => (3, false),
            _ => (1, false),
        };
        unit.CoolDownReduction(slot, data.value, percent);
    }

    public static void AddCoolDown(Unit unit, SpecialStateData data)
    {
        // AddCoolDownSkill1 falls to the default, so an id outside IsAddCoolDownType would also
        // reach slot 1.
        var slot = data.specialStateId switch
        {
            SpecialStateIDConst.AddCoolDownSkill2 => 2,
            SpecialStateIDConst.AddCoolDownSkill3 => 3,
            _ => 1,
        };
        unit.AddCoolDown(slot, data.value);
    }

    /// <summary>
    /// ThrowBackwards has its own airborne factor; other ids share the general one.
    /// </summary>
    public static void SetAirborne(Unit unit, SpecialStateData data) =>
        unit.SetAirborne(
            data.durationTime,
            data.specialStateId == SpecialStateIDConst.ThrowBackwards
                ? GlobalConstPVP.AirborneThrowFactor
                : GlobalConstPVP.AirborneFactor
        );

    public static void SetDisAirborne(Unit unit, SpecialStateData data, float airborneFactor) =>
        unit.SetDisAirborne(data.durationTime, airborneFactor);

    public static void SetDisplaceDestination(
        Unit unit,
        SpecialStateData data,
        bool nonPenetratingWall,
        bool uncontrollable,
        bool lookAt
    )
    {
        // A slow displacement walks at the unit's move speed at the time of the call; others use
        // the speed stored in the state.
        var speed = isSlowDisplaceType(data.specialStateId) ? unit.param.moveSpeed : data.speed;
        // The state's id goes along, which links the movement to the state that caused it.
        unit.SetDisplaceDestination(data.destination, speed, nonPenetratingWall, uncontrollable, lookAt, data.id);
    }

    /// <summary>
    /// The hooks have empty bodies rather than being abstract, so a follower runs the same OnStart
    /// and OnEnd without the authority's work.
    /// </summary>
    protected virtual void AddInvocationOnMaster(SpecialStateData data, Unit unit) { }

    protected virtual void DeathSentenceOnMaster(Unit unit) { }

    protected virtual void OnslaughtOnMaster(Unit unit) { }

    protected virtual void OnEndSpecialStateOnMaster(SpecialStateData data, Unit unit) { }

    /// <summary>
    /// The tests are separate rather than exclusive: ThrowBackwards passes both the airborne and
    /// the displacement test and gets both effects.
    /// </summary>
    static void StartCommonEffects(Unit unit, SpecialStateData data)
    {
        var kind = data.specialStateId;
        if (isChangeParamType(kind))
            ChangeParam(unit, data, isChangeStack: false);
        if (IsCoolDownReductionType(kind))
            CoolDownReduction(unit, data);
        if (IsAddCoolDownType(kind))
            AddCoolDown(unit, data);
        if (IsAirborneType(kind))
            SetAirborne(unit, data);
        if (isDisplaceType(kind))
            SetDisplaceDestination(unit, data, StopsAtWalls(kind), uncontrollable: true, lookAt: true);
    }
}
