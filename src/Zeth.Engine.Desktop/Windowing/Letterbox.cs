namespace Zeth.Engine.Desktop.Windowing;

/// <summary>Fits the screen into a window of any shape.</summary>
static class Letterbox
{
    /// <summary>The largest centred area of the screen's shape, in whole pixels from the window's bottom left.</summary>
    public static Rect Fit(Vector2 window)
    {
        var room = window / Screen.Size;
        var size = Vector2.Max(Vector2.Round(Screen.Size * MathF.Min(room.X, room.Y)), Vector2.One);
        return new(Vector2.Truncate((window - size) / 2), size);
    }

    /// <summary>The screen point under the mouse, which counts in the window's own units from its top left.</summary>
    public static Vector2 ToScreen(Vector2 mouse, Vector2 windowUnits, Vector2 windowPixels)
    {
        var pixel = mouse * windowPixels / Vector2.Max(windowUnits, Vector2.One) + new Vector2(0.5f);
        var picture = Fit(windowPixels);
        return (pixel with { Y = windowPixels.Y - pixel.Y } - picture.Min) / picture.Size * Screen.Size;
    }
}
