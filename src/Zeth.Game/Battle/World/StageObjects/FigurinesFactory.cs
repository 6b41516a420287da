/*
 * Shows a figurine through one shared path, FigurinesInstantiate, on the authority and on
 * participants alike. CreateInMaster draws an id and announces it with the authored name;
 * CreateInClient looks that name up and repeats the showing with the announced id. Because each
 * showing renames the figurine, the two dictionaries keep its past names and its authored one.
 */
using Zeth.Game.Battle.Presentation;
using Zeth.Game.Battle.World.Obstacles;
using Zeth.Game.BattleNet.Events;
using Zeth.Game.Content.Stages;
using Zeth.Game.Content.Stages.Components;
using Zeth.Game.Content.Stages.Records;
using Zeth.Game.Core;

namespace Zeth.Game.Battle.World.StageObjects;

/// <summary>Shows and removes the stage's figurines, with their obstacles and minimap icons.</summary>
public sealed class FigurinesFactory : ZethSingleton<FigurinesFactory>
{
    /// <summary>Showing a figurine appends an id to its name. It is found under each name that it has had.</summary>
    readonly Dictionary<string, SceneObject> clientFigurines = [];

    /// <summary>What is announced, because a participant who reconnects knows no other name.</summary>
    readonly Dictionary<SceneObject, string> authoredNames = [];
    int FigurinesIDStart = 90000;

    public SceneObject CreateInMaster(SceneObject figurine)
    {
        int id = FigurinesIDStart++;
        // Before the first showing the current name is still the authored one, so it serves as the
        // fallback.
        string name = authoredNames.GetValueOrDefault(figurine, figurine.Name);
        MultiEventEmitter.Instance.FigurinesInstantiation(id, name, figurine.Get<StageFigurinesData>()!.eventObjectID);
        return FigurinesInstantiate(id, figurine);
    }

    /// <summary>None for a name that no figurine has.</summary>
    public SceneObject? CreateInClient(in MultiEventEmitter.ParamFigurinesInstantiation announced) =>
        Find(announced.name) is { } figurine ? FigurinesInstantiate(announced.figurinesId, figurine) : null;

    /// <summary>
    /// Knows only figurines that have been shown; for other names it does nothing. The entries
    /// stay, so the figurine can be shown again.
    /// </summary>
    public void DestoryInClient(string name)
    {
        if (!clientFigurines.TryGetValue(name, out var figurine))
            return;
        figurine.Active = false;
        if (ObstacleOf(figurine) is { } obstacle)
            NavmeshObstacleManager.Instance.RemoveFigurines(obstacle);
    }

    /// <summary>
    /// A missing or inactive obstacle child counts as none.
    /// </summary>
    static SceneObject? ObstacleOf(SceneObject figurine) =>
        figurine.Find(StageFigurinesData.ObstacleName) is { Active: true } obstacle ? obstacle : null;

    static void CreateIcon(SceneObject figurine)
    {
        if (
            BattlePresenters.Minimap is { } minimap
            && DisplayObject.Find(figurine.Get<StageFigurinesData>()!.mapObjectId)
                is { icon_name: not "" and var image }
        )
            minimap.AddFigurineIcon(figurine, image, figurine.LocalScale);
    }

    /// <summary>
    /// Current names in the scene come first, then the past ones, which a renamed figurine no
    /// longer bears.
    /// </summary>
    SceneObject? Find(string name) =>
        Scenes.Find(StagePaths.Figurines)?.FirstOrDefault(figurine => figurine.Name == name)
        ?? clientFigurines.GetValueOrDefault(name);

    SceneObject FigurinesInstantiate(int id, SceneObject figurine)
    {
        // TryAdd succeeds only once per figurine, so the authored name must be taken here, before
        // the renaming below.
        bool isFirstShowing = authoredNames.TryAdd(figurine, figurine.Name);
        clientFigurines[figurine.Name] = figurine;
        // "Statue" shown with id 90000 becomes "Statue90000", and a second showing with 90001
        // makes it "Statue9000090001"; all three names lead to it.
        clientFigurines[figurine.Name += id] = figurine;
        // A figurine that already stands still needs its icon at the first showing; a repeat while
        // it is active must not add a second.
        if (isFirstShowing || !figurine.Active)
        {
            figurine.Active = true;
            CreateIcon(figurine);
        }
        if (ObstacleOf(figurine) is { } obstacle)
            NavmeshObstacleManager.Instance.AddFigurines(obstacle);
        StageDataManager.Instance.AddEventObjectIDList(figurine);
        return figurine;
    }
}
