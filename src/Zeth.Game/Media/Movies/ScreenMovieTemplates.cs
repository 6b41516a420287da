namespace Zeth.Game.Media.Movies;

/// <summary>The pieces of a full-screen movie: its quad, the camera on that, and the layer that takes the touches.</summary>
public static class ScreenMovieTemplates
{
    public const string QuadPath = "UI/common/MovieQuad";
    public const string ScreenPath = "UI/common/MovieScreen";

    /// <summary>Of the quad above the battle.</summary>
    public const float Height = 100;

    const int CameraDepth = 100;

    /// <summary>The battle scene's movie camera, switched off.</summary>
    public static SceneObject MovieCamera() =>
        new SceneObject("MovieCamera") { Position = new(0, Height, -1), Active = false }
            .With(
                new Camera
                {
                    OrthographicSize = 0.5f,
                    Far = 2,
                    Depth = CameraDepth,
                    AntiAliasing = false,
                }
            )
            .Owner;

    [Template(QuadPath)]
    internal static GameMoviePlayer Quad()
    {
        var quad = new SceneObject { LocalScale = new((float)Screen.ShortSide / Screen.LongSide, 1, 1) };
        quad.With(new MeshRenderer(Mesh.Square, new() { IsLit = false, IsTwoSided = true }) { Enabled = false });
        return quad.With(new GameMoviePlayer());
    }

    [Template(ScreenPath)]
    internal static PointerRelay TouchLayer() => new Widget().Fill().With(new PointerRelay());
}
