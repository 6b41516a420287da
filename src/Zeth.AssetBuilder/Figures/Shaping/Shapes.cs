using NetTopologySuite.Geometries;
using NetTopologySuite.Triangulate.Polygon;

namespace Zeth.AssetBuilder.Figures.Shaping;

/// <summary>The shapes that figures and scenery are made of.</summary>
static class Shapes
{
    /// <summary>Turns a profile of (radius, height) points, listed from the top down the outside, about y.</summary>
    public static Surface Lathe(Course profile, Sweep sweep) =>
        Turn(profile.Pieces, profile.Steps, sweep, piece => profile.At(piece).AsVector2(), Vector3.One);

    public static Surface Lathe(IEnumerable<Vector2> profile, Sweep sweep) =>
        Lathe(new Course([.. profile.Select(point => point.AsVector4())]), sweep);

    public static Surface Sphere(Vector3 radii, int rings, Sweep sweep) =>
        Turn(rings, rings, sweep, ring => OnCircle(ring / rings), radii);

    /// <summary>Stands on the origin; a cylinder when the radii are equal.</summary>
    public static Surface Cone(float bottomRadius, float topRadius, float height, Sweep sweep) =>
        Lathe([new(0, height), new(topRadius, height), new(bottomRadius, 0), Vector2.Zero], sweep);

    /// <param name="length">Between the centres of its two ends, along y and about the origin.</param>
    public static Surface Capsule(float radius, float length, int rings, Sweep sweep)
    {
        int half = Math.Max(rings / 2, 1);
        Vector2[] top =
        [
            .. Enumerable
                .Range(0, half + 1)
                .Select(i => OnCircle(0.5f * i / half) * radius + new Vector2(0, length / 2)),
        ];
        return Lathe([.. top, .. Enumerable.Reverse(top).Select(point => point with { Y = -point.Y })], sweep);
    }

    /// <summary>A hoop that lies about the y axis.</summary>
    public static Surface Ring(float radius, float thickness, int rings, Sweep sweep) =>
        Turn(rings, rings, sweep, ring => OnCircle(2 * ring / rings) * thickness + new Vector2(radius, 0), Vector3.One);

    /// <summary>Centred on the origin, its edges rounded with a radius in a number of steps.</summary>
    public static Surface Box(Vector3 size, float round = 0, int steps = 1)
    {
        var core = size / 2 - new Vector3(round);
        List<Vector3[]> rows = [];
        for (int half = 0; half < 2; half++)
        {
            for (int step = 0; step <= steps; step++)
                rows.Add(Row(OnCircle((half + (float)step / steps) / 2) * round, half == 0 ? core.Y : -core.Y));
        }

        var surface = new Surface();
        for (int i = 1; i < rows.Count; i++)
            surface.Join(rows[i - 1], rows[i]);
        Close(surface, rows[0], rows[^1]);
        return surface;

        Vector3[] Row(Vector2 edge, float height)
        {
            var row =
                from quarter in Enumerable.Range(0, 4)
                from step in Enumerable.Range(0, steps + 1)
                let outwards = OnCircle(-(quarter + (float)step / steps) / 2) * edge.X
                select new Vector3(
                    outwards.X + (quarter < 2 ? -core.X : core.X),
                    edge.Y + height,
                    outwards.Y + (quarter is 0 or 3 ? core.Z : -core.Z)
                );
            return [.. row, row.First()];
        }
    }

