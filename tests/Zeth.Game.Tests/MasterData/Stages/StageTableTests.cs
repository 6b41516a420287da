/*
 * Checks battle lookups with repeated and negative ids, and tower rows chosen by part and
 * remaining health.
 */
using Zeth.Game.MasterData.Stages;
using static Zeth.Game.Tests.MasterData.TableFixture;

namespace Zeth.Game.Tests.MasterData.Stages;

public class StageTableTests
{
    [Fact]
    public void A_repeated_battle_gives_its_first_row_but_the_quest_and_kind_of_its_last()
    {
        var battles = Table<BattleMasterTable>(
            "id,type,quest_id,present_campaign_lottery_id",
            "1,2,10,5",
            "1,263,20,0"
        );

        var row = new battle_masterTable();
        // Get returns the first of the two rows, with quest 10, while GetQuestId and GetBattleType
        // below answer from the second. The battle still counts as a bonus although its last row
        // has lottery id 0.
        Assert.True(battles.Get(1, ref row));
        Assert.Equal(10u, row.quest_id);
        Assert.True(battles.IsBonusBattle(1));
        Assert.Equal(20, battles.GetQuestId(1));
        Assert.Equal(MultiBattleType.MultiBattleTypeNormalThreeOnThreeBattle, battles.GetBattleType(1));
    }

    [Fact]
    public void A_negative_id_does_not_match_an_unsigned_id_with_the_same_bits()
    {
        // As 32 bits, 4294967295 and -1 are the same, so a plain cast would make each of the
        // lookups below succeed.
        var battles = Table<BattleMasterTable>("id,type,quest_id,present_campaign_lottery_id", "4294967295,2,10,5");

        var row = new battle_masterTable();
        Assert.False(battles.Get(-1, ref row));
        Assert.False(battles.IsBonusBattle(-1));
        Assert.Equal(0, battles.GetQuestId(-1));
        Assert.Equal(MultiBattleType.MultiBattleTypeRankNone, battles.GetBattleType(-1));
    }

    [Fact]
    public void Towers_are_found_by_part_and_by_stage_of_damage()
    {
        var towers = Table<TowersMasterTable>(
            "id,character_id,parts_id,hp",
            "1,7,0,100",
            "2,8,0,100",
            "3,7,0,50",
            "4,7,1,100",
            "5,7,1,0",
            "6,7,0,0",
            "7,7,0,50"
        );

        List<towersTable> list = [];
        towers.GetAllOriginalModel(7, list);
        towers.GetAllbyType(7, 0, list);
        // Both calls add to the same list. The first gives rows 1 and 4, the full-health row of
        // each part, and the second gives the four rows of part 0.
        Assert.Equal([1, 4, 1, 3, 6, 7], list.Select(row => row.id));

        var stage = new towersTable();
        // Health must match exactly, and of rows 3 and 7, both at 50, the first is taken.
        Assert.True(towers.Get(7, 0, 50f, ref stage));
        Assert.False(towers.Get(7, 0, 50.5f, ref stage));
        Assert.False(towers.Get(7, 0, float.PositiveInfinity, ref stage));
        Assert.False(towers.Get(7, 0, float.NaN, ref stage));
        // The three misses, 50.5 among them, left row 3 in place.
        Assert.Equal(3, stage.id);
        // Negative zero equals zero, so the destroyed stage is still found.
        Assert.True(towers.Get(7, 0, -0f, ref stage));
        Assert.Equal(6, stage.id);

        // Rows 5 and 6 both have no health, and the first one wins whatever its part. Tower 8 has
        // no such row and gets an empty one.
        Assert.Equal(5, towers.GetDeadTowersData(7).id);
        Assert.Equal("", towers.GetDeadTowersData(8).model);
    }
}
