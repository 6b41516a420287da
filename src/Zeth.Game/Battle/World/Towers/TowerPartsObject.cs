using Zeth.Game.MasterData.Stages;

namespace Zeth.Game.Battle.World.Towers;

/// <summary>One part of a tower or core: the stages of damage that it has yet to pass, and where it aims if it is a turret.</summary>
sealed class TowerPartsObject(int partsId, IEnumerable<towersTable> stages)
{
    const float lockedRotationSpeed = 7.5f;
    const float unlockedRotationSpeed = 1;

    /// <summary>Degrees within which a scanning turret has arrived.</summary>
    const float tolerance = 10;
    const float waitTime = 2;

    float waitTimer = Chance.Cosmetic.Range(0, waitTime);
    float targetRotationY;

    /// <summary>The highest hit points first.</summary>
    public Queue<towersTable> towersData { get; } = new(stages.OrderByDescending(stage => stage.hp));

    /// <summary>The object that shows the part now.</summary>
    public SceneObject? Shown { get; set; }
    public bool IsTurret => partsId > 0;
    public float rotationY { get; set; }

    /// <summary>Turns toward a heading or, without one, scans in random directions.</summary>
    public void Aim(float? heading)
    {
        Shown?.Rotation = Quaternion.AngleAxis(rotationY, Vector3.Up);
        waitTimer = MathF.Max(waitTimer - Clock.Delta, 0);
        if (heading is null && waitTimer > 0)
            return;
        targetRotationY = heading ?? targetRotationY;
        float speed = heading is null ? unlockedRotationSpeed : lockedRotationSpeed;
        rotationY += Scalar.DeltaAngle(rotationY, targetRotationY) * Scalar.Clamp01(speed * Clock.Delta);
        if (heading is null && MathF.Abs(Scalar.DeltaAngle(rotationY, targetRotationY)) < tolerance)
            (waitTimer, targetRotationY) = (waitTime, Chance.Cosmetic.Range(0, 360));
    }
}
