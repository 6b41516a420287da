namespace Zeth.Game.AppServer.Store.Multiplayer;

/// <summary>Who controls a seat.</summary>
public enum MultiPlayerType
{
    MultiPlayerType_CPU = 0,
    MultiPlayerType_PLAYER = 1,
}
