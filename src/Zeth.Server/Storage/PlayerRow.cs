namespace Zeth.Server.Storage;

/// <summary>A row that belongs to one player. Its class names the table, and its properties are the columns.</summary>
abstract class PlayerRow
{
    public int viewer_id { get; set; }

    /// <summary>A copy to hold against the row as it is later.</summary>
    public static T Copy<T>(T row)
        where T : PlayerRow => (T)row.MemberwiseClone();

    /// <summary>True when every column holds the same value, the bytes of a blob included.</summary>
    public bool IsLike(PlayerRow other) => other.GetType() == GetType() && ColumnsChangedFrom(other).Length == 0;

    /// <summary>The names of the columns whose values differ from those of a row of the same type.</summary>
    public string[] ColumnsChangedFrom(PlayerRow other) =>
        [
            .. RecordMember
                .Of(GetType())
                .Where(column =>
                    !(
                        (column.Value(this), column.Value(other)) switch
                        {
                            (byte[] mine, byte[] theirs) => mine.AsSpan().SequenceEqual(theirs),
                            var (mine, theirs) => Equals(mine, theirs),
                        }
                    )
                )
                .Select(column => column.Name),
        ];
}
