namespace Zeth.Engine.Ui;

/// <summary>How an image shows a share of itself.</summary>
public enum ImageFill
{
    FromLeft,
    FromRight,
    FromBottom,
    FromTop,

    /// <summary>A slice of a pie, from twelve o'clock.</summary>
    Clockwise,
    Anticlockwise,
}
