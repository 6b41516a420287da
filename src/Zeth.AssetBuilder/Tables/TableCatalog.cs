using System.Globalization;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Gacha;
using Zeth.Game.MasterData.Records;

namespace Zeth.AssetBuilder.Tables;

/// <summary>The game's tables, found among its types. A table's name is its logical path less the first folder.</summary>
static class TableCatalog
{
    const string BinaryFolder = "table/";

    static readonly Dictionary<string, MasterTable> tables = typeof(MasterTable)
        .Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(MasterTable)) && !type.IsAbstract)
        .Select(type => (MasterTable)Activator.CreateInstance(type)!)
        .Where(table => table.FilePath != "")
        .ToDictionary(table => table.FilePath.Split('/', 2)[1]);

    public static IReadOnlyCollection<string> Names => tables.Keys;

    public static bool Contains(string name) => tables.ContainsKey(name);

    public static string PathOf(string name) => tables.GetValueOrDefault(name)?.FilePath ?? BinaryFolder + name;

    /// <summary>Whether the game reads the table's text form rather than its binary one.</summary>
    public static bool IsText(string name) => !PathOf(name).StartsWith(BinaryFolder, StringComparison.Ordinal);

    /// <summary>Any other file in the folder of odds is the odds of one gacha.</summary>
    public static RecordLayout? LayoutOf(string name) =>
        tables.GetValueOrDefault(name)?.Layout
        ?? (
            PathOf(name).StartsWith(GachaEquipmentTable.Folder, StringComparison.Ordinal)
                ? new GachaEquipmentTable().Layout
                : null
        );

    /// <summary>One column of a compiled table.</summary>
    public static IEnumerable<string> ReadColumn(string name, string column, byte[] file)
    {
        if (LayoutOf(name) is not { } layout || layout.Find(column) is not { } field)
            throw new ArgumentException($"There is no table {name} with a column {column}.", nameof(column));
        for (int offset = MasterTable.HeaderSize; offset < file.Length; offset += layout.Size)
            yield return ReadCell(field, file.AsSpan(offset, layout.Size));
    }

    /// <summary>A stored cell as text, the same however it was written in the source.</summary>
    public static string ReadCell(RecordField field, ReadOnlySpan<byte> row)
    {
        var bytes = row.Slice(field.Offset, field.Width);
        return field.Kind switch
        {
            FieldKind.Text => FixedText.Read(bytes),
            FieldKind.Float32 => BitConverter.ToSingle(bytes).ToString(CultureInfo.InvariantCulture),
            FieldKind.UInt32 => BitConverter.ToUInt32(bytes).ToString(CultureInfo.InvariantCulture),
            _ => BitConverter.ToInt32(bytes).ToString(CultureInfo.InvariantCulture),
        };
    }
}
