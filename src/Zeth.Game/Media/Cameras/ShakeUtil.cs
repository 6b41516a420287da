/*
 * Displaces an object in short segments, each leading from the last swing's point to a new one.
 * Initialize plans the segments and UpdateWiggler advances them by the time it is given. Between
 * updates a child anchor keeps the rest point, so other code may move the object meanwhile.
 */
namespace Zeth.Game.Media.Cameras;

/// <summary>Shakes an object around an anchor, zigzagging across its forward axis and dying away.</summary>
public sealed class ShakeUtil
{
    const float MIN_RANDOM_SHAKE_ANGLE_RANGE = 120;
    const float MAX_RANDOM_SHAKE_ANGLE_RANGE = 240;
    const float SegmentsPerSecond = 20;
    const float ReachPerStrength = 0.005f;

    readonly SceneObject parentTransform;

    /// <summary>The rest point. As a child, it goes along with whatever else moves the shaken object.</summary>
    readonly SceneObject anchorObject;

    float nowAngle;
    float nowTime;
    float wiggleSegmentTime;
    int totalWiggleCount;
    int nowWiggleCount;
    Vector3 wiggleRange;
    Vector3 nowWigglePoint;
    Vector3 nextWigglePoint;

    public ShakeUtil(SceneObject parentTransform)
    {
        this.parentTransform = parentTransform;
        anchorObject = new SceneObject(parentTransform.Name + " Anchor", parentTransform);
        Initialize(0, 0);
    }

    public bool isEnd => nowWiggleCount >= totalWiggleCount;

    /// <summary>Starts a shake in place of any running one.</summary>
    public void Initialize(float totalTime, float wiggleRange)
    {
        // A time of 0.5 gives 10 segments of 0.05 seconds; the least of 1 keeps the divisions by
        // this count defined.
        totalWiggleCount = Math.Max(1, Scalar.CeilToInt(totalTime * SegmentsPerSecond));
        this.wiggleRange = new(wiggleRange * ReachPerStrength);
        nowTime = 0;
        wiggleSegmentTime = MathF.Max(totalTime, 0) / totalWiggleCount;
        // Without time the shake is over at once, so UpdateWiggler never divides by a zero segment
        // time.
        nowWiggleCount = wiggleSegmentTime > 0 ? 0 : totalWiggleCount;
        SetNextWigglePoint(nowWiggleCount);
    }

    public void UpdateWiggler(float updateTime)
    {
        if (isEnd)
            return;
        nowTime += updateTime;
        var offset = nowWigglePoint.SlerpTo(nextWigglePoint, nowTime / wiggleSegmentTime);
        if (nowTime > wiggleSegmentTime)
        {
            SetNextWigglePoint(++nowWiggleCount);
            nowTime = 0;
        }

        // The order matters, since moving the object carries its anchor along. With the object at
        // P and the anchor at A, the anchor ends at P - offset + (A + offset - P) = A, the rest
        // point again.
        var nextPosition = anchorObject.Position;
        anchorObject.Position = parentTransform.Position - offset;
        parentTransform.Position = nextPosition + offset;
    }

    void SetNextWigglePoint(int count)
    {
        if (parentTransform.IsGone)
            return;
        float decay = (float)(totalWiggleCount - count) / totalWiggleCount;
        // A third to two thirds of a turn, so that each swing heads away from the last.
        nowAngle += Chance.Cosmetic.Range(MIN_RANDOM_SHAKE_ANGLE_RANGE, MAX_RANDOM_SHAKE_ANGLE_RANGE);
        var swing = Quaternion.AngleAxis(nowAngle, parentTransform.Forward) * parentTransform.Rotation;
        (nowWigglePoint, nextWigglePoint) = (nextWigglePoint, swing.Rotate(wiggleRange) * decay);
    }
}
