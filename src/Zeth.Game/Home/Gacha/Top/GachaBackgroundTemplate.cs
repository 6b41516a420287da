namespace Zeth.Game.Home.Gacha.Top;

/// <summary>
/// The stage behind the featured champions: a dais under the first of them, pillars and a dusk sky. It faces +z, so
/// the page turns it about to face the gacha camera.
/// </summary>
static class GachaBackgroundTemplate
{
    public const string TemplatePath = "Home/Gatya/GachaBackground";
    public const string LitStage = "Mesh_1";
    public const string DarkStage = "Mesh_2";

    const float WallZ = -14;
    const float WallWidth = 40;
    static readonly Color Floor = Color.Hex(0x2A3F86);
    static readonly Color Stone = Color.Hex(0x8C9AD0);
    static readonly Color DarkGilt = Color.Hex(0xC98F2C);

    [Template(TemplatePath)]
    public static SceneObject Build()
    {
        var root = new SceneObject("GachaBackground");
        Still(LitStage, root, Stage(Theme.Gold, Dusk));
        // The same stage before the light falls; the page keeps it hidden.
        Still(DarkStage, root, Stage(Theme.Steel, [(Theme.Night, 16)]));
        return root;
    }

    static readonly (Color Color, float Height)[] Dusk =
    [
        (Color.Hex(0x6A2B7E), 1.5f),
        (Color.Hex(0x8E3F8C), 1),
        (Color.Hex(0xC7607E), 1),
        (Color.Hex(0xF2A06B), 0.8f),
        (Color.Hex(0x5C4FA8), 1.7f),
        (Color.Hex(0x3B3C8E), 2.5f),
        (Color.Hex(0x2B2466), 8),
    ];

    static Mesh Stage(Color glow, (Color Color, float Height)[] sky)
    {
        var mesh = new MeshBuilder();
        mesh.Paint(Floor).At(new(0, -0.05f, -4)).Box(new(WallWidth, 0.1f, 24));
        // The dais stands under the champion in front, a little off the stage's centre.
        // Thin, since the page sets the champion's feet barely above the floor.
        mesh.Paint(DarkGilt).At(new(0, 0.005f, 0)).Cylinder(0.66f, 0.62f, 0.01f, sides: 16);
        mesh.Paint(Theme.Navy).At(new(0, 0.012f, 0)).Cylinder(0.56f, 0.56f, 0.008f, sides: 16);
        mesh.Paint(glow).At(new(0, 0.018f, 0)).Cylinder(0.38f, 0.38f, 0.006f, sides: 16);
        foreach (float x in (float[])[-1.9f, 2.1f])
            Pillar(mesh, x, z: -4.5f);
        foreach (float x in (float[])[-4.5f, 4.5f])
            Pillar(mesh, x, z: -9);
        mesh.Paint(Color.Hex(0xFFF3C4)).At(new(-3.5f, 8.5f, WallZ + 0.5f)).Sphere(0.9f, sides: 12, rings: 6);
        Sky(mesh, sky);
        return mesh.Build();
    }

    static void Pillar(MeshBuilder mesh, float x, float z)
    {
        mesh.Paint(Stone).At(new(x, 0.15f, z)).Box(new(0.9f, 0.3f, 0.9f));
        mesh.At(new(x, 0.3f, z)).Cylinder(0.32f, 0.28f, 4.2f, sides: 8);
        mesh.Paint(DarkGilt).At(new(x, 4.55f, z)).Box(new(0.8f, 0.25f, 0.8f));
    }

    /// <summary>Bands of colour up a wall that faces +z, each of its own height, from below the floor.</summary>
    static void Sky(MeshBuilder mesh, (Color Color, float Height)[] bands)
    {
        float bottom = -1;
        mesh.At(Vector3.Zero);
        foreach (var (color, height) in bands)
        {
            float top = bottom + height;
            float x = WallWidth / 2;
            mesh.Paint(color)
                .Quad(new(x, bottom, WallZ), new(x, top, WallZ), new(-x, top, WallZ), new(-x, bottom, WallZ));
            bottom = top;
        }
    }

    static void Still(string name, SceneObject parent, Mesh mesh) =>
        new SceneObject(name, parent).With(new MeshRenderer(mesh, new Material { IsLit = true }));
}
