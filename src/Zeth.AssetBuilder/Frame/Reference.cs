using System.Globalization;

namespace Zeth.AssetBuilder.Frame;

/// <summary>Something that a source names and that must exist once everything is compiled.</summary>
sealed record Reference(ReferenceKind Kind, string Value, string Table = "", string Column = "")
{
    /// <summary>An asset or a code template.</summary>
    public static Reference Resource(string path) => new(ReferenceKind.Resource, path);

    /// <summary>A name that some job has claimed.</summary>
    public static Reference Claimed(string uniqueName) => new(ReferenceKind.Claim, uniqueName);

    public static Reference Message(string textId) => new(ReferenceKind.Message, textId);

    public static Reference Row(string table, string column, string value) =>
        new(ReferenceKind.Row, value, table, column);

    public static Reference Row(string table, string column, long value) =>
        Row(table, column, value.ToString(CultureInfo.InvariantCulture));
}

enum ReferenceKind
{
    Resource,
    Message,
    Row,
    Claim,
}
