namespace Zeth.Game.Home.Quests.WorldMap;

// The camera's depth follows the route of the chapters, whose x grows with their index.
public sealed partial class WorldMapManager
{
    /// <summary>The camera's z for an x, along the route; the search starts at the first chapter.</summary>
    /// <remarks>
    /// Starting near the last match would be quicker, but a long drag leaves that segment far behind, and the camera
    /// would then find nothing and jump to depth 0.
    /// </remarks>
    public float GetCameraZ(float x)
    {
        int count = ChapterCount;
        for (int k = 0; k < count; k++)
        {
            var (a, b) = SegmentAt(k, count);
            if (k == 0 && x < a.X)
            {
                cameraPosZIndex = 0;
                return a.Z - CameraDistance;
            }
            if (a.X <= x && x <= b.X)
            {
                float t = b.X == a.X ? 0 : (x - a.X) / (b.X - a.X);
                cameraPosZIndex = k;
                return a.Z + (b.Z - a.Z) * t - CameraDistance;
            }
            if (k == count - 1 && x > b.X)
            {
                cameraPosZIndex = k;
                return b.Z - CameraDistance;
            }
        }
        return -CameraDistance;
    }

    /// <summary>The chapter point nearest to an x, to which a glide settles; a tie goes to the lower index.</summary>
    public Vector3 GetNearPoint(float x)
    {
        var answer = Vector3.Zero;
        int count = ChapterCount;
        for (int k = 0; k < count; k++)
        {
            var (a, b) = SegmentAt(k, count);
            if (k == 0 && x < a.X)
                answer = a;
            if (a.X <= x && x <= b.X)
                answer = MathF.Abs(x - a.X) <= MathF.Abs(x - b.X) ? a : b;
            if (k == count - 1 && x > b.X)
                answer = b;
        }
        return answer;
    }

    /// <summary>Steps the camera by one to three chapters, by how far a swipe went.</summary>
    public void moveCamera(float distance)
    {
        int step = Band(distance);
        int index = Math.Min(Math.Max(0, currentCameraChapterIndex + step), ChapterCount - 1);
        if (index < 0 || index == currentCameraChapterIndex)
            return;
        currentCameraChapterIndex = index;
        currentCameraChapterPosition = PositionAt(index);
        MoveCameraTo(currentCameraChapterPosition, cameraMoveTime);
    }

    public void MoveCameraTo(Vector3 point, float seconds)
    {
        Tween.KillAll(mapCamera);
        var to = CameraAt(point);
        if (seconds <= 0)
            mapCamera.LocalPosition = to;
        else
            mapCamera.TweenLocalPosition(to, seconds).Eased(cameraEase);
    }

    public Vector3 CameraAt(Vector3 point) => new(point.X, cameraPosY, point.Z - CameraDistance);

    int Band(float d) =>
        d switch
        {
            _ when distanceJudgeFrom1 <= d && d <= distanceJudgeTo1 => moveStep1,
            _ when distanceJudgeFrom2 <= d && d <= distanceJudgeTo2 => moveStep2,
            _ when distanceJudgeFrom3 <= d && d <= distanceJudgeTo3 => moveStep3,
            _ when -distanceJudgeTo1 <= d && d <= -distanceJudgeFrom1 => -moveStep1,
            _ when -distanceJudgeTo2 <= d && d <= -distanceJudgeFrom2 => -moveStep2,
            _ when -distanceJudgeTo3 <= d && d <= -distanceJudgeFrom3 => -moveStep3,
            _ => 0,
        };

    (Vector3 A, Vector3 B) SegmentAt(int k, int count)
    {
        var a = PositionAt(k);
        return (a, k + 1 < count ? PositionAt(k + 1) : a);
    }
}
