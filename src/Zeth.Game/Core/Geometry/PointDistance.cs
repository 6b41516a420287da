namespace Zeth.Game.Core.Geometry;

/// <summary>A point with its distance from somewhere.</summary>
public readonly record struct PointDistance(Vector3 Point, float Distance);
