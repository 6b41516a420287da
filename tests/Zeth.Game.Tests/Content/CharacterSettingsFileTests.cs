/*
 * Pins down the binary layout of character settings files. Sample is built by hand from record
 * images at fixed offsets; the first test reads it into the object tree and writes it back, the
 * second sends a filled tree through bytes and back, and the third reads files whose entry count
 * does not fit their data. Header and Entry build the opening records that Sample and the third
 * test share.
 */
using Zeth.Game.Content.Characters;
using Zeth.Game.Content.Characters.Vocabulary;

namespace Zeth.Game.Tests.Content;

public sealed class CharacterSettingsFileTests : ContentTest
{
    /// <summary>One entry with something in every list; the counts differ so that a swapped pair shows.</summary>
    internal static readonly byte[] Sample = Image.Join(
        Header(entries: 1),
        Entry()
            .Int(40, 1, 1, 7)
            .Text(52, "Slash")
            .Text(244, "Model/Knight")
            .Int(372, 2, 6)
            .Float(408, 0.75f)
            .Byte(418, 1)
            .Int(420, 1)
            .Float(724, 1.5f)
            .Text(2656, "burst"),
        new Image(12).Float(0, 9, 8, 7),
        new Image(2364).Int(0, 2, 1, 3, 1).Text(144, "Motion/Slash").Int(280, 4).Byte(302, 1).Int(900, 5),
        new Image(12).Float(0, 1, 2, 3),
        new Image(12).Float(0, 4, 5, 6),
        new Image(8).Int(0, 31).Float(4, 0.25f),
        new Image(8).Int(0, 32),
        new Image(8).Int(0, 33),
        new Image(380).Int(0, 2).Text(132, "Effect/Arc").Int(308, 1).Text(312, "Hand").Int(376, 3),
        new Image(372).Text(128, "Effect/Spark").Text(304, "Foot"),
        new Image(372).Int(368, 5),
        new Image(976)
            .Int(0, 1, 2)
            .Float(8, 0.5f)
            .Int(12, 2)
            .Text(228, "Effect/Bolt")
            .Int(936, 4)
            .Int(948, 34)
            .Int(956, 1)
            .Byte(973, 1),
        new Image(12).Float(0, 0.5f, 2),
        new Image(12).Float(0, 1, 0).Int(8, 1),
        new Image(380).Text(132, "Effect/Trail"),
        new Image(116).Int(40, 2).Float(44, 60).Text(48, "Fan").Int(112, 1)
    );

