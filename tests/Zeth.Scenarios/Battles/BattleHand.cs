using Zeth.Game.Battle.Driver.Scene;
using Zeth.Game.Battle.Units;
using Zeth.Game.Battle.Units.Stats;
using Zeth.Game.Battle.World.Pathfinding;
using Zeth.Game.BattleNet.Events;
using Zeth.Game.Core.Clocks;
using Zeth.Game.Core.Geometry;
using Zeth.Game.MasterData.Stages;
using Zeth.Game.Media.Cameras;
using static Zeth.Game.Battle.World.Pathfinding.NavMeshDLLManager;

namespace Zeth.Scenarios.Battles;

/// <summary>A player's hand on the battle's controls, moving the real mouse, and the eyes that see what came of it.</summary>
public sealed class BattleHand : IDisposable
{
    /// <summary>How far the pad is pulled, in screen pixels: well beyond its dead zone, within its rim.</summary>
    const float PadPull = 60;

    /// <summary>Longer than this, and a player would think the game had not heard.</summary>
    public const float AnswerSeconds = 0.5f;

    /// <summary>The aim pad's radius, in screen pixels.</summary>
    const float AimPadRadius = 75;

    readonly Player player;
    readonly List<EMIT_EVENT_CODE> heard = [];

    public BattleHand(Player player)
    {
        this.player = player;
        MultiEventEmitter.Instance.Broadcasting += Note;
    }

    public static Unit Me => Character.Instance.GetMyChampionUnit()!;
    public static TeamType MyTeam => Me.param.GetTeam();

    /// <summary>On the open ground above the controls, where a press lands on the touch panel.</summary>
    static Vector2 PadOrigin =>
        Screen.Orientation == ScreenOrientation.Portrait
            ? new(Screen.Width * 0.5f, Screen.Height * 0.4f)
            : new(Screen.Width * 0.55f, Screen.Height * 0.4f);

    public static Vector2 OnScreen(Vector3 world)
    {
        var point = InGameCamera.WorldToScreenPoint(world);
        return new(point.X, point.Y);
    }

    public static bool IsOnScreen(Vector3 world) =>
        new Rect(new Vector2(20, 160), Screen.Size - new Vector2(40, 320)).Contains(OnScreen(world));

    /// <summary>Pulls the pad towards a point of the field for a while.</summary>
    public void WalkTowards(Vector3 goal, float seconds)
    {
        var direction = (OnScreen(goal) - OnScreen(Me.Position)).Normalized;
        player.DragWithMouse(PadOrigin, PadOrigin + direction * PadPull, seconds: 0.15f, hold: seconds);
    }

    /// <summary>Walks along the paths, as one who knows the map, until the champion stands within
    /// <paramref name="reach"/> of a point or has fallen on the way.</summary>
    public void WalkTo(Vector3 goal, float reach, float patience = 60)
    {
        var path = new ZethNavMeshPath();
        float end = Clock.Time + patience;
        while (Flat(Me.Position - goal) > reach && !Me.IsDeadOrInactive())
        {
            if (Clock.Time > end)
                throw new TimeoutException($"Could not walk to {goal}; the champion stands at {Me.Position}.");
            var next = goal;
            if (NavMeshDLLManager.CalculatePath(Me.Position, goal, NavMeshLevelType.NavMeshLevelType1, path))
            {
                // The first corner is where the champion stands.
                for (int corner = 0; corner < path.cornersLength; corner++)
                {
                    if (Flat(path.corners[corner] - Me.Position) > reach / 2)
                    {
                        next = path.corners[corner];
                        break;
                    }
                }
            }
            // The pull itself walks a little; near the goal, it is all the walk.
            WalkTowards(next, seconds: Math.Clamp(Flat(Me.Position - next) / Me.param.moveSpeed - 0.1f, 0, 1.2f));
        }
    }

    /// <summary>
    /// Holds the pad pulled straight at a point of the field, as a player with his eye on it, until the champion
    /// stands within <paramref name="reach"/> of it. The pull is aimed anew each frame along the ground from the
    /// champion to the point, and nothing else is known: whatever stands in the way is the battle's to lead round.
    /// Gives the battle's seconds that the walk took; none when the champion fell or patience ran out.
    /// </summary>
    /// <param name="eachFrame">Runs after each frame of the walk.</param>
    public float? SteerTo(Vector3 goal, float reach, float patience = 60, Action? eachFrame = null)
    {
        float start = TimeScaleUtil.GetIngameTime();
        HoldStick(() => Flat(goal - Me.Position) > reach ? goal - Me.Position : null, patience, eachFrame);
        return Flat(goal - Me.Position) <= reach ? TimeScaleUtil.GetIngameTime() - start : null;
    }

