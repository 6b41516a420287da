/*
 * Assembles the title's background in the current scene: camera, sky, land, castle, clouds, petals
 * and champions. Build does this once per visit, taking the ground and the castle's site from
 * Valley, and Motion components then drive camera and clouds each frame. Only the land's mesh is
 * kept between visits, so Prepare can compute it early.
 */
using Zeth.Game.Media.Effects;

namespace Zeth.Game.Boot.Title.Scenery;

/// <summary>The living picture behind the title: champions on a knoll at dawn, seen by a slowly swaying camera.</summary>
public static class TitleScenery
{
    public const string SkyPicture = "Textures/BuildIn/UI/Title/sky";

    const string ChampionFolder = "Figures/BuiltIn/";
    const string Petals = "Effect/Particle/Title/petals";
    const int WeatherLayer = 3;
    const float ChampionScale = 0.8f;
    /// <summary>
    /// The whole width of the clouds' track, which runs from -55 to 55. A start outside it would be
    /// wrapped back at once.
    /// </summary>
    const float CloudRange = 110;

    static readonly Vector3 Eye = new(0, 3.6f, -10.5f);
    static readonly Vector3 Focus = new(0, 2.9f, 2);

    /// <summary>Who stands where on the knoll.</summary>
    static readonly (int Id, float X, float Z)[] Party =
    [
        (1005, -2.35f, 2.2f),
        (1004, 2.45f, 2.2f),
        (1003, 1.2f, 0.3f),
        (1001, -1.15f, 0.3f),
        (1002, 0.05f, -0.9f),
    ];

    static readonly Vector3[] Clouds =
    [
        new(-24, 24, 96),
        new(12, 17, 92),
        new(30, 34, 100),
        new(-6, 44, 104),
        new(52, 22, 98),
        new(-48, 38, 102),
    ];

    /// <summary>
    /// Lazy shapes the mesh once even if Prepare and Build meet on different threads; the later
    /// caller waits for the result.
    /// </summary>
    static readonly Lazy<Mesh> Land = new(Valley.Build);

    /// <summary>Shapes the land ahead of the first title, on any thread.</summary>
    public static void Prepare() => _ = Land.Value;

    public static void Build()
    {
        AddCamera();
        var sky = new Material { IsLit = false, Texture = Resources.Load<Texture>(SkyPicture) };
        new SceneObject("Sky") { Position = new(0, 28, 140), LocalScale = new(104) }.With(
            new MeshRenderer(Mesh.Square, sky)
        );
        new SceneObject(nameof(Valley)).With(new MeshRenderer(Land.Value, new Material()));
        Castle.Build(Valley.CastleSite);
        AddClouds();
        EffectInstance.TemplateOf(Resources.Load<ParticleEffect>(Petals)!).Instantiate();
        // All five places lie on the knoll's flat top, where GroundAt gives a height of 0.
        foreach (var (id, x, z) in Party)
            AddChampion(id, Valley.GroundAt(x, z));
    }

    static void AddCamera()
    {
        var eye = new SceneObject("Camera") { Tag = Camera.MainTag };
        eye.With(
            new Camera
            {
                FieldOfView = 50,
                Near = 1,
                Far = 200,
                Background = Theme.Night,
                DrawLayers = [WeatherLayer],
            }
        );
        eye.With(
            new Motion(time =>
            {
                // The two sways have different periods, about 25 and 17 seconds, so the path is
                // slow to repeat. Turning to the focus comes after the move, which keeps it in the
                // centre of the picture.
                eye.Position = Eye + new Vector3(0.55f * MathF.Sin(time * 0.25f), 0.12f * MathF.Sin(time * 0.37f), 0);
                eye.LookAt(Focus);
            })
        );
    }

    static void AddClouds()
    {
        var puffs = new MeshBuilder();
        // Larger puffs sit higher, which keeps the cloud's underside fairly level.
        foreach (var (x, radius) in (ReadOnlySpan<(float, float)>)[(-5.5f, 2.2f), (-2.4f, 3.6f), (1.8f, 3), (5, 2)])
            puffs.At(new(x, radius * 0.4f, 0), scale: new(1.15f, 0.7f, 0.8f)).Sphere(radius, sides: 8, rings: 5);
        var (mesh, vapour) = (puffs.Build(), new Material { Tint = new(1.36f, 1.42f, 1.28f) });
        foreach (var start in Clouds)
        {
            var cloud = new SceneObject("Cloud");
            cloud.With(new MeshRenderer(mesh, vapour));
            cloud.With(
                new Motion(time =>
                    cloud.Position = start with { X = MathF.IEEERemainder(start.X + 0.7f * time, CloudRange) }
                )
            );
        }
    }

    static void AddChampion(int id, Vector3 place)
    {
        var champion = Resources.Load<Template>(ChampionFolder + id)!.Instantiate();
        (champion.Position, champion.EulerAngles) = (place, new(0, 180 + place.X * 7, 0));
        // The figure must carry a ClipPlayer with the clips that Bystander plays, as the next step
        // relies on it.
        champion.LocalScale = new(ChampionScale);
        champion.With(new Bystander(champion.Get<ClipPlayer>()!));
    }
}
