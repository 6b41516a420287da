/*
 * Checks what a fatal hit sets off: credit for kills and assists, states that survive or prevent
 * death, rewards, team bonuses, pet placement and the penalty on towers. The constructor prepares
 * two opponents and two spells for each test. A typical test adds table rows or flags first, then
 * softens a victim with the weak spell and finishes it with the strong one. The order matters,
 * because assists are earned by hits that land before the fatal one. Results are read from state
 * counts, hit points or watcher delegates.
 */
using Zeth.Game.Battle.Combat.Hits;
using Zeth.Game.Battle.Driver.Authority;
using Zeth.Game.Battle.Units;
using Zeth.Game.Battle.World.StageObjects;
using Zeth.Game.MasterData.Skills.Vocabulary;
using Zeth.Game.MasterData.SpecialStates.Vocabulary;
using Zeth.Game.MasterData.Stages;
using Zeth.Game.MasterData.Tuning;
using static Zeth.Game.Battle.Combat.SpecialStates.SpecialStateIDConst;
using static Zeth.Game.MasterData.MasterDataAccessor;
using static Zeth.Game.MasterData.SpecialStates.Vocabulary.InvokeCondition;

namespace Zeth.Game.Tests.Battle.Combat;

public sealed class LastHitTests : CombatTest
{
    readonly Unit knight;
    readonly Unit foe;
    /// <summary>
    /// Units here have 1000 hit points, so 5000 is fatal in one cast, while 1 merely records the
    /// caster as a contributor.
    /// </summary>
    readonly int deathBlow;
    readonly int scratch;

    public LastHitTests()
    {
        (knight, foe) = (Spawn(), Spawn(Knight, Red));
        (deathBlow, scratch) = (Skill(TrueSpell(5000)), Skill(TrueSpell(1)));
    }

    [Fact]
    public void A_kill_is_the_killers_and_an_assist_counts_once_for_each_other_champion()
    {
        var ally = Spawn();
        var (killersAssists, allysAssists) = (
            Watch(knight, On(InvokeConditionOnAssist)),
            Watch(ally, On(InvokeConditionOnAssist))
        );
        var takedowns = Watch(knight, On(InvokeConditionOnKillAssist));
        // The ally hits twice yet ends with one assist, and the knight's own early hit earns it
        // none because it goes on to make the kill. That kill still counts once as a takedown.
        foreach (var attacker in (Unit[])[ally, knight, ally])
            Cast(scratch, attacker, foe);

        Cast(deathBlow, knight, foe);

        Assert.Equal((0, 1, 1), (killersAssists(), allysAssists(), takedowns()));
    }

    [Theory]
    [InlineData(Knight, 1)]
    [InlineData(Monster, 0)]
    public void Permanent_states_outlive_only_a_unit_that_will_be_back(int character, int left)
    {
        var victim = Spawn(character, Red);
        // Of the two states, a knight keeps the permanent one through death, leaving 1, while a
        // monster loses both.
        Give(victim, State());
        Give(victim, State(), permanent: true);
        Cast(deathBlow, knight, victim);
        Assert.Equal(left, victim.param.specialStates.Count);
    }

    /// <summary>
    /// Undying leaves 1 hit point. Revive restores its value as a percentage of 1000, so 30 gives
    /// 300, and a value of 0 still gives 10.
    /// </summary>
    [Theory]
    [InlineData(Undying, 0, 1)]
    [InlineData(Revive, 30, 300)]
    [InlineData(Revive, 0, 10)]
    public void A_unit_that_cheats_death_gives_no_kill(int state, float value, float hp)
    {
        var kills = Watch(knight, On(InvokeConditionOnKill));
        Give(foe, state, value: value);

        Cast(deathBlow, knight, foe);

        Assert.Equal((hp, 0), (foe.param.hp, kills()));
        // Revive is replaced by AtRevive once it is used, whereas Undying stays on the unit.
        Assert.Equal(state == Revive ? AtRevive : Undying, Assert.Single(foe.param.specialStates).specialStateId);
    }

    [Fact]
    public void A_death_sentence_strikes_through_invincibility_when_it_runs_out()
    {
        // The blow is registered under the state's own id, which links the state's expiry to the
        // skill that kills.
        Skill(TrueSpell(5000), id: DeathSentence);
        Give(foe, Invincible);
        Give(foe, DeathSentence, seconds: 1);
        Play(1.3f);
        Assert.True(foe.IsDeadOrInactive());
    }

    [Theory]
    [InlineData(TargetType.TargetTypeLastHit, 1, 0, 0, 0)]
    [InlineData(TargetType.TargetTypeLastHitAndAssist, 1, 1, 0, 0)]
    [InlineData(TargetType.TargetTypeLastHitTeam, 1, 1, 1, 0)]
    [InlineData(TargetType.TargetTypeLastHitEnemyTeam, 0, 0, 0, 1)]
    public void A_defeat_rewards_those_whom_its_row_names(TargetType target, params int[] expected)
    {
        // The four expected numbers belong to the killer, the helper who scratched, a teammate who
        // did nothing and the victim's teammate, in that order.
        var (helper, idler, victim) = (Spawn(), Spawn(), Spawn(Knight, Red));
        var reward = Reward(Knight, target);
        Cast(scratch, helper, victim);

        Cast(deathBlow, knight, victim);

        Assert.Equal(expected, new[] { knight, helper, idler, foe }.Select(champion => CountOf(champion, reward)));
    }

