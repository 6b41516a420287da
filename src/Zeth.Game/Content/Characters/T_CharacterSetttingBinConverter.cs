/*
 * Rebuilds a CharacterSkinBin from the bytes of a character settings file. Load reads the header
 * and then the entries, and one ContentReader is handed down through the methods for entries,
 * motions, effects and attacks. A method converts the record it is given and then reads the lists
 * that follow, as many items as the record counts. Nothing in the file marks where a list ends, so
 * reading in any other order than the writing half uses would take one kind of record for another.
 */
using Zeth.Game.Content.Characters.Records;
using Zeth.Game.Content.Records;

namespace Zeth.Game.Content.Characters;

/// <summary>Reads and writes character settings files.</summary>
public static partial class T_CharacterSetttingBinConverter
{
    public static CharacterSkinBin Load(byte[] bytes)
    {
        var reader = new ContentReader(bytes);
        var header = reader.Read<T_CharacterSkinBin>();
        var skins = header.Convert();
        // The body moves the same reader past the contents of an entry before the next one is
        // read, so the records must be taken one at a time. Collecting them into a list first
        // would read contents as records. The loops over motions, effects and attacks depend on
        // this too.
        foreach (var entry in reader.ReadList<T_CharacterSettingsBin>(header._len_characterSettingsList))
            skins.characterSettingsList.Add(ConvertCharacterSettingsObject(entry, reader));
        return skins;
    }

    /// <summary>
    /// Changes target in place. The skin id comes from the argument, not from source, and isFull is
    /// passed on to the copying of the rest.
    /// </summary>
    public static void CopySkinSettings(
        CharacterSettingsBin source,
        CharacterSettingsBin target,
        int skinId,
        bool isFull
    )
    {
        target.skinId = skinId;
        source.CopySkinData(target, isFull);
    }

    static CharacterSettingsBin ConvertCharacterSettingsObject(in T_CharacterSettingsBin record, ContentReader reader)
    {
        var entry = record.Convert();
        // The record of the main motion came with the entry, so only its contents are read here,
        // and this must happen before the listed motions.
        entry.motion = ConvertMotionDataObject(record.motion, reader);
        foreach (var motion in reader.ReadList<T_MotionDataBin>(record._len_motionList))
            entry.motionList.Add(ConvertMotionDataObject(motion, reader));
        foreach (var indicator in reader.ReadList<T_SIndicatorData>(record._len_indicatorList))
            entry.indicatorList.Add(indicator.Convert());
        return entry;
    }

    static MotionDataBin ConvertMotionDataObject(in T_MotionDataBin record, ContentReader reader)
    {
        var motion = record.Convert();
        // A count of 0 reads nothing, and the reader stays where the next list begins.
        foreach (var point in reader.ReadList<T_Vector3>(record._len_cpList))
            motion.cpList.Add(point);
        foreach (var sound in reader.ReadList<T_SoundDataBin>(record._len_soundList))
            motion.soundList.Add(sound.Convert());
        foreach (var effect in reader.ReadList<T_EffectDataBin>(record._len_effectList))
            motion.effectList.Add(ReadEffectGroup(effect, reader));
        foreach (var attack in reader.ReadList<T_NeoAttackData>(record._len_attackDataList))
            motion.attackDataList.Add(ReadAttackGroup(attack, reader));
        return motion;
    }

    static EffectDataBin ReadEffectGroup(in T_EffectDataBin record, ContentReader reader)
    {
        var effect = record.Convert();
        foreach (var child in reader.ReadList<T_ChildEffectDataBin>(record._len_relationEffectList2))
            effect.relationEffectList2.Add(child.Convert());
        return effect;
    }

    /// <summary>
    /// Takes the curve points first and then the bullet effects with their children, the reverse of
    /// the order of the two counts in the record.
    /// </summary>
    static NeoAttackData ReadAttackGroup(in T_NeoAttackData record, ContentReader reader)
    {
        var attack = record.Convert();
        foreach (var point in reader.ReadList<T_CurvedTrajectoryData>(record._len_curvedTrajectoryDataList))
            attack.curvedTrajectoryDataList.Add(point.Convert());
        foreach (var effect in reader.ReadList<T_EffectDataBin>(record._len_bulletChildEffectList))
            attack.bulletChildEffectList.Add(ReadEffectGroup(effect, reader));
        return attack;
    }
}
