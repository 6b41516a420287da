/*
 * Runs small in-memory tables through their lookups and compares what a hit and a miss leave in
 * the caller's row. Single-row lookups each have a helper that returns a hit and miss pair, and
 * the dictionary ties that helper to the pair expected of it; one theory runs them all. Lookups
 * that fill a list, and the table that refuses repeated keys, have tests of their own.
 */
using Zeth.Game.MasterData.Collection;
using Zeth.Game.MasterData.Motions;
using Zeth.Game.MasterData.Opponents;
using Zeth.Game.MasterData.Presentation;
using Zeth.Game.MasterData.Stages;
using static Zeth.Game.Tests.MasterData.TableFixture;

namespace Zeth.Game.Tests.MasterData;

/// <summary>
/// Each lookup answers a repeated key from its first or its last row, and either leaves the caller's row alone on a
/// miss or zeroes it. Unsigned keys never match a negative id, even one with the same bits.
/// </summary>
public class DuplicateAndMissTests
{
    /// <summary>
    /// Stands in no table here, so finding it after a miss proves that the lookup wrote nothing to
    /// that field.
    /// </summary>
    const int Untouched = 99;
    /// <summary>
    /// The largest 32-bit unsigned value, whose bits are those of -1 as an int. A lookup that
    /// merely cast its argument would match it.
    /// </summary>
    const string AllBits = "4294967295";

    /// <summary>What the lookup of the repeated key gives, and what the caller's row holds after a miss.</summary>
    static readonly Dictionary<string, (Func<(int Hit, int Miss)> Ask, int Hit, int Miss)> lookups = new()
    {
        ["sounds, first"] = (Sounds, 1, Untouched),
        ["voices, last, zeroed"] = (Voices, 2, 0),
        ["extra actions, last, zeroed"] = (ExtraActions, 2, 0),
        ["extra actions by skill, first"] = (ExtraActionsBySkill, 1, Untouched),
        ["stage items, first"] = (StageItems, 1, Untouched),
        ["stage announcements, first"] = (StageAnnouncements, 1, Untouched),
        ["kill feed, first"] = (KillFeed, 1, Untouched),
        ["death effects, first"] = (DeathEffects, 1, Untouched),
        ["monster sets, first"] = (MonsterSets, 1, Untouched),
        ["kill states, first"] = (KillStates, 1, Untouched),
    };

    /// <summary>
    /// Only the names go to the theory, which fetches the delegate and the expected pair from the
    /// dictionary by name. A new lookup needs just a new entry there.
    /// </summary>
    public static TheoryData<string> Lookups => [.. lookups.Keys];

    [Theory]
    [MemberData(nameof(Lookups))]
    public void A_repeated_key_and_a_miss_follow_the_rule_of_their_lookup(string lookup)
    {
        var (ask, hit, miss) = lookups[lookup];
        Assert.Equal((hit, miss), ask());
    }

    /// <summary>
    /// Character 5 owns rows 3 and 2, given in that order. Id 4 stands twice, so loading itself
    /// throws, even though the characters differ.
    /// </summary>
    [Fact]
    public void A_table_of_unique_keys_groups_other_columns_in_file_order_and_refuses_a_repeated_key()
    {
        var recommended = Table<EquipmentRecommenMasterTable>("id,character_id", "3,5", "1,6", "2,5");
        List<equipment_recommendTable> equips = [];
        recommended.GetCharacterEquips(5, equips);
        Assert.Equal([3u, 2u], equips.Select(row => row.id));

        var repeated = Assert.Throws<InvalidDataException>(() =>
            Table<EquipmentRecommenMasterTable>("id,character_id", "3,5", "4,6", "4,7")
        );
        // The space after the 4 keeps a longer number, such as 45, from passing.
        Assert.Contains("key 4 ", repeated.Message);
    }

    [Fact]
    public void List_lookups_append_in_file_order_and_ignore_a_negative_id()
    {
        // The list is not cleared between calls: talk 7 adds 1, 3, 4 twice, and the unknown talk 9
        // adds nothing.
        var talk = Table<TalkMasterTable>("id,talk_id", "1,7", "2,8", "3,7", "4,7");
        List<talkTable> lines = [];
        talk.Get(7, lines);
        talk.Get(7, lines);
        talk.Get(9, lines);
        Assert.Equal([1, 3, 4, 1, 3, 4], lines.Select(line => line.id));

        // The only row's set_id has the bits of -1, so an entry in the list would mean that the
        // signed argument had been cast.
        var bosses = Table<BossAppearanceSetsMasterTable>("id,set_id", $"1,{AllBits}");
        List<boss_appearance_setsTable> cutIns = [];
        bosses.GetList(-1, cutIns);
        Assert.Empty(cutIns);

        // The result tells whether rows were found: false for -1 despite the row with the same
        // bits, true for category 3.
        var cases = Table<AutoTestCaseTable>("id,category", $"1,{AllBits}", "2,3");
        List<auto_test_caseTable> found = [];
        Assert.False(cases.GetCategoryAll(-1, found));
        Assert.True(cases.GetCategoryAll(3, found));
        Assert.Equal([2], found.Select(row => row.id));
    }

