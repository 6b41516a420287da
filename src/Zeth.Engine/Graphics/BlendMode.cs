namespace Zeth.Engine.Graphics;

/// <summary>How a surface combines with what lies behind it.</summary>
public enum BlendMode
{
    /// <summary>Hides what is behind. When faded, only the surface nearest to the camera shows.</summary>
    Solid,
    Alpha,
    Additive,
}
