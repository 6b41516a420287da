using Zeth.Relay;

namespace Zeth.Game.BattleNet.Connection;

/// <summary>Which participant of the room runs the authoritative side of the battle.</summary>
public static class BattleAuthority
{
    /// <summary>The relay id of the participant that runs the authoritative side of the battle; 0 in a replay.</summary>
    public static int masterId
    {
        get =>
            RealtimeMultiPlayManager.Instance.IsReplayMode() ? 0
            : RealtimeNetworkManager.Relay.IsOffline ? RealtimeNetworkManager.Relay.LocalPlayer.Id
            : RealtimeRoomPropertiesManager.Instance.masterId;
        set
        {
            RealtimeRoomPropertiesManager.Instance.masterId = value;
            RealtimeRoomPropertiesManager.Instance.Emit();
        }
    }

    public static bool checkPlayerIsMaster(RelayPlayer player) =>
        RealtimeNetworkManager.Relay.IsOffline || masterId == player.Id;
}
