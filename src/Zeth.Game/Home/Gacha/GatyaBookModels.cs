namespace Zeth.Game.Home.Gacha;

/// <summary>The meshes of the summoning book and its stage: flat-shaded, navy and gold, on parchment.</summary>
static class GatyaBookModels
{
    public const float BookWidth = 2.4f;
    public const float BookDepth = 3;
    public const float CoverThickness = 0.1f;

    /// <summary>The height at which the front cover lies on the pages.</summary>
    public const float CoverHinge = 0.5f;

    public const float PageWidth = 2.4f;
    public const float PageHeight = 3;
    public const float FlyPageWidth = 2.1f;
    public const float FlyPageDepth = 2.7f;

    public static readonly Color Leather = Theme.Navy;
    public static readonly Color RareLeather = Color.Hex(0x6A2B7E);
    public static readonly Color Leaves = Theme.Parchment;
    static readonly Color LeafEdge = Color.Hex(0xE6C98F);
    static readonly Color Gilt = Theme.Gold;
    static readonly Color DarkGilt = Color.Hex(0xC98F2C);
    static readonly Color Gem = Color.Hex(0xF75C55);

    /// <summary>The back cover, the spine and the block of pages.</summary>
    public static Mesh Body(Color leather)
    {
        var mesh = new MeshBuilder();
        mesh.Paint(leather).At(new(0, 0.06f, 0)).Box(new(BookWidth, 0.12f, BookDepth));
        mesh.At(new(-BookWidth / 2, 0.27f, 0)).Box(new(0.16f, 0.56f, BookDepth));
        mesh.Paint(Leaves).At(new(0.06f, 0.31f, 0)).Box(new(BookWidth - 0.24f, 0.38f, BookDepth - 0.2f));
        mesh.Paint(LeafEdge).At(new(BookWidth / 2 - 0.05f, 0.31f, 0)).Box(new(0.02f, 0.34f, BookDepth - 0.26f));
        foreach (float z in (float[])[-0.9f, 0, 0.9f])
            mesh.Paint(Gilt).At(new(-BookWidth / 2 - 0.02f, 0.3f, z)).Box(new(0.06f, 0.5f, 0.14f));
        return mesh.Build();
    }

    /// <summary>The front cover, from its hinge along +x, with a gilt border and an emblem.</summary>
    public static Mesh Cover(Color leather, bool isRare)
    {
        var mesh = new MeshBuilder();
        float middle = BookWidth / 2;
        mesh.Paint(leather).At(new(middle, CoverThickness / 2, 0)).Box(new(BookWidth, CoverThickness, BookDepth));
        float top = CoverThickness + 0.01f;
        mesh.Paint(Gilt);
        foreach (float z in (float[])[-BookDepth / 2 + 0.16f, BookDepth / 2 - 0.16f])
            mesh.At(new(middle, top, z)).Box(new(BookWidth - 0.3f, 0.02f, 0.06f));
        foreach (float x in (float[])[0.2f, BookWidth - 0.15f])
            mesh.At(new(x, top, 0)).Box(new(0.06f, 0.02f, BookDepth - 0.3f));
        // A diamond in a ring, as on the game's own buttons.
        mesh.Paint(DarkGilt).At(new(middle, top, 0)).Cylinder(0.62f, 0.62f, 0.03f, sides: 10);
        mesh.Paint(leather).At(new(middle, top + 0.02f, 0)).Cylinder(0.5f, 0.5f, 0.02f, sides: 10);
        mesh.Paint(isRare ? Gem : Gilt)
            .At(new(middle, top + 0.02f, 0), new(0, 45, 0))
            .Prism([new(-0.3f, -0.3f), new(-0.3f, 0.3f), new(0.3f, 0.3f), new(0.3f, -0.3f)], 0.08f);
        if (isRare)
            foreach (var (x, z) in ((float, float)[])[(0.35f, -1.2f), (0.35f, 1.2f), (2.05f, -1.2f), (2.05f, 1.2f)])
                mesh.Paint(Gilt).At(new(x, top + 0.03f, z)).Sphere(0.11f, sides: 6, rings: 3);
        return mesh.Build();
    }

