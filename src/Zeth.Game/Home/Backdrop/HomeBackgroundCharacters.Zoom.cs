/*
 * Moves the camera from the usual view to a close-up of one champion and back, while the other
 * champions and the foreground fade out and in. CameraZoomCharacter checks the request and
 * CharacterZoom carries it out; CameraDefaultPosition undoes it. isZoomIn and isZoomOut rise when
 * a move starts and fall when the camera arrives. The guest's slot has its own timings, and the
 * guest is removed after the return.
 */
using Zeth.Game.Battle.Skills.Terms;
using Zeth.Game.Battle.Units.Motions;

namespace Zeth.Game.Home.Backdrop;

// The camera's move onto one champion, and back.
public sealed partial class HomeBackgroundCharacters
{
    const float cameraBaseY = -0.5f;
    const float cameraBaseZ = 5;
    const float characterOffsetZ = 0.3f;

    /// <summary>Turns a champion from the road towards the camera.</summary>
    const float ZoomedYaw = -30;

    // Seconds.
    const float CameraMove = 0.8f;
    /// <summary>
    /// Short enough to look immediate, yet it still runs through the same tweens and delayed calls
    /// as the longer times.
    /// </summary>
    const float AtOnce = 0.01f;
    const float OthersFade = 0.5f;
    const float FrontGroundLinger = 0.3f;
    const float TurnBack = 1;
    const float GuestFade = 0.6f;
    const float DeckReturnDelay = 0.1f;
    const float FrontGroundReturn = 0.2f;
    const float IdleBetweenActs = 5;

    /// <summary>
    /// Taken at construction, so the camera must already stand at its usual place. Each zoom target
    /// is measured from here and not from where the camera is.
    /// </summary>
    readonly Vector3 mainCameraBasePosition = camera.Owner.LocalPosition;
    Routine? waitMotionRoutine;

    public bool isZoomIn { get; private set; }
    public bool isZoomOut { get; private set; }
    public bool IsCheckZoom => isZoomIn || isZoomOut;

    /// <summary>The slot that the camera is on; -1 for none.</summary>
    public int selectedIndex { get; private set; } = -1;

    /// <summary>The character that the camera was last on.</summary>
    public int selectedCharacterId { get; private set; } = -1;

    // Adjustments for the next zooms, until the camera returns.
    public float cameraOffSetY { get; set; }
    public float cameraOffSetZ { get; set; }
    public float charaRotateOffSetY { get; set; }

    /// <summary>False, and nothing happens, for an empty slot or while another zoom runs.</summary>
    public bool CameraZoomCharacter(int characterIndex)
    {
        // Only a zoom in blocks the call; one made while the camera moves back goes through.
        if (isZoomIn || GetCharacter(characterIndex) is null)
            return false;
        CharacterZoom(characterIndex);
        return true;
    }

    /// <summary>Moves the camera onto a champion, who stops and turns to it while all others fade.</summary>
    public void CharacterZoom(int characterIndex)
    {
        // An index out of range and an empty slot both end here, before any state changes.
        if (slots.ElementAtOrDefault(characterIndex) is not { } chosen)
            return;

        (isZoomIn, selectedIndex, selectedCharacterId) = (true, characterIndex, SetCharacterIdList[characterIndex]);
        var row = RowOf(selectedCharacterId);
        bool isGuest = characterIndex == OUT_DECK_CHARACTER_INDEX;
        // A return from the guest may still have its removal pending, which would destroy the
        // model that the camera is now moving to.
        if (isGuest)
            CancelCalls(CompleteHandler);
        foreach (var champion in Champions)
        {
            champion.Motion.Play(MotionKind.Idle);
            FadeTo(champion, champion == chosen ? 1 : 0, isGuest ? AtOnce : OthersFade);
        }
        // One routine serves all champions, so the former one has to stop before the chosen
        // champion gets its own.
        waitMotionRoutine?.Stop();
        waitMotionRoutine = StartRoutine(ChangeWaitMotion(selectedCharacterId, chosen.Motion));
        StopBackgroundAnimation();

        // Ends a turn back to the road that may still be running, which would overwrite the yaw
        // set below.
        Tween.KillAll(chosen.Model);
        // A row rotation of 10 with no adjustment gives -30 + 10 = -20 degrees.
        float yaw = charaRotateOffSetY + ZoomedYaw + row.chara_status_model_rotate_y;
        chosen.Model.LocalEulerAngles = chosen.Model.LocalEulerAngles with { Y = yaw };
        MoveCamera(ZoomTarget(chosen.Model.LocalPosition, row.camera_y, row.camera_z), ZoomInEnd);
        FadeFrontGround(0, isGuest ? AtOnce : OthersFade);
        CallAfter(isGuest ? AtOnce : FrontGroundLinger, FrontFadeEnd);
    }

