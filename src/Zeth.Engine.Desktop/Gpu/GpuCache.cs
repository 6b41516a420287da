namespace Zeth.Engine.Desktop.Gpu;

/// <summary>The graphics card's copies of things. A copy is freed when its source is gone or long unused.</summary>
/// <param name="keepsUnused">For copies that cannot be made again, or only at a cost; they go with their source.</param>
/// <remarks>
/// Each cache has a place of its own among the copies that a source holds: a table beside the sources would take a
/// new entry for every copy made, and renew itself, all at once, once its entries ran out.
/// </remarks>
sealed class GpuCache<TSource, TCopy>(Func<TSource, TCopy> upload, bool keepsUnused = false) : IDisposable
    where TSource : class, IHasDeviceCopies
    where TCopy : class, IDisposable
{
    const int IdleSweeps = 10;

    readonly int place = CachePlaces.Take();
    readonly List<Entry> entries = [];
    bool disposed;

    public TCopy this[TSource source] => Find(source) ?? Add(source);

    public TCopy? Find(TSource source)
    {
        if (source.DeviceCopies is not { } copies || place >= copies.Length || copies[place] is not Entry entry)
            return null;
        entry.Idle = 0;
        return entry.Copy;
    }

    /// <summary>Call about once a second.</summary>
    public void Sweep()
    {
        for (int i = entries.Count - 1; i >= 0; i--)
        {
            if (entries[i].Source.TryGetTarget(out var source))
            {
                if (keepsUnused || ++entries[i].Idle < IdleSweeps)
                    continue;
                source.DeviceCopies![place] = null;
            }
            entries[i].Copy.Dispose();
            entries.RemoveAt(i);
        }
    }

    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        foreach (var entry in entries)
        {
            if (entry.Source.TryGetTarget(out var source))
                source.DeviceCopies![place] = null;
            entry.Copy.Dispose();
        }
        entries.Clear();
        CachePlaces.Give(place);
    }

    TCopy Add(TSource source)
    {
        var entry = new Entry(new(source), upload(source));
        var copies = source.DeviceCopies;
        if (copies is null || copies.Length <= place)
        {
            Array.Resize(ref copies, Math.Max(place + 1, CachePlaces.Taken));
            source.DeviceCopies = copies;
        }
        copies[place] = entry;
        entries.Add(entry);
        return entry.Copy;
    }

    sealed record Entry(WeakReference<TSource> Source, TCopy Copy)
    {
        public int Idle { get; set; }
    }
}

/// <summary>
/// The places of the caches alive, shared by caches of every kind, since one source may be copied by several (a render
/// target is a texture too). A disposed cache's place goes to the next one made, so that a source's copies stay as
/// few as the caches that live at once.
/// </summary>
static class CachePlaces
{
    static readonly SortedSet<int> free = [];
    static int taken;

    /// <summary>The places handed out so far, some of them perhaps free again.</summary>
    public static int Taken
    {
        get
        {
            lock (free)
                return taken;
        }
    }

    public static int Take()
    {
        lock (free)
        {
            if (free.Count == 0)
                return taken++;
            int place = free.Min;
            free.Remove(place);
            return place;
        }
    }

    public static void Give(int place)
    {
        lock (free)
            free.Add(place);
    }
}
