/*
 * Stops a battle at the first unit whose state cannot be right, with the time, the unit and its
 * place in the message. Check goes through the units and FaultOf tries its rules in order, from
 * broken numbers to standing still too long. One referee should follow one battle, because it
 * remembers between calls where each unit last moved.
 */
using Zeth.Game.Battle.Driver.Authority;
using Zeth.Game.Battle.Driver.Scene;
using Zeth.Game.Battle.Units;
using Zeth.Game.Battle.Units.State;
using Zeth.Game.Core.Clocks;
using static Zeth.Game.Battle.World.Pathfinding.NavMeshDLLManager;

namespace Zeth.Scenarios.Battles;

/// <summary>Checks what must hold for every unit on every frame of a battle.</summary>
public sealed class Referee
{
    /// <summary>A unit that is on its way may stand still for this many seconds, in a crowd or under a stun.</summary>
    const float LongestStandstill = 8;
    /// <summary>
    /// Serves both as the gap allowed from the mesh and as the least movement that counts.
    /// </summary>
    const float Tolerance = 0.05f;

    readonly Dictionary<int, (Vector3 Position, float Since)> rests = [];

    public void Check()
    {
        if (Main.instance.isGameSet)
            return;
        var units = InGameSceneManager.instance.Units;
        for (int i = 0; i < units.Count; i++)
        {
            if (FaultOf(units[i]) is { } fault)
                throw new InvalidOperationException(
                    $"At {TimeScaleUtil.GetIngameTime():0.0} s, {units[i].param.unitName} ({units[i].param.id}) at {units[i].Position} {fault}."
                );
        }
    }

    /// <summary>
    /// Height is left out of the distance; finding no point nearby counts as off the mesh.
    /// </summary>
    static bool IsOnMesh(Vector3 position) =>
        SamplePosition(position, out var nearest, NavMeshLevelType.NavMeshLevelType0)
        && Vector2.Distance(nearest.position.XZ, position.XZ) < Tolerance;

    string? FaultOf(Unit unit)
    {
        var record = unit.param;
        // One NaN or infinity makes the whole sum non-finite, so a single test covers all the
        // terms.
        if (
            !float.IsFinite(
                unit.Position.LengthSquared()
                    + unit.Owner.Rotation.LengthSquared()
                    + record.atk
                    + record.def
                    + record.moveSpeed
                    + record.shield
            )
        )
            return "has a value that is not a number";
        if (!(record.hp >= 0 && record.hp <= record.maxHp))
            return $"has {record.hp} of {record.maxHp} hit points";
        if (record.zethMovementController is not { } movement)
            return null;
        // A unit being displaced or moved by a skill may cross ground that it could not walk on.
        bool isCarried = movement.IsDisplace() || record.state is UnitParameter.unitState.STATE_SKILL_MOVE;
        if (!isCarried && !IsOnMesh(unit.Position))
            return "is off the mesh";
        return IsStuck(unit, isOnItsWay: !movement.IsStop() && !unit.IsDeadOrInactive()) ? "is stuck" : null;
    }

    bool IsStuck(Unit unit, bool isOnItsWay)
    {
        float now = TimeScaleUtil.GetIngameTime();
        // The remembered place stays until the unit is over 0.05 from it, so slow steps add up: at
        // 0.02 a frame, the third restarts the count.
        if (
            !isOnItsWay
            || !rests.TryGetValue(unit.param.id, out var rest)
            || Vector3.Distance(rest.Position, unit.Position) > Tolerance
        )
            rest = rests[unit.param.id] = (unit.Position, now);
        return now - rest.Since > LongestStandstill;
    }
}
