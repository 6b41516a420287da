/*
 * Checks when a cache frees the copies it made of its sources. The copies are memory streams,
 * because CanRead turns false once a stream is disposed.
 */
using Zeth.Engine.Desktop.Gpu;

namespace Zeth.Engine.Desktop.Tests;

public class GpuCacheTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_copy_is_freed_with_its_source_or_when_idle_unless_it_cannot_be_made_again(bool keepsUnused)
    {
        using var cache = new GpuCache<DrawList, MemoryStream>(_ => new(), keepsUnused);
        DrawList busy = new(),
            idle = new();
        var (busyCopy, idleCopy, orphan) = (cache[busy], cache[idle], CopyOfGarbage(cache));

        GC.Collect();
        cache.Sweep();
        Assert.Equal((false, true), (orphan.CanRead, idleCopy.CanRead));

        // The busy source is asked for before each of the 20 sweeps, so its copy stays, while the
        // idle one goes unused. Asking for the idle source afterwards makes a new copy if the old
        // one was freed.
        for (int i = 0; i < 20; i++, cache.Sweep())
            Assert.Same(busyCopy, cache[busy]);
        Assert.Equal((true, keepsUnused, true), (busyCopy.CanRead, idleCopy.CanRead, cache[idle].CanRead));
    }

    [Fact]
    public void Caches_keep_their_own_copies_of_one_source_and_a_cache_made_after_one_is_gone_finds_none_of_its()
    {
        DrawList source = new();
        using var kept = new GpuCache<DrawList, MemoryStream>(_ => new());
        var keptCopy = kept[source];
        var gone = new GpuCache<DrawList, MemoryStream>(_ => new());
        var goneCopy = gone[source];
        gone.Dispose();

        using var next = new GpuCache<DrawList, MemoryStream>(_ => new());
        Assert.Null(next.Find(source));
        Assert.NotSame(keptCopy, next[source]);
        Assert.Equal((false, true), (goneCopy.CanRead, keptCopy.CanRead));
        Assert.Same(keptCopy, kept.Find(source));
    }

    /// <summary>
    /// The source is created inside this call, so the test itself holds no reference that would
    /// keep it from being collected.
    /// </summary>
    static MemoryStream CopyOfGarbage(GpuCache<DrawList, MemoryStream> cache) => cache[new()];
}
