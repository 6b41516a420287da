using Zeth.Engine.Desktop.Gpu;

namespace Zeth.Engine.Desktop.Drawing;

/// <summary>
/// Draws mesh renderers: one draw for the surface and one for the outline, however many parts a mesh has, and for
/// several renderers of one mesh and look at once.
/// </summary>
sealed class MeshPainter(GpuStore gpu)
{
    const float RimOfFigures = 0.3f;

    readonly Vector4[] rows = new Vector4[Mesh.MostParts * 3];
    int partCount;

    /// <summary>The rows that the next draw takes: three for each part of each renderer in it.</summary>
    int rowCount;

    /// <summary>The renderers that the next draw takes.</summary>
    int instances;
    bool isMirrored;

    /// <summary>The runs of indices of the pieces that the camera sees, neighbours joined, while <see cref="isCut"/>.</summary>
    int[] runFirsts = [],
        runCounts = [];
    int runCount;
    bool isCut;

    public void Paint(MeshRenderer renderer, in View view) => Paint(new ReadOnlySpan<MeshRenderer>(in renderer), view);

    /// <summary>
    /// Paints renderers that <see cref="DrawAlike"/> in one draw for their surfaces and one for their outlines. Each
    /// renderer's pixels are those it would paint alone where the depths tell them apart; they must be solid and
    /// opaque if there are several.
    /// </summary>
    /// <param name="renderers">At most <see cref="Mesh.MostParts"/> parts in all.</param>
    public void Paint(ReadOnlySpan<MeshRenderer> renderers, in View view)
    {
        var renderer = renderers[0];
        isCut = renderers.Length == 1 && CutToSight(renderer, view);
        if (isCut && runCount == 0)
            return;
        Pose(renderers);
        var material = renderer.Material;
        bool solid = material.Blend == BlendMode.Solid;
        bool faded = material.Overall.A < 1;
        Gl.SetBlending(!solid || faded);
        Gl.SetDepth(test: !material.IgnoresDepth, write: solid);
        Gl.SetFaces(material.IsTwoSided ? null : !isMirrored);

        var features = material.IsLit ? ShaderFeatures.Lit : ShaderFeatures.None;
        var shader = Begin(material.Texture is null ? features : features | ShaderFeatures.Textured, material, view);
        if (material.IsLit)
            shader.Take(material, ShaderNames.SunDirection, ShaderNames.SunColor, ShaderNames.ShadeColor);
        if (material.Texture is { } texture)
        {
            shader.Take(material, ShaderNames.UvScale, ShaderNames.UvOffset);
            Gl.Bind(gpu.Picture(texture));
        }

        var surface = gpu.Meshes[renderer.Mesh];
        if (solid && faded)
        {
            // Depth goes first, so that the inside of a fading figure does not show.
            Gl.SetColorWrites(false);
            DrawSurface(surface);
            Gl.SetColorWrites(true);
        }
        DrawSurface(surface);

        if (solid && material.Outline > 0)
        {
            Gl.SetFaces(outside: isMirrored);
            Begin(ShaderFeatures.Outline, material, view).Take(material, ShaderNames.OutlineColor);
            Draw(gpu.Hulls[renderer.Mesh]);
        }
    }

    /// <summary>
    /// Hatches the shapes of figures of one mesh, mirrored alike, where they lie behind what is drawn already, in one
    /// draw. The hatching is opaque and the same wherever it shows, and writes no depth, so the figures show as they
    /// would one by one and nothing behind needs reading. Painting the figures next covers what of it shows. Call
    /// <see cref="Gl.SetDepthPassesBehind"/> first.
    /// </summary>
    /// <param name="figures">At most <see cref="Mesh.MostParts"/> parts in all.</param>
    public void PaintShapes(ReadOnlySpan<MeshRenderer> figures, in View view)
    {
        Pose(figures);
        Gl.SetBlending(false);
        Gl.SetDepth(test: true);
        Gl.SetFaces(outside: !isMirrored);
        Begin(ShaderFeatures.Hatched, figures[0].Material, view).Set("strokes", view.Strokes);
        Draw(gpu.Hulls[figures[0].Mesh]);
    }

