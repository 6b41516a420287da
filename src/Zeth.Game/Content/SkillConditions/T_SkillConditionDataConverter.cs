/*
 * Turns a condition set into bytes and back: one header, the unit's conditions, then those of its
 * marks, with nothing between. Only the header's two counts tell the lists apart, so Load and
 * GetBytesAll must keep the same order.
 */
using Zeth.Game.Content.Records;
using Zeth.Game.MasterData.Records;

namespace Zeth.Game.Content.SkillConditions;

/// <summary>Reads and writes skill condition files.</summary>
public static class T_SkillConditionDataConverter
{
    public static SkillConditionDataHeader Load(byte[] allBytes)
    {
        var reader = new ContentReader(allBytes);
        var header = reader.Read<T_SkillConditionDataHeader>();
        var set = header.Convert();
        // Must finish before the marks are read, since both loops advance one reader: with counts
        // 2 and 3, this takes the first two records and the next loop the other three.
        foreach (var record in reader.ReadList<T_SkillConditionData>(header.conditionList_length))
            set.conditionList.Add(record.Convert());
        foreach (var record in reader.ReadList<T_SkillConditionData>(header.unitMarkIdManagerconditionList_length))
            set.unitMarkIdManagerConditionList.Add(record.Convert());
        return set;
    }

    public static void Save(string path, SkillConditionDataHeader set) => ContentWriter.Save(path, GetBytesAll(set));

    /// <summary>
    /// Sizes the buffer that GetBytesAll fills, so it must count every record written there.
    /// </summary>
    public static int GetTotalSize(SkillConditionDataHeader set) =>
        StructUtil.getSize<T_SkillConditionDataHeader>()
        + (set.conditionList.Count + set.unitMarkIdManagerConditionList.Count)
            * StructUtil.getSize<T_SkillConditionData>();

    public static byte[] GetBytesAll(SkillConditionDataHeader set)
    {
        var writer = new ContentWriter(GetTotalSize(set));
        writer.AddByte(new T_SkillConditionDataHeader(set));
        foreach (var condition in set.conditionList.Concat(set.unitMarkIdManagerConditionList))
            writer.AddByte(new T_SkillConditionData(condition));
        return writer.Bytes;
    }
}
