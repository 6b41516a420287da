using Xunit;

namespace Zeth.Testing;

/// <summary>A test that mounts a filesystem of its own, which only the machine's administrator may do.</summary>
public sealed class RootFactAttribute : FactAttribute
{
    public RootFactAttribute()
    {
        if (!Environment.IsPrivilegedProcess)
            Skip = "Mounts a small filesystem of its own, which needs root, as the test machines have.";
    }
}
