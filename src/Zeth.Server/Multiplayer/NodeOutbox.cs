using System.Runtime.CompilerServices;
using System.Threading.Channels;
using Zeth.Game.Content.Server;

namespace Zeth.Server.Multiplayer;

/// <summary>
/// What waits to be sent on one node connection, in order. It holds a bounded number of frames and bytes, so that a
/// player who reads nothing cannot make the server keep what it would send him. What the frames that other players
/// send may fill of it is half: the rest stays for what the server tells its reader, so that others cannot make him
/// miss that, nor get him dropped as one who reads too slowly.
/// </summary>
sealed class NodeOutbox(ServerRules.NodeLimits limits)
{
    readonly Channel<byte[]> frames = Channel.CreateBounded<byte[]>(
        new BoundedChannelOptions(limits.OutboxFrames) { SingleReader = true, FullMode = BoundedChannelFullMode.Wait }
    );
    long bytes;

    /// <param name="isRelayed">Whether another player sent it: it fits only while the outbox is at most half full.</param>
    /// <returns>False when the frame does not fit, as its reader has fallen too far behind, or when it is closed.</returns>
    public bool TryAdd(byte[] frame, bool isRelayed = false)
    {
        long most = isRelayed ? limits.OutboxBytes / 2 : limits.OutboxBytes;
        if (
            Interlocked.Add(ref bytes, frame.Length) <= most
            && (!isRelayed || frames.Reader.Count < limits.OutboxFrames / 2)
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