    /// <summary>Brings back the usual view, with everyone running. False, and nothing happens, while a zoom runs.</summary>
    public bool CameraDefaultPosition()
    {
        if (isZoomIn)
            return false;

        isZoomOut = true;
        waitMotionRoutine?.Stop();
        // Read now, because selectedIndex is reset to -1 further down.
        bool fromGuest = selectedIndex == OUT_DECK_CHARACTER_INDEX;
        foreach (var champion in Champions)
        {
            champion.Motion.Play(MotionKind.Run);
            champion.Model.TweenLocalRotation(Quaternion.Identity, TurnBack);
            // The guest fades over 0.6 seconds while the deck reappears after 0.1; without a guest
            // the deck reappears without delay.
            if (fromGuest && champion == slots[OUT_DECK_CHARACTER_INDEX])
                FadeTo(champion, 0, GuestFade);
            else
                FadeTo(champion, 1, AtOnce, fromGuest ? DeckReturnDelay : 0);
        }
        // Timed to the end of the guest's fade, so that the model is not destroyed while it still
        // shows.
        CallAfter(GuestFade, CompleteHandler);

        // A pending call would switch the foreground off again after the next line has switched it
        // on.
        CancelCalls(FrontFadeEnd);
        scenery.frontgroundList.ForEach(piece => piece.Owner.Active = true);
        FadeFrontGround(1, fromGuest ? FrontGroundReturn : AtOnce);
        ResumeBackgroundAnimation();
        CameraZoomOut();
        selectedIndex = -1;
        cameraOffSetY = cameraOffSetZ = charaRotateOffSetY = 0;
        return true;
    }

    /// <summary>Moves only the camera back.</summary>
    public void CameraZoomOut() => MoveCamera(mainCameraBasePosition, ZoomOutEnd);

    /// <summary>Sends the guest away.</summary>
    public void CompleteHandler()
    {
        // Character 0 destroys the model and empties the slot. The check also keeps AddCharacter
        // from indexing a slot that was never added.
        if (GetCharacter(OUT_DECK_CHARACTER_INDEX) is not null)
            AddCharacter(OUT_DECK_CHARACTER_INDEX, 0, 0, isRun: false);
    }

    /// <summary>Idles for whole cycles, and now and then acts once.</summary>
    static IEnumerator<Wait> ChangeWaitMotion(int characterId, BackdropMotion motion)
    {
        // The floor keeps the loop below moving: with a length of 0, timeleft would never fall.
        float idle = MathF.Max(AnimationUtil.GetFullAnimationLength(characterId, MotionKind.Idle), Clock.FixedDelta);
        while (true)
        {
            // The act waits for the end of a cycle: an idle of 2 seconds runs at 5, 3 and 1 left,
            // so it plays three times, 6 seconds in all.
            for (float timeleft = IdleBetweenActs; timeleft >= 0; timeleft -= idle)
                yield return Wait.Seconds(idle);
            motion.Play(MotionKind.IdleAct);
            yield return Wait.Seconds(AnimationUtil.GetFullAnimationLength(characterId, MotionKind.IdleAct));
            motion.Play(MotionKind.Idle);
        }
    }

    static void FadeTo(Champion champion, float alpha, float seconds, float delay = 0)
    {
        if (champion.Material is not { } material)
            return;
        // An older fade of the same material would go on writing the tint against the new one.
        Tween.KillAll(material);
        Tween
            .To(() => material.Tint, Color.White.WithAlpha(alpha), seconds, tint => material.Tint = tint)
            .Delayed(delay)
            .For(material);
    }

    Vector3 ZoomTarget(Vector3 place, float raise, float approach)
    {
        // Heights count from the leader's, or from slot 0's usual place when it is empty. Slot 1
        // at Y -0.26 with the leader at -0.03 and no adjustments shifts the camera by -0.26 - 0.5
        // + 0.03 = -0.73, before the 5 units along its view.
        float leaderHeight = (GetCharacter(0)?.LocalPosition ?? characterFitPos[0]).Y;
        var shift = place + new Vector3(0, cameraBaseY + cameraOffSetY + raise - leaderHeight, -characterOffsetZ);
        return mainCameraBasePosition + shift + camera.Owner.Forward * (cameraBaseZ + cameraOffSetZ + approach);
    }

    void MoveCamera(Vector3 to, Action onArrival) =>
        camera.Owner.TweenLocalPosition(to, CameraMove).OnComplete(onArrival);

    void ZoomInEnd() => isZoomIn = false;

    void ZoomOutEnd() => isZoomOut = false;

    void FadeFrontGround(float alpha, float seconds)
    {
        foreach (var material in scenery.frontgroundList.Select(piece => piece.Renderer.Material))
        {
            Tween.KillAll(material);
            Tween.To(() => material.Alpha, alpha, seconds, value => material.Alpha = value).For(material);
        }
    }

    /// <summary>
    /// CameraDefaultPosition switches the pieces on again before it fades them in.
    /// </summary>
    void FrontFadeEnd() => scenery.frontgroundList.ForEach(piece => piece.Owner.Active = false);
}
