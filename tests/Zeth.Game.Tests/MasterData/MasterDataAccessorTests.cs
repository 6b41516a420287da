/*
 * Tests the static registry of master tables, from the state before loading to the lookups that
 * combine several tables. Most tests call Init to load the built tables and then overwrite a few
 * of them with LoadByte, which takes a header line and rows as text. The registry's getters,
 * ErrorCheck and the helpers read those same table objects, so the small replacement tables steer
 * their results. The overwriting has to come after Init, because Init puts new tables in place.
 */
using Zeth.Game.Home.Characters;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.MasterData.Rewards;
using Zeth.Game.MasterData.SpecialStates;
using Zeth.Game.MasterData.SpecialStates.Vocabulary;
using Zeth.Game.MasterData.Tuning;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Tests.MasterData;

/// <summary>The registry over the tables that the build made from <c>assets/tables</c>.</summary>
public class MasterDataAccessorTests : GameTest
{
    [Fact]
    public void The_built_tables_load_and_agree_with_each_other()
    {
        // No table exists until Init has run, so this also proves that the test starts with an
        // unloaded registry.
        Assert.Null(GetCharacters());
        Init();

        // The table must hold one reinforcement step for each force level up to the constant, so
        // the two have to be changed together.
        Assert.Equal(GlobalConstPVP.maxForceLevel, GetReinforcementStepMaster().Length);
        Assert.True(ErrorCheck());
        // An id without a text comes back as the id itself, so a result that differs from the
        // constant's name shows that a text exists. The four numbers are there for texts with
        // placeholders.
        Assert.All(
            typeof(TextId).GetFields().Select(constant => constant.Name),
            id => Assert.NotEqual(id, GetMessageText(id, 0, 1, 2, 3))
        );
    }

    /// <summary>A lane reads the same in the pick, the lists and the profiles, so that no player takes two for one.</summary>
    [Theory]
    [InlineData(1, TextId.BATTLE_LANE_1, TextId.BATTLE_POSITION_TOP)]
    [InlineData(2, TextId.BATTLE_LANE_2, TextId.BATTLE_POSITION_MIDDLE)]
    [InlineData(3, TextId.BATTLE_LANE_3, TextId.BATTLE_POSITION_ATTACKER)]
    [InlineData(4, TextId.BATTLE_LANE_4, TextId.BATTLE_POSITION_SUPPORT)]
    [InlineData(5, TextId.BATTLE_LANE_5, TextId.BATTLE_POSITION_JUNGLER)]
    public void A_lane_has_one_name_wherever_it_is_shown(int lane, string picked, string position)
    {
        Init();
        Assert.Equal(GetMessageText(picked), GetMessageText(position));
        // The sorting names are a separate dictionary keyed by lane number, so they have to be
        // kept equal to the message table.
        Assert.Equal(GetMessageText(picked), CharacterSortUtil.RecommendTypeDict[lane]);
    }

    [Fact]
    public void Init_makes_new_tables_and_Reset_reloads_them_in_place()
    {
        Init();
        var steps = GetReinforcementStepMaster();
        // Cutting the table to one row makes a later reload visible through the reference already
        // held.
        steps.LoadByte("need_force_stone\n1");
        Reset();
        Assert.Equal(GlobalConstPVP.maxForceLevel, steps.Length);

        steps.LoadByte("need_force_stone\n1");
        // The old object keeps its single row while the getter returns a new, full table. A
        // reference taken before Init therefore goes stale, but one taken before Reset stays
        // current.
        Init();
        Assert.Equal((1, GlobalConstPVP.maxForceLevel), (steps.Length, GetReinforcementStepMaster().Length));
    }

    [Fact]
    public void A_missing_file_fails_the_load_by_name() =>
        Errors.During(() =>
            Assert.Equal(
                "table/none",
                Assert.Throws<FileNotFoundException>(() => new MessageMasterTable().Load("table/none")).FileName
            )
        );

    [Fact]
    public void Before_loading_only_the_built_in_and_fallback_texts_exist()
    {
        // This text has no fallback, so the id itself is shown and the argument is ignored.
        Assert.Equal("COMMON_GOLD", GetMessageText(TextId.COMMON_GOLD, 1));
        Assert.Contains("\n12MB", GetMessageText(BuildInTextId.B_IN_ERR_MSG_STORAGE_FREE_NON_SPACE, 12));
        Assert.StartsWith("A sample", GetMessageText(TextId.SAMPLE_TEXT_ID));
        Assert.Equal("Loading 40%", GetMessageText(TextId.LOAD_READING_PERCENTAGE, 40));
        // Asked directly, the built-in texts answer an unknown id with an empty string, not with
        // the id as the registry does.
        Assert.Equal("", BuildInTextId.GetMessageText(TextId.COMMON_GOLD));
    }

