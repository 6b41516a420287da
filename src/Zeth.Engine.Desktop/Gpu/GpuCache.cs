using System.Runtime.CompilerServices;

namespace Zeth.Engine.Desktop.Gpu;

/// <summary>The graphics card's copies of things. A copy is freed when its source is gone or long unused.</summary>
/// <param name="keepsUnused">For copies that cannot be made again, or only at a cost; they go with their source.</param>
sealed class GpuCache<TSource, TCopy>(Func<TSource, TCopy> upload, bool keepsUnused = false) : IDisposable
    where TSource : class
    where TCopy : class, IDisposable
{
    const int IdleSweeps = 10;

    readonly ConditionalWeakTable<TSource, Entry> bySource = [];
    readonly List<Entry> entries = [];

    public TCopy this[TSource source] => Find(source) ?? Add(source);

    public TCopy? Find(TSource source)
    {
        if (!bySource.TryGetValue(source, out var entry))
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
                bySource.Remove(source);
            }
            entries[i].Copy.Dispose();
            entries.RemoveAt(i);
        }
    }

    public void Dispose() => entries.ForEach(entry => entry.Copy.Dispose());

    TCopy Add(TSource source)
    {
        var entry = new Entry(new(source), upload(source));
        bySource.Add(source, entry);
        entries.Add(entry);
        return entry.Copy;
    }

    sealed record Entry(WeakReference<TSource> Source, TCopy Copy)
    {
        public int Idle { get; set; }
    }
}
