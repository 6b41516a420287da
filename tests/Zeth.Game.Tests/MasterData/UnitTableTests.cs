using Zeth.Game.MasterData.Characters;
using Zeth.Game.MasterData.Gear;
using Zeth.Game.MasterData.Skills;
using Zeth.Game.MasterData.Skills.Conditions;
using Zeth.Game.MasterData.Skills.Modifiers;
using Zeth.Game.MasterData.SpecialStates;
using Zeth.Game.MasterData.SpecialStates.Vocabulary;
using Zeth.Testing;
using static Zeth.Game.Tests.MasterData.TableFixture;

namespace Zeth.Game.Tests.MasterData;

/// <summary>The lookups of the character, skill, special state, equipment and rune tables.</summary>
public class UnitTableTests : HostedTest
{
    [Fact]
    public void An_indexed_lookup_takes_the_last_duplicate_zeroes_a_miss_and_follows_a_reload()
    {
        var table = Table<CharactersMasterTable>("character_id,name", "1,old", "1,new");
        Assert.True(table.Get(1, out var row));
        Assert.Equal("new", row.name);

        table.LoadByte("character_id\n2");
        Assert.False(table.Get(1, out row));
        Assert.Equal((0, ""), (row.character_id, row.name));
    }

    [Fact]
    public void A_scan_takes_the_first_duplicate_and_leaves_the_row_on_a_miss()
    {
        var table = Table<CharacterLaneMasterTable>("quest_id,character,lane", "7,2,1", "7,1,2", "7,1,3");
        var row = new character_laneTable();

        Assert.True(table.Get(7, 1, ref row));
        Assert.False(table.Get(1, 7, ref row));
        Assert.Equal(2, row.lane);
    }

    [Fact]
    public void A_repeated_skill_is_answered_differently_by_each_lookup()
    {
        var table = Table<CharacterSkillSetsMasterTable>(
            "id,character_id,skill_id,skill_movie_hash_name",
            "1,4,-5,first",
            "2,9,-5,",
            "3,4,-5,last"
        );
        List<character_skill_setsTable> skills = [new()];
        table.GetCharacterSkills(4, skills);

        Assert.Equal([0, 1, 3], skills.Select(skill => skill.id));
        Assert.True(table.Get(4, -5, out var row));
        Assert.Equal(3, row.id);
        Assert.Equal(
            ("first", "", null),
            (table.GetMovieHash(4, -5), table.GetMovieHash(9, -5), table.GetMovieHash(4, 5))
        );
    }

    [Fact]
    public void Pets_are_listed_by_skill_or_by_their_own_character()
    {
        var table = Table<CharacterSkillSummonPetMasterTable>("skill_id,pet_character_id", "1,2", "2,3");
        List<character_skill_summon_petTable> pets = [];
        table.GetAll(2, pets);
        table.GetAllCharacterId(2, pets);

        Assert.Equal([2, 1], pets.Select(pet => pet.skill_id));
    }