    /// <summary>
    /// Holds the pad pulled along the field's ground, each frame the way that <paramref name="heading"/> gives, until
    /// it gives none, the champion falls or <paramref name="patience"/> seconds have gone; then lets go.
    /// The pull on the screen is the one that the pad turns into that way on the field.
    /// </summary>
    public void HoldStick(Func<Vector3?> heading, float patience = 60, Action? eachFrame = null)
    {
        float end = Clock.Time + patience;
        var origin = PadOrigin;
        var pull = origin;
        InputQueue.PointerDown(origin);
        player.Step();
        while (Clock.Time < end && !Me.IsDeadOrInactive() && heading() is { } way && way.XZ != Vector2.Zero)
        {
            var onScreen = VectorUtil.RotateAroundZero(way with { Y = 0 }, -InGameSceneManager.instance.mapRotate);
            var next = origin + new Vector2(onScreen.X, onScreen.Z).Normalized * PadPull;
            // A finger comes to the rim in a few frames; after that it only turns. One held still moves nothing.
            var last = pull;
            pull = Vector2.Distance(pull, origin) < PadPull - 1 ? pull.LerpTo(next, 0.34f) : next;
            if (pull != last)
                InputQueue.PointerMove(pull);
            player.Step();
            eachFrame?.Invoke();
        }
        InputQueue.PointerUp(pull);
        player.Step();
    }

    /// <summary>
    /// The seconds that the shortest walk on the ground that towers and cores leave free takes, from a point until
    /// within <paramref name="reach"/> of a goal, at a speed; what walking by the stick is measured against.
    /// </summary>
    public static float ShortestWalkSeconds(Vector3 from, Vector3 goal, float reach, float speed)
    {
        var path = new ZethNavMeshPath();
        var end = goal;
        if (!NavMeshDLLManager.IsInMesh(goal, NavMeshLevelType.NavMeshLevelType1))
        {
            NavMeshDLLManager.SamplePosition(goal, out var nearest, NavMeshLevelType.NavMeshLevelType1);
            end = nearest.position;
        }
        if (!NavMeshDLLManager.CalculatePath(from, end, NavMeshLevelType.NavMeshLevelType1, path))
            throw new InvalidOperationException($"There is no way from {from} to {goal}.");
        float length = 0;
        for (int corner = 1; corner < path.cornersLength; corner++)
        {
            var (a, b) = (path.corners[corner - 1], path.corners[corner]);
            float leg = Flat(b - a);
            if (leg == 0)
                continue;
            // The first point of the leg within reach of the goal, where there is one.
            var along = (b - a) / leg;
            float middle = Vector3.Dot((goal - a) with { Y = 0 }, along);
            float square = reach * reach - (Flat(goal - a) * Flat(goal - a) - middle * middle);
            if (square >= 0 && middle - MathF.Sqrt(square) <= leg && middle + MathF.Sqrt(square) >= 0)
                return (length + Math.Max(0, middle - MathF.Sqrt(square))) / speed;
            length += leg;
        }
        return length / speed;
    }

    /// <summary>Drags a skill button from its middle the way from the champion to a point of the field, as far as
    /// the aim pad takes that point to lie, and lets go.</summary>
    public void Aim(string button, Vector3 target, float range, Action? whileAiming = null)
    {
        var from = Scenes.FindAll<Widget>().First(widget => widget.Name == button).ScreenRect.Center;
        var way = OnScreen(target) - OnScreen(Me.Position);
        float share = Math.Clamp(Flat(target - Me.Position) / range, 0.3f, 1);
        var to = from + way.Normalized * AimPadRadius * share;
        player.PressMouse(from);
        player.MoveMouse(from, to, seconds: 0.3f);
        whileAiming?.Invoke();
        player.ReleaseMouse();
    }

    /// <summary>Forgets what was heard, so that the next wait looks only at what follows.</summary>
    public void Forget() => heard.Clear();

    /// <summary>Waits until the battle has carried out an event of this kind since the last <see cref="Forget"/>.</summary>
    public void Hears(EMIT_EVENT_CODE code, float seconds = AnswerSeconds) =>
        player.WaitUntil(() => heard.Contains(code), seconds, code.ToString());

    public bool HasHeard(EMIT_EVENT_CODE code) => heard.Contains(code);

    /// <summary>The nearest living unit of the other team that matches, or none.</summary>
    public static Unit? NearestFoe(Func<Unit, bool> matches)
    {
        Unit? nearest = null;
        foreach (var unit in InGameSceneManager.instance.Units)
        {
            if (unit.param.GetTeam() == MyTeam || unit.IsDeadOrInactive() || !matches(unit))
                continue;
            if (nearest is null || Flat(unit.Position - Me.Position) < Flat(nearest.Position - Me.Position))
                nearest = unit;
        }
        return nearest;
    }

    public static float Flat(Vector3 offset) => new Vector2(offset.X, offset.Z).Length();

    public void Dispose() => MultiEventEmitter.Instance.Broadcasting -= Note;

    void Note(EMIT_EVENT_CODE code, ReadOnlySpan<byte> payload) => heard.Add(code);
}
