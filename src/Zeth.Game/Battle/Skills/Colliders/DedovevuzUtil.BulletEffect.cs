/*
 * Places, turns and reveals the effect that accompanies a collider in flight. CarryEffect drives
 * it: it moves the effect to the collider plus an offset, may then hand the position to
 * EffectYMove, and only afterwards calls TurnEffect, which depends on the final position.
 * EffectYMove measures progress from the collider's mesh and asks PointOnCurve for the matching
 * point. The step's mesh must therefore exist throughout.
 */
using Zeth.Game.Battle.Driver;
using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.Battle.Presentation;
using Zeth.Game.Battle.Skills.Playback;
using Zeth.Game.Battle.Skills.Transactions;
using Zeth.Game.Battle.Units;
using Zeth.Game.Content.Characters;
using Zeth.Game.Content.Characters.Vocabulary;
using Zeth.Game.MasterData.Characters;
using Zeth.Game.MasterData.Stages;

namespace Zeth.Game.Battle.Skills.Colliders;

// The effect that shows a travelling collider. Nothing here bears on the rules.
public abstract partial class DedovevuzUtil
{
    /// <summary>Puts a bullet's effect on its curve of heights, as far along as its collider is.</summary>
    public void EffectYMove(Vector3 start, Vector3 destination, in SNeoAttackData step)
    {
        // A flight of no length counts as finished, which avoids dividing by zero.
        float total = Vector3.Distance(start, destination);
        float done = total > 0 ? Vector3.Distance(start, step.mesh!.Position) / total : 1;
        var curve = step.curvedTrajectoryDataList.AsSpan(0, step.curvedTrajectoryDataListLength);
        // This replaces the whole position, not only the height, so the effect runs on the
        // straight line between the two ends when seen from above.
        step.bulletEffect.Object?.Position = PointOnCurve(curve, start, destination, done);
    }

    /// <param name="done">The share of the way that lies behind.</param>
    public static Vector3 PointOnCurve(
        ReadOnlySpan<CurvedTrajectoryData> curve,
        Vector3 start,
        Vector3 destination,
        float done
    )
    {
        // Finds the last knot at or before the progress, or the first knot if none is. The curve
        // needs at least one knot, which CarryEffect checks. With knots at 0 and 0.4 and progress
        // 0.7, the second is chosen, its segment runs to 1, and the share is 0.5.
        int i = curve.Length - 1;
        while (i > 0 && curve[i].lerpValue > done)
            i--;
        float from = curve[i].lerpValue;
        float to = i + 1 < curve.Length ? curve[i + 1].lerpValue : 1;
        float share = to - from > 0 ? (done - from) / (to - from) : 0;

        var (near, far) = (Knot(curve, i), Knot(curve, i + 1));
        if (curve[i].type != CharacterSkillMoveType.CharacterSkillMoveTypePalabora)
            return near.LerpTo(far, share);
        var (before, after) = (Knot(curve, Math.Max(i - 1, 0)), Knot(curve, i + 2));
        return AttackCollisionUtility.CalcCatmullRomSplinePos(before, near, far, after, share);

        // An index past the last knot gives the destination at its own height, so the final
        // segment ends there and the spline has a fourth point.
        Vector3 Knot(ReadOnlySpan<CurvedTrajectoryData> points, int index) =>
            index < points.Length
                ? start.LerpTo(destination, points[index].lerpValue) with
                {
                    Y = points[index].yValue,
                }
                : destination;
    }

    void CarryEffect(SceneObject effect, in SNeoAttackData step, TransactionData data, in Flight flight)
    {
        // Kept from before the move, because TurnEffect derives the direction of travel from it.
        var before = effect.Position;
        var offset = AttackCollisionUtility.Turn(step.bulletEffectPlace, effect.LocalEulerAngles.Y);
        var position = step.mesh!.Position + offset;
        float? hitHeight = data.TargetUnit?.param.GetHitHeight();
        if (step.isCorrectYPosition && flight.Duration > 0)
        {
            float goal = data.debugMode ? flight.Destination.Y : hitHeight ?? position.Y;
            float share = flight.Elapsed / flight.Duration;
            // Fades the offset out as the goal takes over: from start height 0 with offset 1 and
            // goal 2, halfway gives 1.5.
            position.Y = share * (goal - flight.Start.Y) + offset.Y * (1 - share);
        }
        effect.Position = position;
        if (step is { isCurvedTrajectory: true, curvedTrajectoryDataListLength: > 0 })
            EffectYMove(flight.Start, flight.Destination, step);

        // Without a target the aim is level with the effect.
        TurnEffect(effect, step, flight.Destination with { Y = hitHeight ?? effect.Position.Y }, before);
        if (
            data.unit?.param.characterType == CharacterType.CharacterTypeChampion
            && BattlePresenters.Effects is { } effects
            && !effects.GetShow(effect)
        )
            RevealIfSeen(effect);
    }

    /// <param name="aim">The destination, at the height at which the target is hit.</param>
    static void TurnEffect(SceneObject effect, in SNeoAttackData step, Vector3 aim, Vector3 before)
    {
        switch (step)
        {
            case { isCorrectOrbitAngle: true, isCorrectAngleY: false }:
                effect.LookAt(effect.Position + (effect.Position - before).Normalized);
                break;
            case { isCorrectOrbitAngle: false, isCorrectAngle: true }:
                effect.LookAt(step.isCorrectAngleY ? aim : aim with { Y = effect.Position.Y });
                break;
            // Reached only when isCorrectAngle is false: the effect pitches towards the aim but
            // keeps its heading.
            case { isCorrectOrbitAngle: false, isCorrectAngleY: true }:
                float heading = effect.EulerAngles.Y;
                effect.LookAt(aim);
                effect.EulerAngles = effect.EulerAngles with { Y = heading };
                break;
        }
    }

    /// <summary>A shot out of the fog shows once it is within sight of a champion of the local team.</summary>
    static void RevealIfSeen(SceneObject effect)
    {
        foreach (
            var champion in BattleDataManager.Instance.ChampionsOf(CharacterUtil.GetMyTeamId(TeamType.TeamTypeNone))
        )
        {
            if (RangeUtil.Distance(champion, effect) > Unit.Of(champion).param.view)
                continue;
            // One champion in range is enough, and CarryEffect stops asking once the effect shows.
            BattlePresenters.Effects?.ChangeShowRequest(effect, true);
            return;
        }
    }
}
