/*
 * Turns touches into camera movement along the map. TapScreen starts a touch and clears what the
 * last one left, SwipeScreen moves the camera and records its steps, and TapUpScreen either
 * chooses a chapter or sets isInertia. From then on Glide, called from OnFrame, moves the camera
 * until it slows down or meets a limit, and Settle tweens it to the nearest point. Without a map
 * or camera, swiping and gliding do nothing.
 */
using Zeth.Game.AppServer.Device;
using Zeth.Game.Home.Quests.WorldMap;
using static Zeth.Game.Home.Shell.HomeManager;

namespace Zeth.Game.Home.Quests.Select;

// Touches on the map: a drag slides the camera along the chapters, a release glides and settles on the nearest one,
// and a tap on a chapter chooses it.
public sealed partial class HomeQuestWorldMapSelectContent
{
    const int CAMERA_POSY = 25;
    const float DragFactor = 0.02f;
    const float TapDistance = 10;
    const float RayLength = 100;
    const float Friction = 0.9f;
    const float GlideStop = 0.1f;
    const float SettleSeconds = 0.3f;
    const int moveXPerFrameMax = 5;

    float minCameraPosX = -54;
    float maxCameraPosX = 54.51f;
    Vector3 tapPosition;
    Vector3 currentPosition;
    float moveX;
    float[] moveXPerFrame = new float[moveXPerFrameMax];
    int moveXPerFrameIndex;
    float averageMoveX;
    float inertiaX;
    bool isInertia;

    static WorldMapManager? Map => WorldMapManager.Instance;

    public void TapScreen(Vector2 pointer)
    {
        // The limits are read anew at each touch; without a map the former ones stay in force.
        Map?.MapMaxX(out minCameraPosX, out maxCameraPosX);
        ResetInput();
        tapPosition = currentPosition = new(pointer, 0);
    }

    public void SwipeScreen(Vector2 pointer)
    {
        if (mapCamera is null || Map is not { } map)
            return;
        float x = mapCamera.LocalPosition.X;
        // The camera moves against the finger: from 100 to 50 gives moveX = 50 * 0.02 = 1, a step
        // to the right, stopped at maxCameraPosX.
        if (pointer.X < currentPosition.X)
        {
            moveX = (currentPosition.X - pointer.X) * DragFactor;
            x = Math.Min(x + moveX, maxCameraPosX);
        }
        else if (pointer.X > currentPosition.X)
        {
            moveX = (pointer.X - currentPosition.X) * -DragFactor;
            x = Math.Max(x + moveX, minCameraPosX);
        }
        if (moveXPerFrameIndex >= moveXPerFrameMax)
            moveXPerFrameIndex = 0;
        // A ring of the last five steps; the sixth overwrites the first.
        moveXPerFrame[moveXPerFrameIndex++] = moveX;
        mapCamera.LocalPosition = new(x, CAMERA_POSY, map.GetCameraZ(x));
        currentPosition = new(pointer, 0);
    }

    public void TapUpScreen(Vector2 pointer)
    {
        // Measures from the first touch to the release, so a drag that returns to its start still
        // counts as a tap. A tap that hits no chapter falls through to the glide.
        if (Vector3.Distance(new(pointer, 0), tapPosition) <= TapDistance && Map is { isMoving: false } map)
        {
            var ray = Camera.Main?.ScreenToRay(pointer);
            if (
                ray is { } cast
                && Physics.Raycast(cast, out var hit, RayLength)
                && ChapterOf(hit.Collider.Owner) is { } chosen
            )
            {
                map.SetCurrentChapter(chosen);
                if (Manager.CheckUserCurrentContent(ContentType.QuestWorldMap))
                {
                    // Stops glide and tween first, so that they do not pull at the camera while
                    // the chapter changes; the return keeps isInertia off.
                    ResetInput();
                    map.MoveCharacter();
                    map.Stage?.RightSet(map.currentChapterId);
                    ClientSaveDataManager.lastPlayedQuestData.lastSelectChapterId = map.currentChapterId;
                    ClientSaveDataManager.lastPlayedQuestData.Save();
                    return;
                }
            }
        }
        // Unused slots count as zero: a single step of 1 gives an average of 0.2, so a short flick
        // glides gently.
        averageMoveX = moveXPerFrame.Average();
        isInertia = true;
    }

    public void ResetInput()
    {
        isInertia = false;
        moveX = averageMoveX = inertiaX = 0;
        // The index may stay where it is, because the average does not depend on the order of the
        // slots.
        moveXPerFrame = new float[moveXPerFrameMax];
        if (mapCamera is not null)
            Tween.KillAll(mapCamera);
    }

    /// <summary>Only chapter points are chosen; an icon stands for the point it belongs to.</summary>
    static MapQuestData? ChapterOf(SceneObject hit) =>
        hit.Get<ChapterIcon>() is { } icon ? icon.chapterCircleObject.Get<MapQuestData>() : hit.Get<MapQuestData>();

    void Glide()
    {
        if (!isInertia || mapCamera is null || Map is not { } map)
            return;
        float x = mapCamera.LocalPosition.X;
        // Zero means that the glide has not begun yet, so it takes its starting speed from the
        // average.
        if (inertiaX == 0)
            inertiaX = averageMoveX;
        inertiaX *= Friction;
        // Starting from 0.2, the speed falls to about 0.096 on the seventh frame and the camera
        // settles. A release without any movement settles on the first frame.
        if (inertiaX is >= -GlideStop and <= GlideStop)
        {
            inertiaX = 0;
            Settle(map, x);
            return;
        }
        x += inertiaX;
        if (x < minCameraPosX)
            Settle(map, minCameraPosX);
        else if (x > maxCameraPosX)
            Settle(map, maxCameraPosX);
        else
            mapCamera.LocalPosition = new(x, CAMERA_POSY, map.GetCameraZ(x));
    }

    void Settle(WorldMapManager map, float x)
    {
        // Cleared first, so that Glide no longer writes the position that the tween now drives.
        isInertia = false;
        var near = map.GetNearPoint(x);
        mapCamera!.TweenLocalPosition(new(near.X, CAMERA_POSY, near.Z - WorldMapManager.CameraDistance), SettleSeconds);
    }
}
