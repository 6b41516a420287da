namespace Zeth.Game.MasterData;

/// <summary>What a column of a table's text form holds, going by the field that it names.</summary>
public enum CsvColType
{
    CsvColTypeNone,
    CsvColTypeInt,
    CsvColTypeUInt,
    CsvColTypeFloat,
    CsvColTypeStr256,
    CsvColTypeStr512,
    CsvColTypeStr1024,
    CsvColTypeStr2048,
}
