using Zeth.Game.Home.Gacha.Offers;

namespace Zeth.Game.Home.Gacha.Top;

/// <summary>A press on an offer button: the offer, whether tickets pay, and the face of the button pressed.</summary>
public sealed class GatyaDrawEventArgs(GatyaData gatyaData, bool useTicket, string spriteName) : EventArgs
{
    public GatyaData gatyaData { get; } = gatyaData;
    public bool useTicket { get; } = useTicket;
    public string spriteName { get; } = spriteName;
}
