using Zeth.Game.Core.Clocks;
using Zeth.Relay;

namespace Zeth.Game.BattleNet.Connection;

/// <summary>The relay server's clock, which every participant of an online battle reads alike.</summary>
sealed class RelayTimestamp(RelayClient relay) : IServerTimestamp
{
    public int Milliseconds => relay.ServerMilliseconds;

    public void Refresh() => relay.RefreshServerTime();
}
