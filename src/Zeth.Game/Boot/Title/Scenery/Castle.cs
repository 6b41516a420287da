/*
 * Builds the title's castle as one scene object at the given site, with measures relative to that
 * site. Walls, keep and towers go into a single shared mesh, while pennants and crystal are child
 * objects, since each moves by its own Motion. The front faces negative Z, towards the title's
 * camera.
 */
namespace Zeth.Game.Boot.Title.Scenery;

/// <summary>The far castle of the title, with fluttering pennants and a crystal that turns above its keep.</summary>
static class Castle
{
    static readonly Color Stone = Color.Hex(0xFFF4DE);
    static readonly Color Roof = Color.Hex(0x3F7BE0);

    /// <summary>Each tower of the right half: its place on the ground, its radius and its height.</summary>
    static readonly (Vector3 Foot, float Radius, float Height)[] Towers =
    [
        (new(1.7f, 0, -3.4f), 0.75f, 3.4f),
        (new(5.2f, 0, -2), 1, 3.8f),
        (new(3.1f, 0, 1), 0.95f, 6),
    ];

    public static SceneObject Build(Vector3 site)
    {
        var castle = new SceneObject(nameof(Castle)) { Position = site };
        var mesh = new MeshBuilder();
        AddWalls(mesh);
        foreach (var (foot, radius, height) in Towers)
        {
            // Each tower is built twice, mirrored in X, so 1.7 also gives -1.7 and three entries
            // make six towers. AddTower's result becomes the height of the pennant.
            foreach (var place in (Vector3[])[foot, foot with { X = -foot.X }])
                AddPennant(castle, place with { Y = AddTower(mesh, place, radius, height) });
        }
        // The mesh is built only after the loop, because the towers are still being added to it
        // there.
        castle.With(new MeshRenderer(mesh.Build(), new Material()));
        AddCrystal(castle, new(0, 9.6f, 0.5f));
        return castle;
    }

    static void AddWalls(MeshBuilder mesh)
    {
        mesh.Paint(Stone).At(new(0, 0.6f, -0.6f)).Box(new(10.4f, 3.2f, 4.6f));
        // Eleven merlons from -4.2 to 4.2. The limit of 4.3 keeps rounding in the repeated
        // additions from dropping the last.
        for (float x = -4.2f; x < 4.3f; x += 0.84f)
            mesh.At(new(x, 2.4f, -2.7f)).Box(new(0.45f));
        mesh.At(new(0, 2.4f, 0.8f)).Box(new(6, 3.6f, 2.6f));
        mesh.At(new(0, 0, 0.5f)).Lathe([new(1.6f, 0), new(1.35f, 6.4f), new(1.8f, 6.9f), new(1.8f, 7.4f)], sides: 8);
        // Paint and place carry over between builder calls, so this gold rim stands on the keep
        // placed just before; reordering these lines would move or recolour parts.
        mesh.Paint(Theme.Gold).Lathe([new(1.85f, 7.4f), new(1.85f, 7.65f), new(0.8f, 7.9f)], sides: 8);
        mesh.Paint(Theme.Navy).At(new(0, 0.3f, -2.9f)).Box(new(1.3f, 1.6f, 0.2f));
        mesh.At(new(0, 1.1f, -2.9f), new(90, 0, 0)).Cylinder(0.68f, 0.68f, 0.2f, sides: 10);
        mesh.Paint(Roof).At(new(0, 5.1f, -0.95f)).Box(new(0.9f, 2, 0.2f));
    }

    /// <summary>Gives the height of the roof's tip.</summary>
    static float AddTower(MeshBuilder mesh, Vector3 foot, float radius, float height)
    {
        // For radius 0.75 and height 3.4 the tip is at 3.4 + 1.8 = 5.2.
        float tip = height + radius * 2.4f;
        mesh.At(foot).Paint(Stone).Lathe([new(radius, -1), new(radius * 0.9f, height)], sides: 8);
        mesh.Paint(Roof)
            .Lathe([new(radius * 1.3f, height), new(radius * 0.6f, height + radius), new(0, tip)], sides: 8);
        mesh.Paint(Theme.Navy).At(foot + new Vector3(0, height - 0.9f, -radius * 0.85f)).Box(new(0.3f, 0.6f, 0.1f));
        return tip;
    }

    static void AddPennant(SceneObject castle, Vector3 tip)
    {
        var cloth = new MeshBuilder().Paint(Theme.Enemy).Triangle(default, new(0, 0.55f, 0), new(1.1f, 0.28f, 0));
        var pennant = new SceneObject("Pennant");
        castle.Add(pennant.With(new MeshRenderer(cloth.Build(), new Material { IsLit = false, IsTwoSided = true })));
        pennant.LocalPosition = tip;
        // Swings 45 degrees either way; the tower's X shifts the phase so that the pennants don't
        // flutter in step.
        pennant.With(new Motion(time => pennant.LocalEulerAngles = new(0, 45 * MathF.Sin(4 * time + tip.X), 0)));
    }

    /// <summary>
    /// Bobs 0.25 around its rest and turns once in nine seconds. At its lowest the point is at 9.6
    /// - 0.25 - 1.4 = 7.95, just clear of the keep's rim at 7.9.
    /// </summary>
    static void AddCrystal(SceneObject castle, Vector3 rest)
    {
        var mesh = new MeshBuilder().Paint(Color.Hex(0x6FEBFF)).Lathe([new(0, -1.4f), new(0.95f, 0), new(0, 1.7f)], 5);
        var crystal = new SceneObject("Crystal");
        castle.Add(crystal.With(new MeshRenderer(mesh.Build(), new Material())));
        crystal.With(
            new Motion(time =>
                (crystal.LocalPosition, crystal.LocalEulerAngles) = (
                    rest + Vector3.UnitY * 0.25f * MathF.Sin(1.4f * time),
                    new(0, 40 * time, 0)
                )
            )
        );
    }
}
