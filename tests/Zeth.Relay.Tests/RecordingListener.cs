/*
 * Turns each callback into a short text and appends it to one list, so that a test can compare a
 * whole sequence at once. The texts are a contract: tests match them exactly or by prefixes such
 * as "room" and "gone ", so changing one changes what those tests check.
 */
namespace Zeth.Relay.Tests;

/// <summary>Writes down every callback of a client, in order, and what its room held at that moment.</summary>
sealed class RecordingListener : IRelayListener
{
    public List<string> Calls { get; } = [];
    public RelayClient? Client { get; set; }

    /// <summary>The room's properties as the joined callback found them.</summary>
    public Dictionary<string, object>? PropertiesWhenJoined { get; private set; }

    /// <summary>
    /// Matches a whole entry, not a part: "lost" does not find "lost ClosedByServer".
    /// </summary>
    public bool Heard(string call) => Calls.Contains(call);

    public void OnConnected() => Calls.Add("connected");

    public void OnReady() => Calls.Add("ready");

    public void OnFailedToConnect(DisconnectCause cause) => Calls.Add($"failed {cause}");

    public void OnConnectionLost(DisconnectCause cause) => Calls.Add($"lost {cause}");

    public void OnDisconnected() => Calls.Add("disconnected");

    public void OnServerFull() => Calls.Add("full");

    public void OnJoinedLobby() => Calls.Add("lobby");

    public void OnLeftLobby() => Calls.Add("left lobby");

    public void OnCreatedRoom() => Calls.Add("created");

    public void OnJoinedRoom()
    {
        // Copied, so that later changes to the room do not alter the record. It stays null if
        // Client was not set before joining.
        PropertiesWhenJoined = Client?.Room?.Properties.ToDictionary();
        Calls.Add("joined");
    }

    public void OnLeftRoom() => Calls.Add("left");

    public void OnCreateRoomFailed() => Calls.Add("create failed");

    public void OnJoinRoomFailed() => Calls.Add("join failed");

    public void OnJoinRandomRoomFailed() => Calls.Add("random failed");

    public void OnRoomOwnerChanged(RelayPlayer owner) => Calls.Add($"owner {owner.Id}");

    /// <summary>
    /// Entries keep the order in which they are enumerated, as in "room
    /// masterId=1,masterServerJoined=True".
    /// </summary>
    public void OnRoomPropertiesChanged(IReadOnlyDictionary<string, object> changed) =>
        Calls.Add($"room {string.Join(",", changed.Select(entry => $"{entry.Key}={entry.Value}"))}");

    public void OnPlayerPropertiesChanged(RelayPlayer player, IReadOnlyDictionary<string, object> changed) =>
        Calls.Add($"player {player.Id} {string.Join(",", changed.Select(entry => $"{entry.Key}={entry.Value}"))}");

    public void OnPlayerEntered(RelayPlayer player) => Calls.Add($"entered {player.Id} {player.ViewerId}");

    public void OnPlayerLeft(RelayPlayer player) => Calls.Add($"gone {player.Id}");
}
