using Zeth.Scenarios.Online;
using Zeth.Testing;

namespace Zeth.Scenarios.Readme;

/// <summary>The game's <c>serve</c> command, as a terminal sees it from its start to a request to terminate.</summary>
public sealed class ServeStopTests : IDisposable
{
    readonly TemporaryFolder folder = new();

    [Fact]
    public void A_request_to_terminate_says_that_the_server_stops_and_then_that_it_has_stopped()
    {
        using var server = new ServeProcess(FreePort.Pick(), folder.Path);
        server.Terminate();

        Assert.Equal(0, server.ExitCode);
        Assert.Equal(
            ["Info: Stopping: asked to terminate.", "Info: Stopped."],
            server.Lines.SkipWhile(line => !line.StartsWith("Info: Stopping", StringComparison.Ordinal))
        );
        Assert.EndsWith("Info: Stopped.", File.ReadAllLines(Path.Combine(folder.Path, "server.log"))[^1]);
    }

    public void Dispose() => folder.Dispose();
}
