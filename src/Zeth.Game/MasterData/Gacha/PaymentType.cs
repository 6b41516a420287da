namespace Zeth.Game.MasterData.Gacha;

/// <summary>The currency of a gacha draw or a chapter unlock.</summary>
public enum PaymentType
{
    Jewel = 1,
    Gold = 2,
}
