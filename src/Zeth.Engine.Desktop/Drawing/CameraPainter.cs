using System.Runtime.InteropServices;
using Zeth.Engine.Desktop.Gpu;
using static Zeth.Engine.Desktop.Drawing.Sighting;

namespace Zeth.Engine.Desktop.Drawing;

/// <summary>Culls, sorts and draws what one camera sees.</summary>
sealed class CameraPainter(GpuStore gpu, QuadPainter quads) : IDisposable
{
    readonly MeshPainter meshes = new(gpu);
    readonly PassPainter passes = new(gpu);
    readonly List<Sighting> seen = [];

    /// <summary>The renderers of a stage that are not drawn yet, and those that go in the next draw.</summary>
    readonly List<MeshRenderer> waiting = [],
        together = [];

    /// <param name="size">The pixels of the picture at full resolution.</param>
    public void Paint(Camera camera, Destination destination, Vector2 size, ReadOnlySpan<Canvas> canvases)
    {
        Cull(camera);
        if (seen.Count == 0 && camera.Background.A == 0 && !SeesAny(camera, canvases))
            return;

        var scene = gpu.Scratch.Get(camera.PictureSize(size), ScratchBuffers.Purpose.Scene);
        var view = new View(camera, scene.Size);
        scene.Destination.Use();
        Gl.Clear(camera.Background);

        Paint(Stages.Scenery, view);
        PaintShadows(view);
        if ((camera.Hatching & Hatching.HiddenFigures) != 0)
            PaintHiddenFigures(view);
        Paint(Stages.Figure, view);
        Paint(Stages.Blended, view);
        foreach (var canvas in canvases)
        {
            if (Sees(camera, canvas))
                quads.Paint(canvas.DrawList, canvas.WorldMatrix * view.WorldToClip, inWorld: true);
        }
        Paint(Stages.DrawLayer, view);
        passes.Present(scene, view, destination);
        seen.Clear();
    }

    public void Dispose() => passes.Dispose();

    static bool Sees(Camera camera, Canvas canvas) => canvas.InWorld && camera.Selects(canvas.Layer);

    static bool SeesAny(Camera camera, ReadOnlySpan<Canvas> canvases)
    {
        foreach (var canvas in canvases)
        {
            if (Sees(camera, canvas))
                return true;
        }
        return false;
    }

    void Cull(Camera camera)
    {
        var (frustum, eye, forward) = (camera.Frustum, camera.Owner.Position, camera.Owner.Forward);
        seen.Clear();
        foreach (var renderer in Renderer.All)
        {
            if (!camera.Selects(renderer))
                continue;
            var bounds = renderer.Bounds;
            var mesh = renderer as MeshRenderer;
            if (frustum.Touches(bounds.Grown(mesh?.ShadowRadius ?? 0)) && mesh is not { Material.Overall.A: <= 0 })
                seen.Add(new(renderer, StageOf(renderer), Vector3.Dot(bounds.Center - eye, forward)));
        }
        CollectionsMarshal.AsSpan(seen).Sort();
    }

    void Paint(Stages stage, in View view)
    {
        if (stage < Stages.Blended)
        {
            PaintSolids(stage, view);
            return;
        }
        foreach (var sighting in seen)
        {
            if (sighting.Stage != stage)
                continue;
            if (sighting.Renderer is MeshRenderer mesh)
            {
                quads.Flush(view);
                meshes.Paint(mesh, view);
            }
            else if (sighting.Renderer is QuadRenderer source)
                AddQuads(source, view.Camera);
        }
        quads.Flush(view);
    }

    void AddQuads(QuadRenderer source, Camera camera)
    {
        try
        {
            source.AddQuads(quads.Batch, camera);
        }
        catch (Exception exception)
        {
            source.Report(exception);
        }
    }

    void PaintShadows(in View view)
    {
        foreach (var sighting in seen)
        {
            if (sighting.Renderer is MeshRenderer { ShadowRadius: > 0 } mesh)
                quads.AddShadow(mesh);
        }
        quads.FlushShadows(view);
    }

    void PaintHiddenFigures(in View view)
    {
        // Only the scenery is in the depths yet, so the pixels that pass are those of figures behind it.
        Gl.SetDepthPassesBehind(true);
        foreach (var sighting in seen)
        {
            if (sighting is { Stage: Stages.Figure, Renderer: MeshRenderer figure })
                waiting.Add(figure);
        }
        while (waiting.Count > 0)
        {
            TakeTogether(alikeLook: false);
            meshes.PaintShapes(CollectionsMarshal.AsSpan(together), view);
            together.Clear();
        }
        Gl.SetDepthPassesBehind(false);
    }

    /// <summary>
    /// Solid scenery and figures go near first only to spare pixels; the depths sort them out in any order, so the
    /// renderers of one mesh and look share a draw.
    /// </summary>
    void PaintSolids(Stages stage, in View view)
    {
        foreach (var sighting in seen)
        {
            if (sighting.Stage == stage && sighting.Renderer is MeshRenderer mesh)
                waiting.Add(mesh);
        }
        while (waiting.Count > 0)
        {
            TakeTogether(alikeLook: true);
            meshes.Paint(CollectionsMarshal.AsSpan(together), view);
            together.Clear();
        }
    }

    /// <summary>
    /// Moves the first waiting renderer to <see cref="together"/>, with the later ones of its mesh and mirroring that
    /// the draw has rows for.
    /// </summary>
    /// <param name="alikeLook">Whether they must also <see cref="MeshPainter.DrawAlike"/>.</param>
    void TakeTogether(bool alikeLook)
    {
        var first = waiting[0];
        bool mirrored = MeshPainter.IsMirrored(first);
        int most = Mesh.MostParts / first.Mesh.PartBounds.Length;
        together.Add(first);
        int left = 0;
        for (int i = 1; i < waiting.Count; i++)
        {
            var renderer = waiting[i];
            if (
                together.Count < most
                && renderer.Mesh == first.Mesh
                && MeshPainter.IsMirrored(renderer) == mirrored
                && (!alikeLook || MeshPainter.DrawAlike(renderer.Material, first.Material))
            )
                together.Add(renderer);
            else
                waiting[left++] = renderer;
        }
        waiting.RemoveRange(left, waiting.Count - left);
    }
}
