using Zeth.Engine.Desktop.Gpu;

namespace Zeth.Engine.Desktop.Drawing;

/// <summary>Draws a mesh renderer: one draw for its surface and one for its outline, however many parts it has.</summary>
sealed class MeshPainter(GpuStore gpu)
{
    const float RimOfFigures = 0.3f;

    readonly Vector4[] rows = new Vector4[Mesh.MostParts * 3];
    int partCount;
    bool isMirrored;

    public void Paint(MeshRenderer renderer, in View view)
    {
        Pose(renderer);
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
            surface.Draw();
            Gl.SetColorWrites(true);
        }
        surface.Draw();

        if (solid && material.Outline > 0)
        {
            Gl.SetFaces(outside: isMirrored);
            Begin(ShaderFeatures.Outline, material, view).Take(material, ShaderNames.OutlineColor);
            gpu.Hulls[renderer.Mesh].Draw();
        }
    }

    /// <summary>
    /// Hatches the mesh's shape where it lies behind what is drawn already. Painting the mesh next covers what of that
    /// shows. Call <see cref="Gl.SetDepthPassesBehind"/> first.
    /// </summary>
    public void PaintShape(MeshRenderer renderer, in View view)
    {
        Pose(renderer);
        Gl.SetBlending(true);
        Gl.SetDepth(test: true);
        Gl.SetFaces(outside: !isMirrored);
        Begin(ShaderFeatures.Hatched, renderer.Material, view).Set("strokes", view.Strokes);
        gpu.Hulls[renderer.Mesh].Draw();
    }

    void Pose(MeshRenderer renderer)
    {
        partCount = renderer.Mesh.PartBounds.Length;
        isMirrored = renderer.ObjectOf(0).WorldMatrix.GetDeterminant() < 0;
        for (int part = 0; part < partCount; part++)
        {
            var node = renderer.ObjectOf(part);
            var matrix = node.IsActive ? Matrix4x4.Transpose(node.WorldMatrix) : default;
            for (int row = 0; row < 3; row++)
                rows[part * 3 + row] = matrix[row];
        }
    }

    ShaderProgram Begin(ShaderFeatures features, Material material, in View view)
    {
        var shader = gpu.Use("Mesh", partCount > 1 ? features | ShaderFeatures.Posed : features);
        float outline = material.Outline;
        float rim = outline > 0 ? RimOfFigures : 0;
        shader.Set("parts", rows.AsSpan(0, partCount * 3));
        shader.Set("worldToClip", view.WorldToClip);
        shader.Set("eye", view.Eye.AsVector4());
        shader.Set("overall", material.Overall.ToVector());
        shader.Set("style", new Vector4(view.LongSide * outline, rim, material.Blend == BlendMode.Additive ? 0 : 1));
        return shader;
    }
}
