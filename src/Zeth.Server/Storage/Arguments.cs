using System.Globalization;

namespace Zeth.Server.Storage;

/// <summary>
/// The members of a statement's arguments that its text names, as parameters, with the values that both stores take:
/// one rule for both, so that a statement binds alike on either.
/// </summary>
static class Arguments
{
    /// <summary>A member that a statement names, under its parameter's name.</summary>
    public readonly record struct Parameter(string Name, RecordMember Member)
    {
        public object Value(object arguments) => ValueOf(Member.Value(arguments));
    }

    /// <summary>The members of arguments of <paramref name="type"/> that <paramref name="sql"/> names.</summary>
    /// <remarks>It searches the text: the caller keeps what it gives for the statement.</remarks>
    public static Parameter[] Of(string sql, Type type) =>
        [
            .. RecordMember
                .Of(type)
                .Where(member => NamesParameter(sql, member.Name))
                .Select(member => new Parameter("@" + member.Name, member)),
        ];

    /// <summary>An enumeration goes as the number of its own width, and nothing as the store's null.</summary>
    static object ValueOf(object? value) =>
        value switch
        {
            null => DBNull.Value,
            Enum named => Convert.ChangeType(named, named.GetTypeCode(), CultureInfo.InvariantCulture),
            _ => value,
        };

    /// <summary>True when <c>@name</c> stands in the text whole, not as the start of a longer name.</summary>
    static bool NamesParameter(string sql, string name)
    {
        string parameter = "@" + name;
        for (
            int at = sql.IndexOf(parameter, StringComparison.Ordinal);
            at >= 0;
            at = sql.IndexOf(parameter, at + 1, StringComparison.Ordinal)
        )
        {
            int end = at + parameter.Length;
            if (end == sql.Length || !(char.IsLetterOrDigit(sql[end]) || sql[end] == '_'))
                return true;
        }
        return false;
    }
}
