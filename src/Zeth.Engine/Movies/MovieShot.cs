namespace Zeth.Engine.Movies;

/// <summary>One scene of a movie, between two cuts. All times in it are seconds from its own start.</summary>
/// <param name="Fades">The seconds that it takes to come out of black and to go back into it.</param>
/// <param name="Eye">Where the camera is.</param>
/// <param name="Focus">What the camera looks at.</param>
public sealed record MovieShot(
    float Length,
    Vector2 Fades,
    Color Sky,
    float FieldOfView,
    Track Eye,
    Track Focus,
    MovieActor[] Actors,
    MovieCaption[] Captions
);
