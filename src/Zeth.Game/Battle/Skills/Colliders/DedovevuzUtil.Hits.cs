/*
 * Judges the contact of a skill's collider with another object and carries out what a hit causes.
 * HitCheck looks up the skill, lets Refusal weigh the victim's state, special-state rules, team
 * and kind, and then picks a verdict from the step's end condition. Onhit is the second stage: it
 * stamps the bullet, shows effect and sound where there is presentation, and passes damaging hits
 * to OnhitForMaster, a hook that is empty here and overridden by the server's service. Neither
 * method raises the hit counts or ends the collider, so the caller must act on the verdict.
 */
using Zeth.Game.Battle.Driver;
using Zeth.Game.Battle.Presentation;
using Zeth.Game.Battle.Skills.Actions;
using Zeth.Game.Battle.Skills.Playback;
using Zeth.Game.Battle.Skills.Terms;
using Zeth.Game.Battle.Skills.Transactions;
using Zeth.Game.Battle.Units;
using Zeth.Game.Battle.Units.State;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Characters;
using Zeth.Game.MasterData.Skills;
using Zeth.Game.MasterData.Skills.Vocabulary;
using Zeth.Game.MasterData.SpecialStates.Vocabulary;
using Zeth.Game.MasterData.Stages;
using static Zeth.Game.MasterData.Characters.CharacterType;

namespace Zeth.Game.Battle.Skills.Colliders;

// Whether a contact is a hit, and what a hit sets off.
public abstract partial class DedovevuzUtil
{
    /// <param name="t">The time of the step's action.</param>
    public HitVerdict HitCheck(in SNeoAttackData step, float t, TransactionData data, Collider other)
    {
        // Without master data for the skill there are no team or kind rules to judge by, so the
        // contact is ignored.
        if (!InGameParameter.Instance.GetSkillParameter(data.skillId, out var skill))
            return HitVerdict.Ignore;
        // This stands before the debug shortcut, so that even in debug mode an enemy skill does
        // not strike its own caster.
        if (
            (TargetTeamType)skill.target_team_type == TargetTeamType.TargetTeamTypeEnemy
            && other.Owner == data.invokerObject
        )
            return HitVerdict.Ignore;

        // Stays false for other end conditions, even when the collider touches the transaction's
        // target.
        bool isItsMark = step.endConditionType == EndsOn.TargetHit && other.Owner == data.targetObject;
        // Debug mode skips the refusal, which reads data.unit without a null check. A null refusal
        // means that the victim is eligible, and the end condition decides.
        if (!data.debugMode && Refusal(step, data, skill, Unit.Of(other.Owner), isItsMark) is { } refusal)
            return refusal;
        // A timed step with start 1, end 3 and attack speed 2 begins at 0.5 and ends at 2.5, so a
        // contact at 2.5 is still a hit and one at 2.6 gives End. The range pattern follows the
        // numeric order of EndsOn, so a member moved or inserted there changes which steps hit on
        // contact.
        return step.endConditionType switch
        {
            EndsOn.Time => t > EndOf(step, data) ? HitVerdict.End : HitVerdict.Hit,
            EndsOn.TargetHit => isItsMark ? HitVerdict.FinalHit : HitVerdict.Ignore,
            >= EndsOn.EnemiesHit and <= EndsOn.ChampionHit => HitVerdict.Hit,
            _ => HitVerdict.End,
        };
    }

    /// <summary>Shows a hit and hands it to the combat rules. It has not been counted yet.</summary>
    public void Onhit(bool damageFlag, Collider other, TransactionData data, SceneObject mesh, in SNeoAttackData step)
    {
        // The mesh must carry a NeoBullet. It is stamped first because OnhitForMaster receives the
        // bullet and not the transaction.
        var bullet = mesh.Get<NeoBullet>()!;
        (bullet.basicAttack, bullet.skillId) = (data.motionType == MotionKind.BasicAttack, data.skillId);
        var victim = Unit.Of(other.Owner);
        if (IsPresented)
        {
            if (!step.isHitNoneEffect && (data.debugMode || victim.param.isVisible))
                ShowHit(step, data, victim, mesh.Rotation);
            PlaySound(step.hitSoundId, other.Owner, data);
        }
        // A victim without an entry in hitCountIdList passes 0: if the transaction's third hit is
        // this unit's first, the counts are 2 and 0.
        if (damageFlag && data is { debugMode: false, unit: { } caster })
            OnhitForMaster(
                bullet,
                data.hitCount,
                data.hitCountIdList.GetValueOrDefault(victim.param.id),
                caster,
                victim
            );
    }

    /// <param name="hitCount">The transaction's earlier hits.</param>
    /// <param name="groupHitCount">Those of them that were on this unit.</param>
    protected virtual void OnhitForMaster(NeoBullet bullet, int hitCount, int groupHitCount, Unit caster, Unit hit) { }

