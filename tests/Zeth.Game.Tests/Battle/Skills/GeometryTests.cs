/*
 * Checks the geometry behind skills: ranges between bodies, sector keys, paths through control
 * points, the timing of motions and the curve of a bullet's effect. Most tests call the static
 * helpers directly with hand-made values. Those on motion timing and on turned control points go
 * through Cast first, because they need a transaction or the world points that it fills in.
 */
using Zeth.Game.Battle.Skills;
using Zeth.Game.Battle.Skills.Colliders;
using Zeth.Game.Battle.Skills.Playback;
using Zeth.Game.Battle.Skills.Terms;
using Zeth.Game.Content.Characters;
using Zeth.Game.Content.Characters.Vocabulary;
using Zeth.Game.MasterData.Motions;
using static Zeth.Game.Content.Characters.Vocabulary.CharacterSkillMoveType;

namespace Zeth.Game.Tests.Battle.Skills;

public sealed class GeometryTests : SkillTest
{
    [Fact]
    public void Ranges_leave_out_the_sizes_and_never_go_below_zero()
    {
        var tower = Dummy(0, 10, Red, Tower);
        // The tower's body accounts for 1 m and the caster's for 0.5 m: 10 - 1 = 9, and 9 - 0.5 =
        // 8.5.
        Assert.Equal(9, RangeUtil.DistanceWithTargetSize(Caster.Owner, tower.Owner));
        Assert.Equal(8.5f, RangeUtil.DistanceTargetUnitWithAllSize(Caster, tower));
        Assert.Equal(0, RangeUtil.DistanceWithTargetSize(Vector3.Zero, new(2, 0, 0), 3));
        // The point lies at 10 - 1 - 3 + 0.5 = 6.5: the tower's size and the range come off, and
        // the depth leads further in. With a range of 20 the caster is close enough already and
        // stays put.
        Near(new(0, 0, 6.5f), RangeUtil.WhereWithinRangePointWithTargetSize(Caster, tower, range: 3, depth: 0.5f));
        Near(Vector3.Zero, RangeUtil.WhereWithinRangePointWithTargetSize(Caster, tower, range: 20, depth: 0.5f));
        // A height difference of 50 does not count, and a distance equal to the two radii
        // together, 1 + 1 = 2, is still a contact.
        Assert.True(RangeUtil.IsCollidedOnXZCoordinate(Vector3.Zero, new(2, 50, 0), 1, 1));
        // The expected list follows the numeric order of the enum's values, so a new value or a
        // changed number shifts it.
        Assert.Equal(
            [5, 6.5f, 0, 5],
            Enum.GetValues<TrackingType>().Select(type => RangeUtil.ApplyTrackingType(5, 1.5f, type))
        );
    }

    [Fact]
    public void A_sector_is_named_by_its_digits_in_reverse() =>
        Assert.Equal("54.0000596.09".PadRight(62, '0'), AttackCollisionUtility.GenKey(45.5f, 6).ToString());

    // It waits 0.5 s, then takes 2 s over 5 m up to (0, 3, 4) and 5 m down to (0, 0, 8).
    [Theory]
    [InlineData(CharacterSkillMoveTypeStraight, 0.4f, 0, 0)]
    [InlineData(CharacterSkillMoveTypeStraight, 1, 1.5f, 2)]
    [InlineData(CharacterSkillMoveTypeStraight, 2, 1.5f, 6)]
    [InlineData(CharacterSkillMoveTypeStraight, 3, 0, 8)]
    [InlineData(CharacterSkillMoveTypePalabora, 1, 1.6875f, 1.75f)]
    [InlineData(CharacterSkillMoveTypePalabora, 1.5f, 3, 4)]
    [InlineData(CharacterSkillMoveTypePalabora, 3, 0, 7)]
    public void A_path_leads_through_its_control_points(CharacterSkillMoveType type, float time, float y, float z)
    {
        // The 2.5 s of jumpTime include the wait, which leaves 2 s for the path. A straight path
        // at 1 s has gone 2.5 of its 10 m, half of the first leg: (0, 1.5, 2). The curved values
        // match a Catmull-Rom curve that counts its first point twice: at the same moment y = 9 *
        // 3 / 16 = 1.6875 and z = (9 * 4 - 8) / 16 = 1.75.
        var motion = new SMotionData
        {
            moveType = type,
            stWait = 0.5f,
            jumpTime = 2.5f,
            globalCpList = [new(0, 3, 4)],
        };
        // The two differ so that the cases at 3 s show what a finished path returns: the straight
        // one gives the end, z = 8, and the curved one the current position, z = 7.
        var (end, current) = (new Vector3(0, 0, 8), new Vector3(0, 0, 7));
        Near(
            new(0, y, z),
            AttackCollisionUtility.MoveAroundCpList([], [], motion, default, end, time, current, out bool on)
        );
        Assert.Equal(time >= 0.5f, on);
    }

