using NetTopologySuite.Geometries;
using NetTopologySuite.Simplify;
using Zeth.AssetBuilder.Yaml;

namespace Zeth.AssetBuilder.Maps;

/// <summary>The outlines of one map, from which its navigation mesh, scenery, minimap and fog heights are all made.</summary>
sealed class Ground
{
    /// <summary>What a path or clearing is covered with; later kinds lie on top.</summary>
    public enum Surface
    {
        Grass,
        Trail,
        River,
        Lane,
        Paving,
    }

    /// <summary>The diagonals in which everything may be mirrored.</summary>
    [Flags]
    public enum Mirrors
    {
        None = 0,

        /// <summary>Swaps the two bases.</summary>
        Sides = 1,

        /// <summary>Swaps the top and the bottom lane.</summary>
        Flanks = 2,
    }

    /// <summary>Metres of walkable grass on either side of what a path is covered with.</summary>
    const float Verge = 1.15f;
    const float Fray = 0.45f;

    /// <summary>Bends smaller than this are straightened, since a unit's path has room for ten corners only.</summary>
    const float Smoothing = 0.3f;

    readonly Mirrors mirrors;

    public Ground(Job job, YamlValue source)
    {
        Side = source.Get<float>("side");
        Minimap = source.Get<int>("minimap");
        mirrors = source.Get("mirror", Mirrors.None);
        Look = new(job.ReadYaml($"{MapStep.SourceFolder}/{source["look"].Text}.yaml", source["look"].Place));

        var shapes = source["ground"].Items.SelectMany(ShapesOf).ToArray();
        var walkable = Outlines.Joined(shapes.Select(shape => shape.Area));
        var cuts = source.ItemsOf("cuts").SelectMany(CutsOf).ToArray();
        // Even an empty cut redraws the outline, and with it every triangle of the mesh.
        if (cuts.Length > 0)
            walkable = walkable.Without(Outlines.Joined(cuts));
        Walkable = TopologyPreservingSimplifier.Simplify(walkable, Smoothing).ClippedTo(Outlines.Square(Side));
        if (Walkable.NumGeometries != 1)
            throw source["ground"].Fault($"The ground falls into {Walkable.NumGeometries} separate pieces.");

        var covered = Outlines.Joined([]);
        foreach (var surface in Enum.GetValues<Surface>().Reverse())
        {
            var area = surface == Surface.Grass ? Walkable : CoverOf(surface, shapes).ClippedTo(Walkable);
            Surfaces[surface] = area.Without(covered);
            covered = Outlines.Joined([covered, area]);
        }
        Bushes = [.. source.ItemsOf("bushes").SelectMany(BushesOf).DistinctBy(bush => bush.At)];
        Props =
        [
            .. source
                .ItemsOf("props")
                .SelectMany(prop =>
                    Images(prop.Get<Vector2>("at"), prop.Get("mirror", true))
                        .Distinct()
                        .Select(at => (prop["figure"], at))
                ),
        ];
    }

    /// <summary>Of the square around the origin that the fog and the minimap cover.</summary>
    public float Side { get; }
    public int Minimap { get; }
    public Look Look { get; }
    public Geometry Walkable { get; }

    /// <summary>The walkable ground, divided without overlap.</summary>
    public SortedDictionary<Surface, Geometry> Surfaces { get; } = [];
    public IReadOnlyList<Plot> Bushes { get; }
    public IReadOnlyList<(YamlValue Figure, Vector2 At)> Props { get; }

    public static Ground Read(Job job, YamlValue name) =>
        new(job, job.ReadYaml($"{MapStep.SourceFolder}/{name.Text}.yaml", name.Place));

    static Geometry CoverOf(Surface surface, (Surface Surface, Geometry Area)[] shapes)
    {
        var area = Outlines.Joined(shapes.Where(shape => shape.Surface == surface).Select(shape => shape.Area));
        return surface switch
        {
            Surface.Paving => area.Widened(-Verge),
            Surface.Lane => area.Widened(-2 * Verge).Frayed(Fray),
            Surface.River => area.Widened(-Verge / 3).Frayed(Fray / 2),
            _ => area.Widened(-Verge).Frayed(Fray),
        };
    }

    IEnumerable<(Surface Surface, Geometry Area)> ShapesOf(YamlValue shape)
    {
        var points = shape.Find("path")?.As<Vector2[]>() ?? [shape.Get<Vector2>("at")];
        float radius = points.Length > 1 ? shape.Get<float>("width") / 2 : shape.Get<float>("radius");
        var surface = shape.Get("cover", Surface.Grass);
        var images = points
            .Select(point =>
                Images(point, shape.Get("mirror", true)).Select(image => Outlines.At(image).Coordinate).ToArray()
            )
            .ToArray();
        for (int i = 0; i < images[0].Length; i++)
        {
            Geometry line =
                points.Length > 1 ? new LineString([.. images.Select(point => point[i])]) : new Point(images[0][i]);
            yield return (surface, line.Widened(radius));
        }
    }

    /// <summary>A corner cut off the ground, and its mirror images: where its rim is better straight than round.</summary>
    IEnumerable<Geometry> CutsOf(YamlValue cut)
    {
        var images = cut.As<Vector2[]>().Select(corner => Images(corner, mirrored: true).ToArray()).ToArray();
        return Enumerable.Range(0, images[0].Length).Select(i => Outlines.Around(images.Select(corner => corner[i])));
    }

    IEnumerable<Plot> BushesOf(YamlValue source)
    {
        var bush = new Plot(source.Get<Vector2>("at"), source.Get<Vector2>("size"), source.Get("turn", 0f));
        if (!Walkable.Contains(Outlines.At(bush.At)))
            throw source["at"].Fault("This bush is not on walkable ground.");
        var headings = Images(bush.ToWorld(Vector2.UnitY) - bush.At, mirrored: true);
        return Images(bush.At, mirrored: true)
            .Zip(
                headings,
                (at, heading) =>
                    bush with
                    {
                        At = at,
                        Turn = MathF.Atan2(heading.X, heading.Y) * Scalar.RadiansToDegrees,
                    }
            );
    }

    IEnumerable<Vector2> Images(Vector2 point, bool mirrored)
    {
        yield return point;
        if (mirrored && mirrors.HasFlag(Mirrors.Sides))
            yield return new(-point.Y, -point.X);
        if (mirrored && mirrors.HasFlag(Mirrors.Flanks))
            yield return new(point.Y, point.X);
        if (mirrored && mirrors == (Mirrors.Sides | Mirrors.Flanks))
            yield return -point;
    }
}
