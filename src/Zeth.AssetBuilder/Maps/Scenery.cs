/*
 * Turns a map's outlines into coloured triangles and gathers them in square cells, which Build
 * finally joins by chunk into one model. Lay, Wall and Plant add their geometry through CellAt, so
 * the cells are state that the steps share, as is one random sequence. That sequence makes the
 * order of steps matter: an extra draw in an early one changes the shades, places and sizes chosen
 * later. Build is meant for one call per instance, since a second would add everything to the same
 * cells again.
 */
using NetTopologySuite.Geometries;
using NetTopologySuite.Geometries.Prepared;
using Zeth.AssetBuilder.Figures;
using Zeth.AssetBuilder.Yaml;

namespace Zeth.AssetBuilder.Maps;

/// <summary>Builds what the player sees of a map, merged into square chunks that the camera culls.</summary>
sealed class Scenery(Job job, Ground ground)
{
    /// <summary>Metres of forest beyond the walkable ground, which is as far as the camera sees.</summary>
    const float Surroundings = 19;

    /// <summary>Further in than this, fewer and larger trees do.</summary>
    const float ForestEdge = 5;

    /// <summary>
    /// Metres. The battle camera sees about a dozen chunks, each one draw, and culls the rest. Software GL shades every
    /// vertex of a chunk it is given on one core, so smaller chunks spare it the many that lie outside the picture.
    /// </summary>
    const float ChunkSide = 16;

    /// <summary>
    /// Metres. Within the draw of a chunk the camera culls cells of this side, so that software GL is given the
    /// vertices of the cells it sees rather than the whole chunk's.
    /// </summary>
    const float CellSide = 4;

    /// <summary>
    /// The chunk's side must be a whole multiple of the cell's, as the cast drops any remainder: 16
    /// / 4 gives 4.
    /// </summary>
    const int CellsAcrossChunk = (int)(ChunkSide / CellSide);

    const float FacetSide = 3.8f;
    const float CliffHeight = 0.9f;

    /// <summary>The ground lies just below the units' feet, so that shadows and marks on it do not flicker.</summary>
    const float GroundHeight = -0.02f;
    const float BankWidth = 0.5f;

    /// <summary>By cell, in the order of their chunks.</summary>
    readonly SortedDictionary<(int, int, int, int), MeshBuilder> cells = [];
    readonly Dictionary<string, Mesh> figures = [];
    readonly Chance chance = new(1);

    float Reach => ground.Side / 2 + Surroundings;
    Look Look => ground.Look;

    public Model Build()
    {
        // The band outside the walkable ground, which also fills holes in it up to the same
        // distance from their rims.
        var high = ground.Walkable.Widened(Surroundings).Without(ground.Walkable);
        LayFacets(high);
        LayFlagstones();
        RaiseCliffs();
        var deepForest = high.Without(ground.Walkable.Widened(ForestEdge));
        // These trees fill the belt from 1.25 to 5 metres beyond the edge; past that, a wider grid
        // of plants 1.45 times as large takes over.
        Scatter(high.Widened(-1.25f).Without(deepForest), Look.Trees, spacing: 2.9f, CliffHeight);
        Scatter(deepForest, Look.Trees, spacing: 4.6f, CliffHeight, size: 1.45f);
        // Shrinking one area and clipping it to the other leaves a strip from 0.5 to 1.1 metres
        // beyond the edge, short of where the trees begin.
        Scatter(high.Widened(-0.5f).ClippedTo(ground.Walkable.Widened(1.1f)), Look.Rocks, spacing: 1.6f, CliffHeight);
        Scatter(ground.Surfaces[Ground.Surface.Grass].Widened(-0.25f), Look.Flowers, spacing: 1.7f, GroundHeight);
        Scatter(ground.Surfaces[Ground.Surface.Lane].Widened(-0.5f), Look.Pebbles, spacing: 2.1f, GroundHeight);
        Scatter(ground.Surfaces[Ground.Surface.River].Widened(-1), Look.Floating, spacing: 2.3f, GroundHeight);
        foreach (var bush in ground.Bushes)
            Scatter(bush.Outline.Widened(-0.25f), [Look.Bush], spacing: 0.72f, GroundHeight);
        foreach (var (figure, at) in ground.Props)
            Plant(
                figure,
                at,
                ground.Walkable.Contains(Outlines.At(at)) ? GroundHeight : CliffHeight,
                turn: 45,
                scale: 1
            );

        var material = new Material { Name = "Scenery" };
        // The limit of 0.95 lies just over the cliff top at 0.9, so facets and cliff walls go with
        // the ground, and only higher triangles of plants and props count as standing.
        return new(
            new("BackGround")
            {
                Children =
                [
                    .. cells
                        .GroupBy(cell => (cell.Key.Item1, cell.Key.Item2), cell => cell.Value.Build())
                        .Select(chunk => new ModelNode("Chunk")
                        {
                            Surface = new(CulledChunk.Join([.. chunk], standsAbove: CliffHeight + 0.05f), material),
                        }),
                ],
            }
        );
    }

