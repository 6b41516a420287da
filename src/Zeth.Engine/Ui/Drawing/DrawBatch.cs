namespace Zeth.Engine.Ui.Drawing;

public enum DrawStyle
{
    Normal,

    /// <summary>Only the brightness of texture times colour is shown.</summary>
    Grey,

    /// <summary>Adds light to what lies below.</summary>
    Additive,
}

/// <summary>A run of quads that can be drawn with one call.</summary>
public readonly record struct DrawBatch(Texture Texture, DrawStyle Style, int FirstQuad, int QuadCount);
