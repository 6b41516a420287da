namespace Zeth.Engine.Desktop.Gpu;

/// <summary>What a shader is compiled with. Software GL runs both sides of a branch, so choices are made here.</summary>
[Flags]
enum ShaderFeatures
{
    None = 0,
    Textured = 1 << 0,
    Posed = 1 << 1,
    Lit = 1 << 2,
    Outline = 1 << 3,
    Hatched = 1 << 4,
    Shadow = 1 << 5,
    Grey = 1 << 6,
    Smooth = 1 << 7,
    Fog = 1 << 8,
    Blur = 1 << 9,

    /// <summary>Several figures of one mesh in one draw, each with its own parts' rows.</summary>
    Instanced = 1 << 11,

    /// <summary>Quads whose corners say whether they add light and whether they go over what is nearer.</summary>
    Looks = 1 << 12,

    /// <summary>The picture is as large as where it goes, so that each pixel of the pass lies on one of its own.</summary>
    OnePixelEach = 1 << 13,
}
