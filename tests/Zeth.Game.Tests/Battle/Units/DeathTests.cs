/*
 * Checks what follows a unit's death: who is credited and announced, how force stones are shared
 * out, and when the unit revives or leaves the battle. Tests wound units through Hit and Kill,
 * which skip defence and skills, then read the broadcast announcements, the champions' force
 * stones or the registry. Recorded hits carry the battle time, so the clock is set before each
 * hit, while expiry, revival and removal are checked after a frame has run. The last test covers
 * the return to base of a living champion, which a hit breaks off.
 */
using Zeth.Game.Battle.Combat.SpecialStates;
using Zeth.Game.Battle.Units;
using Zeth.Game.BattleNet.Events;
using static Zeth.Game.Battle.Units.State.UnitParameter.unitState;
using static Zeth.Game.BattleNet.Events.EMIT_EVENT_CODE;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Tests.Battle.Units;

public sealed class DeathTests : UnitTest
{
    List<MultiEventEmitter.ParamKillAnnounce> Announcements =>
        Sent<MultiEventEmitter.ParamKillAnnounce>(EMIT_EVENT_CODEPROCESS_KILL_ANNOUNCE);

    [Fact]
    public void A_towers_kill_goes_to_the_champion_who_hit_first_and_later_ones_assist()
    {
        var (victim, early, late) = (Spawn(Knight, Red), Spawn(), Spawn());
        Hit(victim, early);
        Now = 2;
        Hit(victim, late);
        Hit(victim, late);

        Kill(victim, Spawn(Tower));
        // A second death call for the same victim, naming another killer, must neither announce
        // nor count again; Assert.Single and the death count of 1 check that.
        victim.DelayedProcessDead(late.param.id, 0);

        // The credited champion takes the first place in assisters, helpers follow, and unused
        // places stay 0.
        Assert.Equal([early.param.id, late.param.id, 0, 0, 0], Assert.Single(Announcements).assisters);
        // The tower's kill is counted for early, whose hit at 0 s came before late's two at 2 s.
        Assert.Equal((1, 1), (early.param.playerInfomation.killCount, victim.param.playerInfomation.deathCount));

        // Half of 250 each, and a quarter more for sharing.
        Assert.Equal((157, 157), (early.param.forceStone, late.param.forceStone));
    }

    [Fact]
    public void Once_one_hit_of_an_attacker_is_ten_seconds_old_it_loses_its_newer_hits_and_the_credit()
    {
        var (victim, early, late) = (Spawn(Knight, Red), Spawn(), Spawn());
        FrameAt(0);
        Hit(victim, early, 5);
        Now = 6;
        Hit(victim, early, 7);
        Now = 8;
        Hit(victim, late);
        FrameAt(10);
        // Despite the method's name, the answer is early although late hit last, at 8 s: the
        // attacker whose hits began first leads. A hit exactly 10 s old still counts.
        Assert.Equal(early.param.id, victim.GetMostRecentAttacker(championsOnly: true));

        // At 10.5 s the hit at 0 s is stale, and the one at 6 s goes with it.
        FrameAt(10.5f);
        Assert.Equal(late.param.id, victim.GetMostRecentAttacker(championsOnly: true));
        Assert.Equal(
            (0, 1),
            (victim.GetRecentTotalDamage(early.param.id, 10), victim.GetRecentTotalDamage(late.param.id, 10))
        );
    }

    [Fact]
    public void An_announcement_names_no_more_than_four_helpers()
    {
        var victim = Spawn(Knight, Red);
        for (var i = 0; i < 6; i++)
            Hit(victim, Spawn());
        Kill(victim, Spawn());
        // Six helpers and the killer compete for five places, the first being the killer's, so no
        // place is left at 0.
        Assert.DoesNotContain(0, Assert.Single(Announcements).assisters);
    }

