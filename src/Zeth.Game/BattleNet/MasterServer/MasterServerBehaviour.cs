namespace Zeth.Game.BattleNet.MasterServer;

/// <summary>The host of an authority process: its boot parameters, and the road into its battle.</summary>
public sealed partial class MasterServerBehaviour
{
    /// <summary>The boot parameters that the whole process reads; empty in a player's game.</summary>
    public static MasterServerData masterServerData;

    static MasterServerBehaviour() => Statics.ResetWith(() => masterServerData = default);
}
