using System.Data.Common;
using System.Globalization;
using Dapper;

namespace Zeth.Server.Storage;

/// <summary>How a query's rows become values, alike on both stores.</summary>
static class RowReader
{
    /// <summary>
    /// The reader of rows of <typeparamref name="T"/>: a value of its own from the first column, or a row whose columns
    /// fill its members.
    /// </summary>
    public static Func<DbDataReader, T> Of<T>(DbDataReader reader) =>
        IsPlain(typeof(T)) ? FirstColumn<T> : reader.GetRowParser<T>();

    /// <summary>Every row of the reader's present result, as <typeparamref name="T"/>.</summary>
    public static List<T> All<T>(DbDataReader reader)
    {
        var parse = Of<T>(reader);
        List<T> rows = [];
        while (reader.Read())
            rows.Add(parse(reader));
        return rows;
    }

    static bool IsPlain(Type type) =>
        (Nullable.GetUnderlyingType(type) ?? type) is var plain
        && (plain.IsPrimitive || plain == typeof(string) || plain == typeof(byte[]) || plain == typeof(decimal));

    /// <summary>The first column as <typeparamref name="T"/>, whatever width of number the store gives; null as nothing.</summary>
    static T FirstColumn<T>(DbDataReader row)
    {
        object value = row.GetValue(0);
        if (value is DBNull)
            return default!;
        if (value is T same)
            return same;
        var type = Nullable.GetUnderlyingType(typeof(T)) ?? typeof(T);
        return (T)Convert.ChangeType(value, type, CultureInfo.InvariantCulture);
    }
}
