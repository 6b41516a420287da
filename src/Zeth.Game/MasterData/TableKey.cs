namespace Zeth.Game.MasterData;

/// <summary>
/// The key of a table looked up by two or three whole-number columns, the unused third being 0. A type of the game's
/// own rather than a tuple: ahead-of-time compilation covers a generic of the base library only when one of its type
/// arguments is ours, so the indexes and dictionaries keyed by this are compiled before a first load.
/// </summary>
public readonly struct TableKey(long first, long second, long third = 0) : IEquatable<TableKey>
{
    const long HashFactor = -1521134295;

    public long First => first;

    public long Second => second;

    public long Third => third;

    public bool Equals(TableKey other) => first == other.First && second == other.Second && third == other.Third;

    public override bool Equals(object? obj) => obj is TableKey other && Equals(other);

    // Written out rather than the base library's combiner, whose generic code would be compiled at the first lookup.
    public override int GetHashCode() => ((first * HashFactor + second) * HashFactor + third).GetHashCode();

    public override string ToString() => third == 0 ? $"({first}, {second})" : $"({first}, {second}, {third})";

    public static bool operator ==(TableKey left, TableKey right) => left.Equals(right);

    public static bool operator !=(TableKey left, TableKey right) => !left.Equals(right);
}
