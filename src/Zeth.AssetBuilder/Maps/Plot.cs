/*
 * Maps shares of a rectangle's size, counted from its middle, to the ground; Outline asks ToWorld
 * for the corners at half the size either way.
 */
using NetTopologySuite.Geometries;

namespace Zeth.AssetBuilder.Maps;

/// <summary>A rectangle on the ground, turned clockwise by degrees.</summary>
readonly record struct Plot(Vector2 At, Vector2 Size, float Turn)
{
    public Vector2 ToWorld(Vector2 share) =>
        At + Quaternion.Euler(0, Turn, 0).Rotate(new(share.X * Size.X, 0, share.Y * Size.Y)).XZ;

    public Polygon Outline =>
        Outlines.Around(
            new Vector2[] { new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f), new(-0.5f, 0.5f) }.Select(ToWorld)
        );
}
