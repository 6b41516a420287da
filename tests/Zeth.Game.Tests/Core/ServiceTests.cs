/*
 * Exercises file storage and web fetches against the real disk and a local socket. The file tests
 * look at what survives a clearing, a failed save and a failed delete; the fetch test plays the
 * server itself on the same thread that steps the coroutines.
 */
using System.Net;
using System.Net.Sockets;
using Zeth.Game.AppServer.Transport;
using Zeth.Game.Core.Storage;
using Zeth.Game.Core.Waiting;
using Zeth.Testing;

namespace Zeth.Game.Tests.Core;

public sealed class ServiceTests : HostedTest
{
    [Fact]
    public void Clearing_downloads_forces_read_only_entries_and_keeps_the_saves()
    {
        FileUtil.InitDirectory();
        string save = FileUtil.GetLocalClientSaveDataFilePath("record");
        FileUtil.SaveFile(save, [1, 2]);
        var locked = Directory.CreateDirectory(Path.Combine(FileUtil.ZethResoucesPath, "locked"));
        FileUtil.SaveFile(Path.Combine(locked.FullName, "bundle"), []);
        // A read-only folder with a file inside cannot simply be deleted on common systems, so the
        // clearing has to lift the attribute first.
        locked.Attributes |= FileAttributes.ReadOnly;

        Assert.True(FileUtil.ReCreateZethResoucesDirectory());
        Assert.Empty(Directory.GetFileSystemEntries(FileUtil.ZethResoucesPath));
        Assert.Equal([1, 2], FileUtil.GetFileBytes(save));
        Assert.True(FileUtil.DeleteFile(save));
        Assert.Null(FileUtil.GetFileBytes(save));
    }

    [Fact]
    public void A_failed_save_keeps_the_earlier_one_and_a_failed_delete_says_so()
    {
        string save = Path.Combine(Host.DataFolder, "record");
        FileUtil.SaveFile(save, [1, 2]);
        // A folder on the temporary file's path makes the write fail before the real save is
        // touched, so the bytes 1 and 2 must still be there.
        Directory.CreateDirectory(save + ".tmp");
        Assert.True(AtomicFile.IsDiskError(Record.Exception(() => FileUtil.SaveFile(save, [3]))));
        Assert.Equal([1, 2], FileUtil.GetFileBytes(save));

        // Not even root can delete this one.
        if (OperatingSystem.IsLinux())
            Assert.False(FileUtil.DeleteFile("/proc/self/status"));
    }

    [Theory]
    [InlineData("200 OK", "2 bytes")]
    [InlineData("404 Not Found", "failed")]
    [InlineData(null, "failed")]
    public void A_fetch_has_exactly_one_outcome(string? status, string outcome)
    {
        // Port 0 lets the system pick a free one, and the fetch below reads it back from the
        // listener.
        using var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        List<string> outcomes = [];
        var fetch = CustomCoroutine.Resident._StartCoroutine(
            CoroutineUtil.ConnectWww(
                $"http://{server.LocalEndpoint}/",
                status is null ? 0.1f : 20,
                body => outcomes.Add($"{body.Length} bytes"),
                () => outcomes.Add("failed")
            )
        );
        // This blocks the thread that would step frames, so the fetch must already be connecting
        // once its coroutine has been started.
        using var client = server.AcceptSocket();
        client.Receive(new byte[1024]);
        // With no status nothing is sent and the connection stays open, so only the timeout of 0.1
        // seconds can end the fetch.
        if (status is not null)
            client.Send(System.Text.Encoding.ASCII.GetBytes($"HTTP/1.1 {status}\r\nContent-Length: 2\r\n\r\nhi"));

        StepUntil(() => !fetch.IsRunning);
        // Comparing the whole list catches a second callback as well as a missing one.
        Assert.Equal([outcome], outcomes);
    }
}
