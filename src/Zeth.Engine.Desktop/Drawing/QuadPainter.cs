/*
 * Draws quads by two paths. World quads and shadows gather in one shared batch, which a flush
 * uploads, draws and empties; nothing in the batch is checked for its kind, so one kind must be
 * flushed before the other is added. A draw list is drawn at once instead, from a buffer that the
 * store looks up for it. Both paths set blending and shader through Begin, but choose their depth
 * test before it.
 */
using Zeth.Engine.Desktop.Gpu;

namespace Zeth.Engine.Desktop.Drawing;

/// <summary>Draws quads: those of the world, blob shadows and the interface.</summary>
sealed class QuadPainter(GpuStore gpu) : IDisposable
{
    /// <summary>Keeps a shadow clear of the ground that it lies on.</summary>
    const float ShadowLift = 0.03f;

    static readonly Color shadowColor = new(0.05f, 0.08f, 0.2f, 0.42f);

    readonly QuadBuffer<QuadVertex> buffer = new(VertexLayout.WorldQuad);

    /// <summary>The quads that wait for <see cref="Flush"/>.</summary>
    public QuadBatch Batch { get; } = new();

    public void Flush(in View view)
    {
        var runs = Batch.Runs;
        buffer.Fill(Batch.Vertices);
        for (int i = 0; i < runs.Length; i++)
        {
            var (texture, first) = runs[i];
            // A run ends where the next begins, and the last with the batch. Runs from vertices 0
            // and 8 of 20 draw two quads from quad 0, then three from quad 2.
            int end = i + 1 < runs.Length ? runs[i + 1].FirstVertex : Batch.Vertices.Length;
            // The corners tell which quads go over what is nearer: those lie on the near plane, where all pass.
            Gl.SetDepth(test: true);
            Begin(ShaderFeatures.Looks, texture, view.WorldToClip, additive: false);
            buffer.Draw(first / 4, (end - first) / 4);
        }
        Batch.Clear();
    }

    public void AddShadow(MeshRenderer renderer)
    {
        var anchor = renderer.ObjectOf(0);
        float radius = renderer.ShadowRadius * anchor.WorldScale.X;
        // The height comes from the material, so the shadow stays level when the renderer rises.
        // It fades along: an overall alpha of 0.5 makes its 0.42 into 0.21.
        Batch.Add(
            anchor.Position with
            {
                Y = renderer.Material.ShadowHeight + ShadowLift,
            },
            Vector3.Right * radius,
            Vector3.Forward * radius,
            shadowColor.WithAlpha(shadowColor.A * renderer.Material.Overall.A)
        );
    }

    /// <summary>Draws the waiting quads as shadows.</summary>
    public void FlushShadows(in View view)
    {
        if (Batch.Vertices.IsEmpty)
            return;
        var hatched = (view.Camera.Hatching & Hatching.Shadows) != 0 ? ShaderFeatures.Hatched : ShaderFeatures.None;
        Gl.SetDepth(test: true);
        Begin(ShaderFeatures.Shadow | hatched, null, view.WorldToClip, additive: false).Set("strokes", view.Strokes);
        buffer.Fill(Batch.Vertices);
        // Shadows take no texture, so one draw serves them all, whatever their runs.
        buffer.Draw(0, Batch.Vertices.Length / 4);
        Batch.Clear();
    }

    public void Paint(DrawList list, in Matrix4x4 toClip, bool inWorld)
    {
        var quads = gpu.DrawLists[list];
        // An unchanged list, such as a canvas that a second camera sees, is not uploaded again.
        if (quads.Version != list.Version)
            quads.Fill(list.Vertices);
        quads.Version = list.Version;

        Gl.SetDepth(test: inWorld);
        foreach (var batch in list.Batches)
        {
            var features = batch.Style == DrawStyle.Grey ? ShaderFeatures.Grey : ShaderFeatures.None;
            Begin(features, batch.Texture, toClip, batch.Style == DrawStyle.Additive);
            quads.Draw(batch.FirstQuad, batch.QuadCount);
        }
    }

    public void Dispose() => buffer.Dispose();

    ShaderProgram Begin(ShaderFeatures features, Texture? texture, in Matrix4x4 toClip, bool additive)
    {
        Gl.SetBlending(true);
        Gl.SetFaces(outside: null);
        var shader = gpu.Use("Quad", texture is null ? features : features | ShaderFeatures.Textured);
        shader.Set("toClip", toClip);
        // The blend mode stays as it is for additive quads; only this value sets them apart.
        shader.Set("style", new Vector4(additive ? 0 : 1));
        if (texture is not null)
            Gl.Bind(gpu.Picture(texture));
        return shader;
    }
}
