/*
 * Reads each lane's checkpoints and both home points from the scene, and turns the checkpoints
 * into a way for each team. InitCheckPoint must run first, since InitWayPoints builds from what it
 * found once a core is registered. WayPointSetActive then switches single stops in the finished
 * ways.
 */
using Zeth.Game.Content.Stages;
using Zeth.Game.MasterData.Stages;
using static Zeth.Game.MasterData.Stages.LaneType;
using static Zeth.Game.MasterData.Stages.TeamType;

namespace Zeth.Game.Battle.AI.Scheduling;

// The lanes' checkpoints, and each team's way along them.
public sealed partial class AIServer
{
    /// <summary>Indexed by <see cref="LaneType"/>, like the two tables below.</summary>
    static readonly string[] CheckpointGroups =
    [
        StagePaths.BotCheckpoints,
        StagePaths.MidCheckpoints,
        StagePaths.TopCheckpoints,
    ];

    readonly SceneObject[][] checkpoints =
    [
        [],
        [],
        [],
    ];
    readonly AIWayPoint[][] blueWaypoints =
    [
        [],
        [],
        [],
    ];
    readonly AIWayPoint[][] redWaypoints =
    [
        [],
        [],
        [],
    ];

    public Vector3 blueHomePoint;
    public Vector3 redHomePoint;

    public Vector3 HomeOf(TeamType team) => team == TeamTypeBlue ? blueHomePoint : redHomePoint;

    /// <summary>From blue to red.</summary>
    public SceneObject[] CheckpointsOf(LaneType lane) => IsLane(lane) ? checkpoints[(int)lane] : [];

    /// <summary>The checkpoints in marching order and then the enemy core; empty until that core exists.</summary>
    public AIWayPoint[] WaypointsOf(TeamType team, LaneType lane) => IsLane(lane) ? WaysOf(team)[(int)lane] : [];

    public void InitCheckPoint()
    {
        // A lane whose group is missing gets no checkpoints, and its ways then hold the core
        // alone.
        for (int lane = 0; lane < checkpoints.Length; lane++)
            checkpoints[lane] = [.. Scenes.Find(CheckpointGroups[lane])?.Children ?? []];
        blueHomePoint = Scenes.Find(StagePaths.BlueBaseCamp)?.Position ?? default;
        redHomePoint = Scenes.Find(StagePaths.RedBaseCamp)?.Position ?? default;
    }

    public void WayPointSetActive(int id, bool active)
    {
        foreach (var way in blueWaypoints.Concat(redWaypoints))
        {
            // Stops short of the last entry, so the enemy core is not switched here; an empty way
            // gives -1 and is passed over.
            for (int i = 0; i < way.Length - 1; i++)
            {
                if (way[i].id == id)
                    way[i].active = active;
            }
        }
    }

    static bool IsLane(LaneType lane) => lane is LaneTypeBot or LaneTypeMid or LaneTypeTop;

    AIWayPoint[][] WaysOf(TeamType team) => team == TeamTypeBlue ? blueWaypoints : redWaypoints;

    /// <summary>
    /// The team is the one that marches on this core, so registering blue's core builds red's ways.
    /// </summary>
    void InitWayPoints(TeamType team, SceneObject enemyCore)
    {
        foreach (var (lane, markers) in checkpoints.Index())
        {
            var way = WaysOf(team)[lane] = new AIWayPoint[markers.Length + 1];
            // Checkpoints run from blue to red, so red takes them from the end: of three, its
            // first stop is markers[2].
            for (int i = 0; i < markers.Length; i++)
                way[i].SetParam(team == TeamTypeBlue ? markers[i] : markers[^(i + 1)]);
            way[^1].SetParam(enemyCore);
        }
    }
}