    [Fact]
    public void Kills_are_successive_within_ten_seconds_and_up_to_the_size_of_the_team()
    {
        var hero = Spawn();
        Unit[] foes = [Spawn(Knight, Red), Spawn(Knight, Red), Spawn(Knight, Red)];
        // No frame runs in this loop, so foes come back only through Rebirth, which foes 0 and 1
        // need before they can die a second time.
        foreach (var (time, foe) in (ReadOnlySpan<(float, int)>)[(20, 0), (28, 1), (36, 2), (37, 0), (48, 1)])
        {
            Now = time;
            foes[foe].Rebirth();
            Kill(foes[foe], hero);
        }
        foes[2].Rebirth();
        Kill(hero, foes[2]);

        // The kill at 37 s would be the fourth in a row, but Red has three champions, so the count
        // restarts at 1. The one at 48 s comes 11 s after its predecessor and restarts it too.
        Assert.Equal([1, 2, 3, 1, 1, 1], Announcements.Select(kill => kill.killCountInShort));
        Assert.Equal([1, 2, 3, 4, 5, 1], Announcements.Select(kill => kill.killCountInNotDied));
        Assert.Equal([1, 0, 0, 0, 0, 0], Announcements.Select(kill => kill.isFirstKill));
        // From 36 s on, each kill by the hero leaves all three foes dead, as only the one about to
        // die is revived.
        Assert.Equal([0, 0, 1, 1, 1, 0], Announcements.Select(kill => kill.isAce));
        Assert.Equal([0, 0, 0, 0, 0, 1], Announcements.Select(kill => kill.isShutDown));
    }

    [Fact]
    public void A_pawns_stones_go_to_the_living_enemies_near_it_and_its_team_reward_to_all()
    {
        var pawn = Spawn(Pawn, Red, Vector3.Zero);
        pawn.param.teamForceStone = 7;
        Vector3 near = new(9, 0, 0);
        // Three share the pawn's 100: the killer, though far away, and the two living Blue
        // champions near it. The dead one, and the distant one that only hit the pawn, get just
        // the team's 7; the Red one gets nothing.
        Unit[] champions =
        [
            Spawn(),
            Spawn(at: near),
            Spawn(at: near),
            Spawn(at: near),
            Spawn(),
            Spawn(Knight, Red, near),
        ];
        champions[3].param.hp = 0;
        Give(champions[2], SpecialStateIDConst.IncreaseForceStone, value: 25.9f);
        Hit(pawn, champions[4]);

        Kill(pawn, champions[0]);

        // A third of 100 is 33, at 125 % and 150 %.
        Assert.Equal([42 + 7, 42 + 7, 50 + 7, 7, 7, 0], champions.Select(champion => champion.param.forceStone));
    }

    [Fact]
    public void Rewards_favour_those_who_lag_behind()
    {
        Rows(GetKillingExpModifierMasterTable(), "force_level_difference,exp_modfier", "-2,1.5");
        Tune("FloatingForceStoneAtKilledMonsterBaseValue,2", "FloatingForceStoneAtKilledMonsterCoefficientValue,80");
        var (hero, foe, monster) = (Spawn(), Spawn(Knight, Red), Spawn(Monster, Neutral));
        foe.param.level = monster.param.level = 3;
        Give(hero, SpecialStateIDConst.FloatingForceStoneAtKilledMonster);

        Kill(foe, hero);
        // The hero is two levels below the foe, which selects the row for -2: 250 * 1.5 = 375. A
        // lone killer gets no sharing bonus.
        Assert.Equal(375, hero.param.forceStone);
        Kill(monster, hero);
        // The monster's own 100 is not scaled by 1.5, although it is also two levels above the
        // hero.
        Assert.Equal(375 + 100 + 4 * 80, hero.param.forceStone);
    }