    /// <summary>The verdict on a unit that the skill is not for. A homing shot does not pass through its own target.</summary>
    static HitVerdict? Refusal(
        in SNeoAttackData step,
        TransactionData data,
        in skill_parameterTable skill,
        Unit victim,
        bool isItsMark
    )
    {
        // A homing shot ends without a hit when its target is dead or cannot be damaged; any other
        // body in that state is passed through.
        if (victim.IsDeadOrInactive() || victim.param.IsEnabledCC(UnitLock.Damage))
            return isItsMark ? HitVerdict.End : HitVerdict.Ignore;
        if (!MeetsSpecialStateRules(data.skillId, victim))
            return isItsMark ? HitVerdict.FinalHit : HitVerdict.Ignore;

        bool seeksChampion = step.endConditionType == EndsOn.ChampionHit;
        // Null, the pass, needs both team and kind to fit; the kind is looked up only once the
        // team has passed.
        return
            IsOnAffectedTeam((TargetTeamType)skill.target_team_type, seeksChampion, data.unit!.param, victim.param)
            && IsOfAffectedKind(skill, seeksChampion, victim.param.characterID)
            ? null
            : HitVerdict.Ignore;
    }

    /// <summary>
    /// One matching rule is enough, and a skill without rules accepts every victim.
    /// </summary>
    static bool MeetsSpecialStateRules(int skillId, Unit victim)
    {
        var rules = MasterDataAccessor.GetSkillEffectiveSpecialStateMaster().GetAll(skillId);
        foreach (var rule in rules)
        {
            // A victim without the state satisfies an "except" rule, one with it an "only valid"
            // rule. If the sole rule is "only valid" and the victim lacks the state, nothing
            // matches and the result is false, as the length is 1.
            var matching = victim.IsEmptySpecialState(rule.effective_special_state)
                ? SkillEffectiveValidType.skillEffectiveValidTypeMatchExcept
                : SkillEffectiveValidType.skillEffectiveValidTypeMatchOnlyValid;
            if (rule.valid_invalid == (int)matching)
                return true;
        }
        return rules.Length == 0;
    }

    static bool IsOnAffectedTeam(TargetTeamType rule, bool seeksChampion, UnitParameter caster, UnitParameter victim)
    {
        bool isAlly = victim.team == caster.team;
        // A champion-seeking step leaves allies out whatever the team rule says. A rule that is
        // not listed admits both teams.
        return !(isAlly && seeksChampion)
            && rule switch
            {
                TargetTeamType.TargetTeamTypeAlly => isAlly,
                TargetTeamType.TargetTeamTypeAllyWithoutMySelf => isAlly && victim.id != caster.id,
                TargetTeamType.TargetTeamTypeEnemy => !isAlly,
                TargetTeamType.TargetTeamTypeEnemyWithoutMonster => !isAlly && victim.team != TeamType.TeamTypeNeutral,
                _ => true,
            };
    }

    /// <summary>
    /// The order of the arms matters: champions are tested first, so the next arm can turn away all
    /// other kinds for a champion-seeking step. A percentage of 0 means that the skill does not
    /// touch that kind, and a character missing from master data is refused.
    /// </summary>
    static bool IsOfAffectedKind(in skill_parameterTable skill, bool seeksChampion, int characterId) =>
        MasterDataAccessor.GetAllCharacterDataMaster().Get(characterId, out var character)
        && (CharacterType)(byte)character.categories switch
        {
            CharacterTypeChampion => skill.to_chara_percent != 0,
            _ when seeksChampion => false,
            CharacterTypeMinion => skill.to_pawn_percent != 0,
            CharacterTypeTower => skill.to_tower_percent != 0,
            CharacterTypeCore => skill.to_core_percent != 0,
            CharacterTypeMonster => skill.to_monster_percent != 0,
            _ => true,
        };

    static void ShowHit(in SNeoAttackData step, TransactionData data, Unit victim, Quaternion rotation)
    {
        if (BattlePresenters.Effects is not { } effects)
            return;
        // A caster without a unit or a view gives no line end, and the height offset below is then
        // 0. A step scale of 0 is read as 1.
        var casterView = data.unit?.param.clientRender;
        var lineEnd = casterView?.GetLineEffectTarget(step.hitEffectRPath, victim.Owner);
        var effect = effects.CreateOneShot(
            step.hitEffectRPath,
            step.hitPlace,
            Quaternion.Euler(step.hitRotate),
            new(step.hitScale == 0 ? 1 : step.hitScale),
            step.isFollowParentEffect ? victim.Owner : effects.Root,
            victim.IsVisible(CharacterUtil.GetMyTeamId(TeamType.TeamTypeNone)),
            lineEnd,
            offsetY: lineEnd == victim.Owner ? victim.param.GetHitHeight() : 0
        );
        if (effect is null)
            return;

        // The bullet's own place is used while it has an effect object and the hit effect asks for
        // it; otherwise the point is worked out from the two bodies.
        effect.Position =
            step.bulletEffect.Object is { } bullet && effects.StartsAtHitPosition(effect)
                ? bullet.Position
                : HitPoint(data, victim);
        effect.Rotation = rotation;
        casterView?.AddPlayingEffectList(step.hitEffectRPath, effect, false);
    }

    /// <summary>A basic attack lands on the near side of the body, a skill in its middle.</summary>
    static Vector3 HitPoint(TransactionData data, Unit victim)
    {
        if (data.debugMode)
            return victim.Position;
        // For a basic attack on a victim of size 2 at x = 10, with the caster at x = 0, the point
        // is x = 8. An inset of 0 leaves a skill's hit at the centre, and the height is replaced
        // in both cases.
        float inset = data.motionType == MotionKind.BasicAttack ? victim.param.size : 0;
        return victim.Position.MoveTowards(data.invokerObject.Position, inset) with { Y = victim.param.GetHitHeight() };
    }
}
