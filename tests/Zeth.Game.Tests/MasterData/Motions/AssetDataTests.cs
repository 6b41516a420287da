/*
 * Tests how a character's motion rows are picked: by number, by type in turn, and by skill, and
 * which flag bit allows a target. The tests share one table layout, in which character 1 has three
 * attacks (rows 1, 3 and 4) and character 2 has one (row 2). The table remembers whose turn it is
 * between GetOrder calls, so the order of calls within a test matters.
 */
using Zeth.Game.MasterData.Characters;
using Zeth.Game.MasterData.Motions;
using Zeth.Game.MasterData.Stages;
using static Zeth.Game.Tests.MasterData.TableFixture;

namespace Zeth.Game.Tests.MasterData.Motions;

public class AssetDataTests
{
    const CharacterMotionType Attack = (CharacterMotionType)600;

    readonly AssetDataMasterTable motions = Table<AssetDataMasterTable>(
        "id,Character_Id,motion_id,motion_type,skill_id",
        "1,1,0,600,7",
        "2,2,-1,600,7",
        "3,1,5,600,7",
        "4,1,5,600,8",
        "5,1,6,100,0"
    );

    /// <summary>
    /// Motion -1 finds only a row that stores -1 and is no wildcard. Cut to 16 bits, 65536 would be
    /// 0 and 65537 would be 1, and both cases would wrongly find row 1.
    /// </summary>
    [Theory]
    [InlineData(1, 5, 4)]
    [InlineData(2, -1, 2)]
    [InlineData(1, -1, 99)]
    [InlineData(1, 65536, 99)]
    [InlineData(65537, 0, 99)]
    public void A_motion_is_the_last_row_of_exactly_its_character_and_number(int character, int motion, int id)
    {
        var row = new asset_dataTable { id = 99 };
        Assert.Equal(id != 99, motions.Get(character, motion, ref row));
        Assert.Equal(id, row.id);
    }

    [Fact]
    public void Each_motion_type_takes_turns_of_its_own_until_it_is_reset()
    {
        int[] characters = [1, 2, 1, 3, 1, 1];
        // Character 1 goes through rows 1, 3, 4 and back to 1, undisturbed by character 2 in
        // between. Character 3 has no attack and leaves the id at 0.
        Assert.Equal([1, 2, 3, 0, 4, 1], characters.Select(NextAttack));

        var row = new asset_dataTable();
        Assert.True(motions.GetRand(1, Attack, ref row));
        Assert.Equal(1, row.id);
        // GetRand did not use up a turn: the last ordered attack was row 1, so row 3 follows.
        Assert.Equal(3, NextAttack(1));

        motions.ResetOrder();
        Assert.Equal(1, NextAttack(1));
        // The new table has a single attack, and the turn counted on the old rows must not lead
        // past it.
        motions.LoadByte("id,Character_Id,motion_type\n9,1,600");
        Assert.Equal(9, NextAttack(1));
    }

    /// <summary>
    /// Skill 7 is used by both characters and by rows 1 and 3 of the first, so the character
    /// decides and then the row order.
    /// </summary>
    [Fact]
    public void A_shared_skill_is_found_in_the_first_row_of_the_character_asked_for()
    {
        var row = new asset_dataTable();
        motions.GetBySkillID(1, 7, ref row);
        Assert.Equal(1, row.id);
        motions.GetBySkillID(2, 7, ref row);
        Assert.Equal(2, row.id);
    }

    [Theory]
    [InlineData(0, 0, 1, 0)]
    [InlineData(0, 0, 0, 1)]
    [InlineData(1, 1, 2, 2)]
    [InlineData(1, 1, 3, 3)]
    [InlineData(1, 1, 5, 4)]
    [InlineData(0, 2, 6, 5)]
    [InlineData(2, 2, 5, 5)]
    [InlineData(0, 1, 1, 6)]
    [InlineData(2, 0, 0, 7)]
    [InlineData(1, 0, 2, 8)]
    [InlineData(1, 0, 3, 9)]
    [InlineData(1, 0, 5, 10)]
    [InlineData(0, 0, 4, null)]
    [InlineData(0, 1, 6, null)]
    public void One_bit_decides_whether_a_target_may_be_aimed_at(int aimingTeam, int targetTeam, int kind, int? bit)
    {
        // Tries each of the 32 flag bits alone and keeps those that allow the aim.
        var allowing = Enumerable
            .Range(0, 32)
            .Where(candidate =>
                AssetDataMasterTable.isManualValidTarget(
                    (TeamType)aimingTeam,
                    (TeamType)targetTeam,
                    (CharacterType)kind,
                    new() { manual_valid_target_flag = 1u << candidate }
                )
            );
        // SingleOrDefault throws if two bits allow the same aim. The cast to int? makes "no bit"
        // null, since a plain 0 would look like bit 0.
        Assert.Equal(bit, allowing.Cast<int?>().SingleOrDefault());
    }

    /// <summary>
    /// The values 1 and 16 are bits 0 and 4, the ends of the range that the cases above use within
    /// team 0 or team 1; 32 is bit 5.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(16, true)]
    [InlineData(32, false)]
    public void Only_the_ally_bits_allow_aiming_at_allies(uint flags, bool allowed) =>
        Assert.Equal(allowed, AssetDataMasterTable.isManualValidAllyTarget(new() { manual_valid_target_flag = flags }));

    int NextAttack(int character)
    {
        var row = new asset_dataTable();
        motions.GetOrder(character, Attack, ref row);
        return row.id;
    }
}
