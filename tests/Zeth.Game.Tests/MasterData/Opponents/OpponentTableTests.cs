/*
 * Checks how AI files and pawn waves are looked up when -1 or a repeated character is in the
 * table.
 */
using Zeth.Game.MasterData.Opponents;
using static Zeth.Game.Tests.MasterData.TableFixture;

namespace Zeth.Game.Tests.MasterData.Opponents;

public class OpponentTableTests
{
    [Fact]
    public void Minus_one_is_no_wildcard_among_the_AI_files()
    {
        var files = Table<CharacterAIMasterTable>(
            "quest_id,character_id,ai_id,path",
            "5,101,7,special",
            "-1,-1,0,general"
        );
        var row = new character_aiTable();

        // Neither row matches on all three keys: the first has other ids, and the second has AI 0
        // where 7 is asked for.
        Assert.False(files.Get(-1, -1, 7, ref row));
        Assert.False(files.Get(5, 101, 0, ref row));
        Assert.True(files.Get(5, 101, 7, ref row));
        Assert.Equal("special", row.path);
    }

    [Fact]
    public void A_wave_keeps_its_order_and_a_pawn_levels_by_its_first_row_in_any_wave()
    {
        var waves = Table<PawnSetsMasterTable>("pawn_set_id,np_character_id,level_limit", "2,31,1", "1,30,5", "2,30,9");

        List<pawn_setsTable> wave = [];
        waves.GetAll(2, wave);
        Assert.Equal([31, 30], wave.Select(pawn => pawn.np_character_id));

        var row = new pawn_setsTable();
        // Pawn 30 also stands in wave 2 with level 9, but its row in wave 1 comes first and gives
        // 5.
        Assert.True(waves.GetWithCharacterId(30, ref row));
        Assert.Equal(5, row.level_limit);
    }
}
