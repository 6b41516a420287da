namespace Zeth.Relay;

/// <summary>A room as one of its participants knows it.</summary>
public sealed class RelayRoom(string name, int maxPlayers)
{
    internal List<RelayPlayer> PlayerList { get; } = [];
    internal Dictionary<string, object> PropertyTable { get; } = [];

    public string Name => name;
    public int MaxPlayers => maxPlayers;

    /// <summary>In the order in which they joined; the first is the room's owner.</summary>
    public IReadOnlyList<RelayPlayer> Players => PlayerList;
    public IReadOnlyDictionary<string, object> Properties => PropertyTable;

    public RelayPlayer? Owner => PlayerList.Count > 0 ? PlayerList[0] : null;

    public RelayPlayer? FindPlayer(int id)
    {
        foreach (var player in PlayerList)
        {
            if (player.Id == id)
                return player;
        }
        return null;
    }
}
