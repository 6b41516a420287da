/*
 * Generates the meshes and colours for aiming indicators. Build makes the template, with one named
 * child per preset, and SkillIndicator later swaps in a mesh from Sector when its definition has
 * an angle, and tints the material with Normal or Cancelled. Static fields are initialised from
 * top to bottom, so the colours must stay above Disc and Presets, whose meshes are painted with
 * them.
 */
using Zeth.Game.Core.Geometry;

namespace Zeth.Game.BattleView.Hud.Indicators;

/// <summary>The flat shapes that aiming indicators are made from. Round ones have radius 1; the rest are 1 by 1, along +z.</summary>
static class IndicatorModels
{
    public const string Arrow = "pIndicatorArrow";

    /// <summary>Sectors come in steps of this many degrees.</summary>
    const float SectorStep = 10;
    /// <summary>
    /// Half a step, so each sector divides into whole slices. An angle of 47 is rounded down to 40
    /// and gets 8 slices, while 7 is raised to the smallest sector, 10.
    /// </summary>
    const float SliceAngle = SectorStep / 2;
    const float FullCircle = 360;
    const float RimWidth = 0.03f;
    const float Lift = 0.05f;

    /// <summary>
    /// Multiplied by Doubled, 128 / 255 comes to about 1, which shows the painted colours
    /// unchanged. Cancelled gives about 1.5 for red and 0.72 for the rest, a redder and fainter
    /// shape.
    /// </summary>
    public static readonly Color Normal = new(128 / 255f, 128 / 255f, 128 / 255f, 128 / 255f);
    public static readonly Color Cancelled = new(192 / 255f, 92 / 255f, 92 / 255f, 92 / 255f);

    /// <summary>Makes up for the tints, whose middle grey means "as it is".</summary>
    static readonly Color Doubled = new(2, 2, 2, 2);
    static readonly Color Edge = new(0.8f, 0.95f, 1, 0.95f);
    static readonly Color Inside = new(0.55f, 0.8f, 1, 0.32f);

    static readonly Mesh Disc = Round(FullCircle, Inside);

    /// <summary>
    /// The fan starts as a full disc, sharing the circle's mesh, and stays one unless its
    /// definition's angle lies between 0 and 360.
    /// </summary>
    static readonly (string Name, Mesh Mesh)[] Presets =
    [
        (Arrow, BuildArrow()),
        ("pIndicatorRectangle", BuildRectangle()),
        ("pIndicatorCircle", Disc),
        ("pIndicatorFan", Disc),
        ("pIndicatorRange", Round(FullCircle, Inside.WithAlpha(0.08f))),
    ];

    /// <summary>The sector of an angle about +z; null for an angle that leaves a shape whole.</summary>
    public static Mesh? Sector(float angle) =>
        angle is > 0 and < FullCircle
            ? Round(MathF.Max(1, MathF.Floor(angle / SectorStep)) * SectorStep, Inside)
            : null;

    [Template("Effect/Prefab/IndicatorModel")]
    internal static SceneObject Build()
    {
        var root = new SceneObject();
        foreach (var (name, mesh) in Presets)
        {
            // Ignoring depth keeps the shape visible where terrain would cover it, and drawing
            // both sides means the winding of the triangles does not matter.
            var material = new Material
            {
                Blend = BlendMode.Alpha,
                IsLit = false,
                IsTwoSided = true,
                IgnoresDepth = true,
                Color = Doubled,
                Tint = Normal,
            };
            new SceneObject(name, root).With(new MeshRenderer(mesh, material));
        }
        return root;
    }

    /// <summary>
    /// Builds a sector centred on +z from slices of 5 degrees: 20 degrees runs from -10 to 10 in 4
    /// slices. Each has a triangle out to 0.97 and a rim quad from there to 1, so the rim never
    /// widens the shape.
    /// </summary>
    static Mesh Round(float angle, Color inside)
    {
        const float inner = 1 - RimWidth;
        var mesh = new MeshBuilder();
        for (float from = -angle / 2; from < angle / 2; from += SliceAngle)
        {
            float to = from + SliceAngle;
            mesh.Paint(inside).Triangle(At(0, 0), Polar(from, inner), Polar(to, inner));
            mesh.Paint(Edge).Quad(Polar(from, inner), Polar(from, 1), Polar(to, 1), Polar(to, inner));
        }
        return mesh.Build();
    }

    /// <summary>
    /// Two edge bands 0.06 wide flank an inside that runs from -0.44 to 0.44. The near and far ends
    /// have no edge.
    /// </summary>
    static Mesh BuildRectangle()
    {
        const float inner = 0.5f - 2 * RimWidth;
        var mesh = new MeshBuilder();
        Strip(mesh.Paint(Inside), -inner, inner, 1);
        Strip(mesh.Paint(Edge), -0.5f, -inner, 1);
        Strip(mesh, inner, 0.5f, 1);
        return mesh.Build();
    }

    /// <summary>
    /// The shaft is 0.6 wide up to z 0.86, where a head 1.2 wide narrows to its tip at z 1; the
    /// length is thus 1, but the head is wider than 1.
    /// </summary>
    static Mesh BuildArrow()
    {
        const float neck = 0.86f;
        var mesh = new MeshBuilder();
        Strip(mesh.Paint(Inside.WithAlpha(0.55f)), -0.3f, 0.3f, neck);
        return mesh.Paint(Edge).Triangle(At(-0.6f, neck), At(0, 1), At(0.6f, neck)).Build();
    }

    static void Strip(MeshBuilder mesh, float left, float right, float length) =>
        mesh.Quad(At(left, 0), At(left, length), At(right, length), At(right, 0));

    static Vector3 At(float x, float z) => new(x, Lift, z);

    static Vector3 Polar(float degrees, float radius) => VectorUtil.RotateAroundZero(At(0, radius), -degrees);
}
