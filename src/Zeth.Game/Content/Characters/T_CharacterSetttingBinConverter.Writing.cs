/*
 * Turns a CharacterSkinBin into the bytes of a character settings file. GetBytesAll first adds up
 * the size of the whole file and then writes the header and the entries, depth first: a record is
 * followed at once by the contents of its lists. The size methods and the write methods walk the
 * same tree, and the reading half of the class expects the same order, so a change to one of the
 * three must be made in the others too.
 */
using Zeth.Game.Content.Characters.Records;
using Zeth.Game.Content.Records;
using Zeth.Game.MasterData.Records;

namespace Zeth.Game.Content.Characters;

public static partial class T_CharacterSetttingBinConverter
{
    public const int BinaryVersion = 3;

    /// <summary>
    /// Stamps the current version on the caller's own object before writing it.
    /// </summary>
    public static void Save(string path, CharacterSkinBin skins)
    {
        skins.binaryVersion = BinaryVersion;
        ContentWriter.Save(path, GetBytesAll(skins));
    }

    /// <summary>
    /// Writes the version that the object already has; only Save sets it to BinaryVersion.
    /// </summary>
    public static byte[] GetBytesAll(CharacterSkinBin skins)
    {
        var writer = new ContentWriter(GetTotalSize(skins));
        writer.AddByte(new T_CharacterSkinBin(skins));
        foreach (var entry in skins.characterSettingsList)
            CreateCharacterSettingsByte(entry, writer);
        return writer.Bytes;
    }

    /// <summary>
    /// Must come to exactly what the write methods add, since the writer is created with this size.
    /// </summary>
    public static int GetTotalSize(CharacterSkinBin skins) =>
        StructUtil.getSize<T_CharacterSkinBin>() + skins.characterSettingsList.Sum(GetCharacterSettingsBinSize);

    static int GetCharacterSettingsBinSize(CharacterSettingsBin entry) =>
        StructUtil.getSize<T_CharacterSettingsBin>()
        + GetMotionDataBinSize(entry.motion, isListed: false)
        + entry.motionList.Sum(motion => GetMotionDataBinSize(motion, isListed: true))
        + entry.indicatorList.Count * StructUtil.getSize<T_SIndicatorData>();

    /// <summary>
    /// A main motion with two control points and one sound adds two T_Vector3 and one
    /// T_SoundDataBin. The same motion in the list adds a T_MotionDataBin as well, which for the
    /// main one is already within the size of the entry.
    /// </summary>
    static int GetMotionDataBinSize(MotionDataBin motion, bool isListed) =>
        (isListed ? StructUtil.getSize<T_MotionDataBin>() : 0)
        + motion.cpList.Count * StructUtil.getSize<T_Vector3>()
        + motion.soundList.Count * StructUtil.getSize<T_SoundDataBin>()
        + motion.effectList.Sum(EffectGroupSize)
        + motion.attackDataList.Sum(AttackGroupSize);

    /// <summary>
    /// An effect with three children takes one effect record and three child records.
    /// </summary>
    static int EffectGroupSize(EffectDataBin effect) =>
        StructUtil.getSize<T_EffectDataBin>()
        + effect.relationEffectList2.Count * StructUtil.getSize<T_ChildEffectDataBin>();

    static int AttackGroupSize(NeoAttackData attack) =>
        StructUtil.getSize<T_NeoAttackData>()
        + attack.curvedTrajectoryDataList.Count * StructUtil.getSize<T_CurvedTrajectoryData>()
        + attack.bulletChildEffectList.Sum(EffectGroupSize);

    /// <summary>
    /// The contents of the main motion must directly follow the entry, as its counts stand in the
    /// entry's record.
    /// </summary>
    static void CreateCharacterSettingsByte(CharacterSettingsBin entry, ContentWriter writer)
    {
        writer.AddByte(new T_CharacterSettingsBin(entry));
        CreateMotionDataByte(entry.motion, writer, isListed: false);
        foreach (var motion in entry.motionList)
            CreateMotionDataByte(motion, writer, isListed: true);
        foreach (var indicator in entry.indicatorList)
            writer.AddByte(new T_SIndicatorData(indicator));
    }

    static void CreateMotionDataByte(MotionDataBin motion, ContentWriter writer, bool isListed)
    {
        // The record of the main motion is embedded in that of its entry.
        if (isListed)
            writer.AddByte(new T_MotionDataBin(motion));
        // Sounds go before effects here, whatever the order of the counts in the record.
        foreach (var point in motion.cpList)
            writer.AddByte<T_Vector3>(point);
        foreach (var sound in motion.soundList)
            writer.AddByte(new T_SoundDataBin(sound));
        foreach (var effect in motion.effectList)
            WriteEffectGroup(effect, writer);
        foreach (var attack in motion.attackDataList)
            WriteAttackGroup(attack, writer);
    }

    static void WriteEffectGroup(EffectDataBin effect, ContentWriter writer)
    {
        writer.AddByte(new T_EffectDataBin(effect));
        foreach (var child in effect.relationEffectList2)
            writer.AddByte(new T_ChildEffectDataBin(child));
    }

    /// <summary>
    /// The curve points must be written before the bullet effects, because ReadAttackGroup takes
    /// them in that order.
    /// </summary>
    static void WriteAttackGroup(NeoAttackData attack, ContentWriter writer)
    {
        writer.AddByte(new T_NeoAttackData(attack));
        foreach (var point in attack.curvedTrajectoryDataList)
            writer.AddByte(new T_CurvedTrajectoryData(point));
        foreach (var effect in attack.bulletChildEffectList)
            WriteEffectGroup(effect, writer);
    }
}
