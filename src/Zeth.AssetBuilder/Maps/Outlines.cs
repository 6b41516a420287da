using NetTopologySuite.Densify;
using NetTopologySuite.Geometries;
using NetTopologySuite.Geometries.Utilities;
using NetTopologySuite.Operation.OverlayNG;
using NetTopologySuite.Triangulate.Polygon;

namespace Zeth.AssetBuilder.Maps;

/// <summary>Areas on the ground, whose plane has the world's x and z as its x and y.</summary>
static class Outlines
{
    /// <summary>Corners snap to centimetres, which keeps slivers out of every cut.</summary>
    static readonly PrecisionModel Centimetres = new(100);

    public static Point At(Vector2 point) => new(point.X, point.Y);

    public static Polygon Around(IEnumerable<Vector2> corners) =>
        new(new LinearRing([.. corners.Append(corners.First()).Select(corner => At(corner).Coordinate)]));

    public static Polygon Square(float side) =>
        Around(new Vector2[] { new(-1, -1), new(1, -1), new(1, 1), new(-1, 1) }.Select(corner => corner * side / 2));

    public static Geometry Joined(IEnumerable<Geometry> areas) =>
        areas.Aggregate((Geometry)Polygon.Empty, (all, area) => Combine(all, area, OverlayNG.UNION));

    extension(Geometry area)
    {
        /// <summary>Grown, or shrunk by a negative distance, with corners rounded in few steps.</summary>
        public Geometry Widened(float metres) => area.Buffer(metres, quadrantSegments: 3);

        /// <summary>With an outline that wanders to either side, as a trodden edge does.</summary>
        public Geometry Frayed(float metres) =>
            new GeometryEditor().Edit(Densifier.Densify(area, 1.3), new Wander(metres)).Buffer(0);

        public Geometry ClippedTo(Geometry other) => Combine(area, other, OverlayNG.INTERSECTION);

        public Geometry Without(Geometry other) => Combine(area, other, OverlayNG.DIFFERENCE);

        /// <summary>Three corners for each triangle, counter-clockwise.</summary>
        public Vector2[] Triangles() =>
            area.IsEmpty
                ? []
                :
                [
                    .. PolygonExtracter
                        .GetPolygons(ConstrainedDelaunayTriangulator.Triangulate(area))
                        .SelectMany(triangle => Corners(((Polygon)triangle).Shell, counterClockwise: true)),
                ];

        /// <summary>Every closed outline, running with the area to its left.</summary>
        public IEnumerable<Vector2[]> Rings() =>
            PolygonExtracter
                .GetPolygons(area)
                .Cast<Polygon>()
                .Where(piece => !piece.IsEmpty)
                .SelectMany(piece =>
                    piece.Holes.Select(hole => Corners(hole, false)).Prepend(Corners(piece.Shell, true))
                );
    }

    static Vector2[] Corners(LinearRing ring, bool counterClockwise) =>
        [
            .. (ring.IsCCW == counterClockwise ? ring : ring.Reverse())
                .Coordinates[..^1]
                .Select(c => new Vector2((float)c.X, (float)c.Y)),
        ];

    static MultiPolygon Combine(Geometry a, Geometry b, NetTopologySuite.Operation.Overlay.SpatialFunction operation) =>
        new([
            .. PolygonExtracter
                .GetPolygons(OverlayNG.Overlay(a, b, operation, Centimetres))
                .Cast<Polygon>()
                .Where(piece => !piece.IsEmpty),
        ]);

    sealed class Wander(float metres) : GeometryEditor.CoordinateOperation
    {
        public override Coordinate[] Edit(Coordinate[] corners, Geometry geometry) =>
            [.. corners.Select(c => new Coordinate(c.X + Wave(c.Y, c.X), c.Y + Wave(c.X + 7, c.Y)))];

        double Wave(double along, double across) =>
            metres * (0.6 * Math.Sin(0.7 * along + 0.2 * across) + 0.4 * Math.Sin(1.9 * along - 0.5 * across));
    }
}
