/*
 * Checks how units gain power: levels bought with force stones or reached by the clock, equipment
 * steps bought by liberation, and the special states and stats that gear and runes bring. The
 * constructor prices the steps of two items. A test then adds the rows it needs before it spawns
 * the unit that uses them, acts through calls such as AddForceStone or EquipmentLiberation, and
 * reads the outcome from the unit's param. Armed supplies the knight for the gear tests.
 */
using Zeth.Game.Battle.Combat.SpecialStates;
using Zeth.Game.Battle.Driver;
using Zeth.Game.Battle.Units;
using Zeth.Game.Battle.Units.Stats;
using static Zeth.Game.BattleNet.Events.EMIT_EVENT_CODE;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Tests.Battle.Units;

public sealed class GrowthTests : UnitTest
{
    const int Sword = 1;
    const int Axe = 2;

    // Special states without any effect.
    const int Keen = 7101;
    const int Heavy = 7102;

    /// <summary>
    /// xUnit builds a new instance for each case, so these prices are set anew each time. Column n
    /// is the price of moving from step n-1 to n; all five together cost 500+400+300+200+100 =
    /// 1500.
    /// </summary>
    public GrowthTests() =>
        Rows(
            GetEquipmentsMaster(),
            "id,liberation_cost_01,liberation_cost_02,liberation_cost_03,liberation_cost_04,liberation_cost_05",
            $"{Sword},100,200,300,400,500",
            $"{Axe},100,200,300,400,500"
        );

    /// <summary>
    /// The second gift brings the total to 5999, past the 2500 wanted next, yet buys one level
    /// only. Maximum hit points grow by 100, so 400 becomes 400 + 2 * 100 = 600.
    /// </summary>
    [Fact]
    public void A_level_needs_its_stones_comes_one_at_a_time_and_heals_twice_the_gain()
    {
        var knight = Spawn();
        knight.param.hp = 400;
        knight.AddForceStone(999);
        Assert.Equal((1, 250), (knight.param.level, knight.param.personalForceStone));

        knight.AddForceStone(5000);
        Assert.Equal(
            (2, 2500, 375),
            (knight.param.level, knight.param.nextForceStone, knight.param.personalForceStone)
        );
        Assert.Equal(1100, knight.param.maxHp, 0.01f);
        Assert.Equal(600, knight.param.hp, 0.01f);
    }

    [Fact]
    public void Growth_changes_type_after_five_levels_and_ends_at_sixteen()
    {
        var knight = Spawn();
        // Fifteen calls lead from level 1 to 16 and the last five change nothing. Five levels add
        // 10 attack and ten add 20, hence 350.
        for (var i = 0; i < 20; i++)
            knight.AddForceStone(5000);

        Assert.Equal(16, knight.param.level);
        Assert.Equal(100 + 5 * 10 + 10 * 20, knight.param.atk, 0.01f);
    }

    // Level-ups that arrive late, or more of them than the stones paid for, must not carry a champion on for ever.
    [Fact]
    public void A_champion_stops_at_the_level_tables_last_row_however_many_level_ups_reach_it()
    {
        var knight = Spawn();
        for (var i = 0; i < 100; i++)
            knight.Reinforcement();
        Assert.Equal(16, knight.param.level);

        Rows(GetReinforcementStepMaster(), "need_force_stone", "0", "1000", "2500");
        var squire = Spawn();
        // Each round offers two chances to rise, one paid and one direct, yet three rows allow no
        // more than level 3.
        for (var i = 0; i < 10; i++)
        {
            squire.AddForceStone(5000);
            squire.Reinforcement();
        }
        Assert.Equal(3, squire.param.level);
    }

