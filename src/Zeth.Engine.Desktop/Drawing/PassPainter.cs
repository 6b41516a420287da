using Zeth.Engine.Desktop.Gpu;

namespace Zeth.Engine.Desktop.Drawing;

/// <summary>Takes a camera's picture through its full-screen passes to where it is shown.</summary>
sealed class PassPainter(GpuStore gpu) : IDisposable
{
    readonly VertexArray cover = VertexArray.Of<Vector2>(
        [new(-1, -1), new(3, -1), new(-1, 3)],
        [0, 1, 2],
        VertexLayout.Flat
    );

    public void Present(FrameBuffer scene, in View view, Destination destination)
    {
        var camera = view.Camera;
        Gl.SetDepth(test: false);
        Gl.SetFaces(outside: null);

        var picture = scene;
        if (camera.BlurStrength > 0)
        {
            // The second, shorter smear fills the gaps between the taps of the first.
            picture = Blur(picture, gpu.Scratch.Get(scene.Size / 2, ScratchBuffers.Purpose.FirstBlur), camera, 1);
            picture = Blur(picture, gpu.Scratch.Get(scene.Size / 2, ScratchBuffers.Purpose.SecondBlur), camera, 0.17f);
        }

        var globals = ShaderValues.Global;
        var (before, after) = (globals.GetTexture(ShaderNames.FogBefore), globals.GetTexture(ShaderNames.FogAfter));
        bool fog = camera.Fog && globals.GetFloat(ShaderNames.FogFlag) > 0 && before is not null && after is not null;
        var shader = gpu.Use(
            "Pass",
            (camera.AntiAliasing ? ShaderFeatures.Smooth : 0)
                | (camera.GreyScale ? ShaderFeatures.Grey : 0)
                | (fog ? ShaderFeatures.Fog : 0)
                | (camera.AntiAliasing && picture.Size == destination.Area.Size ? ShaderFeatures.OnePixelEach : 0)
        );
        if (fog)
            SetFog(shader, gpu.Tables(before!, after!), scene, view);
        Gl.SetBlending(camera.Background.A < 1);
        Run(shader, picture, destination);
    }

    public void Dispose() => cover.Dispose();

    /// <summary>
    /// The pass reads both fog tables itself, in one look-up of the pair, rather than a table of shades drawn from them
    /// first: a picture drawn into a buffer of its own is one more that the driver's raster threads must all meet over,
    /// which a busy machine makes dearer than the look-up it would spare.
    /// </summary>
    static void SetFog(ShaderProgram shader, uint tables, FrameBuffer scene, in View view)
    {
        Matrix4x4.Invert(view.WorldToClip, out var clipToWorld);
        shader.Set("clipToWorld", clipToWorld);
        shader.Set("depths", scene.Depths, slot: 1);
        shader.Set("fogTables", tables, slot: 2);
        shader.Take(ShaderValues.Global, ShaderNames.FogMapping, ShaderNames.FogUnexplored, ShaderNames.FogExplored);
    }

    FrameBuffer Blur(FrameBuffer source, FrameBuffer result, Camera camera, float share)
    {
        var shader = gpu.Use("Pass", ShaderFeatures.Blur);
        shader.Set("blur", new Vector4(camera.BlurCenter.X, 1 - camera.BlurCenter.Y, camera.BlurStrength * share, 0));
        Gl.SetBlending(false);
        Run(shader, source, result.Destination);
        return result;
    }

    void Run(ShaderProgram shader, FrameBuffer source, Destination destination)
    {
        destination.Use();
        shader.Set("flip", new Vector4(1, destination.IsWindow ? -1 : 1, 0, 0));
        shader.Set("texel", (Vector2.One / source.Size).AsVector4());
        Gl.Bind(source.Colors);
        cover.Draw();
    }
}
