namespace Zeth.Engine.Movies;

/// <summary>Where a movie player stands. A paused movie is still playing.</summary>
public enum MovieStatus
{
    Stopped,
    Preparing,
    Ready,
    Playing,
    Ended,
    Error,
}
