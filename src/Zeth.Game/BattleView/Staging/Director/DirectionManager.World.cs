/*
 * Stages what happens at a place in the world: camera visits, a light in the fog, cursors around
 * targets and item pick-ups. A camera visit runs in two routines: Visit pauses, hides the HUD and
 * moves out, then gives its stay callback an action that starts ReturnCamera, which moves back and
 * undoes the hold. That action must be called, or the battle stays paused. isCameraAway spans both
 * routines, so that OnDestroyed can lift a pause left by an unfinished visit.
 */
using Zeth.Game.Battle.Units;
using Zeth.Game.Battle.World.Fog;
using Zeth.Game.BattleView.Units.Aiming;
using Zeth.Game.Core;
using Zeth.Game.Core.Clocks;
using Zeth.Game.Core.Waiting;
using Zeth.Game.MasterData.Stages;
using Zeth.Game.Media.Cameras;
using Zeth.Game.Media.Effects;
using Zeth.Game.Media.Sound;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.BattleView.Staging.Director;

// Stagings in the world: camera moves, light, base camps, cursors and item pick-ups.
public sealed partial class DirectionManager
{
    /// <summary>
    /// One holder object for each target, keyed by the target and not by the follower.
    /// </summary>
    readonly Dictionary<SceneObject, SceneObject> targetCursorAroundDic = [];

    /// <summary>Whether a camera move holds the battle paused.</summary>
    bool isCameraAway;

    static CustomCoroutine Resident => SharedState.cor;

    public void CameraMoveTargetPosition(Vector3 targetPos, float moveTime, float waitTime)
    {
        // The wait is unscaled because Visit has paused the battle, and time that stands still
        // would never bring the camera back.
        if (!IsOff)
            StartRoutine(Visit(targetPos, moveTime, comeBack => Tween.After(waitTime, comeBack).Unscaled().For(this)));
    }

    public void CameraMoveTargetPositionAndTalk(Vector3 targetPos, float moveTime, int talkId)
    {
        if (IsOff)
            return;
        Hub?.TouchEffectReset();
        // The talk's end callback is the way back, so the length of the stay is that of the talk;
        // the 0 means that skipping leads to no trigger.
        StartRoutine(Visit(targetPos, moveTime, comeBack => StartTalk(talkId, 0, comeBack, false, "", false)));
    }

    /// <summary>Lifts the fog around a point for both teams, for a while.</summary>
    public void LightOnTargetPosition(Vector3 targetPos, float range, float waitTime)
    {
        if (IsOff)
            return;
        var light = new SceneObject("Light") { Position = targetPos };
        light.With(new FOWRevealer { range = new(range), enabledTeams = [true, true] });
        CallAfter(waitTime, light.Destroy);
    }

    public void TargetCursorAround(SceneObject followObj, SceneObject targetObj)
    {
        // A target that already has a cursor keeps it, even if another follower is given; remove
        // it first to change the follower.
        if (targetCursorAroundDic.ContainsKey(targetObj))
            return;
        var holder = targetCursorAroundDic[targetObj] = new SceneObject(nameof(TargetCursorAround));
        holder.SetParent(followObj, keepWorldPlacement: true);
        holder.With(new TargetCursorAround { targetObj = targetObj, followObj = followObj });
    }

    public void RemoveTargetCursorAround(SceneObject key)
    {
        if (targetCursorAroundDic.Remove(key, out var holder))
            holder.Destroy();
    }

    public void RemoveAllTargetCursorAround()
    {
        foreach (var holder in targetCursorAroundDic.Values)
            holder.Destroy();
        // Cleared after the loop, since the values are being enumerated; without it these targets
        // would count as having a cursor and could get no new one.
        targetCursorAroundDic.Clear();
    }

    public void StageItemGetAnimation(Unit unit, Vector3 getPosition, int stageItemId)
    {
        var item = new stage_itemsTable();
        if (IsOff || !GetStageItemsMasterTable().Get(stageItemId, ref item))
            return;
        // The first effect has no parent and takes a full world position: a pick-up at height 1
        // with an offset of 0.5 plays at 1.5. The second is given the unit as parent, so only its
        // offset is passed.
        PlayDelayEffect(item.get_effect_path, getPosition + Vector3.Up * item.get_effect_offset_y, 0, null);
        PlayDelaySound((int)item.get_sound_id, 0);
        var onUnit = Vector3.Up * item.player_effect_offset_y;
        PlayDelayEffect(item.player_effect_path, onUnit, item.player_effect_delay_time, unit.Owner);
        PlayDelaySound((int)item.player_sound_id, item.player_sound_delay_time);
    }

    // The pause would otherwise last into the next scene.
    protected override void OnDestroyed()
    {
        // Resumes only for a camera visit, so that a pause made by something else is left alone.
        if (isCameraAway)
            TimeScaleUtil.Resume();
    }

    static void PlayDelaySound(int soundId, float delayTime) =>
        Resident.CallAfter(delayTime, () => SoundManagerEx.Instance.Play(soundId));

    void PlayDelayEffect(string path, Vector3 position, float delayTime, SceneObject? parent)
    {
        CallAfter(delayTime, Play);

        void Play()
        {
            // Checked when the delay is over, as the unit may have gone meanwhile. No parent at
            // all passes the test, and only a parent that is gone drops the effect.
            if (parent is not { IsGone: true })
                EffectFactory.CreateOneShot(path, position, Quaternion.Identity, Vector3.One, parent);
        }
    }

    /// <param name="stay">Runs on arrival, and is given the action that brings the camera back.</param>
    IEnumerator<Wait> Visit(Vector3 targetPos, float moveTime, Action<Action> stay)
    {
        var camera = Camera.Main!.Owner.Get<CharacterCamera>()!;
        // Read before the move, as this is the point to which ReturnCamera goes back.
        var start = camera.FollowedPosition;
        isCameraAway = true;
        Freeze();
        SetUIPanelEnable(false);
        yield return Wait.For(camera.IgnoreTimeScaleMove(start, targetPos, moveTime));
        // Visit ends here with the battle still paused; what follows depends on stay calling the
        // action.
        stay(() => StartRoutine(ReturnCamera(camera, targetPos, start, moveTime)));
    }

    IEnumerator<Wait> ReturnCamera(CharacterCamera camera, Vector3 from, Vector3 to, float moveTime)
    {
        yield return Wait.For(camera.IgnoreTimeScaleMove(from, to, moveTime));
        // Cleared together with the resume, so that a later OnDestroyed does not lift a pause that
        // belongs to another staging.
        isCameraAway = false;
        SetUIPanelEnable(true);
        TimeScaleUtil.Resume();
    }
}
