/*
 * Moves the leader along the chapter points as a chain of tweens, one per hop. MoveCharacter takes
 * both ends from the indices that SetCurrentChapter stored, has Walk turn them into a path, and
 * starts MoveChapterPoint, which calls itself again as each tween completes. Once the path is used
 * up, OnMoveCharacterEnd restarts the idle loop and, after a chapter opening, restores the page,
 * header and footer. OnFrame turns the model towards the current hop meanwhile, and isMoving keeps
 * walking and idling apart.
 */
using Zeth.Game.Battle.Units.Motions;
using Zeth.Game.Home.Quests.Select;
using Zeth.Game.MasterData.Motions;
using Zeth.Game.Media.Sound;
using static Zeth.Game.Home.Shell.HomeManager;

namespace Zeth.Game.Home.Quests.WorldMap;

// The leader's walk from chapter to chapter, and its idle motions in between.
public sealed partial class WorldMapManager
{
    /// <summary>Walks longer than this many chapters start three chapters short of the goal.</summary>
    const int WARP_INDEX_THRESHOLD = 3;
    const float IdleActEvery = 5;
    const float TurnRate = 10;

    Vector3[] moveTempPaths = [];
    /// <summary>
    /// Index of the next point in moveTempPaths; reaching the length means that the walk is over.
    /// </summary>
    int moveTempIndex;
    Vector3 lookTargetDirection;
    Routine? idleActCoroutine;

    /// <summary>
    /// Call SetCurrentChapter first: it supplies the goal and the index from which the walk starts.
    /// A call during a walk is ignored.
    /// </summary>
    public void MoveCharacter()
    {
        if (isMoving || leaderCharacter is null)
            return;
        idleActCoroutine?.Stop();
        SoundManagerEx.Instance.Play(SoundId.SE_QUEST_CHOOSE);
        AnimateChapterIcon();
        var target = currentChapter!.Owner.LocalPosition;
        MoveCameraTo(target, cameraMoveTime);

        // The model is turned sideways at once, 90 for +x and 270 for -x; with equal x it keeps
        // its facing.
        float x = leaderCharacter.LocalPosition.X;
        if (target.X != x)
            leaderCharacter.LocalEulerAngles = new(0, target.X > x ? 90 : 270, 0);
        leaderClips?.CrossFade(MoveClip);

        var (warp, path) = Walk(beforeChapterIndex, currentChapterIndex, PositionAt);
        if (warp is { } start)
            leaderCharacter.LocalPosition = start;
        moveTempPaths = path;
        moveTempIndex = 0;
        isMoving = true;

        Manager.PushContent(ContentType.QuestWorldMap);
        // Saved after the path is made, since the remembered chapter is where SetCurrentChapter
        // will start the next walk.
        LastPlayed.lastSelectChapterId = currentChapterId;
        LastPlayed.Save();
        (Manager.GetContent(ContentType.QuestWorldMap) as HomeQuestWorldMapSelectContent)?.Init(1);
        MoveChapterPoint();
    }

    /// <summary>
    /// The chapter points of a walk between two chapter indices. A long walk first puts the leader exactly on the
    /// point three chapters short of its goal (the warp), and walks only the last three hops.
    /// </summary>
    public static (Vector3? warp, Vector3[] path) Walk(int from, int to, Func<int, Vector3> positionAt)
    {
        // From 1 to 8 the gap is 7 and side is -1, so the leader warps to 5 and walks 6, 7, 8.
        // From 9 to 2 side is 1: warp to 5, then 4, 3, 2.
        if (Math.Abs(from - to) > WARP_INDEX_THRESHOLD)
        {
            int side = to > from ? -1 : 1;
            return (
                positionAt(to + side * WARP_INDEX_THRESHOLD),
                [positionAt(to + side * 2), positionAt(to + side), positionAt(to)]
            );
        }
        // From 4 to 2 the step is -1 and the path is 3, 2. Equal indices give an empty path, and
        // the walk ends at once.
        int step = Math.Sign(to - from);
        return (null, [.. Enumerable.Range(1, Math.Abs(to - from)).Select(hop => positionAt(from + step * hop))]);
    }

