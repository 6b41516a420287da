using Zeth.Testing;

namespace Zeth.Engine.Desktop.Tests;

/// <summary>Opens a real window for a test, and fails it on any logged error.</summary>
public abstract class WindowTest : IDisposable
{
    readonly TemporaryFolder dataFolder = new();
    readonly ErrorWatch errors = new();

    protected WindowTest() => VirtualDisplay.Ensure();

    public void Dispose()
    {
        dataFolder.Dispose();
        GC.SuppressFinalize(this);
        errors.Dispose();
    }

    /// <summary>The test itself opens and closes the window, because GL belongs to one thread.</summary>
    protected DesktopHost Open(WindowOptions? options = null) =>
        new(new HostOptions(dataFolder.Path), options ?? new() { IsStepped = true, Density = 0.5f });
}
