using Zeth.Game.Battle.Skills.Playback;
using Zeth.Game.Battle.Skills.Terms;
using Zeth.Game.Battle.Skills.Transactions;
using Zeth.Game.Content.Characters.Vocabulary;

namespace Zeth.Game.Battle.Skills.Colliders;

public static partial class AttackCollisionUtility
{
    /// <summary>The spline from <paramref name="p1"/> to <paramref name="p2"/>; off its ends, the current position.</summary>
    public static Vector3 CalcCatmullRomSplinePos(
        Vector3 p0,
        Vector3 p1,
        Vector3 p2,
        Vector3 p3,
        float t,
        Vector3? current = null
    )
    {
        if (t is not (>= 0 and <= 1))
            return current ?? p0;
        var m1 = (p2 - p0) * 0.5f;
        var m2 = (p3 - p1) * 0.5f;
        return (2 * p1 - 2 * p2 + m1 + m2) * (t * t * t) + (-3 * p1 + 3 * p2 - 2 * m1 - m2) * (t * t) + m1 * t + p1;
    }

    /// <summary>Where a motion has its character at a time, on the way from start to end through its control points.</summary>
    /// <param name="list">Working space for the lengths of the segments.</param>
    /// <param name="vlist">Working space for the points.</param>
    public static Vector3 MoveAroundCpList(
        List<float> list,
        List<Vector3> vlist,
        in SMotionData motion,
        Vector3 start,
        Vector3 end,
        float time,
        Vector3 current,
        out bool isStart
    )
    {
        isStart = time - motion.startFrameTime >= motion.stWait;
        if (!isStart)
            return start;
        float duration = motion.jumpTime - motion.stWait;
        float done = duration > 0 ? (time - motion.stWait - motion.startFrameTime) / duration : 1;
        if (motion.globalCpList is not [_, ..] points)
            return start.LerpTo(end, done);

        vlist.Clear();
        vlist.Add(start);
        vlist.AddRange(points);
        vlist.Add(end);
        vlist.Add(end);
        var (i, share) = FindSegment(list, vlist, done);
        if (motion.moveType == CharacterSkillMoveType.CharacterSkillMoveTypePalabora)
            return CalcCatmullRomSplinePos(
                vlist[Math.Max(i - 1, 0)],
                vlist[i],
                vlist[i + 1],
                vlist[i + 2],
                share,
                current
            );
        return share is >= 0 and <= 1 ? vlist[i].LerpTo(vlist[i + 1], share) : end;
    }

    /// <summary>Works out when each motion starts and ends. It changes while a target moves.</summary>
    public static void ReCalcBar(SMotionData[] motions, TransactionData posdata)
    {
        var timeline = new ReCalcBar_internal(posdata);
        for (int i = 0; i < motions.Length; i++)
        {
            motions[i].isLast = i == motions.Length - 1;
            timeline.calc(ref motions[i]);
        }
    }

    /// <summary>The segment that holds a share of the path, and the share of that segment: above 1 past the end.</summary>
    static (int Index, float Share) FindSegment(List<float> lengths, List<Vector3> points, float done)
    {
        lengths.Clear();
        float total = 0;
        for (int i = 0; i < points.Count - 2; i++)
        {
            lengths.Add(Vector3.Distance(points[i], points[i + 1]));
            total += lengths[i];
        }

        float before = 0;
        for (int i = 0; ; i++)
        {
            float share = lengths[i] / total;
            if (before + share >= done || i == lengths.Count - 1)
                return (i, (done - before) / share);
            before += share;
        }
    }

    /// <summary>Lays motions end to end, in time and on the ground.</summary>
    struct ReCalcBar_internal(TransactionData posdata)
    {
        const float range = TransactionData.skillControlRange;

        // When and where the next motion starts.
        float all;
        Vector3 prevp = posdata.invokerFixedPosition;

        public void calc(ref SMotionData motion)
        {
            (motion.startEditorPosition, motion.startFrameTime) = (prevp, all);
            float duration = motion.jumpTime = motion is { moveTime: <= 0, moveSp: <= 0 }
                ? motion.motionLength
                : Walk(motion);
            if (motion.waitForMotion)
                duration = MathF.Max(duration, motion.motionLength);
            motion.endFrameTime = all += duration;
        }

        /// <summary>Follows a motion's path, and gives the time that its wait and its movement take.</summary>
        float Walk(in SMotionData motion)
        {
            var (time, length) = (motion.stWait, 0f);
            if (motion.destinationType is >= MoveTo.Target and <= MoveTo.AlwaysControlPoint)
            {
                foreach (var point in motion.globalCpList.AsSpan(0, motion.cpListLength))
                    StepTo(point, motion.moveSp, ref time, ref length);
            }
            if (LastPoint(motion.destinationType) is { } last)
                StepTo(last, motion.moveSp, ref time, ref length);

            if (motion.moveTime > 0)
                return motion.stWait + motion.moveTime;
            return motion.destinationType == MoveTo.Course
                ? motion.stWait + MathF.Min(length, range) / motion.moveSp
                : time;
        }

        void StepTo(Vector3 nextp, float speed, ref float time, ref float length)
        {
            float step = Vector3.Distance(prevp, nextp);
            (time, length, prevp) = (time + step / speed, length + step, nextp);
        }

        readonly Vector3? LastPoint(CharacterSkillDestinationType destination) =>
            destination switch
            {
                MoveTo.Target => posdata.TargetPosition,
                MoveTo.Point => posdata.targetFixedPosition,
                MoveTo.Course => posdata.coursePosition,
                _ => null,
            };
    }
}