    public static bool IsMirrored(MeshRenderer renderer) => renderer.ObjectOf(0).WorldMatrix.GetDeterminant() < 0;

    /// <summary>Whether two materials give the mesh shader the same values, so that one draw serves both.</summary>
    public static bool DrawAlike(Material one, Material other) =>
        one == other
        || one.Blend == other.Blend
            && one.IsLit == other.IsLit
            && one.IsTwoSided == other.IsTwoSided
            && one.IgnoresDepth == other.IgnoresDepth
            && one.Texture == other.Texture
            && one.Overall == other.Overall
            && one.Outline == other.Outline
            && SameVector(one, other, ShaderNames.OutlineColor)
            && SameVector(one, other, ShaderNames.SunDirection)
            && SameVector(one, other, ShaderNames.SunColor)
            && SameVector(one, other, ShaderNames.ShadeColor)
            && SameVector(one, other, ShaderNames.UvScale)
            && SameVector(one, other, ShaderNames.UvOffset);

    /// <summary>Notes the runs of a renderer's pieces that the camera sees; false when it sees all of them.</summary>
    bool CutToSight(MeshRenderer renderer, in View view)
    {
        var pieces = renderer.Mesh.Pieces;
        if (pieces.IsEmpty)
            return false;
        if (runFirsts.Length < pieces.Length)
            (runFirsts, runCounts) = (new int[pieces.Length], new int[pieces.Length]);
        var toWorld = renderer.Owner.WorldMatrix;
        runCount = 0;
        foreach (var piece in pieces)
        {
            if (!view.Frustum.Touches(piece.Bounds.Transformed(toWorld)))
                continue;
            if (runCount > 0 && runFirsts[runCount - 1] + runCounts[runCount - 1] == piece.FirstIndex)
                runCounts[runCount - 1] += piece.IndexCount;
            else
            {
                (runFirsts[runCount], runCounts[runCount]) = (piece.FirstIndex, piece.IndexCount);
                runCount++;
            }
        }
        return runCount != 1 || runCounts[0] != renderer.Mesh.Indices.Length;
    }

    void DrawSurface(VertexArray surface)
    {
        if (isCut)
            surface.DrawRuns(runFirsts.AsSpan(0, runCount), runCounts.AsSpan(0, runCount));
        else
            Draw(surface);
    }

    static bool SameVector(Material one, Material other, string name) => one.GetVector(name) == other.GetVector(name);

    /// <summary>Puts the rows of each renderer's parts after those of the renderer before it.</summary>
    void Pose(ReadOnlySpan<MeshRenderer> renderers)
    {
        partCount = renderers[0].Mesh.PartBounds.Length;
        isMirrored = IsMirrored(renderers[0]);
        instances = renderers.Length;
        rowCount = 0;
        foreach (var renderer in renderers)
        {
            for (int part = 0; part < partCount; part++)
            {
                var node = renderer.ObjectOf(part);
                var matrix = node.IsActive ? Matrix4x4.Transpose(node.WorldMatrix) : default;
                for (int row = 0; row < 3; row++)
                    rows[rowCount++] = matrix[row];
            }
        }
    }

    ShaderProgram Begin(ShaderFeatures features, Material material, in View view)
    {
        if (partCount > 1)
            features |= ShaderFeatures.Posed;
        if (instances > 1)
            features |= ShaderFeatures.Instanced;
        var shader = gpu.Use("Mesh", features);
        float outline = material.Outline;
        float rim = outline > 0 ? RimOfFigures : 0;
        shader.Set("parts", rows.AsSpan(0, rowCount));
        if (instances > 1)
            shader.Set("figure", new Vector4(partCount));
        shader.Set("worldToClip", view.WorldToClip);
        shader.Set("eye", view.Eye.AsVector4());
        shader.Set("overall", material.Overall.ToVector());
        shader.Set("style", new Vector4(view.LongSide * outline, rim, material.Blend == BlendMode.Additive ? 0 : 1));
        return shader;
    }

    void Draw(VertexArray array)
    {
        if (instances == 1)
            array.Draw();
        else
            array.DrawInstances(instances);
    }
}
