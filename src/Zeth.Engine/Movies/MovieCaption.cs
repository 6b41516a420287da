namespace Zeth.Engine.Movies;

/// <summary>A text over a shot.</summary>
/// <param name="Size">In canvas units, which are half a pixel of the movie.</param>
/// <param name="Height">Of its middle, from 0 at the bottom of the picture to 1 at the top.</param>
public sealed record MovieCaption(string Text, float From, float Until, float Size, float Height, Color Color);