    /// <summary>
    /// The level is 1 plus the whole periods of 60 seconds, capped at 5: 119 gives 2 and 120 gives
    /// 3. A single late frame catches up on all of them. With flag 1 the clock has no effect.
    /// </summary>
    [Theory]
    [InlineData(2, 119, 2)]
    [InlineData(2, 120, 3)]
    [InlineData(2, 9000, 5)]
    [InlineData(1, 9000, 1)]
    public void A_pawn_that_keeps_growing_follows_the_clock_up_to_its_limit(int flag, float time, int level)
    {
        Rows(
            GetPawnSetsMaster(),
            "np_character_id,npc_reinforce_flag,npc_reinforce_time,level_limit",
            $"{Pawn},{flag},60,5"
        );
        var pawn = Spawn(Pawn).param;
        FrameAt(time);
        Assert.Equal((level, 90 + 10 * level), (pawn.level, pawn.personalForceStone));
    }

    // The knight starts with steps 0 and 1.
    [Theory]
    [InlineData(2, 1, 300, 0)]
    [InlineData(3, 5, 2100, 100)]
    public void A_liberation_is_paid_step_by_step(int sword, int axe, int stones, int left)
    {
        // Only the steps still missing are charged. In the second case the sword costs 100+200+300
        // = 600 and the axe, from step 1, 200+300+400+500 = 1400, which leaves 100 of 2100.
        var knight = Armed(stones, axeStep: 1);
        knight.EquipmentLiberation(knight.param.id, sword, axe, 0);
        Assert.Equal([sword, axe, 0], knight.param.equipmentStep);
        Assert.Equal(left, knight.param.forceStone);
    }

    /// <summary>
    /// The request is all or nothing: one stone short of 300, a step above the fifth, or a lower
    /// step in either slot refuses the whole call, including the other slot's valid part.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 299)]
    [InlineData(6, 1, 9000)]
    [InlineData(1, 0, 9000)]
    [InlineData(-1, 1, 9000)]
    public void A_liberation_that_is_too_dear_too_high_or_downward_changes_nothing(int sword, int axe, int stones)
    {
        var knight = Armed(stones, axeStep: 1);
        knight.EquipmentLiberation(knight.param.id, sword, axe, 0);
        Assert.Equal([0, 1, 0], knight.param.equipmentStep);
        Assert.Equal(stones, knight.param.forceStone);
    }

    /// <summary>
    /// With aim 5 and 250 stones the sword takes step 1, and the 150 left go unspent because step 2
    /// costs 200 and the axe must wait. With 1800 the sword uses 1500 and the axe 100+200. However
    /// many steps are bought, one event is emitted.
    /// </summary>
    [Theory]
    [InlineData(5, 250, 1, 0)]
    [InlineData(1, 250, 1, 1)]
    [InlineData(5, 1800, 5, 2)]
    [InlineData(5, 99, 0, 0)]
    public void Automatic_liberation_moves_on_only_from_a_slot_that_reached_its_aim(
        int aim,
        int stones,
        int sword,
        int axe
    )
    {
        var knight = Armed(stones);
        knight.param.equipmentRush[0] = aim;
        Character.Instance.AutoLiberation(knight);
        Assert.Equal([sword, axe, 0], knight.param.equipmentStep);
        Assert.Equal(sword > 0 ? 1 : 0, Count(EMIT_EVENT_CODEEQUIPMENT_LIBERATION));
    }

    [Fact]
    public void Abilities_stay_start_and_end_with_the_steps_and_one_runs_for_each_category()
    {
        Rows(
            GetEquipmentAbilitySpecialStateMaster(),
            "ability_id,special_state_id,permanence_flag,stack_num",
            $"1,{Keen},1,1",
            $"2,{Heavy},1,1"
        );
        Rows(
            GetEquipmentUniqueAbilitySetsMaster(),
            "equipment_id,liberation,unique_ability_id,unique_category_id",
            $"{Sword},0,1,10",
            $"{Sword},1,1,10",
            $"{Sword},2,2,20",
            $"{Axe},0,1,10"
        );
        // Sword and axe both list ability 1 in category 10, so a single Keen runs from the start.
        // Step 1 lists it again, so the same instance must survive; step 2 does not, so Keen ends
        // and Heavy starts.
        var knight = Armed(stones: 300);
        var keen = Assert.Single(knight.param.specialStates);

        knight.EquipmentLiberation(knight.param.id, 1, 0, 0);
        Assert.Same(keen, Assert.Single(knight.param.specialStates));

        knight.EquipmentLiberation(knight.param.id, 2, 0, 0);
        Assert.Equal(Heavy, Assert.Single(knight.param.specialStates).specialStateId);
    }

