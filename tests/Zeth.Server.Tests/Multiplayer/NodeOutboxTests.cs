/*
 * Checks on a NodeOutbox with small limits how many frames it admits by count and by bytes, that
 * draining a frame makes room again, and that relayed frames are held to half the count.
 */
using Zeth.Game.Content.Server;
using Zeth.Server.Multiplayer;

namespace Zeth.Server.Tests.Multiplayer;

public sealed class NodeOutboxTests
{
    /// <summary>
    /// Eight frames of 100 bytes make only 800, so the count stops them; four of 1024 make 4096 and
    /// use up the bytes.
    /// </summary>
    static readonly ServerRules.NodeLimits Limits = new(OutboxFrames: 8, OutboxBytes: 4096, LargestFrame: 1024);

    [Theory]
    // Small frames fill its count first, large ones its bytes.
    [InlineData(100, 8)]
    [InlineData(1024, 4)]
    public async Task It_takes_frames_up_to_its_count_or_its_bytes_and_room_comes_back_as_they_are_sent(
        int size,
        int fits
    )
    {
        var outbox = new NodeOutbox(Limits);
        int taken = 0;
        while (outbox.TryAdd(new byte[size]))
            taken++;
        Assert.Equal(fits, taken);

        // One step of the drain takes out one frame, so one more fits and the next is refused.
        await using (var sending = outbox.Drain(default).GetAsyncEnumerator())
            Assert.True(await sending.MoveNextAsync());
        Assert.True(outbox.TryAdd(new byte[size]));
        Assert.False(outbox.TryAdd(new byte[size]));

        outbox.Close();
        Assert.False(outbox.TryAdd([1]));
    }

    [Fact]
    public void What_other_players_send_fills_half_of_it_and_leaves_the_rest_for_the_server()
    {
        var outbox = new NodeOutbox(Limits);
        int relayed = 0;
        while (outbox.TryAdd([1], isRelayed: true))
            relayed++;
        Assert.Equal(Limits.OutboxFrames / 2, relayed);
        Assert.True(outbox.TryAdd([1]));
    }
}