    /// <summary>
    /// Starts one hop, or ends the walk when no point is left; it runs again from the tween's
    /// completion.
    /// </summary>
    void MoveChapterPoint()
    {
        if (leaderCharacter is null)
            return;
        if (moveTempIndex < moveTempPaths.Length)
        {
            var next = moveTempPaths[moveTempIndex];
            var row = allCharacterDataMaster;
            float speed = row.magnification * row.motion_move_speed;
            // Each hop takes the same time whatever its length, so the clip's speed is fitted to
            // the distance: 10 units with a scale of 2 and a movement speed of 2.5 give 10 / 5 =
            // 2. A zero product would divide by zero and is skipped.
            if (leaderClips?[MoveClip] is { } move && speed > 0)
                move.Speed = Vector3.Distance(leaderCharacter.LocalPosition, next) / speed;
            lookTargetDirection = (next - leaderCharacter.LocalPosition).Normalized;
            leaderCharacter
                .TweenLocalPosition(LeaderAt(next), moveSpead)
                .Eased(characterEase)
                .OnComplete(MoveChapterPoint);
        }
        else
            OnMoveCharacterEnd();
        // Advanced after the tween is set up, so that its completion finds the following point.
        moveTempIndex++;
    }

    void OnMoveCharacterEnd()
    {
        isMoving = false;
        Stage?.ShowTitle(currentChapterId);
        leaderClips?.CrossFade(IdleClip);
        StartIdle();
        if (!isChapterOpenAnimation)
            return;

        // Lowered at once, so that later ordinary walks skip the steps below.
        isChapterOpenAnimation = false;
        Manager.PushContent(ContentType.QuestWorldMap);
        if (Manager.GetContent(ContentType.QuestWorldMap) is HomeQuestWorldMapSelectContent page)
        {
            page.Init(1);
            page.Owner.Active = true;
        }
        LastPlayed.lastSelectChapterId = currentChapterId;
        LastPlayed.Save();
        // The key is kept until the leader has arrived, so an opening cut short before this point
        // can be shown again.
        AppServer.Device.SavedataManager.DeleteKey(AppServer.Device.PlayerPrefKeyWold.QUEST_FIRST_CLEAR_KEY);
        Manager.header.FadeIn();
        Manager.footer.FadeIn();
    }

    protected override void OnFrame()
    {
        if (!isMoving || leaderCharacter is null || lookTargetDirection == Vector3.Zero)
            return;
        // Yaw 0 looks along +z and 90 degrees along +x; the height difference is left out, so the
        // model stays upright.
        var facing = Quaternion.CreateFromYawPitchRoll(MathF.Atan2(lookTargetDirection.X, lookTargetDirection.Z), 0, 0);
        // The share turned depends on the frame time: 0.02 s gives 0.2 of the remaining angle, and
        // from 0.1 s on it is capped at 1 to prevent overshoot.
        leaderCharacter.LocalRotation = Quaternion.Slerp(
            leaderCharacter.LocalRotation,
            facing,
            Math.Min(1, Clock.Delta * TurnRate)
        );
    }

    /// <summary>
    /// The running loop is stopped first, or two of them would cross-fade the same clips.
    /// </summary>
    void StartIdle()
    {
        idleActCoroutine?.Stop();
        idleActCoroutine = StartRoutine(ChangeIdleActMotion());
    }

    /// <summary>Every five seconds or so of standing, the leader plays its idle action once.</summary>
    IEnumerator<Wait> ChangeIdleActMotion()
    {
        int id = currentLeaderCharacterId;
        // The floor of 0.1 matters for a length of 0: remaining would never fall, and the wait
        // below would never end.
        float idle = Math.Max(
            0.1f,
            AnimationUtil.GetFullAnimationLength(id, CharacterMotionType.CharacterMotionType0100待機)
        );
        float act = Math.Max(
            0.1f,
            AnimationUtil.GetFullAnimationLength(id, CharacterMotionType.CharacterMotionType0200待機アクション)
        );
        while (true)
        {
            // Waits in whole idle cycles, so the action starts as a cycle ends. A cycle of 2 s
            // gives waits at 5, 3 and 1, thus 6 s in all.
            for (float remaining = IdleActEvery; remaining >= 0; remaining -= idle)
                yield return Wait.Seconds(idle);
            // A walk or a chapter opening may have begun during the wait; the loop then ends, and
            // OnMoveCharacterEnd starts a new one.
            if (isMoving)
                yield break;
            leaderClips?.CrossFade(IdleActClip);
            yield return Wait.Seconds(act);
            if (isMoving)
                yield break;
            leaderClips?.CrossFade(IdleClip);
        }
    }

    /// <summary>
    /// Slightly above the point and 2 units towards the camera, so the leader stands in front of
    /// the chapter's icon position.
    /// </summary>
    static Vector3 LeaderAt(Vector3 point) => new(point.X, point.Y + 0.1f, point.Z - 2);

    void StandAt(Vector3 point) => leaderCharacter?.LocalPosition = LeaderAt(point);
}
