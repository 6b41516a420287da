namespace Zeth.Game.AppServer.Device;

/// <summary>The ways in which an online battle's connection can end badly.</summary>
public enum DISCONNETEC_TYPE
{
    DISCONNETEC_TYPENONE = 0,
    DISCONNETEC_TYPEDISCONNECTED_WITH_MASTER = 1,
    DISCONNETEC_TYPEBY_SELF = 2,
    DISCONNETEC_TYPEUNEXCEPTED = 3,
    DISCONNETEC_TYPEBATTLE_END = 4,
}
