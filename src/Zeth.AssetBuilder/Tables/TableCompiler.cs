/*
 * Builds a table's rows in memory as byte arrays, then writes them out as binary or as text.
 * AddRows comes first, once for each source, and ToBinary or ToText puts out the rows gathered by
 * then. A header gives the columns and their rules, settings lines change a shared starting row,
 * and ReadRow fills a copy of it by way of ReadCell and StoreCell. A bad header or a malformed
 * setting throws, while a bad cell goes to job.Error and reading continues, so one run can report
 * many faults.
 */
using System.Globalization;
using System.Text;
using Zeth.Game.Core.Clocks;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Records;

namespace Zeth.AssetBuilder.Tables;

/// <summary>Turns the lines of one table's sources into rows, and reports every cell that cannot be stored as written.</summary>
sealed class TableCompiler(Job job, RecordLayout layout, IReadOnlyList<TableRule> rules)
{
    const string DefaultKey = "id";
    const char SettingsMark = '@';

    readonly NumberNames names = new(job);
    readonly List<(Place Place, byte[] Bytes)> rows = [];
    /// <summary>
    /// Kept across all sources of the table, so a key repeated in a second source is found too.
    /// </summary>
    readonly Dictionary<string, Place> keys = [];

    /// <summary>
    /// A null means that no rule of that sort covers the column.
    /// </summary>
    sealed record Column(RecordField Field, Type? Enumeration, ReferenceRule? Reference, DateRule? Date);

    public IEnumerable<Place> Places => rows.Select(row => row.Place);

    public void AddRows(string source)
    {
        if (CsvLine.ReadAll(source, job.ReadText(source)) is not [var header, .. var lines])
            throw new AssetException(new(source), "The first line must name the columns.");
        var columns = ReadHeader(header);
        var uniqueKeys = KeysOf(header);
        // Starts as zeros for each source, so settings reach neither the rows above them nor
        // another source.
        var shared = new byte[layout.Size];
        foreach (var line in lines)
        {
            if (line.Cells[0].StartsWith(SettingsMark))
            {
                ReadSettings(line, shared);
                continue;
            }
            // Cell faults are reported rather than thrown, so a risen count is the sign that this
            // row failed. It is then left out, with no check of its keys.
            int errorsBefore = job.Errors.Count;
            // The spread makes a copy; without it, values of one row would leak into the next.
            var row = ReadRow(line, columns, [.. shared]);
            if (job.Errors.Count > errorsBefore)
                continue;
            foreach (var key in uniqueKeys)
                CheckKey(line.Place, key, row);
            ReferChosen(line.Place, row);
            rows.Add((line.Place, row));
        }
    }

    /// <summary>
    /// Row i starts at HeaderSize + i * layout.Size, and the header's bytes stay zero.
    /// </summary>
    public byte[] ToBinary()
    {
        var file = new byte[MasterTable.HeaderSize + rows.Count * layout.Size];
        for (int i = 0; i < rows.Count; i++)
            rows[i].Bytes.CopyTo(file, MasterTable.HeaderSize + i * layout.Size);
        return file;
    }

    /// <summary>
    /// Writes the layout's fields in the layout's order, whatever columns the source had, from the
    /// stored bytes.
    /// </summary>
    public byte[] ToText()
    {
        List<string> lines = [string.Join(',', layout.Fields.Select(field => field.Name))];
        foreach (var (place, row) in rows)
        {
            string[] cells = [.. layout.Fields.Select(field => TableCatalog.ReadCell(field, row))];
            if (cells.Any(cell => cell.ContainsAny(',', '\n', '\r')))
                job.Error(
                    place,
                    "The game reads this table as plain text, so no cell can hold a comma or a line break."
                );
            lines.Add(string.Join(',', cells));
        }
        return Encoding.UTF8.GetBytes(string.Join('\n', lines));
    }

    Column[] ReadHeader(CsvLine header)
    {
        // When no name repeats, FirstOrDefault gives a pair whose Key is null, and the pattern
        // fails.
        if (header.Cells.CountBy(name => name).FirstOrDefault(name => name.Value > 1).Key is { } repeated)
            throw new AssetException(header.Place, $"The column \"{repeated}\" appears twice.");
        return Array.ConvertAll(header.Cells, name => ColumnNamed(header.Place, name));
    }

    /// <summary>
    /// The first rule that covers the name wins, so the order of the rules matters.
    /// </summary>
    Column ColumnNamed(Place place, string name) =>
        new(
            layout.Find(name) ?? throw UnknownColumn(place, name),
            rules.OfType<EnumRule>().FirstOrDefault(rule => rule.Covers(name))?.Enumeration,
            rules.OfType<ReferenceRule>().FirstOrDefault(rule => rule.Covers(name)),
            rules.OfType<DateRule>().FirstOrDefault(rule => rule.Covers(name))
        );

    AssetException UnknownColumn(Place place, string name) =>
        new(place, $"Unknown column \"{name}\"; there are {string.Join(", ", layout.Fields.Select(f => f.Name))}.");