    [Fact]
    public void A_negative_id_never_matches_an_unsigned_key()
    {
        var row = new skill_conditionTable();
        Assert.False(Table<SkillConditionMasterTable>("skill_condition_id", "4294967295").Get(-1, ref row));
    }

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 0)]
    [InlineData(1, 10)]
    [InlineData(2, 20)]
    [InlineData(3, 0)]
    [InlineData(4, 0)]
    public void Levels_are_found_by_position_within_the_table(int level, int need)
    {
        var table = Table<ReinforcementStepMasterTable>("reinforcement_step,need_force_stone", "2,10", "1,20");
        var row = new reinforcement_stepTable();

        Assert.Equal(need > 0, table.Get(level, ref row));
        Assert.Equal(need, row.need_force_stone);
    }

    [Fact]
    public void State_effects_are_those_for_every_skin_and_for_the_holders()
    {
        var table = Table<SpecialStateEffectMasterTable>("special_state_id,only_skin_id", "7,-1", "7,3", "7,5", "8,3");
        List<special_state_effectTable> effects = [];
        table.GetAll(7, effects, skinId: 3);

        Assert.Equal([-1, 3], effects.Select(effect => effect.only_skin_id));
    }

    [Fact]
    public void Birth_states_come_from_the_latest_load()
    {
        var table = Table<OnBirthSpecialStateMasterTable>("character_id,special_state_id", "1,5", "2,6", "1,7");
        Assert.Equal([5, 7], table.GetAll(1).Select(row => row.special_state_id));

        table.LoadByte("character_id,special_state_id\n1,8");
        Assert.Equal([8], table.GetAll(1).Select(row => row.special_state_id));
        Assert.Empty(table.GetAll(2));
    }

    [Fact]
    public void A_skills_states_match_the_whole_trigger_and_never_overrun_the_callers_array()
    {
        var table = Table<CharacterSkillSpecialStateMasterTable>(
            "skill_id,special_state_id,invoke_condition",
            "1,10,257",
            "1,0,1",
            "1,11,1",
            "1,0,2"
        );
        var rows = new character_skill_special_stateTable[2];

        Assert.True(table.GetAll(1, InvokeCondition.InvokeConditionOnHit, rows, out var length));
        Assert.Equal((1, 11), (length, rows[0].special_state_id));
        Assert.False(table.GetAll(1, InvokeCondition.InvokeConditionOnUse, rows, out _));
        Assert.NotEmpty(Errors.During(() => table.GetAll(1, rows, out length)));
        Assert.Equal(2, length);
    }

    [Fact]
    public void Equipment_rows_are_grouped_by_step_in_file_order_until_the_next_load()
    {
        var table = Table<EquipmentUniqueAbilitySetsMasterTable>(
            "equipment_id,liberation,unique_ability_id",
            "1,2,10",
            "9,0,99",
            "1,0,11",
            "1,2,12",
            "1,1,10"
        );
        var firstSteps = new Dictionary<int, int> { [12] = 5 };
        table.GetLiberationLevels(1, firstSteps);

        Assert.Equal([2, 0, 1], table.GetAll(1).Keys);
        Assert.Equal([10, 12], table.GetListByLiberation(1, 2)!.Select(row => row.unique_ability_id));
        Assert.Null(table.GetListByLiberation(1, 3));
        Assert.Equal(
            new Dictionary<int, int>
            {
                [10] = 2,
                [11] = 0,
                [12] = 5,
            },
            firstSteps
        );

        table.LoadByte("equipment_id");
        Assert.Empty(table.GetAll(1));
    }

    [Fact]
    public void Equipment_steps_are_grouped_and_a_reload_replaces_them()
    {
        var table = Table<EquipmentParameterMasterTable>(
            "id,equipment_id,liberation",
            "1,7,0",
            "2,7,1",
            "3,7,0",
            "4,8,0"
        );

        Assert.Equal([0, 1], table.GetAll(7).Keys);
        Assert.Equal([1, 3], table.GetListByLiberation(7, 0)!.Select(row => row.id));

        table.LoadByte("id,equipment_id,liberation\n5,7,2");
        Assert.Equal([5], table.GetListByLiberation(7, 2)!.Select(row => row.id));
        Assert.Null(table.GetListByLiberation(7, 0));
    }

    [Fact]
    public void Rune_rows_count_up_to_the_level_and_replace_the_lists_contents()
    {
        var table = Table<RuneParameterMasterTable>("id,rune_id,force_level", "1,1,5", "2,1,1", "3,1,6");
        List<rune_parameterTable>? rows = null;

        Assert.True(table.Get(1, 5, ref rows));
        Assert.Equal([1, 2], rows.Select(row => row.id));
        Assert.False(table.Get(1, 0, rows));
        Assert.Empty(rows);
    }

    [Fact]
    public void Rune_totals_span_the_first_and_last_level_and_stop_at_a_rune_without_bonuses()
    {
        var table = Table<RuneParameterMasterTable>(
            "rune_id,force_level,parameter_type,param",
            "1,1,2,1",
            "1,1,258,2",
            "1,16,2,4",
            "1,3,5,8",
            "2,17,2,16",
            "3,1,2,32"
        );
        List<int> stats = [];
        Dictionary<int, float> min = [],
            max = [];

        Assert.False(table.GetParametersOfRunes([1, 2, 3], stats, min, max));
        Assert.Equal([2], stats);
        Assert.Equal(new Dictionary<int, float> { [2] = 3 }, min);
        Assert.Equal(new Dictionary<int, float> { [2] = 7, [5] = 8 }, max);
    }
}
