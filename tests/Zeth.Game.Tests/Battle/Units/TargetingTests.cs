/*
 * Checks how a unit finds, keeps and drops a target, and what happens when a skill is used with or
 * without one in reach. Units are placed at exact distances from a knight, mostly at the origin,
 * so that range alone separates the cases. Automatic choice and turning happen in a frame, so
 * those tests call Step, while SetTarget and TryAttackOrMove show their effect at once. The last
 * test covers turning to face a point.
 */
using Zeth.Game.Battle.Units;
using Zeth.Game.Battle.Units.State;
using Zeth.Game.BattleNet.Events;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Tests.Battle.Units;

public sealed class TargetingTests : UnitTest
{
    const int Slot = 1;
    const int Marked = 7101;

    /// <summary>The kinds of unit that a skill aimed by hand accepts: here enemy pawns alone.</summary>
    const int EnemyPawns = 1 << 7;

    [Fact]
    public void A_search_prefers_a_champion_to_a_nearer_pawn_unless_the_nearest_is_asked_for()
    {
        var knight = Spawn(at: Vector3.Zero);
        var (champion, pawn) = (Spawn(Knight, Red, new(7, 0, 0)), Spawn(Pawn, Red, new(2, 0, 0)));
        // The ally is the nearest of all, so picking the pawn by distance shows that allies are
        // passed over. The core must not be preferred either.
        Spawn(Knight, Blue, new(1, 0, 0));
        Spawn(Core, Red, new(0, 0, 3));

        Assert.Same(champion.Owner, knight.FindNearCharacter(Slot, 0, false, nearestFirst: false));
        Assert.Same(pawn.Owner, knight.FindNearCharacter(Slot, 0, false, nearestFirst: true));
    }

    [Fact]
    public void Of_two_equals_the_higher_view_id_wins_whichever_came_first()
    {
        var knight = Spawn(at: Vector3.Zero);
        // The id is set by hand so that the pawn spawned first has the higher one; both stand 2
        // away, which leaves the id to decide.
        var first = Spawn(Pawn, Red, new(2, 0, 0), param => param.id = 900);
        Spawn(Pawn, Red, new(-2, 0, 0));
        Assert.Same(first.Owner, knight.FindNearCharacter(Slot, 0, false, nearestFirst: true));
    }

    // A strike sets the target anew, which makes it the unit's own; so the knight is kept from striking here.
    [Fact]
    public void A_standing_unit_takes_an_enemy_in_range_but_no_monster_and_lets_it_go_again()
    {
        var knight = Spawn(at: Vector3.Zero);
        knight.param.AddCCCount(UnitLock.BasicAttack, 1);
        Spawn(Monster, Neutral, new(1, 0, 0));
        Step();
        Assert.Null(knight.Target);

        var tower = Spawn(Tower, Red, new(3, 0, 0));
        Step();
        Assert.Equal((tower, true), (knight.Target, knight.param.IsNoneMoveAttack));

        // At 3 the tower was in range; at 5 it is out of range, and a target taken automatically
        // is dropped in the next frame.
        tower.Owner.Position = new(5, 0, 0);
        Step();
        Assert.Null(knight.Target);
    }

    [Fact]
    public void A_picked_target_resists_automatic_changes_and_a_taunt_resists_all()
    {
        var knight = Spawn(prepare: param => param.isManualTarget = true);
        var (picked, other) = (Spawn(Pawn, Red), Spawn(Pawn, Red));
        // The first pick is accepted because there is no target yet. After it, a call that
        // respects the manual choice changes nothing, and under a taunt even one that ignores that
        // choice fails until UnSetTount.
        knight.SetTarget(picked.Owner, ignoreManualTarget: false);
        knight.SetTarget(other.Owner, ignoreManualTarget: false);
        Assert.Same(picked, knight.Target);

        knight.SetTount(other, seqId: 5);
        knight.SetTarget(picked.Owner, ignoreManualTarget: true);
        Assert.Same(other, knight.Target);

        knight.UnSetTount();
        knight.SetTarget(picked.Owner, ignoreManualTarget: true);
        Assert.Same(picked, knight.Target);
    }

