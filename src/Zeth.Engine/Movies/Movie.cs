namespace Zeth.Engine.Movies;

/// <summary>A movie is a script rather than frames: shots of pictures, figures and effects that are staged as it plays.</summary>
/// <param name="Frame">The resource path of a picture that lies over every shot; empty for none.</param>
public sealed record Movie(int Width, int Height, string Frame, MovieShot[] Shots)
{
    public const int LongestSide = 2048;

    public float Length => Shots.Sum(shot => shot.Length);
}
