/*
 * Turns the YAML of a figure's part into a triangle surface. Read finds the shape key in the part
 * and passes its value to the matching method, which takes the other settings from the part and
 * calls Shapes. Written numbers of sides, rings and steps go through Count, which checks them and
 * scales them by Fineness. Input that breaks a rule here raises a fault on the YAML value
 * concerned.
 */
using Zeth.AssetBuilder.Figures.Shaping;
using Zeth.AssetBuilder.Yaml;

namespace Zeth.AssetBuilder.Figures.Reading;

/// <summary>Reads the shape of a part.</summary>
/// <param name="Detail">How many times finer than written round shapes are cut.</param>
/// <param name="IsFlat">Whether shapes show their facets, and so keep their number at any detail.</param>
sealed record ShapeReader(int Detail, bool IsFlat)
{
    /// <summary>
    /// The first key found in this order wins, and Read looks for no later one. Tube and lock
    /// differ only in how they read a point.
    /// </summary>
    static readonly (string Key, Func<ShapeReader, YamlValue, YamlValue, Surface> Read)[] kinds =
    [
        ("sphere", (reader, part, size) => reader.Sphere(part, size)),
        ("box", (reader, part, size) => reader.Box(part, size)),
        ("cone", (reader, part, size) => reader.Cone(part, size.As<Vector3>())),
        ("capsule", (reader, part, size) => reader.Capsule(part, size.As<Vector2>())),
        ("ring", (reader, part, size) => reader.Ring(part, size.As<Vector2>())),
        ("lathe", (reader, part, points) => reader.Lathe(part, points)),
        ("extrude", (reader, part, points) => reader.Extrusion(part, points)),
        ("tube", (reader, part, points) => reader.Tube(part, points, ReadPathPoint)),
        ("lock", (reader, part, points) => reader.Tube(part, points, ReadGlobePoint)),
    ];

    int Fineness => IsFlat ? 1 : Detail;

    /// <summary>None for a part that only groups others.</summary>
    public Surface? Read(YamlValue part)
    {
        foreach (var (key, read) in kinds)
        {
            if (part.Find(key) is { } value)
                return read(this, part, value);
        }
        return null;
    }

    Surface Sphere(YamlValue part, YamlValue size) =>
        Shapes.Sphere(Placement.ReadSize(size), Count(part, "rings", 4, least: 1), ReadSweep(part));

    Surface Box(YamlValue part, YamlValue size) =>
        Shapes.Box(Placement.ReadSize(size), part.Get("round", 0f), Fineness);

    Surface Cone(YamlValue part, Vector3 size) => Shapes.Cone(size.X, size.Y, size.Z, ReadSweep(part));

    /// <summary>
    /// Shapes.Capsule shares the rings between two ends, so the least of 2 leaves one for each; 5
    /// at a detail of 1 gives 2 each.
    /// </summary>
    Surface Capsule(YamlValue part, Vector2 size) =>
        Shapes.Capsule(size.X, size.Y, Count(part, "rings", 4, least: 2), ReadSweep(part));

    Surface Ring(YamlValue part, Vector2 size) =>
        Shapes.Ring(size.X, size.Y, Count(part, "rings", 3, least: 3), ReadSweep(part));

    Surface Lathe(YamlValue part, YamlValue points) =>
        Shapes.Lathe(ReadCourse(part, points, ReadFlatPoint, curves: false), ReadSweep(part));

    Surface Tube(YamlValue part, YamlValue points, Func<YamlValue, Vector4> readPoint) =>
        Shapes.Tube(
            ReadCourse(part, points, readPoint, curves: !IsFlat),
            Count(part, "sides", 4, least: 3),
            part.Get("squash", 1f),
            part.Get<Vector3?>("facing", null)
        );

    Surface Extrusion(YamlValue part, YamlValue points)
    {
        // Samples both ends of the course: 4 points at 1 step make 3 pieces and 4 corners.
        // Shapes.Extrusion adds the closing edge, so the first point need not be repeated.
        var course = ReadCourse(part, points, ReadFlatPoint, curves: false);
        Vector2[] outline = [.. Enumerable.Range(0, course.Pieces + 1).Select(i => course.At(i).AsVector2())];
        try
        {
            return Shapes.Extrusion(outline, part.Get<float>("depth"));
        }
        catch (ArgumentException exception)
        {
            throw points.Fault(exception.Message);
        }
    }

    /// <summary>
    /// A hem of [1, 0.5] keeps the whole profile at both ends of the arc and half of it in the
    /// middle; [1] cuts nothing.
    /// </summary>
    Sweep ReadSweep(YamlValue part) =>
        new(Count(part, "sides", 6, least: 1))
        {
            Arc = part.Get("arc", Sweep.WholeArc),
            Hem = part.Find("hem") is { } hem ? ReadHem(hem) : [1],
        };

    Course ReadCourse(YamlValue part, YamlValue points, Func<YamlValue, Vector4> readPoint, bool curves)
    {
        if (points.Items.Count < 2)
            throw points.Fault("Expected at least two points.");
        // The part's own key overrides the caller's default, even for flat shapes.
        curves = part.Get("curve", curves);
        // With 3 points, 2 steps and a detail of 2, each of the 2 stretches gets 4 pieces.
        return new([.. points.Items.Select(readPoint)], curves, Count(part, "steps", 1, least: 1));
    }

    /// <summary>
    /// The limit applies to the written number, before scaling: 6 sides at a detail of 2 give 12.
    /// The callers' defaults all meet their limits, so only a written number can fail.
    /// </summary>
    int Count(YamlValue part, string key, int otherwise, int least) =>
        part.Get(key, otherwise) is var count && count >= least
            ? count * Fineness
            : throw part[key].Fault($"Expected at least {least}.");

    static float[] ReadHem(YamlValue hem) =>
        hem.As<float[]>() is [_, ..] shares && shares.All(share => share is >= 0 and <= 1)
            ? shares
            : throw hem.Fault("Expected shares from 0 to 1.");

    static Vector4 ReadFlatPoint(YamlValue point) => point.As<Vector2>().AsVector4();

    static Vector4 ReadPathPoint(YamlValue point) =>
        point.As<float[]>() is { Length: 4 } numbers
            ? new(numbers)
            : throw point.Fault("Expected a list of 4 numbers.");

    /// <summary>Degrees round from the front, degrees down from the top, distance from the origin, radius.</summary>
    static Vector4 ReadGlobePoint(YamlValue point)
    {
        var globe = ReadPathPoint(point);
        // Starts straight up, so [0, 90, 2, 0.1] lies 2 in front of the origin. The course
        // interpolates the resulting positions, not the angles, so a straight stretch cuts below
        // the globe.
        return new(Vector3.Transform(Vector3.UnitY * globe.Z, Quaternion.Euler(globe.Y, globe.X, 0)), globe.W);
    }
}