    // A pawn's 100 shared by two at 120 %, a knight's 250 to a lone killer two levels behind it at 120 %, and the
    // knight's 250 shared by two at the shipped 130.4 %: each comes to a whole number, which single precision passed.
    [Theory]
    [InlineData(Pawn, 1, 1, "1.2", 60)]
    [InlineData(Knight, 3, 0, "1.25", 300)]
    [InlineData(Knight, 1, 1, "1.304", 163)]
    public void A_reward_is_reckoned_exactly_as_its_numbers_read(
        int prey,
        int level,
        int helpers,
        string sharing,
        int each
    )
    {
        Rows(GetKillingExpModifierMasterTable(), "force_level_difference,exp_modfier", "-2,1.2");
        // Fractions of a stone are rounded up, so a product a hair above 163 would pay 164. The
        // bonus is passed as text so that the table receives exactly these digits.
        Tune($"SharingBonus,{sharing}");
        var dead = Spawn(prey, Red, Vector3.Zero);
        dead.param.level = level;
        // Helpers never hit the victim; standing near it earns them a share, even of a knight's
        // reward.
        Unit[] earners =
        [
            Spawn(at: new(4, 0, 0)),
            .. Enumerable.Range(0, helpers).Select(_ => Spawn(at: new(6, 0, 0))),
        ];

        Kill(dead, earners[0]);

        Assert.All(earners, earner => Assert.Equal(each, earner.param.forceStone));
    }

    // 8 s, 2 s for each level above 5, 1 % of the 8 s for each second after the first 100, and at most 30 s.
    [Theory]
    [InlineData(1, 50, 0, 8)]
    [InlineData(8, 150, 0, 8 + 6 + 4)]
    [InlineData(16, 150, 0, 30)]
    [InlineData(16, 150, 3, 3)]
    public void A_champion_waits_by_its_level_and_the_hour_then_revives_at_its_base(
        int level,
        float time,
        float fixedDelay,
        float delay
    )
    {
        Tune(
            "diedPlayerRebirthFixedTime,8",
            "diedPlayerRebirthFixedLevel,5",
            "diedPlayerRebirthTimeFactorPerLevel,2",
            "diedPlayerRebirthTimeScaleStartTime,100",
            "diedPlayerRebirthTimeScaleFactorPerTime,1",
            "diedPlayerRebirthTimeScaleLimit,30"
        );
        var knight = Spawn();
        (knight.param.level, knight.param.rebirthAdditionalTime) = (level, fixedDelay);
        FrameAt(time);
        Kill(knight, Spawn(Pawn, Red));
        // A locked animation must not hold up the revival.
        knight.LockAnimation();

        FrameAt(time + delay - 0.1f);
        Assert.Equal(STATE_DEAD, knight.param.state);
        FrameAt(time + delay);
        Assert.Equal(
            (STATE_IDLE, 1000, knight.GetSpawnPosition()),
            (knight.param.state, knight.param.hp, knight.Position)
        );
    }

    [Theory]
    [InlineData(Pawn, 0, 1.8f)]
    [InlineData(Monster, 0, 5)]
    [InlineData(Tower, 0, 5)]
    [InlineData(Knight, 1, 4)]
    public void Any_other_unit_and_a_champion_without_lives_leave_the_battle(int character, int lives, float seconds)
    {
        // The 4 s matter only to the knight, whose single life is spent by this death; the others
        // leave after their own 1.8 s or 5 s in spite of it.
        var unit = Spawn(character, Red, prepare: param => (param.lifeCount, param.rebirthAdditionalTime) = (lives, 4));
        var viewId = unit.param.id;
        Kill(unit, Spawn(Pawn));

        FrameAt(seconds - 0.1f);
        Assert.Same(unit, Registry.GetUnit(viewId));
        FrameAt(seconds);
        Assert.Null(Registry.GetUnit(viewId));
    }

    [Fact]
    public void A_return_takes_five_undisturbed_seconds()
    {
        var (knight, enemy) = (Spawn(), Spawn(Pawn, Red));
        var start = knight.Position;
        knight.ProcessRespawn();
        Play(0.4f);
        Assert.True(knight.IsBeganDelayedRespawnImmediately());
        Play(4);
        // The hit falls 4.4 s into the return. The next second passes the 5 s mark, so a return
        // that was still running would have moved the knight away from start.
        Hit(knight, enemy);
        Play(1);

        knight.ProcessRespawn();
        // The wait starts afresh: 4.9 s after the second call the knight is still in place, and by
        // 5.1 s it is home.
        Play(4.9f);
        Assert.Equal((STATE_RESPAWN, start), (knight.param.state, knight.Position));
        Play(0.2f);
        Assert.Equal((STATE_IDLE, knight.GetSpawnPosition()), (knight.param.state, knight.Position));
    }
}
