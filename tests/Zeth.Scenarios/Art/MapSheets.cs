/*
 * Instantiates a map on its own, with no battle, and saves four pictures through one shared
 * camera: three tilted views along the map's diagonal, then an orthographic one from straight
 * above.
 */
using Zeth.Testing;

namespace Zeth.Scenarios.Art;

/// <summary>Leaves pictures of each map in artifacts/screens/maps.</summary>
public sealed class MapSheets
{
    [Theory]
    [InlineData("valley", 116)]
    [InlineData("pass", 84)]
    public void A_map_is_drawn_from_above_and_from_the_battle_camera(string map, float side)
    {
        using var player = new Player(View.Window, resourceFolder: BuiltAssets.Loose);
        Resources.Load<Template>($"Maps/{map}")!.Instantiate();
        var camera = new SceneObject().With(new Camera { FieldOfView = 36, Background = Color.Hex(0x8fae58) });
        foreach (var (name, place) in new[] { ("base", -0.36f), ("lane", -0.16f), ("river", 0) })
        {
            camera.Owner.EulerAngles = new(50, 45, 0);
            // Backs off 38 units from a point on the diagonal: for side 116 and -0.36, (-41.76, 0,
            // -41.76). Forward follows the angles, so they are set first.
            camera.Owner.Position = new Vector3(side * place, 0, side * place) - camera.Owner.Forward * 38;
            player.Step();
            player.Look($"maps/{map}-{name}");
        }

        camera.OrthographicSize = side * Screen.Height / Screen.Width / 2;
        (camera.Owner.Position, camera.Owner.EulerAngles) = (new(0, 60, 0), new(90, 0, 0));
        player.Step();
        player.Look($"maps/{map}-above");
    }
}
