/*
 * Drives one red tower through a running battle and checks whom it aims at, what it announces and
 * which states it hands out. The constructor puts the tower at the origin, and the tests bring in
 * blue units through Arrive, which lets the battle run briefly after each one, so the order of
 * arrival settles the first target. A test then moves or kills units, or lets time pass, and reads
 * the outcome from the tower's choice or from the events sent.
 */
using Zeth.Game.Battle.AI.BuiltIn;
using Zeth.Game.Battle.AI.Scheduling;
using Zeth.Game.Battle.Units.State;
using Zeth.Game.BattleNet.Events;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Tuning;

namespace Zeth.Game.Tests.Battle.AI;

public sealed class TowerTests : AITest
{
    readonly AIObject tower;

    public TowerTests() => tower = Enlist(Tower, Red, At(0));

    /// <summary>
    /// Ids stay in the order sent, and -1 means that the tower has lost its last target.
    /// </summary>
    int[] Announced =>
        [
            .. Sent<MultiEventEmitter.ParamChangeTarget>(EMIT_EVENT_CODE.EMIT_EVENT_CODECHANGE_FILEXIBLE_TARGET)
                .Select(change => change.targetId),
        ];

    [Fact]
    public void A_tower_keeps_its_target_while_that_is_in_range_and_announces_each_change_once()
    {
        // The pawn at distance 3 comes first and is kept, although the champion at 1.5 and the
        // second pawn at 2 are both closer.
        var (first, champion) = (Arrive(Pawn, At(3)), Arrive(Knight, At(-1.5f)));
        var second = Arrive(Pawn, At(0, 2));
        Think(tower);
        Assert.Same(first, TargetOf(tower));

        // With the first pawn gone, the second at 2 is taken before the champion at 1.5, so a pawn
        // outranks a nearer champion.
        foreach (var leaver in new[] { first, second, champion })
        {
            Put(leaver, At(20));
            Play(0.1f);
        }
        Assert.Equal([first.param.id, second.param.id, champion.param.id, -1], Announced);
        Assert.Null(TargetOf(tower));
    }

    [Fact]
    public void A_diving_champion_takes_the_towers_eye_from_a_pawn_but_not_from_another_champion()
    {
        var (pawn, diver, other) = (Arrive(Pawn, At(3)), Arrive(Knight, At(-2)), Arrive(Knight, At(0, 2)));
        Assert.True(pawn.underTowerChecker.IsTowerTarget());

        ((TowerAI)tower.chara!).OnTargeting(diver);
        ((TowerAI)tower.chara!).OnTargeting(other);
        // Both champions were reported before this, and the earlier one must stay the target.
        Think(tower);
        Assert.Same(diver, TargetOf(tower));
        Assert.False(pawn.underTowerChecker.IsTowerTarget());
    }

    [Fact]
    public void A_death_frees_the_tower_at_once_and_a_fallen_tower_covers_nobody()
    {
        var (first, second) = (Arrive(Pawn, At(2)), Arrive(Pawn, At(3)));
        Kill(first.unit, tower.unit);
        // There is no Think between the kill and this check, so the death itself must have moved
        // the choice.
        Assert.Same(second, ChoiceOf(tower));

        Kill(tower.unit, second.unit);
        Assert.False(second.underTowerChecker.IsUnderEnemyTower());
        Assert.Equal((tower, Mid), (Server.BrokenTowersOf(Red)[0], Server.lastBrokenRedTowerLane));
    }

    [Fact]
    public void Enemy_pawns_weaken_the_tower_and_the_tower_unmasks_stealthed_champions_twice_a_second()
    {
        const int Weakened = 4001;
        const int Unmasked = 4002;
        Rows(
            MasterDataAccessor.GetAddSpecialStateMaster(),
            "add_special_state_id,special_state_id,time,stack_num",
            $"{GlobalConstPVP.UnderEnemyTowerDefDownAddSpecialStateId},{Weakened},5,1",
            $"{GlobalConstPVP.UnderEnemyTowerRevealAddSpecialStateId},{Unmasked},5,1"
        );
        Arrive(Pawn, At(2));
        Arrive(Pawn, At(-2));
        var (sneak, seen) = (Arrive(Knight, At(0, 9)), Arrive(Knight, At(0, -9)));
        sneak.param.AddCCCount(UnitLock.Stealth, 1);
        Play(0.5f);
        // States given while the units arrived are left out by counting from here.
        int before = Sent<MultiEventEmitter.ParamSpecialState>(EMIT_EVENT_CODE.EMIT_EVENT_CODESPECIAL_STATE).Count;

        Play(1);
        var given = Sent<MultiEventEmitter.ParamSpecialState>(EMIT_EVENT_CODE.EMIT_EVENT_CODESPECIAL_STATE)
            .Skip(before)
            .Select(state => (state.viewId, state.specialStateId))
            .ToList();
        // Two pawns are in range, yet one second brings two weakenings and not four: the effect
        // comes per pulse, not per pawn.
        Assert.Equal(2, given.Count(state => state == (tower.param.id, Weakened)));
        Assert.Equal(2, given.Count(state => state == (sneak.param.id, Unmasked)));
        Assert.DoesNotContain(given, state => state.viewId == seen.param.id);
    }

    AIObject Arrive(int character, Vector3 at)
    {
        var unit = Enlist(character, Blue, at);
        Play(0.1f);
        return unit;
    }
}
