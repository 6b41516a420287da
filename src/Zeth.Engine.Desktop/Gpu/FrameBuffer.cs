/*
 * Owns a GL frame buffer, its colour texture and, on request, a depth texture. Construction makes
 * and attaches them, drawing goes through Destination, and Dispose releases them, so both ends
 * need a current GL context.
 */
using Raylib_cs;

namespace Zeth.Engine.Desktop.Gpu;

/// <summary>A picture on the card to draw into. Like every texture it has its top row first, upside down to GL.</summary>
sealed unsafe class FrameBuffer : IDisposable
{
    readonly uint id = Rlgl.LoadFramebuffer();

    public FrameBuffer(Vector2 size, bool hasDepth = false)
    {
        Size = size;
        Colors = Rlgl.LoadTexture(null, (int)size.X, (int)size.Y, Gl.Rgba, 1);
        Gl.SetSampling(Colors);
        Attach(Colors, FramebufferAttachType.ColorChannel0);
        // Asked for as a texture, not a render buffer, because Attach binds it as Texture2D;
        // without depth, Depths stays 0 and Dispose skips it.
        if (hasDepth)
            Attach(Depths = Rlgl.LoadTextureDepth((int)size.X, (int)size.Y, false), FramebufferAttachType.Depth);
    }

    public Vector2 Size { get; }
    public uint Colors { get; }
    public uint Depths { get; }
    public Destination Destination => new(id, new(Vector2.Zero, Size));

    public void Dispose()
    {
        Rlgl.UnloadFramebuffer(id);
        Rlgl.UnloadTexture(Colors);
        if (Depths != 0)
            Rlgl.UnloadTexture(Depths);
    }

    void Attach(uint texture, FramebufferAttachType role) =>
        Rlgl.FramebufferAttach(id, texture, role, FramebufferAttachTextureType.Texture2D, 0);
}
