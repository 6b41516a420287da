/*
 * Places the stage's bushes, items and figurines, and lets callers bring in or switch objects by
 * event object id. CreateStageObjects runs the three creation methods once during start-up.
 * CheckMissingAlly is separate: it runs every frame of the undecided battle and limits itself by
 * its own timer.
 */
using Zeth.Game.Battle.Driver.Scene;
using Zeth.Game.Battle.Units;
using Zeth.Game.Battle.Units.Stats;
using Zeth.Game.Battle.World.Bushes;
using Zeth.Game.Battle.World.Movement;
using Zeth.Game.Battle.World.Pathfinding;
using Zeth.Game.Battle.World.StageObjects;
using Zeth.Game.Content.Stages.Components;
using Zeth.Game.MasterData.Tuning;

namespace Zeth.Game.Battle.Driver.Authority;

public sealed partial class Main
{
    float lastCheckMissingCheckTime;

    public void GenerateNPCbyEventObjectID(int eventObjectID)
    {
        foreach (var data in ActiveIn<StageCharacterData>(Stage.MapObjectCharacter))
        {
            if (!data.CreateAtStart && data.eventObjectID == eventObjectID)
                GenerateNPC(data);
        }
    }

    /// <summary>Shows the figurines that wait for an event, and returns them.</summary>
    public List<SceneObject> GenerateFigurinesbyEventObjectID(int eventObjectID) =>
        ShowFigurines(data => !data.CreateAtStart && data.eventObjectID == eventObjectID);

    /// <summary>
    /// Walks all children and not just the active ones, so that an item switched off can be found
    /// and switched on again. Several items may share an id, and a stage without an item group is
    /// left alone.
    /// </summary>
    public void SetStageItemActive(int eventObjectID, bool isActive)
    {
        foreach (var item in Stage.MapObjectStageItem?.Children ?? [])
        {
            if (item.Get<StageItem>()?.eventObjectID == eventObjectID)
                item.Active = isActive;
        }
    }

    static void CreateBush() => BushFactory.Instance.Create(Stage.MapObjectBush);

    static void CreateStageItems() => StageItemFactory.Instance.CreateFromStageDataInMaster();

    static void CreateFigurines()
    {
        // Everything is hidden first, so figurines that wait for an event stay out of sight until
        // their id is called.
        foreach (var figurine in Stage.MapObjectFigurines)
            figurine.Active = false;
        ShowFigurines(data => data.CreateAtStart);
    }

    static List<SceneObject> ShowFigurines(Func<StageFigurinesData, bool> wanted)
    {
        // Does not use ActiveIn, which would pass over the figurines that CreateFigurines has
        // deactivated. The matches are gathered before any is created, so creation cannot disturb
        // the walk.
        List<SceneObject> figurines =
        [
            .. Stage.MapObjectFigurines.Where(child => child.Get<StageFigurinesData>() is { } data && wanted(data)),
        ];
        foreach (var figurine in figurines)
            FigurinesFactory.Instance.CreateInMaster(figurine);
        return figurines;
    }

    /// <summary>In a quest, brings allies who are walled off from the player to the player's side.</summary>
    void CheckMissingAlly()
    {
        if (!Mode.isGameModeQuest() || Character.Instance.GetMyChampionUnit()?.Owner.Position is not { } rally)
            return;
        if (Now - lastCheckMissingCheckTime < GlobalConstPVP.checkMissingAllyInterval)
            return;
        // Allies are only moved to a point on the mesh. Returning here leaves the timer as it was,
        // so the check is tried again next frame and not a full interval later.
        if (!NavMeshDLLManager.IsInMesh(rally, NavMeshDLLManager.NavMeshLevelType.NavMeshLevelType0))
            return;
        foreach (var ally in InGameSceneManager.instance.GetAllyTeamChampionList() ?? [])
        {
            if (!MultiNavmeshController.Instance.IsReachable(ally.Position, rally))
                Events.SetPosition(ally.Get<Unit>()!.param.id, rally, false);
        }
        lastCheckMissingCheckTime = Now;
    }
}
