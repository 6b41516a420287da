namespace Zeth.Relay.Server;

/// <summary>A room as the server keeps it. Ids start at 1 and are never given twice.</summary>
sealed class ServerRoom(string name, int maxPlayers)
{
    int lastId;

    public string Name => name;

    /// <summary>0 for no limit.</summary>
    public int MaxPlayers => maxPlayers;

    /// <summary>In the order in which they joined; the first is the room's owner.</summary>
    public List<Participant> Members { get; } = [];
    public Dictionary<string, object> Properties { get; } = [];

    public bool IsFull => maxPlayers > 0 && Members.Count >= maxPlayers;

    public int NextId() => ++lastId;

    public Participant? Find(int id) => Members.Find(member => member.Id == id);
}
