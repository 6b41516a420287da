namespace Zeth.Engine.Hosting;

/// <summary>What the host knows of the graphics device that draws the game; a host that draws nothing has none.</summary>
/// <param name="MemorySize">In megabytes, or 0 where the driver does not say.</param>
/// <param name="ShaderLevel">The shading language's version times ten: 33 for 3.30.</param>
public sealed record GraphicsDevice(
    string Name,
    GraphicsDeviceType Type,
    string Vendor,
    string Version,
    int MemorySize,
    int ShaderLevel,
    int MaxTextureSize,
    int SupportedRenderTargetCount
)
{
    public static readonly GraphicsDevice None = new("none", GraphicsDeviceType.Null, "", "", 0, 0, 0, 0);
}

/// <summary>The graphics interfaces that a host can draw with.</summary>
public enum GraphicsDeviceType
{
    Null,
    OpenGLCore,
}