    static Vector3 Lift(Vector2 point, float height) => new(point.X, height, point.Y);

    static Color Shaded(Color color, float factor) => color * new Color(factor, factor, factor);

    /// <summary>The camera always looks down, so it never sees a face that does.</summary>
    static Mesh WithoutUnderside(Mesh mesh)
    {
        // The first corner's normal speaks for the whole face. With a limit below zero, upright
        // faces stay, and so do those that lean down by less than about 27 degrees.
        var kept = mesh
            .Indices.ToArray()
            .Select(index => mesh.Vertices[index])
            .Chunk(3)
            .Where(face => face[0].Normal.Y > -0.45f);
        // Each kept face gets three vertices of its own, so the indices just count up and nothing
        // of a dropped face remains.
        MeshVertex[] vertices = [.. kept.SelectMany(face => face)];
        return new(vertices, [.. Enumerable.Range(0, vertices.Length)]);
    }

    /// <summary>
    /// A shape goes whole into the cell of the one point given here, so it may reach over the
    /// cell's border.
    /// </summary>
    MeshBuilder CellAt(Vector2 point)
    {
        var (x, y) = (Scalar.FloorToInt(point.X / CellSide), Scalar.FloorToInt(point.Y / CellSide));
        // The chunk leads the key, so sorting keeps its cells together: (-3, 18) lies in cell (-1,
        // 4) of chunk (-1, 1).
        var key = (FloorDivided(x), FloorDivided(y), x, y);
        return (cells.TryGetValue(key, out var cell) ? cell : cells[key] = new()).Transformed(Matrix4x4.Identity);

        // Rounds down below zero too; integer division would put cell -1 into chunk 0.
        static int FloorDivided(int cell) => (int)Math.Floor(cell / (double)CellsAcrossChunk);
    }

    /// <summary>Cuts every area by one irregular net of triangles, each a slightly different shade.</summary>
    void LayFacets(Geometry high)
    {
        var (river, lane) = (ground.Surfaces[Ground.Surface.River], ground.Surfaces[Ground.Surface.Lane]);
        // What the shrinking takes off the rims is laid below as the river's bank and the lane's
        // darker or lighter edge.
        var (water, road) = (river.Widened(-BankWidth), lane.Widened(-BankWidth));
        (Geometry Area, Color Color, float Height)[] layers =
        [
            (high, Look.Forest, CliffHeight),
            (ground.Surfaces[Ground.Surface.Grass], Look.Surfaces[Ground.Surface.Grass], GroundHeight),
            (ground.Surfaces[Ground.Surface.Trail], Look.Surfaces[Ground.Surface.Trail], GroundHeight),
            (water, Look.Surfaces[Ground.Surface.River], GroundHeight),
            (river.Without(water), Look.Bank, GroundHeight),
            (road, Look.Surfaces[Ground.Surface.Lane], GroundHeight),
            (lane.Without(road), Color.Lerp(Look.Surfaces[Ground.Surface.Lane], Look.Cliff, 0.35f), GroundHeight),
        ];
        // The array fixes one shade per facet. A lazy query would draw new ones for each layer,
        // and the parts of a facet in different layers would no longer match.
        var facets = Net()
            .Select(facet => (Outline: Outlines.Around(facet), Shade: chance.Range(0.965f, 1.035f)))
            .ToArray();
        foreach (var (area, color, height) in layers)
        {
            var prepared = PreparedGeometryFactory.Prepare(area);
            foreach (var (outline, shade) in facets.Where(facet => prepared.Intersects(facet.Outline)))
            {
                // A facet wholly inside needs no cutting, which spares the costly overlay for most
                // of a wide area.
                Lay(prepared.Contains(outline) ? outline : area.ClippedTo(outline), Shaded(color, shade), height);
            }
        }
    }

    /// <summary>Rows of stones across the way between the bases, over darker joints.</summary>
    void LayFlagstones()
    {
        const float JointDepth = 0.01f;
        var stone = new Vector2(2.4f, 1.6f);
        var (paving, color) = (ground.Surfaces[Ground.Surface.Paving], Look.Surfaces[Ground.Surface.Paving]);
        // The joints are this sheet, seen a centimetre lower through the gaps between the stones.
        Lay(paving, Shaded(color, 0.72f), GroundHeight - JointDepth);

        var prepared = PreparedGeometryFactory.Prepare(paving);
        // Rows reach a full side from the origin, while the square's corners are only about 0.71
        // sides away, so the turned grid covers it.
        int count = (int)(ground.Side / stone.Y);
        foreach (
            var (row, column) in Enumerable
                .Range(-count, 2 * count)
                .SelectMany(_ => Enumerable.Range(-count, 2 * count), (row, column) => (row, column))
        )
        {
            // Odd rows shift by half a stone, 1.2 metres; below zero the remainder is -1, which
            // shifts them the other way to the same pattern.
            var middle = Quaternion.Euler(0, 45, 0).Rotate(new((column + row % 2 / 2f) * stone.X, 0, row * stone.Y)).XZ;
            var outline = new Plot(middle, stone - new Vector2(0.1f), Turn: 45).Outline;
            if (prepared.Intersects(outline))
                Lay(paving.ClippedTo(outline), Shaded(color, chance.Range(0.92f, 1.04f)), GroundHeight);
        }
    }

