namespace Zeth.Game.Battle.Combat;

/// <summary>An empty list, borrowed until it is disposed. Hits and effects nest, so each call needs its own.</summary>
public readonly ref struct ScratchList<T>
{
    /// <summary>How deep borrowings nest in a hit, as a rule, and how many items one holds; both are had at the start.</summary>
    const int UsualDepth = 8;
    const int UsualItems = 32;

    static readonly Stack<List<T>> free = Filled();

    static ScratchList() => Statics.ResetWith(free.Clear);

    ScratchList(List<T> items) => Items = items;

    public List<T> Items { get; }

    public static ScratchList<T> Borrow() => new(free.TryPop(out var items) ? items : new(UsualItems));

    public List<T>.Enumerator GetEnumerator() => Items.GetEnumerator();

    static Stack<List<T>> Filled()
    {
        var lists = new Stack<List<T>>(UsualDepth);
        for (int i = 0; i < UsualDepth; i++)
            lists.Push(new(UsualItems));
        return lists;
    }

    public void Dispose()
    {
        Items.Clear();
        free.Push(Items);
    }
}