    // Whether a pawn qualifies that is unmarked, marked by another unit, and marked by the caster.
    [Theory]
    [InlineData(0, false, true, true)]
    [InlineData(1, true, false, false)]
    [InlineData(2, false, false, true)]
    [InlineData(3, true, true, false)]
    public void A_skill_can_ask_for_a_special_state_on_its_target(int rule, bool unmarked, bool byOther, bool byCaster)
    {
        // Rule 0 wants the mark from anyone, 1 wants none, 2 wants the caster's own and 3 rejects
        // the caster's own. Marks pile up during the test, so the last check sees both.
        Rows(
            GetSkillEffectiveSpecialStateMaster(),
            "skill_id,effective_special_state,valid_invalid",
            $"{Lunge},{Marked},{rule}"
        );
        var (knight, pawn) = (Spawn(at: Vector3.Zero), Spawn(Pawn, Red, new(6, 0, 0)));
        bool Available()
        {
            // A frame runs first so that the answer reflects the mark just given.
            Step();
            return knight.CheckSkillAvailability(Slot);
        }

        Assert.Equal(unmarked, Available());
        Give(pawn, Marked);
        Assert.Equal(byOther, Available());
        Give(pawn, Marked, from: knight);
        Assert.Equal(byCaster, Available());
    }

    [Fact]
    public void A_champion_picks_a_target_a_little_out_of_range_and_chases_it()
    {
        var knight = Spawn(at: Vector3.Zero, prepare: param => param.isAiMove = true);
        var pawn = Spawn(Pawn, Red, new(12, 0, 0));

        // The pawn is 12 away, beyond the skill's range of 8, so the skill is kept in attackSkill
        // and a chase of 0.3 seconds begins instead of a cast.
        knight.TryAttackOrMove(Slot, Vector3.Zero, ATTACK_TYPE.ATTACK_TYPEMANUAL);

        Assert.Same(pawn, knight.Target);
        Assert.Equal((Slot, 0.3f), (knight.param.attackSkill, knight.param.chasingAttackTargetRemainingTime));
    }

    // The knight aims its skill (range 8) by hand, with a pawn in range, a little beyond it or out of sight. Blank
    // shots: 0 go at any target, 1 also at none, 2 only at a target of a kind that the skill accepts.
    [Theory]
    [InlineData(2, 0, 6, "drop")]
    [InlineData(2, EnemyPawns, 6, "attack")]
    [InlineData(2, EnemyPawns, 50, "drop")]
    [InlineData(0, 0, 12, "attack")]
    [InlineData(1, 0, 12, "chase")]
    [InlineData(1, 0, 50, "attack")]
    public void A_skill_aimed_by_hand_goes_at_what_its_blank_shot_rule_allows(
        int blankShot,
        int accepted,
        float distance,
        string outcome
    )
    {
        Rows(
            GetAssetData(),
            "Character_Id,motion_id,motion_type,skill_id,search_range,manual_blankshot_type,manual_valid_target_flag",
            $"{Knight},6,600,{Strike},3,0,0",
            $"{Knight},8,708,{Lunge},8,{blankShot},{accepted}"
        );
        var knight = Spawn(at: Vector3.Zero, prepare: param => param.isManualTarget = true);
        // Both start values differ from zero so that a reset can be seen: a cast clears the time
        // without a target, and a dropped order clears the remembered skills.
        Spawn(Pawn, Red, new(distance, 0, 0));
        (knight.param.noAttackTargetTime, knight.param.preAttackSkill) = (5, 2);

        knight.TryAttackOrMove(Slot, Vector3.Zero, ATTACK_TYPE.ATTACK_TYPEMANUAL);

        // The parts are skill events sent, time without a target and chase time left. At distance
        // 12 rule 0 fires at once while rule 1 chases; at 50 nothing is near enough to chase, so
        // rule 1 fires at nothing.
        var expected = outcome switch
        {
            "drop" => (0, 5, 0),
            "attack" => (1, 0, 0),
            _ => (0, 5, 0.3f),
        };
        Assert.Equal(
            expected,
            (
                Count(EMIT_EVENT_CODE.EMIT_EVENT_CODEPROCESS_SKILL),
                knight.param.noAttackTargetTime,
                knight.param.chasingAttackTargetRemainingTime
            )
        );
        if (outcome == "drop")
            Assert.Equal((0, 0), (knight.param.attackSkill, knight.param.preAttackSkill));
    }

    [Fact]
    public void A_champion_turns_over_some_frames_and_a_pawn_at_once()
    {
        var (knight, pawn) = (Spawn(), Spawn(Pawn));
        Step();
        knight.LookAt(knight.Position + Vector3.Right, instantly: false);
        pawn.LookAt(pawn.Position + Vector3.Right, instantly: false);
        Step();
        // The champion covers 30 of the 90 degrees in its first frame, while the pawn has
        // finished, although both asked for a gradual turn.
        Assert.Equal(30, knight.Owner.EulerAngles.Y, 0.1f);
        Assert.Equal(90, pawn.Owner.EulerAngles.Y, 0.1f);

        Play(0.5f);
        Assert.Equal(90, knight.Owner.EulerAngles.Y, 0.01f);
    }
}