    [Fact]
    public void An_effect_that_strikes_the_dying_unit_does_not_earn_its_reward_again()
    {
        var reward = Reward(Monster, TargetType.TargetTypeLastHit);
        // The knight's kill effect strikes again for 5000 while the monster is already dying; the
        // reward must still be counted once.
        Give(knight, State(Striking(On(InvokeConditionOnKill), Skill(TrueSpell(5000)))));
        Cast(deathBlow, knight, Spawn(Monster, Neutral));
        Assert.Equal(1, CountOf(knight, reward));
    }

    [Fact]
    public void The_force_burst_goes_to_the_team_of_the_champion_behind_a_monsters_kill()
    {
        Switch(nameof(Main.isForceBurst));
        var (burst, ally) = (State(), Spawn());
        Add(
            GetAddSpecialStateMaster(),
            new()
            {
                add_special_state_id = GlobalConstPVP.killTeamBonusAddSpecialStateId,
                special_state_id = burst,
                time = 5,
            }
        );
        Cast(deathBlow, knight, Spawn(Pawn, Red));
        // This scratch must precede the monster's blow, since it is what ties the knight's team to
        // the foe's death. The idle ally then shares the burst.
        Cast(scratch, knight, foe);

        Cast(deathBlow, Spawn(Monster, Neutral), foe);

        Assert.Equal((1, 1, 0), (CountOf(knight, burst), CountOf(ally, burst), CountOf(foe, burst)));
    }

    // The summoner stands at (1, 0, 2) facing 90°, the one it hits at (3, 0, 4) facing 180°; the bases face 30° and 60°.
    [Theory]
    [InlineData(SummonPetPositionType.SummonPetPositionTypeCenter, false, 0, 0, 30)]
    [InlineData(SummonPetPositionType.SummonPetPositionTypeAttackerPosition, false, 1, 2, 90)]
    [InlineData(SummonPetPositionType.SummonPetPositionTypeReceiverPosition, false, 3, 4, 180)]
    [InlineData(SummonPetPositionType.SummonPetPositionTypeOptionPoint, true, 5, 6, 90)]
    [InlineData(SummonPetPositionType.SummonPetPositionTypeOptionPoint, false, 1, 2, 90)]
    [InlineData((SummonPetPositionType)7, false, 0, 0, 0)]
    public void A_pet_appears_where_its_row_says(
        SummonPetPositionType place,
        bool hasOptionPoint,
        float x,
        float z,
        float facing
    )
    {
        (StageDataManager.Instance.team01BaseRotationy, StageDataManager.Instance.team02BaseRotationy) = (30, 60);
        var summoner = Spawn(at: new(1, 0, 2));
        var struck = Spawn(Knight, Red, new(3, 0, 4));
        (summoner.Owner.EulerAngles, struck.Owner.EulerAngles) = (new(0, 90, 0), new(0, 180, 0));
        // Without an option point the pet falls back to the summoner's position. With one, it
        // takes that position but keeps the summoner's facing of 90.
        if (hasOptionPoint)
            summoner.param.skillOptionPosition = new Vector3(5, 0, 6);

        // The centre takes the facing of the summoner's base, 30, and the undefined value 7 yields
        // the origin with no rotation.
        var (position, rotation) = OnHitLogic.PetPlacement(summoner, struck, place);

        Assert.Equal(new Vector3(x, 0, z), position);
        Assert.Equal(facing, rotation, 3);
    }

    [Theory]
    [InlineData(Blue, 5, 30)]
    [InlineData(Neutral, 0, 0)]
    public void A_pet_sent_to_the_enemy_tower_stops_short_of_it(TeamType team, float x, float facing)
    {
        StageDataManager.Instance.team01BaseRotationy = 30;
        // The core stands in as the target with no tower on the stage. From x = 10 the pet stops
        // at 5, facing as its own base does; a neutral summoner has no enemy tower and gets the
        // origin and 0.
        Spawn(Core, Red, new(10, 0, 0));

        var placement = OnHitLogic.PetPlacement(
            Spawn(Knight, team),
            foe,
            SummonPetPositionType.SummonPetPositionTypeEnemyTower
        );

        Assert.Equal((new Vector3(x, 0, 0), facing), placement);
    }

    [Fact]
    public void The_death_penalty_strikes_each_lanes_front_tower_or_else_the_core()
    {
        Switch(nameof(Main.isDeathPenalty));
        Skill(TrueSpell(20), GlobalConstPVP.deathPenaltySkillId2);
        Skill(TrueSpell(7), GlobalConstPVP.deathPenaltySkillIdCore);
        Unit MiddleTower(TowerPositionType place) =>
            Spawn(Tower, Red, prepare: tower => (tower.lane, tower.positionType) = (LaneType.LaneTypeMid, place));
        var inner = MiddleTower(TowerPositionType.TowerPositionTypeFirst);
        var outer = MiddleTower(TowerPositionType.TowerPositionTypeSecond);
        var core = Spawn(Core, Red);

        Rules.DeathPenalty(knight, foe);

        // The tower in position Second is the front one and loses 20, which shields the First. The
        // other two lanes have no tower, so each sends its 7 to the core: 1000 - 14 = 986.
        Assert.Equal((1000f, 980f, 986f), (inner.param.hp, outer.param.hp, core.param.hp));
    }

    /// <summary>
    /// Registers a fresh state as the reward for defeating the given character and returns its id
    /// for counting. The row must exist before the fatal cast.
    /// </summary>
    int Reward(int character, TargetType target)
    {
        var reward = State();
        Add(
            GetDefeatMonsterSpecialStateMasterTable(),
            new()
            {
                character_id = character,
                special_state_id = reward,
                time = 60,
                stack_num = 1,
                invoke_target = (int)target,
            }
        );
        return reward;
    }
}
