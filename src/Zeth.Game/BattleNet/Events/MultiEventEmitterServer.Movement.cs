/*
 * Turns move requests into paths on the authority. Requests to a position go straight to PlanMove,
 * while relative ones are first steered to a nearby destination, given to a running displacement,
 * or reduced to a turn. MultiNavmeshController then plans and sends the path, and
 * ProcessMovePoints applies the resulting points to the unit's movement controller.
 */
using Zeth.Game.Battle.Units;
using Zeth.Game.Battle.World.Movement;
using Zeth.Game.Core.Clocks;
using Zeth.Game.Core.Geometry;

namespace Zeth.Game.BattleNet.Events;

// Turning the wish to move into a planned path.
public sealed partial class MultiEventEmitterServer
{
    public override void MoveCharacterOnMaster(int viewId, Vector3 position)
    {
        // A unit that cannot move now is ignored, and the request is not kept for later.
        if (Registry.GetUnit(viewId) is { } unit && unit.IsMovable(true))
            PlanMove(unit, position, moveSeq: 0);
    }

    public override void MoveCharacterRelativeOnMaster(
        int moveSeq,
        int viewId,
        Vector3 relativePosition,
        bool manualInput
    )
    {
        // Stops when the shared start yields no unit, or one without a movement controller.
        if (BeginRelativeMove(viewId, manualInput) is not { param.zethMovementController: { } movement } unit)
            return;
        if (manualInput)
            SetAvoidanceDistFlagOnMaster(unit);
        movement.nextForward = relativePosition;

        // While a displacement is under control, the input steers that displacement and no path is
        // planned.
        if (movement.IsDisplaceControl())
            MultiNavmeshController.Instance.SetDisplaceControllDestination(moveSeq, viewId, relativePosition);
        else if (MultiNavmeshController.Instance.SteerStep(unit.Position, relativePosition) is { } destination)
        {
            unit.param.isManualMove = true;
            PlanMove(unit, destination, moveSeq);
        }
        else
        {
            // No step is possible that way, so the unit only turns. The angle runs from X towards
            // Z: direction (0, 0, 1) gives 90 degrees.
            var direction = relativePosition.Normalized;
            ForceStepping(viewId, TransformEx.Atan2Deg(direction.Z, direction.X));
        }
    }

    public override void StopCharacterOnMaster(int viewId, bool includeDisplace)
    {
        // One stop per unit and frame: a second call in the same frame is dropped, even if
        // includeDisplace differs.
        if (Registry.GetUnit(viewId) is not { } unit || unit.param.stopCharacterFrame == TimeScaleUtil.frameCount)
            return;
        // Noted before sending, because the authority handles its own broadcast inside the send
        // and may come back here.
        unit.param.stopCharacterFrame = TimeScaleUtil.frameCount;
        SendStop(unit, includeDisplace);
    }

    protected override void ProcessOnClientMoveCharacter(in ParamClientInputMove data, Unit unit, Vector3 position)
    {
        // Input is ignored while the unit is being displaced.
        if (unit.IsMovable(true) && unit.param.zethMovementController is { } movement && !IsDisplaced(movement))
            PlanMove(unit, position, data.moveSeq);
    }

    protected override void ProcessMovePoints(ZethMovementController movement, int flags)
    {
        if (flags != PlannedPathFlags)
            movement.SetStatus(flags);
        movement.SetPoints(processMoveList);
    }

    protected override void SetAvoidanceDistFlagOnMaster(Unit unit) =>
        (unit.param.zethMovementController as ZethMovementControllerServer)?.avoidanceDistFlag = false;

    /// <summary>
    /// The path starts at the unit's present position on the authority and uses its present speed.
    /// </summary>
    static void PlanMove(Unit unit, Vector3 destination, int moveSeq) =>
        MultiNavmeshController.Instance.SendMove(
            0,
            moveSeq,
            unit.param.id,
            unit.param.moveSpeed,
            unit.Position,
            destination,
            false
        );
}
