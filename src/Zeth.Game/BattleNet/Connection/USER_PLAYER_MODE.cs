namespace Zeth.Game.BattleNet.Connection;

/// <summary>The part that this process plays in a battle.</summary>
public enum USER_PLAYER_MODE
{
    USER_PLAYER_MODENONE,

    /// <summary>The authority of an offline room.</summary>
    USER_PLAYER_MODESINGLE,

    /// <summary>A client of an online battle.</summary>
    USER_PLAYER_MODEMULTI,

    /// <summary>The authority of an online battle, without presentation.</summary>
    USER_PLAYER_MODEMASTER,

    /// <summary>A client in an offline room, fed with recorded events.</summary>
    USER_PLAYER_MODEREPLAY,
}
