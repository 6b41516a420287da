/*
 * Builds a toy knight entirely in code: geometry, skeleton and walk loop. Describe is the entry
 * point; it wraps the mesh from BuildMesh in a surface, hangs a node tree beside it and attaches
 * the clip from Walk. Part numbers in BuildMesh, the surface's part names, the node names and the
 * track names must all agree, since they are what tie a shape to the joint that swings it.
 */
namespace Zeth.Scenarios.Showcase;

/// <summary>A big-headed, outlined figure of six rigid parts that walks on the spot.</summary>
static class Knight
{
    /// <summary>
    /// Length of one full walk loop; Swing spreads its keys over it, so changing it alters the pace
    /// without opening a seam.
    /// </summary>
    const float Stride = 0.8f;

    static readonly Color skin = Color.Hex(0xFFD3A8);
    static readonly Color steel = Color.Hex(0xD5DEEA);
    static readonly Color gold = Color.Hex(0xF5B83D);
    static readonly Color leather = Color.Hex(0x7A5238);

    public static Model Describe(Color team)
    {
        var surface = new ModelSurface(BuildMesh(team), new Material { Outline = 0.0025f })
        {
            // Order matters: a name's position here is the number given to mesh.Part, so
            // "SwordArm" is 2 and "RightLeg" is 5.
            Parts = ["Body", "Head", "SwordArm", "ShieldArm", "LeftLeg", "RightLeg"],
            ShadowRadius = 0.8f,
            ShowsWhenHidden = true,
        };
        // The height puts the soles on the ground: a boot's centre lies 0.38 below the hip and
        // half its height is 0.07, which makes 0.45.
        var body = new ModelNode("Body")
        {
            Position = new(0, 0.45f, 0),
            Children =
            [
                new("Head") { Position = new(0, 0.6f, 0) },
                new("SwordArm") { Position = new(0.38f, 0.5f, 0), EulerAngles = new(-25, 10, 12) },
                new("ShieldArm") { Position = new(-0.38f, 0.5f, 0), EulerAngles = new(0, 0, -12) },
                new("LeftLeg") { Position = new(-0.15f, 0, 0) },
                new("RightLeg") { Position = new(0.15f, 0, 0) },
            ],
        };
        return new(new("Knight") { Children = [new("Mesh") { Surface = surface }, body] })
        {
            Clips = [Walk()],
            AutoPlay = "Walk",
        };
    }

    /// <summary>
    /// Shapes are laid out around their own part's joint, so limbs extend to negative y. Paint and
    /// placement carry over to later shapes until set again.
    /// </summary>
    static Mesh BuildMesh(Color team)
    {
        var mesh = new MeshBuilder();
        mesh.Part(0).Paint(team).Lathe([new(0.38f, -0.08f), new(0.28f, 0.2f), new(0.33f, 0.5f), new(0.15f, 0.62f)]);
        mesh.Paint(gold).At(new(0, 0.18f, 0)).Cylinder(0.32f, 0.31f, 0.08f);

        mesh.Part(1).Paint(skin).At(new(0, 0.4f, 0)).Sphere(0.46f, sides: 10, rings: 6);
        // Has no At of its own: the helmet sits on the head sphere's centre, at 0.4.
        mesh.Paint(steel).Lathe([new(0.52f, 0.1f), new(0.45f, 0.32f), new(0.25f, 0.5f), new(0, 0.56f)], sides: 10);
        mesh.Paint(team).At(new(0, 1, -0.1f), scale: new(0.35f, 0.8f, 1.2f)).Sphere(0.24f, sides: 6, rings: 4);
        foreach (float x in (float[])[-0.15f, 0.15f])
            mesh.Paint(Color.Hex(0x22284A)).At(new(x, 0.36f, 0.415f)).Box(new(0.07f, 0.14f, 0.04f));

        AddArm(mesh.Part(2));
        mesh.Paint(gold).At(new(0, -0.38f, 0.14f)).Box(new(0.07f, 0.3f, 0.06f));
        // The quarter turn about x lays the blade's upright profile forward along z, and the x
        // scale flattens it.
        mesh.Paint(steel).At(new(0, -0.38f, 0.15f), new(90, 0, 0), new(0.4f, 1, 1));
        mesh.Lathe([new(0.09f, 0), new(0.11f, 0.65f), new(0, 0.85f)], sides: 4);

        AddArm(mesh.Part(3));
        mesh.Paint(gold).At(new(-0.1f, -0.25f, 0.12f), new(0, 40, 90)).Cylinder(0.3f, 0.3f, 0.05f);
        mesh.Paint(team).Lathe([new(0.24f, 0.03f), new(0, 0.12f)]);

        foreach (int leg in (int[])[4, 5])
        {
            mesh.Part(leg).Paint(leather).At(new(0, -0.18f, 0)).Cylinder(0.1f, 0.12f, 0.36f, sides: 6);
            mesh.At(new(0, -0.38f, 0.05f)).Box(new(0.2f, 0.14f, 0.3f));
        }
        return mesh.Build();
    }

    static void AddArm(MeshBuilder mesh)
    {
        mesh.Paint(steel).At(new(0, -0.14f, 0)).Cylinder(0.08f, 0.13f, 0.36f, sides: 6);
        mesh.Paint(skin).At(new(0, -0.38f, 0)).Sphere(0.1f, sides: 6, rings: 3);
    }

    static AnimationClip Walk() =>
        new("Walk", Stride)
        {
            Loops = true,
            Tracks =
            [
                Swing("LeftLeg", 35),
                Swing("RightLeg", -35),
                Swing("SwordArm", 25),
                Swing("ShieldArm", -15),
                Swing("Head", 3),
            ],
        };

    /// <summary>
    /// Starts and ends on the same angle so that the loop closes smoothly. With 35 degrees the keys
    /// are 35 at 0, -35 at 0.4 and 35 at 0.8; a negative argument gives the opposite phase, which
    /// keeps the legs alternating.
    /// </summary>
    static Track Swing(string node, float degrees) =>
        new(
            node,
            AnimatedValue.Rotation,
            new(0, degrees, 0, 0),
            new(Stride / 2, -degrees, 0, 0, Ease.InOutSine),
            new(Stride, degrees, 0, 0, Ease.InOutSine)
        );
}
