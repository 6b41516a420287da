using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData;

/// <summary>
/// A table's rows grouped by a key, in file order. It is built at the first lookup after each load, and only a whole
/// one is ever seen: the server and the authority look rows up from many threads at once.
/// </summary>
public sealed class RowIndex<TKey, T>(MasterTableBase<T> table, Func<T, TKey> keyOf)
    where TKey : notnull
    where T : struct, IFixedRecord<T>
{
    /// <summary>The groups with the rows they were made from, published together once they are filled.</summary>
    /// <remarks>Threads that find it stale at once each build their own, alike; the last one written stays.</remarks>
    Built? built;

    /// <summary>The key's rows, shared between callers; empty on a miss.</summary>
    public T[] this[TKey key] => Groups.TryGetValue(key, out var rows) ? rows : [];

    /// <summary>Every key, in the order of its first row, with its rows.</summary>
    public IReadOnlyDictionary<TKey, T[]> Groups
    {
        get
        {
            var current = Volatile.Read(ref built);
            var rows = table.All;
            if (current?.Rows != rows)
            {
                current = new(rows, Group(rows));
                Volatile.Write(ref built, current);
            }
            return current.Groups;
        }
    }

    sealed class Built(T[] rows, Dictionary<TKey, T[]> groups)
    {
        public readonly T[] Rows = rows;
        public readonly Dictionary<TKey, T[]> Groups = groups;
    }

    /// <summary>
    /// The rows of each key in file order, the keys in the order of their first rows. A plain count and fill rather
    /// than the base library's grouping, and with a dictionary only of groups, whose code the base library compiled
    /// ahead of time for the common keys; one of counts would be compiled at the first load.
    /// </summary>
    Dictionary<TKey, T[]> Group(T[] rows)
    {
        var byKey = new Dictionary<TKey, KeyRows>();
        var inOrder = new List<KeyRows>();
        var groupOf = new KeyRows[rows.Length];
        for (var i = 0; i < rows.Length; i++)
        {
            var key = keyOf(rows[i]);
            if (!byKey.TryGetValue(key, out var group))
            {
                byKey.Add(key, group = new KeyRows(key));
                inOrder.Add(group);
            }
            group.Count++;
            groupOf[i] = group;
        }
        var grouped = new Dictionary<TKey, T[]>(inOrder.Count);
        foreach (var group in inOrder)
            grouped.Add(group.Key, group.Rows = new T[group.Count]);
        for (var i = 0; i < rows.Length; i++)
            groupOf[i].Add(rows[i]);
        return grouped;
    }

    /// <summary>One key's rows while they are counted and filled in.</summary>
    sealed class KeyRows(TKey key)
    {
        int filled;

        public TKey Key => key;
        public int Count;

        // Made once the count is known.
        public T[]? Rows;

        public void Add(in T row) => Rows![filled++] = row;
    }

    public bool Contains(TKey key) => Groups.ContainsKey(key);

    /// <summary>The key's first row; a miss leaves <paramref name="result"/> alone.</summary>
    public bool First(TKey key, ref T result)
    {
        if (this[key] is not [var first, ..])
            return false;
        result = first;
        return true;
    }

    /// <summary>The key's first row, or the zero row.</summary>
    public T FirstOrZero(TKey key) => this[key] is [var first, ..] ? first : T.Zero;

    /// <summary>The key's last row; a miss gives the zero row.</summary>
    public bool Last(TKey key, out T result)
    {
        var rows = this[key];
        result = rows.Length > 0 ? rows[^1] : T.Zero;
        return rows.Length > 0;
    }

    /// <summary>Adds the key's rows behind what <paramref name="list"/> already holds.</summary>
    public void Append(TKey key, List<T> list) => list.AddRange(this[key]);

    /// <summary>Fails when two rows share a key.</summary>
    public void RefuseDuplicates()
    {
        foreach (var (key, rows) in Groups)
        {
            if (rows.Length > 1)
                throw new InvalidDataException($"{table.FilePath} holds the key {key} more than once.");
        }
    }
}
