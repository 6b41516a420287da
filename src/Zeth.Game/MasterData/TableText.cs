/*
 * Converts comma-separated table text into bytes: a zero-filled header of MasterTable.HeaderSize,
 * then one fixed-size record per accepted line. LoadCsv checks the column names against the record
 * layout first, then passes the remaining lines on to be stored cell by cell.
 */
using Zeth.Game.MasterData.Records;
using static Zeth.Game.MasterData.CsvColType;

namespace Zeth.Game.MasterData;

/// <summary>A table's text form: a line of field names, then a line for each row, split at every comma.</summary>
public static class TableText
{
    public static byte[]? LoadCsv(string text, RecordLayout layout)
    {
        if (text.Length == 0)
            return null;

        // A CRLF ending leaves an empty string between two rows, which the length filter below
        // drops.
        var lines = text.Split(['\r', '\n']);
        var header = lines[0].Split(',');
        // A field that no cell can hold is refused even when there are no rows.
        foreach (var column in header)
            GetFieldType(column, layout);
        return ConvertCsvToByte(lines.Skip(1).Select(TrimLine).Where(line => line.Length > 0), header, layout);
    }

    /// <summary>
    /// An unknown column and a text field of another width, such as 64, both give CsvColTypeNone;
    /// only a field of some other kind throws.
    /// </summary>
    public static CsvColType GetFieldType(string column, RecordLayout layout) =>
        layout.Find(column) switch
        {
            { Kind: FieldKind.Int32 } => CsvColTypeInt,
            { Kind: FieldKind.UInt32 } => CsvColTypeUInt,
            { Kind: FieldKind.Float32 } => CsvColTypeFloat,
            { Kind: FieldKind.Text, Width: 256 } => CsvColTypeStr256,
            { Kind: FieldKind.Text, Width: 512 } => CsvColTypeStr512,
            { Kind: FieldKind.Text, Width: 1024 } => CsvColTypeStr1024,
            { Kind: FieldKind.Text, Width: 2048 } => CsvColTypeStr2048,
            { Kind: FieldKind.Text } or null => CsvColTypeNone,
            var field => throw new InvalidDataException($"Column {column} names a {field.Kind} field."),
        };

    static string TrimLine(string line) => line is [' ', ..] or [.., ' '] ? line.Trim() : line;

    static byte[] ConvertCsvToByte(IEnumerable<string> lines, string[] header, RecordLayout layout)
    {
        // An unknown column leaves a null here, which throws only once a row has to be stored.
        var fields = Array.ConvertAll(header, layout.Find);
        var file = new List<byte>(new byte[MasterTable.HeaderSize]);
        // One buffer serves all rows, since AddRange copies its bytes. Fields that no column names
        // stay zero.
        var row = new byte[layout.Size];
        foreach (var line in lines)
        {
            var cells = line.Split(',');
            // There is no quoting, so a comma inside a cell adds a cell: "1,a,b" under two columns
            // is logged and skipped, and the load goes on.
            if (cells.Length != header.Length)
            {
                Log.Error($"Skipped a table line of {cells.Length} cells under {header.Length} columns: {line}");
                continue;
            }
            for (var i = 0; i < cells.Length; i++)
                (fields[i] ?? throw new InvalidDataException($"Column {header[i]} names no field.")).TryStore(
                    cells[i],
                    row
                );
            file.AddRange(row);
        }
        return [.. file];
    }
}
