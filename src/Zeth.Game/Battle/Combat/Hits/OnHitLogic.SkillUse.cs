/*
 * Carries out what a skill's tables prescribe for each moment of its use. The public OnUse methods
 * differ mainly in the InvokeCondition they pass to the private OnUse, which calls Check and then
 * fires the general triggers. Check can also be called directly with a receiver and a shield flag,
 * and runs special states, pets and camera shakes in that order. Each of these compares its
 * table's condition with the current one, so a single skill can act differently at different
 * moments.
 */
using Zeth.Game.Battle.Driver;
using Zeth.Game.Battle.Units;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Skills.Vocabulary;
using Zeth.Game.MasterData.SpecialStates.Vocabulary;
using Zeth.Game.MasterData.Tuning;
using static Zeth.Game.MasterData.Skills.Vocabulary.ShakeCamera;
using static Zeth.Game.MasterData.SpecialStates.Vocabulary.InvokeCondition;

namespace Zeth.Game.Battle.Combat.Hits;

// What a skill sets off at the fixed moments of its use: special states, pets and camera shakes.
public sealed partial class OnHitLogic
{
    readonly record struct Shake(ShakeCamera Kind, float Seconds, float Strength);

    static Shake StructureShake =>
        new(
            (ShakeCamera)GlobalConstPVP.TowerAttackShakeCamera,
            GlobalConstPVP.TowerAttackShakeTime,
            GlobalConstPVP.TowerAttackShakeStr
        );

    public void OnUseSkill(int skillId, Vector3 targetPosition, Unit invoker, Unit? target)
    {
        // Of the methods for the moments of use, this one alone informs the AI, so a skill's
        // last-use time is stamped at its start and not again at its collisions.
        if (skillId > 0)
            AIOnUse(invoker, skillId);
        OnUse(InvokeConditionOnUse, skillId, targetPosition, invoker, target);
    }

    public void OnUseSkillWithDamageOnlyFirstTime(int skillId, Vector3 targetPosition, Unit invoker, Unit? target) =>
        OnUse(InvokeConditionOnUseDamageCollisionOnlyFirstTime, skillId, targetPosition, invoker, target);

    public void OnUseSkillWithDamage(int skillId, Vector3 targetPosition, Unit invoker, Unit? target) =>
        OnUse(InvokeConditionOnUseDamageCollision, skillId, targetPosition, invoker, target);

    public void OnCancelOrEndOfLastCollision(int skillId, Vector3 targetPosition, Unit invoker, Unit? target) =>
        OnUse(InvokeConditionOnCancelOrEndOfLastCollisionWithSkillId, skillId, targetPosition, invoker, target);

    /// <summary>Runs what the skill's tables list for one moment.</summary>
    public void Check(
        InvokeCondition condition,
        Unit attacker,
        Unit? receiver,
        int skillId,
        Vector3 position,
        bool isShielded
    )
    {
        CheckSpecialState(condition, new(attacker, receiver, skillId, position, isShielded));
        CheckCharacterSkillSummonPet(condition, attacker, receiver, skillId);
        CheckShakeCamera(condition, attacker, receiver, skillId);
    }

    /// <summary>
    /// Ids below 1 mean no skill and do nothing. The effects from the skill's own tables come
    /// before the triggers, so a trigger already finds the states granted here.
    /// </summary>
    void OnUse(InvokeCondition condition, int skillId, Vector3 position, Unit invoker, Unit? target)
    {
        if (skillId < 1)
            return;
        // At these moments the skill is being used, not resolved against a receiver's shields,
        // hence isShielded is false.
        Check(condition, invoker, target, skillId, position, isShielded: false);
        InGameParameter.Instance.GetSkillParameter(skillId, out var skill);
        Triggers.CheckInvocationAll(
            condition,
            (SkillType)skill.skill_type,
            (SkillInvokeFlagType)skill.invoke_flag,
            skillId,
            invoker,
            target
        );
    }

    void CheckSpecialState(InvokeCondition condition, in SpecialStateCause cause)
    {
        foreach (var row in MasterDataAccessor.GetCharacterSkillSpecialStateMaster().GetAll(cause.SkillId))
        {
            // Rows for other moments are passed over, as are rows with state id 0, which grant
            // nothing.
            if (row.invoke_condition == (int)condition && row.special_state_id != 0)
                ProcessSpecialState(SpecialStateGrant.From(row), cause);
        }
    }

    static void CheckShakeCamera(InvokeCondition condition, Unit attacker, Unit? receiver, int skillId)
    {
        // Structures shake cameras on any hit, whatever the skill's own settings. This goes first,
        // so in the same frame the skill's shake gets through only if it is weaker: after a
        // structure shake of 0.3, one of 0.2 is sent and one of 0.5 is dropped.
        if (condition == InvokeConditionOnHit && receiver is { IsStructure: true })
            ShakeCameras(StructureShake, attacker, receiver);
        // A skill without parameters shakes nothing.
        if (
            InGameParameter.Instance.GetSkillParameter(skillId, out var skill)
            && (InvokeCondition)skill.shake_condition == condition
        )
            ShakeCameras(new((ShakeCamera)skill.shake_camera, skill.shake_time, skill.shake_str), attacker, receiver);
    }

    static void ShakeCameras(Shake shake, Unit attacker, Unit? receiver)
    {
        using var shaken = ScratchList<Unit>.Borrow();
        AddShaken(shake.Kind, attacker, receiver, shaken.Items);
        foreach (var unit in shaken)
        {
            // Within one frame a camera takes another shake only if that is weaker.
            var param = unit.param;
            var isFree = Clock.Time > param.shakeStartTime || param.shakeStr > shake.Strength;
            // Skipped units keep their old time and strength, so the record describes the last
            // shake that was really sent.
            if (!unit.IsChampion || param.IsNPC || !isFree)
                continue;
            (param.shakeStartTime, param.shakeStr) = (Clock.Time, shake.Strength);
            Channel.ShakeCamera(param.id, shake.Seconds, shake.Strength);
        }
    }

    /// <summary>
    /// Collects candidates by kind without filtering them; ShakeCameras later drops those that
    /// aren't player champions. In the tests below, "or" belongs to the pattern and binds before
    /// "&amp;&amp;", so the check for life covers both kinds named.
    /// </summary>
    static void AddShaken(ShakeCamera kind, Unit attacker, Unit? receiver, List<Unit> units)
    {
        if (kind is ShakeCameraMySelf or ShakeCameraMySelfHitTarget && attacker.IsAlive())
            units.Add(attacker);
        if (kind is ShakeCameraHitTarget or ShakeCameraMySelfHitTarget && receiver.IsAlive())
            units.Add(receiver);
        // Ally and enemy are meant from the attacker's point of view, even when the receiver is on
        // another team.
        if (kind is ShakeCameraAlly or ShakeCameraEnemy)
            AddChampions(kind == ShakeCameraAlly ? attacker.param.team : attacker.param.GetEnemyTeamId(), units);
        // Reaches champions of both sides near the attacker, within stoneGetView, and not everyone
        // on the stage.
        if (kind is ShakeCameraAll)
        {
            using var near = ScratchList<SceneObject>.Borrow();
            AddUnits(attacker.FindNearChampion(GlobalConstPVP.stoneGetView, near.Items, enemiesOnly: false), units);
        }
    }
}
