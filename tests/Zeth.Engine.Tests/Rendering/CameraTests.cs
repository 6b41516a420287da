/*
 * Checks a camera's geometry and its notion of sight. The first test takes one point through
 * screen, ray and clip conversions and expects them to agree, in perspective and in orthographic
 * view. The second moves a renderer's part and changes layers step by step, listening for the
 * visibility events.
 */
using Zeth.Testing;

namespace Zeth.Engine.Tests.Rendering;

public class CameraTests : HostedTest
{
    readonly Camera camera = new SceneObject().With(new Camera { FieldOfView = 90 });

    /// <summary>
    /// The point lies 1 right, 2 up and 10 ahead. With 90 degrees the half height at depth 10 is
    /// 10, so y is 480 + 2/10 * 480 = 576. An orthographic size of 4 is itself the half height: 480
    /// + 2/4 * 480 = 720.
    /// </summary>
    [Theory]
    [InlineData(null, 270 + 48, 480 + 96)]
    [InlineData(4f, 270 + 120, 480 + 240)]
    public void Conversions_rays_and_the_drawing_matrix_agree(float? orthographicSize, float x, float y)
    {
        camera.OrthographicSize = orthographicSize;
        (camera.Owner.Position, camera.Owner.EulerAngles) = (new(3, 20, -8), new(40, 110, 0));
        var point = camera.Owner.ToWorld(new(1, 2, 10));

        var onScreen = camera.WorldToScreen(point);
        AssertNear(new(x, y, 10), onScreen);
        AssertNear(point, camera.ScreenToWorld(onScreen));
        var ray = camera.ScreenToRay(onScreen.XY);
        AssertNear(point, ray.PointAt(Vector3.Distance(ray.Origin, point)));
        var clip = Vector4.Transform(point, camera.WorldToClip);
        AssertNear(onScreen, new((clip.AsVector2() / clip.W + Vector2.One) / 2 * Screen.Size, 10));
    }

    [Fact]
    public void A_renderer_is_told_when_it_enters_and_leaves_the_sight_of_a_camera_that_selects_it()
    {
        var part = new SceneObject { Position = new(0, 0, -5) };
        // The square is placed by the part and not by the renderer's owner, so moving the part is
        // enough.
        var renderer = new SceneObject().With(new MeshRenderer(Mesh.Square, new()) { Parts = [part] });
        string heard = "";
        renderer.BecameVisible += () => heard += "+";
        renderer.BecameInvisible += () => heard += "-";

        (Action Change, string Heard)[] steps =
        [
            (() => { }, ""),
            (() => part.Position = new(0, 5.4f, 5), "+"),
            (() => part.Position = new(0, 5.6f, 5), "-"),
            (() => part.Position = new(0, 0, 5), "+"),
            (() => camera.LayerMask = 1 << 3, "-"),
            (() => (renderer.DrawLayer, camera.DrawLayers) = (4, [2, 4]), "+"),
            (() => renderer.Owner.Active = false, "-"),
        ];
        // Each step builds on the state left by the one before. At depth 5 the view ends at height
        // 5, so the square, reaching 0.5 down, is seen at 5.4 and not at 5.6. Two frames show that
        // an event is not repeated.
        foreach (var step in steps)
        {
            heard = "";
            step.Change();
            Step(2);
            Assert.Equal(step.Heard, heard);
        }
    }

    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.Equal(0, Vector3.Distance(expected, actual), 0.01);
}
