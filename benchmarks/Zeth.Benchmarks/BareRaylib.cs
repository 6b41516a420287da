/*
 * Draws a fixed scene or a list of quads with direct Raylib calls, as a yardstick for the engine's
 * frames. The fields and the constructor load onto the graphics card, so a window must already be
 * open when an instance is made, and still open at Dispose. Both drawing methods open the screen
 * with BeginFrame, share DrawQuad and close the frame themselves.
 */
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Zeth.Benchmarks;

/// <summary>Frames drawn by Raylib alone in the host's window, to hold the engine's frames against.</summary>
sealed class BareRaylib : IDisposable
{
    const int ReferenceSpheres = 60;
    const int ReferenceQuads = 2300;

    readonly RenderTexture2D target = Raylib.LoadRenderTexture(Screen.Width, Screen.Height);
    readonly Raylib_cs.Model sphere = Raylib.LoadModelFromMesh(Raylib.GenMeshSphere(0.5f, rings: 12, slices: 16));
    readonly Texture2D texture;

    public BareRaylib()
    {
        var image = Raylib.GenImageChecked(64, 64, 8, 8, Color.White, new(0, 0, 0, 128));
        texture = Raylib.LoadTextureFromImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        // The texture holds its own copy on the graphics card, so the image can go at once.
        Raylib.UnloadImage(image);
    }

    /// <summary>The reference frame: 60 spheres of 384 triangles into a render target, then 2,300 textured quads.</summary>
    public void DrawReferenceFrame()
    {
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(Color.SkyBlue);
        Rlgl.EnableBackfaceCulling();
        Raylib.BeginMode3D(new(new(0, 14, 10), Vector3.Zero, Vector3.UnitY, 45, CameraProjection.Perspective));
        // Six columns by ten rows, centred on the origin: sphere 0 stands at (-2.75, 0, -4.95),
        // sphere 59 at (2.75, 0, 4.95).
        for (int i = 0; i < ReferenceSpheres; i++)
            Raylib.DrawModel(sphere, new Vector3(i % 6 - 2.5f, 0, i / 6 - 4.5f) * 1.1f, 1, Color.Orange);
        Raylib.EndMode3D();
        Raylib.EndTextureMode();

        BeginFrame();
        // A render texture is stored bottom row first; the negative source height turns it
        // upright.
        Raylib.DrawTextureRec(target.Texture, new(0, 0, Screen.Width, -Screen.Height), Vector2.Zero, Color.White);
        for (int i = 0; i < ReferenceQuads; i++)
            DrawQuad(new(i % 40 * 13, i / 40 * 16, 12, 14));
        Raylib.EndDrawing();
    }

    /// <summary>A frame of textured quads alone.</summary>
    public void DrawQuads(Rect[] quads)
    {
        BeginFrame();
        foreach (var quad in quads)
            DrawQuad(quad);
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        Raylib.UnloadTexture(texture);
        Raylib.UnloadModel(sphere);
        Raylib.UnloadRenderTexture(target);
    }

    static void BeginFrame()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
    }

    void DrawQuad(Rect quad) =>
        Raylib.DrawTexturePro(
            texture,
            new(0, 0, quad.Width, quad.Height),
            new(quad.Min, quad.Size),
            Vector2.Zero,
            0,
            Color.White
        );
}
