/*
 * Keeps local copies of three room properties. Setting one changes only the copy until Emit
 * publishes it, while Onchanaged takes over what the room reports.
 */
using Zeth.Game.Core;
using Zeth.Relay;

namespace Zeth.Game.BattleNet.Connection;

/// <summary>Mirrors the room properties that say who the authority is and what it is ready for.</summary>
public sealed class RealtimeRoomPropertiesManager : ZethSingleton<RealtimeRoomPropertiesManager>
{
    public int masterId { get; set; }
    public bool masterServerJoined { get; set; }
    public bool reconnectRequestEnable { get; set; }

    public RelayRoom? checkRoom() => RealtimeNetworkManager.Relay.Room;

    public bool isMasterExists(int masterId) => checkRoom()?.FindPlayer(masterId) is not null;

    /// <summary>Publishes the values that differ from the room's.</summary>
    public void Emit()
    {
        if (checkRoom() is not { } room)
            return;
        // The property names are the keys in the room, so renaming one changes what other
        // participants must read. If the room holds masterId 3 and the copy 5, with equal flags,
        // only masterId is sent. A key that the room lacks is sent even when its value is false.
        var changes = new Dictionary<string, object>
        {
            [nameof(masterId)] = masterId,
            [nameof(masterServerJoined)] = masterServerJoined,
            [nameof(reconnectRequestEnable)] = reconnectRequestEnable,
        }
            .Where(entry => !entry.Value.Equals(room.Properties.GetValueOrDefault(entry.Key)))
            .ToDictionary();
        if (changes.Count > 0)
            RealtimeNetworkManager.Relay.SetRoomProperties(changes);
    }

    public void Onchanaged(IReadOnlyDictionary<string, object> changed)
    {
        // A key that is absent or of another type leaves its copy unchanged, so a partial update
        // is enough.
        masterId = changed.GetValueOrDefault(nameof(masterId)) as int? ?? masterId;
        masterServerJoined = changed.GetValueOrDefault(nameof(masterServerJoined)) as bool? ?? masterServerJoined;
        reconnectRequestEnable =
            changed.GetValueOrDefault(nameof(reconnectRequestEnable)) as bool? ?? reconnectRequestEnable;
    }
}
