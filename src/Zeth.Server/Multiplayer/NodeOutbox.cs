using System.Runtime.CompilerServices;
using System.Threading.Channels;

namespace Zeth.Server.Multiplayer;

/// <summary>
/// What waits to be sent on one node connection, in order. It holds a bounded number of frames and bytes, so that a
/// player who reads nothing cannot make the server keep what it would send him.
/// </summary>
sealed class NodeOutbox
{
    /// <summary>Far more than the pushes of a busy room in the time that a live player takes to read them.</summary>
    public const int MostFrames = 256;

    /// <summary>The largest push, a full room's players, many times over.</summary>
    public const int MostBytes = 1024 * 1024;

    /// <summary>
    /// What the frames that other players send may fill of it: the rest stays for what the server tells its reader,
    /// so that others cannot make him miss that, nor get him dropped as one who reads too slowly.
    /// </summary>
    public const int MostRelayedFrames = MostFrames / 2;

    readonly Channel<byte[]> frames = Channel.CreateBounded<byte[]>(
        new BoundedChannelOptions(MostFrames) { SingleReader = true, FullMode = BoundedChannelFullMode.Wait }
    );
    long bytes;

    /// <param name="isRelayed">Whether another player sent it: it fits only while the outbox is at most half full.</param>
    /// <returns>False when the frame does not fit, as its reader has fallen too far behind, or when it is closed.</returns>
    public bool TryAdd(byte[] frame, bool isRelayed = false)
    {
        long most = isRelayed ? MostBytes / 2 : MostBytes;
        if (
            Interlocked.Add(ref bytes, frame.Length) <= most
            && (!isRelayed || frames.Reader.Count < MostRelayedFrames)
            && frames.Writer.TryWrite(frame)
        )
            return true;
        Interlocked.Add(ref bytes, -frame.Length);
        return false;
    }

    /// <summary>Each frame in turn, until the outbox is closed and empty.</summary>
    public async IAsyncEnumerable<byte[]> Drain([EnumeratorCancellation] CancellationToken stopping)
    {
        await foreach (byte[] frame in frames.Reader.ReadAllAsync(stopping))
        {
            Interlocked.Add(ref bytes, -frame.Length);
            yield return frame;
        }
    }

    /// <summary>Takes no more frames; those already in are still drained.</summary>
    public void Close() => frames.Writer.TryComplete();
}
