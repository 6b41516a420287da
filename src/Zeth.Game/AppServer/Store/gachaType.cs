namespace Zeth.Game.AppServer.Store;

/// <summary>How grand a draw's production is.</summary>
public enum gachaType
{
    Nomal = 0,
    Rare = 1,
}