    void Lay(Geometry area, Color color, float height)
    {
        // Counter-clockwise in x and z means a right-hand normal that points down, so the last two
        // corners swap. An empty area has no triangles and adds nothing.
        foreach (var t in area.Triangles().Chunk(3))
            CellAt(t[0]).Paint(color).Triangle(Lift(t[0], height), Lift(t[2], height), Lift(t[1], height));
    }

    IEnumerable<Vector2[]> Net()
    {
        // The extra knots leave a spare facet beyond each border, more than jitter can eat up. A
        // side of 150 gives a reach of 94 and 53 knots a row, from -97.8 to 99.8.
        int count = Scalar.CeilToInt(2 * Reach / FacetSide) + 3;
        // Rounding to a tenth of a metre puts the knots on the centimetre grid that clipping snaps
        // to, so cut and uncut facets meet at the same corners.
        var knots = Enumerable
            .Range(0, count * count)
            .Select(i =>
                Vector2.Round(
                    ((new Vector2(i % count, i / count) + Jitter(0.3f) - Vector2.One) * FacetSide - new Vector2(Reach))
                        * 10
                ) / 10
            )
            .ToArray();
        for (int i = 0; i < knots.Length - count - 1; i++)
        {
            // The last knot of a row has no right-hand neighbour; i + 1 would be the start of the
            // next row.
            if (i % count == count - 1)
                continue;
            yield return [knots[i], knots[i + 1], knots[i + count + 1]];
            yield return [knots[i], knots[i + count + 1], knots[i + count]];
        }
    }

    void RaiseCliffs()
    {
        const float SlabWidth = 1.7f;
        const float TurfHeight = 0.2f;
        // Rings keep the walkable area on their left, around holes as well, so every wall faces
        // the same way relative to it.
        foreach (var ring in ground.Walkable.Rings())
        {
            foreach (var (from, to) in ring.Zip([.. ring[1..], ring[0]]))
            {
                // Rounding up keeps slabs within 1.7 metres: an edge of 4 metres gets 3 slabs of
                // 1.33.
                int slabs = Scalar.CeilToInt(Vector2.Distance(from, to) / SlabWidth);
                for (int i = 0; i < slabs; i++)
                {
                    var (a, b) = (from.LerpTo(to, (float)i / slabs), from.LerpTo(to, (i + 1f) / slabs));
                    Wall(a, b, GroundHeight, CliffHeight - TurfHeight, Shaded(Look.Cliff, chance.Range(0.85f, 1.1f)));
                    Wall(a, b, CliffHeight - TurfHeight, CliffHeight, Look.Forest);
                }
            }
        }

        void Wall(Vector2 a, Vector2 b, float bottom, float top, Color color) =>
            CellAt(a).Paint(color).Quad(Lift(a, bottom), Lift(b, bottom), Lift(b, top), Lift(a, top));
    }

    void Scatter(Geometry area, IReadOnlyList<YamlValue> kinds, float spacing, float height, float size = 1)
    {
        var prepared = PreparedGeometryFactory.Prepare(area);
        // An empty area has a box whose maximum is below its minimum, so neither loop runs.
        var box = area.EnvelopeInternal;
        for (float x = (float)box.MinX; x < box.MaxX; x += spacing)
        {
            for (float y = (float)box.MinY; y < box.MaxY; y += spacing)
            {
                // The offset runs from 0 to 0.7 of the spacing, which keeps neighbours in a row or
                // column at least 0.3 apart. Only this point is tested against the area, so
                // callers shrink the area to leave room for a plant's width.
                var at = new Vector2(x, y) + (Jitter(0.35f) + new Vector2(0.35f)) * spacing;
                if (prepared.Contains(Outlines.At(at)))
                    Plant(
                        kinds[chance.Range(0, kinds.Count)],
                        at,
                        height,
                        chance.Range(0f, 360),
                        size * chance.Range(0.8f, 1.2f)
                    );
            }
        }
    }

    void Plant(YamlValue figure, Vector2 at, float height, float turn, float scale)
    {
        // Each figure is read and trimmed once, then appended from here for every copy.
        if (!figures.TryGetValue(figure.Text, out var mesh))
            mesh = figures[figure.Text] = WithoutUnderside(Figure.Read(job, figure.Text, figure.Place).ToMesh());
        CellAt(at).At(Lift(at, height), new(0, turn, 0), new Vector3(scale)).Append(mesh);
    }

    Vector2 Jitter(float limit) => new(chance.Range(-limit, limit), chance.Range(-limit, limit));
}
