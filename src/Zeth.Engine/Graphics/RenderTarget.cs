namespace Zeth.Engine.Graphics;

/// <summary>A texture that a camera draws into. Its picture lives on the graphics card, not in its pixels.</summary>
public sealed class RenderTarget(int width, int height) : Texture(width, height);
