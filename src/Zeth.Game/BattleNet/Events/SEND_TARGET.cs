namespace Zeth.Game.BattleNet.Events;

/// <summary>Who gets an event: everyone, everyone but the sender, or one participant.</summary>
public enum SEND_TARGET
{
    SEND_TARGETALL = 0,
    SEND_TARGETOTHERS = 1,
    SEND_TARGETTARGET = 2,
}
