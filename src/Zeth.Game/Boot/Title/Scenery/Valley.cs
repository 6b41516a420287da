/*
 * Models the whole landscape of the title as one mesh, coloured by facet and faded towards haze
 * with distance. GroundAt is the centre of it: a pure height function on which ground, river,
 * road, trees and flowers are all placed, and which also tells the champions where to stand. Build
 * works only on its own builder and random source and touches no scene, so it can run ahead of the
 * title on another thread.
 */
namespace Zeth.Game.Boot.Title.Scenery;

/// <summary>The land of the title: a knoll in front, and a road that winds through woods to the castle's hill.</summary>
static class Valley
{
    /// <summary>
    /// The hill's flat top reaches exactly this height, so moving the site moves the hill and the
    /// road's end with it.
    /// </summary>
    public static readonly Vector3 CastleSite = new(0, -2.5f, 62);

    /// <summary>
    /// The valley's bottom. The knoll rises by its negative, which puts the knoll's top at 0.
    /// </summary>
    const float Floor = -6;
    const float NearEdge = -8;
    const float FarEdge = 104;
    const int Columns = 12;
    const int TreeCount = 130;
    const int FlowerCount = 70;

    static readonly Color Haze = Color.Hex(0xCFE2F5);
    static readonly Color DarkGrass = Color.Hex(0x5DB548);
    static readonly Color LightGrass = Color.Hex(0x9BD95A);
    /// <summary>
    /// A colour's position also picks the tree's shape in AddTree, and the two fixed trees name
    /// theirs by number, so reordering changes more than colour.
    /// </summary>
    static readonly Color[] Leaves =
    [
        Color.Hex(0x2E9A58),
        Color.Hex(0x4DB24F),
        Color.Hex(0x25805A),
        Color.Hex(0xF2A5C0),
    ];
    static readonly Color[] Petals = [Color.White, Color.Hex(0xFFD84D), Color.Hex(0xFF8FB1)];

    /// <summary>Where each peak stands across the view, how far away it is, and its height.</summary>
    static readonly Vector3[] Peaks =
    [
        new(-34, 108, 29),
        new(-19, 116, 23),
        new(-6, 128, 16),
        new(9, 126, 17),
        new(22, 114, 25),
        new(37, 106, 30),
    ];

    public static Mesh Build()
    {
        // The fixed seed gives the same land on each run. All steps draw from this one source in
        // turn, so an added or removed draw changes everything placed after it.
        var (mesh, chance) = (new MeshBuilder(), new Chance(7));
        AddGround(mesh, chance);
        // The river is lifted less than the road, so the road passes over it where they cross.
        AddRibbon(mesh, Color.Hex(0x6CCBF5), width: 3, lift: 0.25f, t => new(60 * t - 30, 33 + 3 * MathF.Sin(t * 11)));
        AddRibbon(mesh, Color.Hex(0xF3D99C), width: 1.1f, lift: 0.4f, t => RoadAt(float.Lerp(12, CastleSite.Z - 3, t)));
        foreach (var peak in Peaks)
            AddMountain(mesh, peak, chance);
        AddWoods(mesh, chance);
        AddFlowers(mesh, chance);
        return mesh.Build();
    }

    public static Vector3 GroundAt(float x, float z)
    {
        // Halving X makes the knoll twice as wide as it is deep. The highest of knoll, hill and
        // flanks wins rather than their sum, so overlapping slopes don't pile up. At (0, 30) all
        // three are 0 and the ground is the floor, -6.
        float knoll = Mound(new(x * 0.5f, z), flat: 4, foot: 15) * -Floor;
        float hill = Mound(new(x - CastleSite.X, z - CastleSite.Z), flat: 7, foot: 20) * (CastleSite.Y - Floor);
        float flanks = 6 * Math.Clamp((MathF.Abs(x) - 10) / 18, 0, 1) * Math.Clamp((z - 38) / 20, 0, 1);
        return new(x, Floor + MathF.Max(knoll, MathF.Max(hill, flanks)), z);
    }

    /// <summary>A colour as it looks through the air at that distance.</summary>
    public static Color Hazed(Color color, float z) => Color.Lerp(color, Haze, Math.Clamp((z - 15) / 190, 0, 1));

    /// <summary>
    /// Gives 1 within flat, 0 beyond foot and an eased slope between, so foot must be greater than
    /// flat. On the knoll an offset of 9.5 gives (15 - 9.5) / 11 = 0.5, half its height.
    /// </summary>
    static float Mound(Vector2 offset, float flat, float foot) =>
        Ease.InOutSine.At(Math.Clamp((foot - offset.Length()) / (foot - flat), 0, 1));

    /// <summary>
    /// The sine is 0 at Z 59, so the road ends in the middle, right before the castle's gate,
    /// however it winds on the way.
    /// </summary>
    static Vector2 RoadAt(float z) => new(MathF.Sin((CastleSite.Z - 3 - z) * 0.24f) * 3.4f, z);

    /// <summary>Half the width of what the swaying camera can see at that distance.</summary>
    static float Reach(float z) => 6 + (z - NearEdge) * 0.36f;

