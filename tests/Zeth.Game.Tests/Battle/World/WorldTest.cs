/*
 * Gives tests of the battle world a common ground and short helpers. The constructor sets up layer
 * contacts, loads a navigation mesh and puts the clock at 100 before a test body starts, so units
 * can be placed at once. Much of the state lies in static instances, such as the stage data and
 * the viewer id, so the helpers change what the tested code itself reads.
 */
using Zeth.Game.AppServer.Identity;
using Zeth.Game.Battle.Driver;
using Zeth.Game.Battle.Units;
using Zeth.Game.Battle.Units.State;
using Zeth.Game.Battle.World.Obstacles;
using Zeth.Game.Battle.World.Pathfinding;
using Zeth.Game.Battle.World.StageObjects;
using Zeth.Game.BattleNet.Matching;
using Zeth.Game.Content.Stages.Components;
using Zeth.Game.MasterData.Stages;
using Zeth.Navigation;

namespace Zeth.Game.Tests.Battle.World;

/// <summary>A battle on a square of 60 m around the origin, with an island east of it, from x = 34 to 40.</summary>
public abstract class WorldTest : UnitTest
{
    protected WorldTest(bool isAuthority = true, bool isPresented = false)
        : base(isAuthority, isPresented)
    {
        BattleLayers.SetUpContacts();
        // Nothing covers x = 30 to 34, so no walkable ground joins the square to the island.
        NavMeshDLLManager.LoadNavmesh(NavMesh.Write([.. Strip(-30, 30), .. Strip(34, 40)]));
        FrameAt(100);

        // Two triangles that share the diagonal from south-west to north-east and wind the same
        // way.
        static Vector2[] Strip(float west, float east) =>
            [new(west, -30), new(east, -30), new(east, 30), new(west, -30), new(east, 30), new(west, 30)];
    }

    protected static StageDataManager Stage => StageDataManager.Instance;

    protected static Vector3 At(float x, float z = 0) => new(x, 0, z);

    protected static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 0.01f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, found {actual}.");

    /// <summary>Makes the local player one of a team.</summary>
    protected static void PlayAs(TeamType team)
    {
        // The viewer id and the registered entry must agree, as the team is looked up by that id.
        Certification.ViewerId = 1;
        PreMatchingDataManager.Instance.RegisterPlayerMatchingInfo(new() { viewerId = 1, team = team }, 0);
    }

    /// <summary>A figurine that is not shown yet, 2 m wide and 4 m deep.</summary>
    protected static SceneObject Figurine(string name, Vector3 position, int eventObjectId = 0)
    {
        var figurine = new SceneObject(name, Stage.MapObjectFigurines) { Position = position, Active = false };
        figurine.With(new StageFigurinesData { CreateAtStart = false, eventObjectID = eventObjectId });
        // The obstacle sits on a child node found by this name, not on the figurine itself.
        new SceneObject(StageFigurinesData.ObstacleName, figurine).With(
            new NavigationObstacle { shape = ObstacleShape.Box, size = new(2, 1, 4) }
        );
        return figurine;
    }

    protected static bool IsWalkable(Vector3 point) =>
        NavMeshDLLManager.IsInMesh(point, NavMeshDLLManager.NavMeshLevelType.NavMeshLevelType1);

    /// <summary>A unit that attacks nobody by itself.</summary>
    protected Unit Peaceful(int characterId, TeamType team, Vector3 position, int eventObjectId = 0)
    {
        // The id goes into the spawn record, so the unit already has it when it is listed with the
        // stage below.
        var unit = Spawn(characterId, team, position, record => record.eventObjectID = eventObjectId);
        // One count of the lock is added and not taken back here, so the unit stays peaceful for
        // the rest of the test.
        unit.param.AddCCCount(UnitLock.TargetingDisabled, 1);
        Stage.AddEventObjectIDList(unit.Owner);
        return unit;
    }
}
