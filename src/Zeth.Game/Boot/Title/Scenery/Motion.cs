namespace Zeth.Game.Boot.Title.Scenery;

/// <summary>Poses a piece of scenery every frame, from the seconds since it appeared.</summary>
sealed class Motion(Action<float> pose) : Component
{
    float seconds;

    protected override void OnFrame() => pose(seconds += Clock.Delta);
}
