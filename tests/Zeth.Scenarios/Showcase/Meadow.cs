/*
 * Builds a small 3D world out of scene objects and hands back the camera that views it. Build
 * places the scenery mesh, four knights from two coloured templates, a beam and a circling
 * particle trail, and creates the camera last. Scenery paints ground, trees and a rock into one
 * mesh, so they share a single renderer and material. The positions are plain numbers that depend
 * on one another, so moving a knight means moving what is attached to it.
 */
using Zeth.Game.Media.Effects.Screens;

namespace Zeth.Scenarios.Showcase;

/// <summary>The world half of the test scene: knights among trees, one hidden, one fading and two joined by a beam.</summary>
static class Meadow
{
    /// <summary>
    /// The ground tiles start at -12 and step by 2 up to 10, which makes 12 by 12 tiles covering
    /// -12 to 12 on both axes.
    /// </summary>
    const int Reach = 12;

    public static Camera Build()
    {
        new SceneObject("Scenery").With(new MeshRenderer(Scenery(), new Material()));

        var blue = Knight.Describe(Color.Hex(0x3D7BE8)).ToTemplate();
        var red = Knight.Describe(Color.Hex(0xE5484D)).ToTemplate();
        Place(blue, new(-0.9f, 0, -1.5f), heading: 155);
        Place(red, new(1.4f, 0, 1), heading: 215);
        // Seen from the camera at z -13, this knight stands behind the tree at (-2, 0, 2.2).
        Place(red, new(-1.4f, 0, 4.2f), heading: 170);
        Place(blue, new(1.2f, 0, -3.2f), heading: 200).Material.Alpha = 0.45f;

        var beam = new LineRenderer { StartColor = Color.Hex(0x50A0FF), EndColor = Color.Hex(0xFF6040) };
        // The ends lie 0.8 above the feet of the first blue and the first red knight, so they must
        // follow any change to those positions.
        beam.Points.AddRange(new(-0.9f, 0.8f, -1.5f), new(0.3f, 1, -0.3f), new(1.4f, 0.8f, 1));
        beam.Material.Blend = BlendMode.Additive;
        new SceneObject("Beam").With(beam);

        Sparkler(around: new(-0.9f, 1, -1.5f));

        var eye = new SceneObject("Camera") { Tag = Camera.MainTag, Position = new(0, 9, -13) };
        eye.LookAt(new(0, 0.8f, 0));
        return eye.With(
            new Camera
            {
                FieldOfView = 36,
                Background = Color.Hex(0x9AD4F5),
                DrawLayers = [EffectSettings.WorldLayer],
            }
        );
    }

    static MeshRenderer Place(Template knight, Vector3 position, float heading)
    {
        var figure = knight.Instantiate();
        (figure.Position, figure.EulerAngles) = (position, new(0, heading, 0));
        return figure.GetInChildren<MeshRenderer>()!;
    }

    /// <summary>The pointer's trail, because it is built in and so needs no download.</summary>
    static void Sparkler(Vector3 around)
    {
        var pivot = new SceneObject("Sparkler") { Position = around };
        var trail = Resources.Load<ParticleEffect>(TouchEffectManager.TrailPath)!;
        // The tip sits 1.2 to the side of the pivot, so turning the pivot carries it round in a
        // circle. Dividing by the effect's own scale evens it out: a scale of 3 gives 0.5 here.
        var tip = new SceneObject("Tip", pivot)
        {
            LocalPosition = Vector3.Right * 1.2f,
            LocalScale = new(1.5f / trail.Settings.Scale),
        };
        tip.With(new ParticlePlayer(trail) { DrawLayer = EffectSettings.WorldLayer });
        // Linear easing keeps the speed even where 360 degrees starts over at 0.
        Tween
            .To(0, 360, 1, angle => pivot.EulerAngles = new(0, angle, 0))
            .Eased(Ease.Linear)
            .Looped(Tween.Forever)
            .For(pivot);
    }

    static Mesh Scenery()
    {
        var (mesh, chance) = (new MeshBuilder(), new Chance(1));
        for (int x = -Reach; x < Reach; x += 2)
        {
            for (int z = -Reach; z < Reach; z += 2)
            {
                // The tiles from x 0 to 2 get the sandy colours and form a path. The test relies
                // on the loop meeting 0 exactly, which needs an even Reach.
                var (dark, light) = x == 0 ? (0xDDBE84, 0xE8CC94) : (0x74BF52, 0x86CC5C);
                mesh.Paint(Color.Lerp(Color.Hex(dark), Color.Hex(light), chance.Next()));
                mesh.Quad(new(x, 0, z), new(x, 0, z + 2), new(x + 2, 0, z + 2), new(x + 2, 0, z));
            }
        }
        foreach (
            var foot in (Vector3[])[new(-2, 0, 2.2f), new(3.2f, 0, 5), new(-3.5f, 0, 8), new(-5, 0, 0), new(5.5f, 0, 1)]
        )
        {
            mesh.At(foot).Paint(Color.Hex(0x8A5A3A)).Cylinder(0.25f, 0.2f, 1.6f, sides: 6);
            // No new At is needed, because the crown stands on the same foot as the trunk. It
            // starts at 0.8, below the trunk's top at 1.6, so no gap shows.
            mesh.Paint(Color.Hex(0x2F9E5B))
                .Lathe([new(1.1f, 0.8f), new(0.45f, 1.9f), new(0.8f, 1.9f), new(0, 3.3f)], sides: 7);
        }
        return mesh.At(new(-1.6f, 0.1f, -4), new(20, 30, 0)).Paint(Color.Hex(0xA5ADBA)).Sphere(0.45f, 5, 3).Build();
    }
}