    /// <summary>An outline in the xy plane, which may be concave, drawn out along z about the origin.</summary>
    /// <exception cref="ArgumentException">The outline crosses itself or has no area.</exception>
    public static Surface Extrusion(IReadOnlyList<Vector2> outline, float depth)
    {
        var polygon = new Polygon(
            new([.. outline.Append(outline[0]).Select(point => new Coordinate(point.X, point.Y))])
        );
        if (!polygon.IsValid)
            throw new ArgumentException("The outline crosses itself or has no area.");

        var surface = new Surface();
        foreach (var triangle in (GeometryCollection)PolygonTriangulator.Triangulate(polygon))
        {
            var (front, back) = (Corners((Polygon)triangle, depth / 2), Corners((Polygon)triangle, -depth / 2));
            surface.Add(front[0], front[1], front[2]);
            surface.Add(back[2], back[1], back[0]);
        }
        surface.Join(Corners(polygon, -depth / 2), Corners(polygon, depth / 2));
        return surface;

        static Vector3[] Corners(Polygon shape, float z)
        {
            var corners = shape.Coordinates.Select(corner => new Vector3((float)corner.X, (float)corner.Y, z));
            return [.. shape.Shell.IsCCW ? corners : corners.Reverse()];
        }
    }

    /// <summary>Follows a path of (x, y, z, radius) points. A radius of 0 makes a tip; other ends are closed.</summary>
    /// <param name="squash">Its thickness as a share of its width.</param>
    /// <param name="facing">Where its broad side looks; without one, away from the origin, as hair lies on a head.</param>
    public static Surface Tube(Course path, int sides, float squash = 1, Vector3? facing = null)
    {
        var surface = new Surface();
        var rows = new Vector3[path.Pieces + 1][];
        var broadSide = Vector3.Zero;
        for (int i = 0; i < rows.Length; i++)
        {
            var point = path.At(i);
            var centre = point.AsVector3();
            var along = (path.At(Math.Min(i + 1, path.Pieces)) - path.At(Math.Max(i - 1, 0))).AsVector3().Normalized;
            var wanted = Square(facing ?? (squash < 1 ? centre : broadSide), along);
            broadSide = Vector3.Dot(wanted, broadSide) < 0 ? -wanted : wanted;
            var across = Vector3.Cross(along, broadSide);
            rows[i] = new Vector3[sides + 1];
            for (int side = 0; side <= sides; side++)
            {
                var round = OnCircle(2f * (side % sides) / sides) * MathF.Max(point.W, 0);
                rows[i][side] = centre + across * round.X + broadSide * round.Y * squash;
            }
            if (i > 0)
                surface.Join(rows[i - 1], rows[i], (i - 1) / path.Steps);
        }
        Close(surface, rows[0], rows[^1], lastBand: path.Points.Count - 2);
        return surface;
    }

    static Surface Turn(int pieces, int piecesPerBand, Sweep sweep, Func<float, Vector2> profile, Vector3 scale)
    {
        var surface = new Surface();
        var upper = Row(0);
        for (int piece = 0; piece < pieces; piece++)
        {
            var lower = Row(piece + 1);
            surface.Join(upper, lower, piece / piecesPerBand);
            upper = lower;
        }
        return surface;

        Vector3[] Row(int piece) =>
            [
                .. from side in Enumerable.Range(0, sweep.Sides + 1).Reverse()
                let point = profile(piece * sweep.KeptAt(side))
                select sweep.Place(point.X, point.Y, side) * scale,
            ];
    }

    static void Close(Surface surface, Vector3[] firstRow, Vector3[] lastRow, int lastBand = 0)
    {
        for (int i = 2; i < firstRow.Length; i++)
        {
            surface.Add(firstRow[0], firstRow[i], firstRow[i - 1]);
            surface.Add(lastRow[0], lastRow[i - 1], lastRow[i], lastBand);
        }
    }

    /// <summary>The direction nearest to the wanted one that is square to an axis.</summary>
    static Vector3 Square(Vector3 wanted, Vector3 axis) =>
        new[] { wanted, Vector3.UnitZ, Vector3.UnitY }
            .Select(direction => (direction - axis * Vector3.Dot(direction, axis)).Normalized)
            .First(direction => direction != Vector3.Zero);

    /// <summary>A point of the unit circle, clockwise from its top.</summary>
    static Vector2 OnCircle(float halfTurns) => new(float.SinPi(halfTurns), float.CosPi(halfTurns));
}
