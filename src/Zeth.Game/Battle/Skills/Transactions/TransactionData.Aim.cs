using Zeth.Game.Battle.Units;
using Zeth.Game.Battle.World.Obstacles;
using Zeth.Game.Core.Clocks;
using Zeth.Game.MasterData.Motions;

namespace Zeth.Game.Battle.Skills.Transactions;

// Where the skill is used from and at, which is fixed when it starts.
public abstract partial class TransactionData
{
    /// <summary>Seconds after a unit's return to base in which homing skills lose it.</summary>
    const float RespawnShelterTime = 0.1f;

    /// <summary>Where the unit started, and later where the motion that attacks starts.</summary>
    public Vector3 invokerFixedPosition;
    public Vector3 invokerForward;

    /// <summary>The point aimed at, cut back by obstacles and the skill's reach.</summary>
    public Vector3 targetFixedPosition;
    public Vector3 targetChampionFixedPosition;

    /// <summary>Where the target stood when the last collider was created.</summary>
    public Vector3 temporaryAttackPosition;

    /// <summary>The skill's reach along <see cref="invokerForward"/>: as an offset, and as the point that it leads to.</summary>
    public Vector3 pointForwardTargetPos;
    public Vector3 coursePosition;

    /// <summary>How far a shot without a target reaches.</summary>
    public float blankShotRange;

    public bool IsBlankShot { get; private set; }

    /// <summary>The target at the start, for as long as it exists.</summary>
    public SceneObject? targetObject
    {
        get => field.IsAlive() ? field : null;
        set => (field, TargetUnit) = (value, value?.Get<Unit>());
    }

    public Unit? TargetUnit
    {
        get => field.IsAlive() ? field : null;
        private set;
    }

    /// <summary>Where the target is now, or the point aimed at when there is none.</summary>
    public Vector3 TargetPosition => targetObject?.Position ?? targetFixedPosition;

    /// <summary>The skill homes, and its target has only just returned to base.</summary>
    public bool HasTargetJustRespawned =>
        bin.isHoming
        && TargetUnit is { } target
        && TimeScaleUtil.GetIngameTime() - target.param.lastRespawnTime < RespawnShelterTime;

    float UnitSize => unit?.param.size ?? 0;

    void ForgetAim()
    {
        (invokerFixedPosition, invokerForward) = (default, default);
        (targetFixedPosition, targetChampionFixedPosition, temporaryAttackPosition) = (default, default, default);
        (pointForwardTargetPos, coursePosition, blankShotRange, IsBlankShot) = (default, default, 0, false);
        targetObject = null;
    }

    internal void TurnTowards(Vector3 point, bool instantly)
    {
        if (debugMode)
            currentCharacter.LookAt(point);
        else
            unit?.LookAt(point, instantly);
    }

    void Aim()
    {
        targetObject = currentTarget;
        IsBlankShot = targetObject is null;
        blankShotRange = BlankShotRange();
        targetFixedPosition = CutAtObstacles(IntendedPoint());
        if (motionType > 0 && !targetFixedPosition.IsNear(invokerFixedPosition))
            TurnTowards(targetFixedPosition, instantly: turnAroundCheck);

        pointForwardTargetPos = invokerForward * hitRange;
        coursePosition = invokerFixedPosition + pointForwardTargetPos;
        if (Vector3.Distance(invokerFixedPosition, targetFixedPosition) > hitRange)
            targetFixedPosition = coursePosition;
        targetChampionFixedPosition = temporaryAttackPosition = targetFixedPosition;
    }

    float BlankShotRange() =>
        assetdata.blank_shot_type switch
        {
            BlankShotType.BlankShotTypeHitRange or BlankShotType.BlankShotTypeSearchRangeFromFrontOfTheWall => hitRange,
            BlankShotType.BlankShotTypeSearchRange => RangeUtil.ApplyTrackingType(
                assetdata.search_range,
                UnitSize,
                assetdata.tracking_type
            ),
            _ => 0,
        };

    Vector3 IntendedPoint() =>
        unit is { param.isManualTarget: true } && assetdata.IsAimedAtGround
            ? unit.param.weapon.nextTargetPosition
            : targetObject?.Position ?? invokerFixedPosition + invokerForward * blankShotRange;

    Vector3 CutAtObstacles(Vector3 point)
    {
        var obstacles = NavmeshObstacleManager.Instance;
        if (obstacles.RaycastCheck(invokerFixedPosition, point, out var crossing, UnitSize))
            point = crossing;
        return IsBlankShot && assetdata.blank_shot_type == BlankShotType.BlankShotTypeSearchRangeFromFrontOfTheWall
            ? obstacles.CalcDisplaceLandingPosition(invokerFixedPosition, point, false, out _, UnitSize)
            : point;
    }
}
