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
    /// <param name="window">The window's size in pixels.</param>
    public void Paint(Rect picture, Vector2 window)
    {
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.AlphaPremultiply);
        var canvases = Canvases.PrepareToDraw();
        PaintTargets(canvases);

        var screen = new Destination(0, picture);
        screen.Use();
        // Nothing drawn in the window tests its depths. A camera that paints every pixel first leaves nothing of a clear
        // to see, unless bars lie beside the picture.
        if (picture.Size != window || !IsCoveredFirst(canvases))
            Gl.Clear(Color.Black);
        PaintScreen(screen, canvases);

        // Leave Raylib as it expects to be, for whoever draws with it directly.
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.Alpha);
        Gl.SetBlending(true);
        Gl.SetFaces(outside: true);
        Gl.SetDepth(test: false, write: true);
        if (++frames % Clock.FramesPerSecond == 0)
            gpu.Sweep();
    }

    /// <summary>
    /// Puts loaded meshes on the card ahead of their first picture. An outlined mesh, such as a figure of several parts
    /// that is also hatched behind scenery, takes its welded hull too.
    /// </summary>
    public void Upload(ReadOnlySpan<Mesh> meshes)
    {
        foreach (var mesh in meshes)
        {
            _ = gpu.Meshes[mesh];
            if (mesh.IsOutlined)
                _ = gpu.Hulls[mesh];
        }
    }

    /// <inheritdoc cref="GpuStore.UploadAlongside"/>
    public void UploadAlongside(Texture texture, Func<Action, bool> runAlongside) =>
        gpu.UploadAlongside(texture, runAlongside);

    public void Dispose()
    {
        cameras.Dispose();
        quads.Dispose();
        gpu.Dispose();
    }

    /// <summary>Whether the first picture on the screen is a camera's with an opaque background, which covers it.</summary>
    static bool IsCoveredFirst(ReadOnlySpan<Canvas> canvases)
    {
        long under = long.MaxValue;
        foreach (var canvas in canvases)
        {
            if (!canvas.InWorld)
            {
                under = canvas.SortOrder;
                break;
            }
        }
        for (int i = 0; i < Camera.All.Count; i++)
        {
            var camera = Camera.All[i];
            if (camera.Target is null && (camera.OverCanvases ?? long.MinValue) < under)
                return camera.Background.A >= 1;
        }
        return false;
    }

    void PaintTargets(ReadOnlySpan<Canvas> canvases)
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
            cameras.Paint(camera, buffer.Destination, buffer.Size, canvases);
        }
        cleared.Clear();
    }

    void PaintScreen(Destination window, ReadOnlySpan<Canvas> canvases)
    {
        var toClip = Matrix4x4.CreateOrthographicOffCenter(0, Screen.Width, 0, Screen.Height, -1, 1);
        long painted = long.MinValue;
        foreach (var canvas in canvases)
        {
            if (canvas.InWorld)
                continue;
            PaintCameras(painted, painted = canvas.SortOrder, window, canvases);
            quads.Paint(canvas.DrawList, toClip, inWorld: false);
        }
        PaintCameras(painted, long.MaxValue, window, canvases);
    }

    /// <summary>Paints the screen's cameras that lie over canvases of one sort order and under those of the next.</summary>
    void PaintCameras(long over, long under, Destination window, ReadOnlySpan<Canvas> canvases)
    {
        // Software GL could not keep up with the world at the size of a large window.
        var size = inSoftware ? Vector2.Min(window.Area.Size, Screen.Size) : window.Area.Size;
        for (int i = 0; i < Camera.All.Count; i++)
        {
            var camera = Camera.All[i];
            long place = camera.OverCanvases ?? long.MinValue;
            if (camera.Target is null && place >= over && place < under)
                cameras.Paint(camera, window, size, canvases);
        }
    }
}
