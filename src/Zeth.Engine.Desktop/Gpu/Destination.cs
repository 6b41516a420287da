namespace Zeth.Engine.Desktop.Gpu;

/// <summary>Somewhere to draw: an area of the window, or a whole frame buffer.</summary>
readonly record struct Destination(uint FrameBuffer, Rect Area)
{
    public bool IsWindow => FrameBuffer == 0;

    public void Use()
    {
        Rlgl.EnableFramebuffer(FrameBuffer);
        Rlgl.Viewport((int)Area.X, (int)Area.Y, (int)Area.Width, (int)Area.Height);
    }
}
