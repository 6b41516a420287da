namespace Zeth.Game.Home.Gacha;

/// <summary>
/// Places a piece above or below the middle of a tall screen, and beside it on a wide one, where the book's page and
/// the character take the middle's whole height.
/// </summary>
sealed class OrientedPlace(OrientedPlace.Spot tall, OrientedPlace.Spot wide) : Component
{
    /// <summary>An anchor, an offset from it and a scale.</summary>
    public readonly record struct Spot(Anchor Anchor, float X, float Y, float Scale = 1);

    bool? wasWide;

    protected override void OnStart() => Apply();

    protected override void OnLateFrame() => Apply();

    void Apply()
    {
        bool isWide = Screen.Width > Screen.Height;
        if (wasWide == isWide)
            return;
        wasWide = isWide;
        var spot = isWide ? wide : tall;
        ((Widget)Owner).At(spot.Anchor, spot.X, spot.Y).Scaled(spot.Scale);
    }
}
