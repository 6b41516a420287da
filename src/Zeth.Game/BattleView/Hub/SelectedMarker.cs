/*
 * Builds a decal that lies just above the ground and turns it about the upright axis late in each
 * frame. The angle in `timer` is its only state.
 */
namespace Zeth.Game.BattleView.Hub;

/// <summary>The ring that turns on the ground under the local champion's target.</summary>
public sealed class SelectedMarker : Component
{
    public const string Path = "UI/InGame/SelectedMarker";

    const float height = 0.1f;
    const float Diameter = 3;

    /// <summary>Degrees a second.</summary>
    const float rotationSpeed = 100;
    const float FullTurn = 360;

    float timer;

    [Template(Path)]
    internal static SelectedMarker Build()
    {
        var marker = new SceneObject(nameof(SelectedMarker))
        {
            LocalPosition = new(0, height, 0),
            LocalScale = new(Diameter),
        };
        marker.With(GroundDecal.Of(InGameSpriteLoader.Picture("selected_marker")));
        return marker.With(new SelectedMarker());
    }

    protected override void OnLateFrame()
    {
        // At 0.02 s a frame the angle grows by 2 degrees. The remainder keeps it below 360, so
        // float precision holds in a long battle.
        timer = (timer + Clock.Delta * rotationSpeed) % FullTurn;
        Owner.EulerAngles = new(GroundDecal.Pitch, timer, 0);
    }
}
