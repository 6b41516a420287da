namespace Zeth.Game.AppServer.Device;

/// <summary>The ways in which an online battle's connection can end badly.</summary>
public enum DISCONNETEC_TYPE
{
    DISCONNETEC_TYPENONE = 0,
    DISCONNETEC_TYPEDISCONNECTED_WITH_MASTER = 1,
    DISCONNETEC_TYPEBY_SELF = 2,
    DISCONNETEC_TYPEUNEXCEPTED = 3,
    DISCONNETEC_TYPEBATTLE_END = 4,

    /// <summary>The battle's server said that its stop ended the battle, and the battle told the player so.</summary>
    DISCONNETEC_TYPESERVER_STOP_TOLD = 5,
}
