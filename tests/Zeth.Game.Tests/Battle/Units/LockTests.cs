/*
 * Checks what a unit may do, and what may be done to it, while locks, stealth, revival or standing
 * towers restrict it. Locks are counters, so each raise must be matched by one lowering. The tests
 * raise and lower them directly and ask the unit's own checks, such as IsMovable or
 * IsTargetableUnit. Tower and core protection depends on the other units on the field, so those
 * tests run a frame with Step before they ask.
 */
using Zeth.Game.Battle.Driver.Scene;
using Zeth.Game.Battle.Units;
using Zeth.Game.Content.Stages.Components;
using Zeth.Game.MasterData.Stages;
using static Zeth.Game.MasterData.Stages.TowerPositionType;

namespace Zeth.Game.Tests.Battle.Units;

public sealed class LockTests : UnitTest
{
    [Fact]
    public void A_lock_holds_until_its_last_raise_is_lowered_and_is_never_clamped()
    {
        var knight = Spawn();
        knight.LockMovement();
        knight.LockMovement();
        knight.UnLockMovement();
        Assert.False(knight.IsMovable(skillMoveCheck: true));

        // The count goes from 1 to 0 and on to -1, so the next lock only brings it back to 0 and
        // the knight can move.
        knight.UnLockMovement();
        knight.UnLockMovement();
        knight.LockMovement();
        Assert.True(knight.IsMovable(skillMoveCheck: true));
    }

    /// <summary>
    /// Lock number 0 blocks slot 1 as well but spares the basic attack in slot 0, number 1 blocks
    /// its own slot, and number 2 leaves slot 1 alone.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void A_skill_is_locked_with_all_or_by_its_own_slot_and_the_basic_attack_by_neither(
        int locked,
        bool available
    )
    {
        var knight = Spawn();
        knight.LockSkill(locked);
        Assert.Equal((true, available), (knight.CheckSkillAvailability(0), knight.CheckSkillAvailability(1)));

        knight.UnLockSkill(locked);
        Assert.True(knight.CheckSkillAvailability(1));
    }

    [Fact]
    public void Stealth_hides_from_enemies_but_towers_until_revealed_and_vanishing_even_then()
    {
        Unit[] seekers = [Spawn(Knight, Red), Spawn(Tower, Red), Spawn(Knight, Blue)];
        var hider = Spawn();
        // Evaluated anew at each call, in the order of seekers: enemy knight, enemy tower, allied
        // knight.
        bool[] Seen() => [.. seekers.Select(seeker => seeker.IsTargetableUnit(hider))];

        hider.AddStealth();
        Assert.Equal([false, true, true], Seen());
        hider.AddRevealStealth();
        Assert.Equal([true, true, true], Seen());
        hider.AddVanishModel();
        Assert.Equal([false, true, true], Seen());
    }

    [Fact]
    public void A_unit_that_revives_in_place_is_out_of_the_fight_until_it_rises()
    {
        var (knight, enemy) = (Spawn(), Spawn(Knight, Red));
        bool[] Abilities() =>
            [knight.IsDamageable(), knight.IsAttackable(), knight.IsMovable(false), enemy.IsTargetableUnit(knight)];

        knight.AddAtRevive();
        Assert.DoesNotContain(true, Abilities());
        knight.RemoveAtRevive();
        Assert.DoesNotContain(false, Abilities());
        // Revival raises several counters at once, and a single one left above or below zero would
        // upset later locks.
        Assert.All(knight.param.CCCount, count => Assert.Equal(0, count));
    }

    [Fact]
    public void A_tower_is_protected_by_the_next_one_out_in_its_own_lane()
    {
        var inner = SpawnTower(LaneType.LaneTypeMid, TowerPositionTypeSecond);
        var outer = SpawnTower(LaneType.LaneTypeMid, TowerPositionTypeThird);
        // This tower stays up to the end, so the last assertion also shows that another lane's
        // tower gives the inner one no cover.
        SpawnTower(LaneType.LaneTypeTop, TowerPositionTypeThird);
        Step();
        Assert.Equal((false, true), (inner.IsDamageable(), outer.IsDamageable()));

        Kill(outer, Spawn(Pawn));
        Step();
        Assert.True(inner.IsDamageable());
    }

    [Theory]
    [InlineData(CoreDisImmunityType.DisImmunityTypeAllCoreTowerBreak, 2)]
    [InlineData(CoreDisImmunityType.DisImmunityTypeAnyCoreTowerBreak, 1)]
    [InlineData(CoreDisImmunityType.DisImmunityTypeAlways, 0)]
    public void The_stage_says_how_many_of_its_towers_must_fall_before_a_core(CoreDisImmunityType rule, int towers)
    {
        Setting(nameof(InGameSceneManager.coreDisImmunityType), rule);
        var (core, pawn) = (Spawn(Core, Red), Spawn(Pawn));
        Unit[] guards =
        [
            SpawnTower(LaneType.LaneTypeTop, TowerPositionTypeFirst),
            SpawnTower(LaneType.LaneTypeBot, TowerPositionTypeFirst),
        ];

        // The core must be out of reach before each required kill. With zero towers the loop is
        // skipped and the core is open from the first frame; with one, the second guard still
        // stands at the end.
        foreach (var guard in guards.Take(towers))
        {
            Step();
            Assert.False(pawn.IsTargetableUnit(core));
            Kill(guard, pawn);
        }
        Step();
        Assert.True(pawn.IsTargetableUnit(core));
    }

    Unit SpawnTower(LaneType lane, TowerPositionType position) =>
        Spawn(Tower, Red, prepare: param => (param.lane, param.positionType) = (lane, position));
}