    /// <summary>
    /// Both rows answer to sound 5, so the id returned, 1 or 2, tells which one won.
    /// </summary>
    static (int, int) Sounds()
    {
        var table = Table<SoundsMasterTable>("id,sound_id", "1,5", "2,5");
        var row = new soundsTable { id = Untouched };
        var miss = row;
        table.Get(6, ref miss);
        table.Get(5, ref row);
        return (row.id, miss.id);
    }

    /// <summary>
    /// The row is an out parameter, so the caller cannot keep a value of its own through a miss;
    /// the expected miss is 0 instead of the marker.
    /// </summary>
    static (int, int) Voices()
    {
        var table = Table<CharacterVoiceMasterTable>("character_id,matching_cv", "5,1", "5,2");
        table.Get(5, out var row);
        table.Get(6, out var miss);
        return (row.matching_cv, miss.matching_cv);
    }

    /// <summary>
    /// Asks by id, where the later of the two rows with id 5 wins and a miss zeroes the row.
    /// </summary>
    static (int, int) ExtraActions()
    {
        var table = Table<AssetDataAddBytesMasterTable>("id,skill_id", "5,1", "5,2");
        table.Get(5, out var row);
        table.Get(6, out var miss);
        return (row.skill_id, miss.skill_id);
    }

    /// <summary>
    /// The same table asked by skill follows the opposite rule: the first row wins and a miss
    /// leaves the row alone.
    /// </summary>
    static (int, int) ExtraActionsBySkill()
    {
        var table = Table<AssetDataAddBytesMasterTable>("id,skill_id", "1,7", "2,7");
        var row = new asset_data_add_bytesTable { id = Untouched };
        var miss = row;
        table.GetBySkillID(8, ref miss);
        table.GetBySkillID(7, ref row);
        return (row.id, miss.id);
    }

    /// <summary>
    /// The miss asks for -1 while a row with the same bits holds 9, so a wrong match would return 9
    /// in place of the marker.
    /// </summary>
    static (int, int) StageItems()
    {
        var table = Table<StageItemsMasterTable>("id,add_special_state_id", $"{AllBits},9", "3,1", "3,2");
        var row = new stage_itemsTable { add_special_state_id = Untouched };
        var miss = row;
        table.Get(-1, ref miss);
        table.Get(3, ref row);
        return ((int)row.add_special_state_id, (int)miss.add_special_state_id);
    }

    /// <summary>
    /// Id 3 repeats with types 1 and 2, and the first must win; the 9 belongs to the row that -1
    /// must not reach.
    /// </summary>
    static (int, int) StageAnnouncements()
    {
        var table = Table<StageEventAnimationMasterTable>("id,type_id", $"{AllBits},9", "3,1", "3,2");
        var row = new stage_event_animationTable { type_id = Untouched };
        var miss = row;
        table.Get(-1, ref miss);
        table.Get(3, ref row);
        return (row.type_id, miss.type_id);
    }

    /// <summary>
    /// The marker sits in team_type, the column that tells the two rows of id 3 apart.
    /// </summary>
    static (int, int) KillFeed()
    {
        var table = Table<InGameAnnounceMasterTable>("id,team_type", $"{AllBits},9", "3,1", "3,2");
        var row = new ingame_announceTable { team_type = Untouched };
        var miss = row;
        table.Get(-1, ref miss);
        table.Get(3, ref row);
        return ((int)row.team_type, (int)miss.team_type);
    }

    /// <summary>
    /// The key is character_id, not id: asking for 3 finds rows 1 and 2, which differ in skin, and
    /// the first is given.
    /// </summary>
    static (int, int) DeathEffects()
    {
        var table = Table<CharacterDeathEffectTable>("id,character_id,skin_id", $"9,{AllBits},0", "1,3,0", "2,3,7");
        var row = new character_death_effectTable { id = Untouched };
        var miss = row;
        table.Get(-1, ref miss);
        table.Get(3, ref row);
        return ((int)row.id, (int)miss.id);
    }

    /// <summary>
    /// No row has id 4, so this is a plain miss, without the negative id.
    /// </summary>
    static (int, int) MonsterSets()
    {
        var table = Table<MonsterSetsMasterTable>("id,np_character_id", "3,1", "3,2");
        var row = new monster_setsTable { np_character_id = Untouched };
        var miss = row;
        table.Get(4, ref miss);
        table.Get(3, ref row);
        return (row.np_character_id, miss.np_character_id);
    }

    /// <summary>
    /// The key has two parts. The miss shares character 5 but asks for state 7, so half a match
    /// must count as none.
    /// </summary>
    static (int, int) KillStates()
    {
        var table = Table<DefeatMonsterSpecialStateMasterTable>(
            "set_id,character_id,special_state_id",
            "1,5,6",
            "2,5,6"
        );
        var row = new defeat_monster_special_stateTable { set_id = Untouched };
        var miss = row;
        table.Get(5, 7, ref miss);
        table.Get(5, 6, ref row);
        return (row.set_id, miss.set_id);
    }
}