    [Fact]
    public void Table_texts_get_their_line_breaks_and_arguments()
    {
        Init();

        Assert.Equal("\r\n", GetMessageText(TextId.COMMON_NEWLINE));
        Assert.Equal("<size=1.5>a</size>", GetMessageText(TextId.COMMON_TEXT_SIZE, 1.5f, "a"));
        // A reward's count reads like the other counts beside it, with a thousands separator.
        Assert.Equal("×3,000", GetMessageText(TextId.ACHIVEMENT_REWARD_NUM, 3000));
    }

    [Fact]
    public void A_text_shown_before_the_tables_reads_the_same_once_they_are_loaded()
    {
        // The dictionary is filled at once, so these are the fallback texts as they read before
        // Init.
        var before = TextId.UndefinedTextMessages.Keys.ToDictionary(id => id, id => GetMessageText(id));
        Init();

        // Loaded texts break lines with "\r\n" and the fallbacks with "\n", so the breaks are made
        // equal first. The id is part of the compared pair so that a failure names the text.
        Assert.All(
            before,
            pair => Assert.Equal((pair.Key, pair.Value), (pair.Key, GetMessageText(pair.Key).Replace("\r\n", "\n")))
        );
    }

    [Fact]
    public void Computer_players_come_from_the_roster_less_the_excluded_and_unknown()
    {
        Init();
        GetCharacters().LoadByte("character_id\n1\n2\n3\n4");
        // The list holds 99, which is no character, and 3 twice, and it leaves out character 4.
        GetCustomBattleCharacterTable().LoadByte("character_id\n3\n99\n1\n2\n3");

        // Excluding 2 and dropping 99 turns 3, 99, 1, 2, 3 into 3, 1, 3: the order and the
        // repeated entry stay.
        Assert.Equal([3, 1, 3], GetCpuCharacters([2]).Select(row => row.character_id));
        // Fifty draws make it very unlikely that one of the three possible characters is missed,
        // and 4 or 99 would show up as an extra id.
        Assert.Equal(
            [1, 2, 3],
            Enumerable.Range(0, 50).Select(_ => GetRandomCpuCharacter().character_id).Distinct().Order()
        );
        // With nobody left to draw, the result is an empty row with id 0.
        Assert.Equal(0, GetRandomCpuCharacter([1, 2, 3]).character_id);
    }

    /// <summary>
    /// A repeated parameter id, as in "1 2 2", is accepted. The failing cases are a parameter
    /// linked from both tables, parameter 2 without a link, and a link to a parameter 2 that does
    /// not exist.
    /// </summary>
    [Theory]
    [InlineData("1 2 2", "1", "2", true)]
    [InlineData("1", "1", "1", false)]
    [InlineData("1 2", "1", "", false)]
    [InlineData("1", "1", "2", false)]
    public void Each_skill_parameter_must_be_linked_exactly_once(
        string ids,
        string characterLinks,
        string equipmentLinks,
        bool consistent
    )
    {
        Init();
        // The spaces become line breaks, so "id 1 2 2" turns into a header and three rows.
        GetSkillParameter().LoadByte($"id {ids}".Replace(' ', '\n'));
        GetCharacterSkillParameter().LoadByte($"skill_parameter_id\n{characterLinks}");
        GetEquipmentSkillParameter().LoadByte($"skill_parameter_id\n{equipmentLinks}");

        Assert.Equal(consistent, ErrorCheck());
    }

    /// <summary>
    /// Jewels are named without a row of their own, so id 0 will do. A character needs its row, and
    /// a skin does not borrow the name of the character with the same id.
    /// </summary>
    [Theory]
    [InlineData(PRESENT_TYPE.FreeJewel, 0, "Jewels")]
    [InlineData(PRESENT_TYPE.Character, 1, "Ada")]
    [InlineData(PRESENT_TYPE.Character, 2, null)]
    [InlineData(PRESENT_TYPE.CharacterSkin, 1, null)]
    public void A_reward_is_named_by_its_kind(PRESENT_TYPE type, int id, string? name)
    {
        Init();
        GetCharacters().LoadByte("character_id,name\n1,Ada");

        Assert.Equal(name, MasterDataUtil.GetName(type, id));
    }

    [Fact]
    public void Stat_changing_states_follow_their_table()
    {
        Init();
        var table = GetSpecialStateParameterTypeMasterTable();
        // In the flag columns 1 means yes and 2 means no, so this row is negative but not a
        // percentage.
        table.LoadByte("special_state_id,parameter_type,is_percent,is_negative,calc_method\n7,261,2,1,2");
        Assert.Equal(
            new(
                ParameterType.ParameterTypeAtkRange,
                isPercent: false,
                isNegative: true,
                ParameterCalcMethod.ParameterCalcMethodEquipSS
            ),
            SpecialStateParameterType.Instance.data[7]
        );

        // Loading the table rebuilds the shared map without another call, and state 7 disappears
        // because the map is replaced and not added to.
        table.LoadByte("special_state_id\n8");
        Assert.Equal([8], SpecialStateParameterType.Instance.data.Keys);
    }
}
