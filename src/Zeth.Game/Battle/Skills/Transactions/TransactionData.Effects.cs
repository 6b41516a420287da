/*
 * Creates, places and ends the effects of motions and bullets. PlayEffect works out one placement,
 * creates the first effect through EffectCreate and hands it to an EffectChain that runs detached.
 * At each step the chain asks EndEffectIfDue whether the current effect is over, and creates the
 * next follower with the same placement. Effects are reached through BattlePresenters and the
 * unit's view, either of which may be absent.
 */
using Zeth.Game.Battle.Driver;
using Zeth.Game.Battle.Driver.Scene;
using Zeth.Game.Battle.Presentation;
using Zeth.Game.Battle.Skills.Colliders;
using Zeth.Game.Battle.Skills.Playback;
using Zeth.Game.Battle.Skills.Terms;
using Zeth.Game.Battle.Units;
using Zeth.Game.Battle.Units.State;
using Zeth.Game.Core;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Presentation;
using Zeth.Game.MasterData.Stages;

namespace Zeth.Game.Battle.Skills.Transactions;

// The effects of motions and bullets. Nothing here bears on the rules.
public abstract partial class TransactionData
{
    /// <summary>How an effect, and each that follows on it, is set into the scene.</summary>
    /// <param name="target">What it faces with: the unit, or a bullet's collider.</param>
    /// <param name="parent">The bone, if it is attached to one.</param>
    /// <param name="qv">How it is turned against that bone, in degrees.</param>
    public readonly record struct EffectPlacement(
        Vector3 occurrenceLocation,
        SceneObject target,
        Vector3 scalev,
        SceneObject? parent,
        float attackSpeed,
        Vector3 qv,
        bool isBullet
    );

    /// <summary>
    /// Null without a unit or a view, so calls through it are made with ?. and then do nothing.
    /// </summary>
    IUnitView? View => unit?.param.clientRender;

    /// <summary>Starts an effect and sees it, and those that follow on it, to their ends.</summary>
    /// <param name="posdata">Gives the speed and the bones.</param>
    /// <param name="data">The transaction whose motions and colliders end it.</param>
    public SceneObject? PlayEffect(
        ref SEffectData bin,
        TransactionData posdata,
        SceneObject target,
        TransactionData? data,
        int attackId,
        SceneObject currentCharacter,
        bool isBullet
    )
    {
        // Without presenters no chain starts either, so RunningEffects is not raised.
        if (!BattlePresenters.IsAttached)
            return null;

        bool isAttached = bin.boneIdentity >= 1;
        // An unattached effect has its offset turned by the character's heading; an attached one
        // gets it unturned here, as Attach applies the offset again against the bone. A scale with
        // zero Y and Z is rebuilt from its X alone.
        var placement = new EffectPlacement(
            isAttached
                ? currentCharacter.Position + bin.place
                : target.Position + AttackCollisionUtility.Turn(bin.place, currentCharacter.LocalEulerAngles.Y),
            target,
            bin.scale is { Y: 0, Z: 0 } ? new(bin.scale.X) : bin.scale,
            DedovevuzUtil.Instance.GetEffectParent(bin, posdata),
            debugMode ? posdata.playSpeed : posdata.attackSpeed * TimeManager.SpeedFactor,
            isAttached ? bin.rotate : Vector3.Zero,
            isBullet
        );
        // Must come before the chain starts: it writes the new lease into bin, and the chain keeps
        // its own copy of bin.
        var effect = EffectCreate(ref bin, placement);
        SharedState.cor.RunDetached(EffectChain.Start(this, bin, data, attackId, placement));
        return effect;
    }

