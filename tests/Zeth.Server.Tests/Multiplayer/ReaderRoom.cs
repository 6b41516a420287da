namespace Zeth.Server.Tests.Multiplayer;

/// <summary>
/// A room of three on the node: a sender, a reader whose connection reads nothing, and a watcher who hears whoever
/// leaves the room.
/// </summary>
sealed record ReaderRoom(
    WireClient Sender,
    WireClient Reader,
    NodeClient SenderNode,
    NodeClient WatcherNode,
    NodeClient Silent
) : IAsyncDisposable
{
    public async ValueTask DisposeAsync()
    {
        await Silent.DisposeAsync();
        await SenderNode.DisposeAsync();
        await WatcherNode.DisposeAsync();
    }
}
