using Zeth.Engine.Desktop.Gpu;

namespace Zeth.Engine.Desktop.Tests;

public class GpuCacheTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_copy_is_freed_with_its_source_or_when_idle_unless_it_cannot_be_made_again(bool keepsUnused)
    {
        using var cache = new GpuCache<object, MemoryStream>(_ => new(), keepsUnused);
        object busy = new(),
            idle = new();
        var (busyCopy, idleCopy, orphan) = (cache[busy], cache[idle], CopyOfGarbage(cache));

        GC.Collect();
        cache.Sweep();
        Assert.Equal((false, true), (orphan.CanRead, idleCopy.CanRead));

        for (int i = 0; i < 20; i++, cache.Sweep())
            Assert.Same(busyCopy, cache[busy]);
        Assert.Equal((true, keepsUnused, true), (busyCopy.CanRead, idleCopy.CanRead, cache[idle].CanRead));
    }

    static MemoryStream CopyOfGarbage(GpuCache<object, MemoryStream> cache) => cache[new()];
}