    /// <summary>A sheet facing -z, centred on its origin, that shows a whole texture.</summary>
    public static Mesh Sheet(float width, float height, bool facesBack = false)
    {
        var (x, y) = (width / 2, height / 2);
        var mesh = new MeshBuilder();
        if (facesBack)
            mesh.Quad(new(x, -y, 0), new(x, y, 0), new(-x, y, 0), new(-x, -y, 0));
        else
            mesh.Quad(new(-x, -y, 0), new(-x, y, 0), new(x, y, 0), new(x, -y, 0));
        return mesh.Build();
    }

    /// <summary>A round rug under the book, on a floor that reaches out of sight, before a night-blue wall.</summary>
    public static Mesh BookFloor()
    {
        var mesh = new MeshBuilder();
        mesh.Paint(Theme.Night).At(new(0, -0.05f, 4)).Box(new(60, 0.1f, 40));
        mesh.Paint(DarkGilt).At(new(0, -0.02f, 0)).Cylinder(4.4f, 4.4f, 0.04f, sides: 16);
        mesh.Paint(Leather).At(new(0, 0, 0)).Cylinder(4.1f, 4.1f, 0.04f, sides: 16);
        mesh.Paint(Color.Hex(0x354F96)).At(new(0, 0.01f, 0)).Cylinder(2.8f, 2.8f, 0.04f, sides: 16);
        Wall(mesh, z: 14, [(Theme.Night, 6), (Color.Hex(0x17214A), 4), (Leather, 5), (Color.Hex(0x243A78), 11)]);
        return mesh.Build();
    }

    /// <summary>Under the open sky: a dawn above the horizon, and a gilt ring to stand in.</summary>
    public static Mesh SkyStage()
    {
        var mesh = Stage(Color.Hex(0x8FD0FF));
        Wall(
            mesh,
            z: 12,
            [
                (Color.Hex(0xFFE7B0), 1.5f),
                (Color.Hex(0xFFD38C), 1),
                (Color.Hex(0xF6C59A), 1),
                (Color.Hex(0xC9D6EE), 1.5f),
                (Color.Hex(0x9CCBF0), 1.5f),
                (Color.Hex(0x74AEEB), 2),
                (Color.Hex(0x5C8FE0), 3),
                (Color.Hex(0x354F96), 14),
            ]
        );
        return mesh.Build();
    }

    /// <summary>In the dark, before the light falls: only the ring shows.</summary>
    public static Mesh DarkStage()
    {
        var mesh = Stage(Theme.Steel);
        Wall(mesh, z: 12, [(Theme.Night, 26)]);
        return mesh.Build();
    }

    public static Mesh Sphere()
    {
        var mesh = new MeshBuilder();
        mesh.Paint(Color.Hex(0xFFF3C4)).Sphere(0.5f, sides: 16, rings: 9);
        return mesh.Build();
    }

    static MeshBuilder Stage(Color glow)
    {
        var mesh = new MeshBuilder();
        mesh.Paint(Color.Hex(0x243A78)).At(new(0, -0.05f, 5)).Box(new(60, 0.1f, 30));
        mesh.Paint(DarkGilt).At(new(0, -0.02f, 0)).Cylinder(2.1f, 2.1f, 0.06f, sides: 16);
        mesh.Paint(Leather).At(new(0, 0.01f, 0)).Cylinder(1.85f, 1.85f, 0.06f, sides: 16);
        mesh.Paint(glow).At(new(0, 0.03f, 0)).Cylinder(1.2f, 1.2f, 0.06f, sides: 16);
        return mesh;
    }

    /// <summary>Bands of colour up a wall that faces the camera, each of its own height in metres, from below the floor.</summary>
    static void Wall(MeshBuilder mesh, float z, (Color Color, float Height)[] bands)
    {
        const float Width = 60;
        float bottom = -2;
        mesh.At(Vector3.Zero);
        foreach (var (color, height) in bands)
        {
            float top = bottom + height;
            mesh.Paint(color)
                .Quad(
                    new(-Width / 2, bottom, z),
                    new(-Width / 2, top, z),
                    new(Width / 2, top, z),
                    new(Width / 2, bottom, z)
                );
            bottom = top;
        }
    }
}
