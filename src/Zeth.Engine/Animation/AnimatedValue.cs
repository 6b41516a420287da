namespace Zeth.Engine.Animation;

/// <summary>What a track changes. Placement is relative to how the node stands at rest, so figures can share clips.</summary>
public enum AnimatedValue : byte
{
    /// <summary>Added to the local position, or to a widget's anchored one.</summary>
    Position,

    /// <summary>Euler angles that turn the node further; they may run past 360.</summary>
    Rotation,

    /// <summary>Multiplies the local scale.</summary>
    Scale,

    /// <summary>1 or 0; holds from one key to the next.</summary>
    Active,

    /// <summary>Of a widget with all below it, or of a mesh renderer's material.</summary>
    Alpha,

    /// <summary>An image's or label's colour, or a material's tint.</summary>
    Color,
    UvOffset,

    /// <summary>The share of an image that is shown.</summary>
    Fill,
}
