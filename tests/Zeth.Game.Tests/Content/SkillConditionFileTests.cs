/*
 * Checks that a skill condition file reads into two lists, is saved back to the same bytes and can
 * still be read without its last record.
 */
using Zeth.Game.Content.SkillConditions;

namespace Zeth.Game.Tests.Content;

public sealed class SkillConditionFileTests : ContentTest
{
    /// <summary>
    /// The header is 272 bytes, a number that it also stores at offset 260, followed by the lengths
    /// of the two lists, 2 and 1. The 20-byte conditions follow in that order, which makes 272 + 3
    /// * 20 = 332 bytes.
    /// </summary>
    internal static readonly byte[] Sample = Image.Join(
        new Image(272).Int(0, 12).Text(4, "While wounded").Int(260, 272, 2, 1),
        new Image(20).Int(0, 0, 2, 1).Float(16, 500),
        new Image(20).Int(0, 5).Int(12, 11),
        new Image(20).Int(0, 2, 6, 0, 9003)
    );

    [Fact]
    public void A_file_reads_into_two_lists_and_is_written_back_to_the_byte()
    {
        var set = T_SkillConditionDataConverter.Load(Sample);

        Assert.Equal((12, "While wounded"), (set.ID, set.description));
        Assert.Equal(
            [
                new()
                {
                    operatorType = ConditionOperatorType.ConditionOperatorTypeLessThan,
                    valueType = 1,
                    floatValue = 500,
                },
                new() { parameterType = SkillConditionData.Include, intValue = 11 },
            ],
            set.conditionList
        );
        Assert.Equal(
            [
                new()
                {
                    parameterType = 2,
                    operatorType = ConditionOperatorType.ConditionOperatorTypeBitwiseAND,
                    intValue = 9003,
                },
            ],
            set.unitMarkIdManagerConditionList
        );

        T_SkillConditionDataConverter.Save(ScratchFile, set);
        Assert.Equal(Sample, File.ReadAllBytes(ScratchFile));
    }

    /// <summary>
    /// 312 bytes are the header and the first two conditions. The header still counts one for the
    /// second list, so that list gets one condition of defaults, and one error is reported.
    /// </summary>
    [Fact]
    public void A_condition_that_was_cut_off_reads_as_zeros() =>
        Assert.Single(
            Errors.During(() =>
                Assert.Equal([new()], T_SkillConditionDataConverter.Load(Sample[..312]).unitMarkIdManagerConditionList)
            )
        );
}
