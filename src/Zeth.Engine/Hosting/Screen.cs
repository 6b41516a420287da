namespace Zeth.Engine.Hosting;

public enum ScreenOrientation
{
    Portrait,
    Landscape,
}

/// <summary>
/// The screen as the game sees it: 540 by 960 pixels, or turned, with the origin at the bottom left. A window of any
/// size shows all of it, so pointer positions and drag thresholds mean the same everywhere.
/// </summary>
public static class Screen
{
    public const int ShortSide = 540;
    public const int LongSide = 960;

    static Screen() => Statics.ResetWith(() => (Orientation, Density) = (ScreenOrientation.Portrait, 1));

    public static ScreenOrientation Orientation { get; set; }

    public static int Width => Orientation == ScreenOrientation.Portrait ? ShortSide : LongSide;
    public static int Height => Orientation == ScreenOrientation.Portrait ? LongSide : ShortSide;
    public static Vector2 Size => new(Width, Height);

    /// <summary>Real pixels of the window for each pixel of the screen; text is rasterised at this density.</summary>
    public static float Density { get; internal set; } = 1;
}