    // The facets grow with the distance, so that all are about as big on the screen.
    static void AddGround(MeshBuilder mesh, Chance chance)
    {
        var near = RowAt(NearEdge);
        for (float z = NearEdge; z < FarEdge; )
        {
            // The step follows the view's width: 0.8 at the near edge, about 6 near Z 100.
            z += Reach(z) / Columns * 1.6f;
            var far = RowAt(z);
            for (int i = 1; i < far.Length; i++)
            {
                mesh.Paint(Grass(z)).Triangle(near[i - 1], far[i - 1], far[i]);
                mesh.Paint(Grass(z)).Triangle(near[i - 1], far[i], near[i]);
            }
            // The row is handed on, not computed again: RowAt draws new random offsets on each
            // call, and a second row for the same Z would leave cracks.
            near = far;
        }

        // Gives 25 points across the view. A shift of at most 0.3 of a column keeps neighbours at
        // least 0.4 apart, so facets can't fold over.
        Vector3[] RowAt(float z) =>
            [
                .. Enumerable
                    .Range(-Columns, 2 * Columns + 1)
                    .Select(i =>
                        GroundAt(
                            (i + chance.Range(-0.3f, 0.3f)) * Reach(z) / Columns,
                            z + chance.Range(-0.02f, 0.02f) * Reach(z)
                        )
                    ),
            ];

        Color Grass(float z) => Hazed(Color.Lerp(DarkGrass, LightGrass, chance.Range(0.35f, 0.65f) + z / 200), z);
    }

    /// <summary>
    /// Drapes a strip over the ground, reaching width to each side of the course, so the river is 6
    /// across. Adjoining pieces compute their shared edge from the same t and meet without a gap.
    /// </summary>
    static void AddRibbon(MeshBuilder mesh, Color color, float width, float lift, Func<float, Vector2> course)
    {
        const int Pieces = 48;
        for (int i = 0; i < Pieces; i++)
        {
            var (from, to) = ((float)i / Pieces, (i + 1f) / Pieces);
            mesh.Paint(Hazed(color, course(from).Y)).Quad(Edge(from, -1), Edge(to, -1), Edge(to, 1), Edge(from, 1));
        }

        Vector3 Edge(float t, int side)
        {
            // The direction comes from a point slightly ahead, so the course must also be defined
            // just past 1 and must not stand still.
            var ahead = (course(t + 0.01f) - course(t)).Normalized;
            var at = course(t) + new Vector2(ahead.Y, -ahead.X) * side * width;
            return GroundAt(at.X, at.Y) + Vector3.UnitY * lift;
        }
    }

    static void AddMountain(MeshBuilder mesh, Vector3 peak, Chance chance)
    {
        const float SnowLine = 0.7f;
        var (x, z, height) = (peak.X, peak.Y, peak.Z);
        var snowLine = new Vector2(0.27f, SnowLine);
        // The profile below is one unit high and is scaled here: a height of 30 gives a foot 22.5
        // wide to each side and snow from 21 above the floor. Rock and snow share the ring at the
        // snow line, so they join.
        mesh.At(new(x, Floor, z), new(0, chance.Range(0f, 60), 0), new(height * 0.75f, height, height * 0.5f));
        mesh.Paint(Hazed(Color.Hex(0x5A6FC4), z)).Lathe([new(1, 0), new(0.55f, 0.36f), snowLine], sides: 7);
        mesh.Paint(Color.White).Lathe([snowLine, new(0, 1)], sides: 7);
    }

    static void AddWoods(MeshBuilder mesh, Chance chance)
    {
        for (int i = 0; i < TreeCount; i++)
        {
            float z = chance.Range(14f, 84);
            var foot = GroundAt(chance.Range(-1f, 1) * Reach(z) * 0.8f, z);
            // Keeps trees off the road, the castle's grounds and the river, whose course of 30 to
            // 36 plus 3 on each side gives 27 to 39. A rejected spot is not replaced, so fewer
            // trees than TreeCount may stand.
            bool isInTheWay =
                MathF.Abs(foot.X - RoadAt(z).X) < 3.2f || z is > 27 and < 39 || Vector3.Distance(foot, CastleSite) < 9;
            if (!isInTheWay)
                AddTree(mesh, foot, chance.Range(0.75f, 1.15f), chance.Range(0, Leaves.Length), chance);
        }
        // Two fixed trees frame the view left and right, and skip the test above.
        AddTree(mesh, GroundAt(-4.9f, 8.5f), size: 1.15f, kind: 3, chance);
        AddTree(mesh, GroundAt(4.8f, 8), size: 1.45f, kind: 0, chance);
    }

    /// <summary>Even kinds are firs; odd ones have round crowns.</summary>
    static void AddTree(MeshBuilder mesh, Vector3 foot, float size, int kind, Chance chance)
    {
        mesh.At(foot, new(0, chance.Range(0f, 360), 0), new(size));
        // The trunk starts below the ground so that no gap shows on a slope.
        mesh.Paint(Hazed(Color.Hex(0x8A5A3A), foot.Z)).Lathe([new(0.22f, -0.5f), new(0.14f, 1.4f)], sides: 4);
        mesh.Paint(Hazed(Leaves[kind], foot.Z));
        if (kind % 2 == 0)
            mesh.Lathe([new(1, 0.7f), new(0.4f, 1.7f), new(0.72f, 1.7f), new(0, 3.2f)], sides: 6);
        else
            mesh.Lathe([new(0.5f, 1), new(1.05f, 1.6f), new(0.85f, 2.35f), new(0, 2.8f)], sides: 6);
    }

    static void AddFlowers(MeshBuilder mesh, Chance chance)
    {
        for (int i = 0; i < FlowerCount; i++)
        {
            var foot = GroundAt(chance.Range(-3.6f, 3.6f), chance.Range(-4.5f, 4));
            mesh.At(foot, new(0, chance.Range(0f, 360), 0), new(chance.Range(0.7f, 1.2f)));
            mesh.Paint(DarkGrass).Lathe([new(0.06f, 0), new(0, 0.24f)], sides: 3);
            // Every third plant stays a bare blade, which leaves 46 blooms out of 70.
            if (i % 3 != 0)
                mesh.Paint(Petals[chance.Range(0, Petals.Length)])
                    .Lathe([new(0, 0.14f), new(0.07f, 0.2f), new(0, 0.24f)], sides: 5);
        }
    }
}
