namespace Zeth.Engine.Movies;

/// <summary>A picture, figure or effect that is on stage for a part of a shot. An effect then plays its ending.</summary>
/// <param name="Size">Of a picture, in the world.</param>
/// <param name="Blend">Of a picture.</param>
/// <param name="Tracks">Its position, rotation, scale, colour and alpha, as far as they are given.</param>
/// <param name="Cues">The clips that a figure starts, each by its name or by the path of a model that holds it.</param>
public sealed record MovieActor(
    string Resource,
    float From,
    float Until,
    Vector2 Size,
    BlendMode Blend,
    Track[] Tracks,
    (float Time, string Clip)[] Cues
);