    [Fact]
    public void Motions_last_as_long_as_their_movements_or_their_clips()
    {
        var timed = Motion(1) with { destinationType = MoveTo.LastControlPoint, stWait = 0.1f, moveTime = 0.4f };
        var course = Motion(1) with { destinationType = MoveTo.Course, moveSp = 5 };
        var chase = Motion(1) with { destinationType = MoveTo.Target, moveSp = 4 };
        SMotionData[] motions = [timed, timed with { waitForMotion = true }, course, chase, Motion(0.25f)];

        // The end times add up over the list: 0.1 + 0.4 s of movement, 1 s of clip as the second
        // waits for it, 6 / 5 = 1.2 s, 2 / 4 = 0.5 s and a clip of 0.25 s.
        AttackCollisionUtility.ReCalcBar(motions, Cast(new() { motionList = motions }, Dummy(0, 8)));

        // The course is timed as 6 of its 10 m, and the chase leads 2 m back from its end.
        Assert.Equal([0.5, 1.5, 2.7, 3.2, 3.45], motions.Select(motion => Math.Round(motion.endFrameTime, 4)));
        Assert.Equal(0.5f, motions[1].jumpTime, 4);
        Near(new(0, 0, 8), motions[4].startEditorPosition);
    }

    [Theory]
    [InlineData(4, 0.4f)]
    [InlineData(10, 1)]
    public void Control_points_turn_with_the_caster_and_draw_in_towards_a_near_aim(float reach, float share)
    {
        // After a quarter turn the caster's forward is +x and its right is -z, so (1, 1, 10)
        // becomes (10, 1, -1). A reach of 4 against the 10 m of the last point scales the
        // horizontal parts by 0.4 and leaves the heights alone. The turn has to come before Cast,
        // which computes the points.
        Caster.Owner.EulerAngles = new(0, 90, 0);
        var leap = Motion(1) with { cpList = [new(0, 2, 5), new(1, 1, 10)], cpListLength = 2 };
        var points = Cast(new() { motionList = [leap] }, row: Row with { hit_range = reach })
            .bin.motionList[0]
            .globalCpList!;
        Near(new(5 * share, 2, 0), points[0]);
        Near(new(10 * share, 1, -share), points[1]);
    }

    [Theory]
    [InlineData(CharacterSkillMoveTypeStraight, 0.25f, 2, 2.5f)]
    [InlineData(CharacterSkillMoveTypeStraight, 0.75f, 1.5f, 7.5f)]
    [InlineData(CharacterSkillMoveTypePalabora, 0.25f, 2.1875f, 2.1875f)]
    [InlineData(CharacterSkillMoveTypePalabora, 1, 0, 10)]
    public void A_bullets_effect_follows_its_curve(CharacterSkillMoveType type, float done, float y, float z)
    {
        // Heights are 1 at the start, 3 halfway and 0 at the end. A quarter of the way the
        // straight type gives (1 + 3) / 2 = 2, and the curved one (-1 + 9 * 1 + 9 * 3 - 0) / 16 =
        // 2.1875.
        CurvedTrajectoryData[] curve =
        [
            new() { yValue = 1, type = type },
            new()
            {
                lerpValue = 0.5f,
                yValue = 3,
                type = type,
            },
        ];
        Near(new(0, y, z), DedovevuzUtil.PointOnCurve(curve, Vector3.Zero, new(0, 0, 10), done));
    }
}
