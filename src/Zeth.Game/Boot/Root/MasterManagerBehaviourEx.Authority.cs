using Zeth.Game.BattleNet.Connection;
using Zeth.Relay;

namespace Zeth.Game.Boot.Root;

public sealed partial class MasterManagerBehaviourEx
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
