using Zeth.Game.MasterData.Stages;

namespace Zeth.Game.Battle.Presentation;

/// <summary>The camera that follows a unit over the battle, as the battle moves and shakes it.</summary>
public interface IFollowCamera
{
    /// <summary>A point to look at instead of the unit; zero for none. The camera never clears it.</summary>
    Vector3 fixedTarget { get; set; }

    /// <summary>Where the followed object stands; without one, the point that the camera looks at.</summary>
    Vector3 FollowedPosition { get; }

    /// <summary>Degrees by which the battle is shown turned.</summary>
    float MapRotation { get; set; }

    /// <summary>The radius within which the followed unit collects <see cref="NearbyEnemies"/>.</summary>
    float variableView { get; }

    /// <summary>Where the enemies stand that the followed unit sees. The unit fills it anew in every frame.</summary>
    List<Vector3> NearbyEnemies { get; }

    /// <summary>Follows an object from now on.</summary>
    void SetObserveObj(SceneObject followed, TeamType team);

    void ShakeCamera(float time, float strength);

    /// <summary>Drops the camera's offsets, so that it looks straight at what it follows.</summary>
    void ResetCameraPos();
}
