namespace Zeth.Game.Battle.Combat;

/// <summary>An empty list, borrowed until it is disposed. Hits and effects nest, so each call needs its own.</summary>
public readonly ref struct ScratchList<T>
{
    static readonly Stack<List<T>> free = [];

    static ScratchList() => Statics.ResetWith(free.Clear);

    ScratchList(List<T> items) => Items = items;

    public List<T> Items { get; }

    public static ScratchList<T> Borrow() => new(free.TryPop(out var items) ? items : []);

    public List<T>.Enumerator GetEnumerator() => Items.GetEnumerator();

    public void Dispose()
    {
        Items.Clear();
        free.Push(Items);
    }
}
