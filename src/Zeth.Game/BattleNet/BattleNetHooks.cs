using Zeth.Game.BattleNet.Matching;

namespace Zeth.Game.BattleNet;

/// <summary>
/// What the node's client and the relay connection must start in the home's pages, handed to them once when the
/// game's code loads, so that they name none of those pages. Each is a plain forwarder with no state of its own.
/// </summary>
public static class BattleNetHooks
{
    public static ILobbyPages Lobby { get; set; } = null!;
}
