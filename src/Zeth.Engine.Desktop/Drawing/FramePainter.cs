using Zeth.Engine.Desktop.Gpu;

namespace Zeth.Engine.Desktop.Drawing;

/// <summary>Draws a whole frame: the render targets, then cameras and canvases on the screen.</summary>
sealed class FramePainter : IDisposable
{
    readonly GpuStore gpu = new();
    readonly HashSet<RenderTarget> cleared = [];
    readonly QuadPainter quads;
    readonly CameraPainter cameras;
    readonly bool inSoftware;
    int frames;

    public FramePainter(bool inSoftware)
    {
        this.inSoftware = inSoftware;
        quads = new(gpu);
        cameras = new(gpu, quads);
    }

    /// <param name="picture">The area of the window that shows the screen.</param>
    public void Paint(Rect picture)
    {
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.AlphaPremultiply);
        PaintTargets();

        var window = new Destination(0, picture);
        window.Use();
        Gl.Clear(Color.Black);
        for (int i = 0; i < Camera.All.Count; i++)
        {
            if (Camera.All[i] is { Target: null } camera)
                PaintOnScreen(camera, window);
        }

        // Leave Raylib as it expects to be, for whoever draws with it directly.
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.Alpha);
        Gl.SetBlending(true);
        if (++frames % Clock.FramesPerSecond == 0)
            gpu.Sweep();
    }

    public void Dispose()
    {
        cameras.Dispose();
        quads.Dispose();
        gpu.Dispose();
    }

    void PaintTargets()
    {
        for (int i = 0; i < Camera.All.Count; i++)
        {
            if (Camera.All[i] is not { Target: { } target } camera)
                continue;
            var buffer = gpu.Targets[target];
            if (cleared.Add(target))
            {
                buffer.Destination.Use();
                Gl.Clear(Color.Clear);
            }
            cameras.Paint(camera, buffer.Destination, buffer.Size);
        }
        cleared.Clear();
    }

    // Software GL could not keep up with the world at the size of a large window.
    void PaintOnScreen(Camera camera, Destination window) =>
        cameras.Paint(camera, window, inSoftware ? Vector2.Min(window.Area.Size, Screen.Size) : window.Area.Size);
}