    /// <summary>
    /// The id column serves only when no key is declared. Key columns must be fields of the layout,
    /// but the header may leave them out.
    /// </summary>
    List<RecordField[]> KeysOf(CsvLine header)
    {
        var declared = rules.OfType<KeyRule>().Select(rule => rule.Columns);
        if (header.Cells.Contains(DefaultKey))
            declared = declared.DefaultIfEmpty([DefaultKey]);
        return [.. declared.Select(names => Array.ConvertAll(names, name => layout.Find(name)!))];
    }

    /// <summary>Stores a line of column=value cells in the row that all rows below it start from.</summary>
    void ReadSettings(CsvLine line, byte[] shared)
    {
        foreach (string cell in line.Cells)
        {
            if (cell.TrimStart(SettingsMark).Split('=', 2) is not [var name, var value])
                throw new AssetException(line.Place, $"\"{cell}\" is not of the form column=value.");
            ReadCell(line.Place, ColumnNamed(line.Place, name), value, shared);
        }
    }

    byte[] ReadRow(CsvLine line, Column[] columns, byte[] row)
    {
        if (line.Cells.Length != columns.Length)
        {
            job.Error(line.Place, $"There are {line.Cells.Length} cells under {columns.Length} columns.");
            return row;
        }
        // An empty cell is passed over, which leaves the value from the settings in place.
        foreach (var (column, cell) in columns.Zip(line.Cells).Where(pair => pair.Second != ""))
            ReadCell(line.Place, column, cell, row);
        return row;
    }

    void ReadCell(Place place, Column column, string cell, byte[] row)
    {
        // Only a settings line can bring an empty value here, and it puts the column back to
        // zeros.
        row.AsSpan(column.Field.Offset, column.Field.Width).Clear();
        if (cell == "")
            return;
        try
        {
            StoreCell(place, column, cell, row);
        }
        catch (AssetException fault)
        {
            job.Error(place, $"{column.Field.Name}: {fault.Message}");
        }
    }

    /// <summary>
    /// The order counts: names become numbers before dates and enumerations are tried, and the
    /// reference is taken from the stored value. The cell must not be empty, as Resolve looks at
    /// its first character.
    /// </summary>
    void StoreCell(Place place, Column column, string cell, byte[] row)
    {
        var field = column.Field;
        if (field.Kind != FieldKind.Text)
            cell = names.Resolve(cell);
        if (column.Date is { } date && !IsDate(cell, date.OfDay))
        {
            var form = date.OfDay
                ? "a time of day such as 23:59:59"
                : $"a moment of the form {TimeScaleUtil.DateFormat}";
            throw new AssetException(place, $"\"{cell}\" is not {form}.");
        }
        if (column.Enumeration is { } type && !long.TryParse(cell, CultureInfo.InvariantCulture, out _))
            cell = Enum.Format(type, EnumNames.Parse(type, cell, place), "D");
        if (!field.TryStore(cell, row))
        {
            throw new AssetException(
                place,
                field.Kind == FieldKind.Text
                    ? $"The text takes {Encoding.UTF8.GetByteCount(cell)} bytes; {field.Width - 1} fit."
                    : $"\"{cell}\" is not a number of type {field.Kind}."
            );
        }
        // Looks at the stored value, so a name that resolves to 0 refers to nothing.
        if (column.Reference is { } rule && TableCatalog.ReadCell(field, row) is not ("0" or "-1") and var value)
            job.Refer(place, rule.TargetOf(value));
    }

    /// <summary>Read once the whole row is, since the chooser may stand in any column, or in a settings line.</summary>
    void ReferChosen(Place place, byte[] row)
    {
        foreach (var rule in rules.OfType<ChosenReferenceRule>())
        foreach (var field in layout.Fields.Where(field => rule.Covers(field.Name)))
        {
            string value = TableCatalog.ReadCell(field, row);
            if (
                value is not ("" or "0" or "-1")
                && rule.TargetOf(TableCatalog.ReadCell(layout.Find(rule.Chooser)!, row), value) is { } target
            )
                job.Refer(place, target);
        }
    }

    /// <summary>Read as the game reads them: a wrong one would leave its row out of every period.</summary>
    static bool IsDate(string cell, bool ofDay) =>
        ofDay
            ? TimeSpan.TryParseExact(cell, "c", CultureInfo.InvariantCulture, out var time)
                && time < TimeSpan.FromDays(1)
            : DateTime.TryParseExact(
                cell,
                TimeScaleUtil.DateFormat,
                CultureInfo.InvariantCulture,
                DateTimeStyles.None,
                out _
            );

    /// <summary>
    /// The text holds the column names, as in "quest_id 12, character 3", so different keys of one
    /// table do not clash. TryAdd keeps the first place, which later duplicates are reported
    /// against.
    /// </summary>
    void CheckKey(Place place, RecordField[] fields, byte[] row)
    {
        string key = string.Join(", ", fields.Select(field => $"{field.Name} {TableCatalog.ReadCell(field, row)}"));
        if (!keys.TryAdd(key, place))
            job.Error(place, $"Duplicate key: {keys[key]} also has {key}.");
    }
}