    [Fact]
    public void A_file_reads_into_the_tree_and_is_written_back_to_the_byte()
    {
        // The three bytes after the last record belong to nothing and must be ignored; the written
        // file does not have them.
        var skins = T_CharacterSetttingBinConverter.Load([.. Sample, 1, 2, 3]);

        var entry = Assert.Single(skins.characterSettingsList);
        Assert.Equal((3, 101), (skins.binaryVersion, skins.characterId));
        Assert.Equal(
            (7, "Slash", "Model/Knight", 2),
            (entry.actionNo, entry.actionName, entry.modelRPath, entry.skinId)
        );
        Assert.Equal(
            (6, 0.75f, true),
            ((int)entry.moveConditionType, entry.colliderVanishEndTime, entry.targetDeletedFlag)
        );
        Assert.Equal((1.5f, "burst"), (entry.motion.motionLength, entry.motion.attackData.burstSEPrefabRPath));
        // This point comes from the record directly after the entry: the entry's own motion stores
        // its points before the motions of the list begin.
        Assert.Equal([new(9, 8, 7)], entry.motion.cpList);

        var motion = Assert.Single(entry.motionList);
        Assert.Equal(
            ("Motion/Slash", 4, true, 5),
            (motion.motionRPath, (int)motion.destinationType, motion.waitForMotion, motion.attackData.atNum)
        );
        Assert.Equal([new(1, 2, 3), new(4, 5, 6)], motion.cpList);
        // Only the first sound sets a birth time; bytes left unset in a record read as zero.
        Assert.Equal([(31, 0.25f), (32, 0), (33, 0)], motion.soundList.Select(sound => (sound.soundId, sound.birth)));

        var effect = Assert.Single(motion.effectList);
        Assert.Equal(
            ("Effect/Arc", true, "Hand", 3),
            (effect.effectRPath, effect.boneIsLocal, effect.boneName, (int)effect.effectEndType)
        );
        // The second child sets nothing but its end type, so its texts must read as empty and not
        // as null.
        Assert.Equal(
            [("Effect/Spark", "Foot", 0), ("", "", 5)],
            effect.relationEffectList2.Select(child => (child.effectRPath, child.boneName, (int)child.effectEndType))
        );

        var attack = Assert.Single(motion.attackDataList);
        Assert.Equal(
            (0.5f, 2, "Effect/Bolt", 4, 34),
            (
                attack.playStartTime,
                (int)attack.endConditionType,
                attack.bulletEffectRPath,
                attack.hitCount,
                attack.bulletSound.soundId
            )
        );
        Assert.Equal(
            (true, true, false),
            (attack.playUntilBulletIsDestroyed, attack.characterHomingMode, attack.damageFlag)
        );
        // The attack record counts one child effect first and two curve points second, but the
        // points come first in the data. Reading the lists in the order of their counts would mix
        // them up.
        Assert.Equal(
            [(0.5f, 2f, 0), (1, 0, 1)],
            attack.curvedTrajectoryDataList.Select(point => (point.lerpValue, point.yValue, (int)point.type))
        );
        Assert.Equal("Effect/Trail", Assert.Single(attack.bulletChildEffectList).effectRPath);

        // The number in the enum name is not the stored one: the sample holds 2 at offset 40 for
        // the type named 0003.
        var indicator = Assert.Single(entry.indicatorList);
        Assert.Equal(
            (IndicatorType.IndicatorType0003扇型, 60, "Fan", 1),
            (indicator.indicatorType, indicator.angle, indicator.indicatorPresetName, indicator.isMove)
        );

        // The written file must still begin with version 3, so the writer does not take the
        // version from the tree.
        skins.binaryVersion = 0;
        T_CharacterSetttingBinConverter.Save(ScratchFile, skins);
        Assert.Equal(Sample, File.ReadAllBytes(ScratchFile));
    }

    [Fact]
    public void Every_field_survives_the_file_but_the_one_that_a_child_record_lacks()
    {
        var skins = Fields.Filled<CharacterSkinBin>();

        var read = T_CharacterSetttingBinConverter.Load(T_CharacterSetttingBinConverter.GetBytesAll(skins));

        // An effect record has 380 bytes and a child's 372. Four of the eight are the effect's
        // leading count of children, the other four its boneIsLocal, so a child's value has
        // nowhere to go and is lost.
        Assert.Equal(["ChildEffectDataBin.boneIsLocal"], Fields.Differing(skins, read));
    }

    /// <summary>
    /// One real entry follows the header in each case. A count of -5 reads as an empty list without
    /// a report; 2 gives the real entry and a zero one, with one report; the largest int stops
    /// after the real entry, also with one report.
    /// </summary>
    [Theory]
    [InlineData(-5, 0, "")]
    [InlineData(2, 2, "pointer to struct failed")]
    [InlineData(int.MaxValue, 1, "Damaged content file")]
    public void A_short_list_is_filled_with_zero_records_and_a_damaged_one_ends_with_the_data(
        int count,
        int entries,
        string report
    )
    {
        var bytes = Image.Join(Header(count), Entry());

        var errors = Errors.During(() =>
            Assert.Equal(entries, T_CharacterSetttingBinConverter.Load(bytes).characterSettingsList.Count)
        );

        Assert.Equal(report == "" ? 0 : 1, errors.Count);
        // Passes on an empty list, so the case without a report needs no branch.
        Assert.All(errors, error => Assert.Contains(report, error.Message));
    }

    /// <summary>
    /// Sixteen bytes that hold the version 3, the character id 101, the number 16 and the count of
    /// entries.
    /// </summary>
    static Image Header(int entries) => new Image(16).Int(0, 3, 101, 16, entries);

    /// <summary>
    /// The first ten numbers are record sizes, such as 2364 for a motion and 976 for an attack, and
    /// match the images in Sample. They fill 40 bytes, so the entry's own values start at offset
    /// 40.
    /// </summary>
    static Image Entry() => new Image(2784).Int(0, 2784, 2364, 380, 372, 8, 2044, 116, 976, 12, 12);
}
