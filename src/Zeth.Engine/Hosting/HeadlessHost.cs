namespace Zeth.Engine.Hosting;

/// <summary>Runs scenes, layout and hit tests without a window, on a clock that steps one frame at a time.</summary>
public sealed class HeadlessHost(HostOptions options) : Host(options)
{
    readonly List<Uri> openedAddresses = [];

    public override string Clipboard { get; set; } = "";

    /// <summary>What would have been shown in the browser.</summary>
    public IReadOnlyList<Uri> OpenedAddresses => openedAddresses;

    /// <summary>When set, stands in for the disk's free space.</summary>
    public long? DiskSpaceLimit { get; set; }

    public override long FreeDiskSpace => DiskSpaceLimit ?? base.FreeDiskSpace;

    public override void OpenInBrowser(Uri address) => openedAddresses.Add(address);

    public override void Step()
    {
        // Without this the stepped clock would race past every time-out before a request could be answered.
        MainThread.WaitForWork(TimeSpan.FromSeconds(Clock.FixedDelta));
        RunFrame(Clock.FixedDelta);
    }
}