    public SceneObject? EffectCreate(ref SEffectData bin, in EffectPlacement placement)
    {
        // Set only for effects drawn as a line to the target; the far end is then raised to that
        // unit's hit height.
        var lineEnd = View?.GetLineEffectTarget(bin.effectRPath, targetObject);
        var effect = BattlePresenters.Effects?.CreateOneShot(
            bin.effectRPath,
            placement.occurrenceLocation,
            EffectFacing(placement.target) * Quaternion.Euler(bin.rotate),
            placement.scalev,
            BattlePresenters.Effects?.Root,
            IsEffectVisible(bin.effectRPath, CharacterUtil.GetMyTeamId(TeamType.TeamTypeNone)),
            lineEnd,
            offsetY: lineEnd?.Get<Unit>()?.param.GetHitHeight() ?? 0
        );
        // Written even when no effect was made, so that a lease from an earlier use is not taken
        // for this one.
        bin.currentPlayEffectData = new(effect);
        bin.currentPlayEffectData.Instance?.Speed = placement.attackSpeed;
        if (effect is not null && bin.boneIdentity >= 1 && placement.parent is { } bone)
            Attach(effect, bone, bin, placement.qv);
        View?.AddPlayingEffectList(bin.effectRPath, effect, placement.isBullet);
        return effect;
    }

    public bool IsEffectVisible(string effectPath, TeamType team)
    {
        var row = new must_draw_effectTable();
        // A path listed in the table is visible to every team. Otherwise the unit's visibility
        // decides, and without a unit the answer is true.
        return MasterDataAccessor.GetMustDrawEffectTable().Find(effectPath, ref row) || unit?.IsVisible(team) != false;
    }

    public void EffectDeleteRequest(SceneObject? go)
    {
        if (go is null)
            return;
        View?.RemoveplayingEffectListByGameObject(go);
        BattlePresenters.Effects?.DeleteRequest(go);
    }

    bool EndEffectIfDue(in SEffectData effect, TransactionData? data, int motionIndex, int attackId)
    {
        // An effect without an instance counts as played out, so a chain cannot wait on it
        // forever.
        bool hasPlayedOut = effect.currentPlayEffectData.Instance is not { IsPlaying: true };
        // True ends the effect now, false keeps it even if it has stopped playing, and null leaves
        // the decision to playback. Without a transaction the motion and hit area rules give true.
        bool? isCutShort = effect.effectEndType switch
        {
            EffectUntil.MotionEnd => data?.HasLeftMotion(motionIndex) ?? true,
            EffectUntil.HitAreaEnd => data?.GetAttack(attackId) is not { mesh.IsActive: true },
            EffectUntil.LastHitAreaEnd => data is not { HasCollidersToCome: true },
            EffectUntil.DeathOrPlayedOut when unit?.param.state == UnitParameter.unitState.STATE_DEAD => true,
            _ => null,
        };
        // Only an effect that is cut short is deleted here; one that played out is just reported
        // as over.
        if (isCutShort == true)
            EffectDeleteRequest(effect.currentPlayEffectData.Object);
        return isCutShort ?? hasPlayedOut;
    }

    /// <summary>
    /// The index is the one the chain noted at its first step, so moving on to another motion
    /// counts as leaving.
    /// </summary>
    bool HasLeftMotion(int index) => cancel || isEnd || currentMotionIndex != index;

    /// <summary>The count of finished colliders misses those that a hit ends, so the actions are asked as well.</summary>
    bool HasCollidersToCome => !isCollisionEnd && (!isEnd || RunningActions > 0);

    Quaternion EffectFacing(SceneObject target)
    {
        // Aiming by direction overrides the target. Otherwise a unit gives its forward direction,
        // and an object without one, such as a bullet's collider, its own rotation.
        if (assetdata.IsAimedByDirection && unit is not null)
            return Quaternion.LookRotation(unit.param.weapon.nextForward);
        return target.Get<Unit>() is { } facer ? Quaternion.LookRotation(facer.GetForward()) : target.Rotation;
    }

    static void Attach(SceneObject effect, SceneObject bone, in SEffectData bin, Vector3 turn)
    {
        // A local effect becomes a child of the bone, with its offset turned by the bone's
        // rotation, and ignores the turn. Any other keeps its parent and is tracked to the bone
        // with turn and offset.
        if (bin.boneIsLocal)
        {
            effect.SetParent(bone, keepWorldPlacement: true);
            effect.Position = bone.Position + bone.Rotation.Rotate(bin.place);
        }
        else
            BattlePresenters.Effects?.Track(effect, bone, Quaternion.Euler(turn), bin.place);
    }
}
