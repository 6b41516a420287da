using Zeth.Game.Battle.Units;
using Zeth.Game.Content.Stages;
using Zeth.Game.Content.Stages.Components;
using Zeth.Game.Core;

namespace Zeth.Game.Battle.World.StageObjects;

/// <summary>
/// The index of the loaded stage: its settings, its marker groups and the objects that its script names.
/// </summary>
public sealed class StageDataManager : ZethSingleton<StageDataManager>
{
    readonly List<eventObjectIDListStruct> eventObjectIDList = [];

    // The blue and the red base camp, which the battle manager sets before Init.
    public Vector3 team01Base;
    public float team01BaseRotationy;
    public Vector3 team02Base;
    public float team02BaseRotationy;

    // Bound by Init.
    public SceneObject stageDataObject { get; private set; } = null!;
    public StageData stageData { get; private set; } = null!;
    public StageFOWHeightGridData? stageFOWHeightGridData { get; private set; }
    public SceneObject MapObject { get; private set; } = null!;
    public SceneObject MapObjectCharacter { get; private set; } = null!;
    public SceneObject MapObjectPawnFactory { get; private set; } = null!;
    public SceneObject MapObjectMonsterFactory { get; private set; } = null!;
    public SceneObject MapObjectCore { get; private set; } = null!;
    public SceneObject MapObjectTower { get; private set; } = null!;
    public SceneObject MapObjectFigurines { get; private set; } = null!;
    public SceneObject MapObjectBush { get; private set; } = null!;
    public SceneObject? MapObjectStageItem { get; private set; }

    /// <summary>Indexes the stage that stands in the scene and readies its markers for a battle.</summary>
    /// <exception cref="InvalidDataException">The stage lacks a required group or component.</exception>
    public void Init()
    {
        eventObjectIDList.Clear();
        BindStage();

        foreach (
            var group in (SceneObject[])
                [MapObjectCharacter, MapObjectPawnFactory, MapObjectMonsterFactory, MapObjectCore, MapObjectTower]
        )
            CleanChildMesh(group);
        foreach (var figurine in MapObjectFigurines)
        {
            if (!Required<StageFigurinesData>(figurine).CreateAtStart)
                figurine.Active = false;
        }
        foreach (var spawner in MapObjectPawnFactory.Concat(MapObjectMonsterFactory))
            AddEventObjectIDList(spawner);
    }

    public void Term() => eventObjectIDList.Clear();

    /// <summary>Destroys the preview models under the markers of a group.</summary>
    public static void CleanChildMesh(SceneObject go)
    {
        foreach (var preview in go.SelectMany(marker => marker.Children).ToArray())
            preview.DestroyNow();
    }

    /// <summary>Registers an object, once, if it has an event-object id.</summary>
    public void AddEventObjectIDList(SceneObject go)
    {
        if (IndexOf(go) < 0 && EventObjectIdOf(go) is > 0 and var id)
            eventObjectIDList.Add(new(go, id));
    }

    public void RemoveEventObjectIDList(SceneObject go)
    {
        if (IndexOf(go) is >= 0 and var index)
            eventObjectIDList.RemoveAt(index);
    }

    /// <summary>The registered objects of an id, in the order of their registration.</summary>
    public List<SceneObject> FindEventObjectIDObject(int targetEventObjectID)
    {
        List<SceneObject> found = [];
        FindEventObjectIDObject(targetEventObjectID, found);
        return found;
    }

    /// <summary>Appends them to a list, for callers that ask every frame.</summary>
    public void FindEventObjectIDObject(int targetEventObjectID, List<SceneObject> found)
    {
        foreach (var entry in eventObjectIDList)
        {
            if (entry.value == targetEventObjectID)
                found.Add(entry.key);
        }
    }

    void BindStage()
    {
        stageDataObject =
            Scenes.Find(StagePaths.Top) ?? throw new InvalidDataException($"The scene has no \"{StagePaths.Top}\".");
        stageData = Required<StageData>(stageDataObject);
        stageFOWHeightGridData = stageDataObject.Get<StageFOWHeightGridData>();
        MapObject = Group(StagePaths.MapObject);
        MapObjectCharacter = Group(StagePaths.Characters);
        MapObjectPawnFactory = Group(StagePaths.PawnSpawners);
        MapObjectMonsterFactory = Group(StagePaths.MonsterSpawners);
        MapObjectCore = Group(StagePaths.Cores);
        MapObjectTower = Group(StagePaths.Towers);
        MapObjectFigurines = Group(StagePaths.Figurines);
        MapObjectBush = Group(StagePaths.Bushes);
        MapObjectStageItem = stageDataObject.Find(StagePaths.Items);
    }

    SceneObject Group(string path) =>
        stageDataObject.Find(path)
        ?? throw new InvalidDataException($"{stageDataObject.Path} has no group \"{path}\".");

    static T Required<T>(SceneObject go)
        where T : Component => go.Get<T>() ?? throw new InvalidDataException($"{go.Path} has no {typeof(T).Name}.");

    static int EventObjectIdOf(SceneObject go) =>
        go.Get<Unit>()?.param.eventObjectID
        ?? go.Get<StagePawnFactoryData>()?.eventObjectID
        ?? go.Get<StageFigurinesData>()?.eventObjectID
        ?? go.Get<StageItem>()?.eventObjectID
        ?? 0;

    int IndexOf(SceneObject go)
    {
        for (var i = 0; i < eventObjectIDList.Count; i++)
        {
            if (eventObjectIDList[i].key == go)
                return i;
        }
        return -1;
    }

    readonly record struct eventObjectIDListStruct(SceneObject key, int value);
}
