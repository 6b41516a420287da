namespace Zeth.Relay;

/// <summary>One participant of a room. A player who joins again gets a new <see cref="Id"/>.</summary>
public sealed class RelayPlayer(int id, int viewerId, string name)
{
    public int Id => id;

    /// <summary>The account under which the room admitted this participant.</summary>
    public int ViewerId => viewerId;
    public string Name => name;
    public Dictionary<string, object> Properties { get; } = [];
}