    [Fact]
    public void A_rune_adds_abilities_and_stats_with_the_level_and_restarts_none()
    {
        Rows(
            GetRuneAbilitySpecialStateMasterTable(),
            "rune_id,force_level,special_state_id,stack_num",
            $"9,1,{Keen},1",
            $"9,2,{Heavy},1"
        );
        Rows(GetRuneParameterMasterTable(), "rune_id,force_level,parameter_type,param", "9,1,10,3", "9,2,10,4");
        var knight = Spawn(prepare: param => param.allRuneIdList.Add(9));

        knight.Reinforcement();

        // Keen appears once, so the level-up added Heavy without starting Keen again. The stat
        // rows of both levels add up: 3 + 4 = 7.
        Assert.Equal([Keen, Heavy], knight.param.specialStates.Select(state => state.specialStateId));
        Assert.Equal(7, knight.param.lifeSteal);
    }

    // The sword's first ability dooms its bearer when it goes. The knight's death pays the nearby foe its level, whose
    // runes are then applied while the sword's change is still under way.
    [Fact]
    public void A_change_of_gear_can_set_off_a_level_up_of_another_unit_before_it_is_done()
    {
        Rows(
            GetSkillParameter(),
            "id,fixid_damage_param,fixid_damage_param_lvmax,is_true,to_chara_percent",
            "1,0,0,0,100",
            "3,5000,5000,1,100"
        );
        Rows(
            GetCharacterSkillParameter(),
            "skill_id,skill_parameter_id",
            $"{Strike},1",
            $"{SpecialStateIDConst.DeathSentence},3"
        );
        InGameParameter.Instance.Init();
        Rows(
            GetEquipmentAbilitySpecialStateMaster(),
            "ability_id,special_state_id,stack_num",
            $"1,{SpecialStateIDConst.DeathSentence},1"
        );
        Rows(
            GetEquipmentUniqueAbilitySetsMaster(),
            "equipment_id,liberation,unique_ability_id,unique_category_id",
            $"{Sword},0,1,10"
        );
        Rows(
            GetRuneAbilitySpecialStateMasterTable(),
            "rune_id,force_level,special_state_id,stack_num",
            $"9,2,{Keen},1"
        );
        var knight = Armed(stones: 300);
        var foe = Spawn(Knight, Red, knight.Position + new Vector3(5, 0, 0), param => param.allRuneIdList.Add(9));
        // With 900 stones the foe is still at level 1, so only the payment for the knight's death
        // can lift it. Its rune has a row for level 2 alone, which makes Keen the proof that the
        // level-up was applied.
        foe.param.totalGetForceStone = 900;

        knight.EquipmentLiberation(knight.param.id, 1, 0, 0);

        Assert.True(knight.IsDeadOrInactive());
        Assert.Equal((2, Keen), (foe.param.level, Assert.Single(foe.param.specialStates).specialStateId));
    }

    /// <summary>
    /// Items and the axe's step are written while the unit is being prepared, so that it spawns
    /// with them. The stones are assigned directly because AddForceStone could also raise the
    /// level.
    /// </summary>
    Unit Armed(int stones, int axeStep = 0)
    {
        var knight = Spawn(prepare: param =>
            (param.equipments[0], param.equipments[1], param.equipmentStep[1]) = (Sword, Axe, axeStep)
        );
        knight.param.forceStone = stones;
        return knight;
    }
}
