using Zeth.Game.Battle.Driver.Scene;
using Zeth.Game.Battle.Units;
using Zeth.Game.Battle.Units.Stats;
using Zeth.Game.Battle.World.Pathfinding;
using Zeth.Game.BattleNet.Events;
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

    readonly GamePlayer player;
    readonly List<EMIT_EVENT_CODE> heard = [];

    public BattleHand(GamePlayer player)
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
            WalkTowards(next, seconds: Math.Clamp(Flat(Me.Position - next) / 6, 0.2f, 1.2f));
        }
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
