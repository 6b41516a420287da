using Zeth.Server.Multiplayer;

namespace Zeth.Server.Tests.Multiplayer;

public sealed class NodeOutboxTests
{
    [Theory]
    [InlineData(100, NodeOutbox.MostFrames)]
    [InlineData(64 * 1024, NodeOutbox.MostBytes / (64 * 1024))]
    public async Task It_takes_frames_up_to_its_count_or_its_bytes_and_room_comes_back_as_they_are_sent(
        int size,
        int fits
    )
    {
        var outbox = new NodeOutbox();
        int taken = 0;
        while (outbox.TryAdd(new byte[size]))
            taken++;
        Assert.Equal(fits, taken);

        await using (var sending = outbox.Drain(default).GetAsyncEnumerator())
            Assert.True(await sending.MoveNextAsync());
        Assert.True(outbox.TryAdd(new byte[size]));
        Assert.False(outbox.TryAdd(new byte[size]));

        outbox.Close();
        Assert.False(outbox.TryAdd([1]));
    }
}
