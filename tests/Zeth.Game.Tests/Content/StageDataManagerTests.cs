/*
 * Checks the index of a stage's map objects: Init collects the groups below MapObject, and objects
 * with an event id can then be added, found by id and removed. The constructor builds the groups
 * with no markers in them; each test places its own, before or after Init, according to whether
 * Init should see them.
 */
using Zeth.Game.Battle.World.StageObjects;
using Zeth.Game.Content.Stages.Components;

namespace Zeth.Game.Tests.Content;

public sealed class StageDataManagerTests : ContentTest
{
    readonly StageDataManager index = StageDataManager.Instance;
    readonly SceneObject top = new("StageData");

    public StageDataManagerTests()
    {
        top.With(new StageData());
        var groups = new SceneObject("MapObject", top)
        {
            new SceneObject("Creep") { new SceneObject("NeutralMonster") },
        };
        // The StageItem group is left out, as a stage may lack it; without Creep, by contrast,
        // Init throws.
        foreach (var name in (string[])["Character", "PawnFactory", "Core", "Tower", "Figurines", "Bush"])
            groups.Add(new SceneObject(name));
    }

    [Fact]
    public void Init_strips_previews_hides_late_figurines_and_registers_the_pawn_spawners()
    {
        var tower = Marker("Tower", new StageCharacterData());
        tower.Add(new SceneObject("Preview"));
        tower.Add(new SceneObject("Preview"));
        var early = Marker("Figurines", new StageFigurinesData());
        var late = Marker("Figurines", new StageFigurinesData { CreateAtStart = false, eventObjectID = 5 });
        var pawns = Marker("PawnFactory", new StagePawnFactoryData { eventObjectID = 5 });
        Marker("Creep/NeutralMonster", new StageNeutralMonsterFactoryData { eventObjectID = 5 });

        index.Init();

        Assert.Empty(Assert.Single(index.MapObjectTower).Children);
        Assert.Equal((true, false), (early.Active, late.Active));
        // The late figurine and the monster factory carry id 5 too, but Init registers only the
        // pawn factory.
        Assert.Same(pawns, Assert.Single(index.FindEventObjectIDObject(5)));
    }

    [Fact]
    public void An_object_with_an_id_is_registered_once_and_found_in_order_until_it_is_removed()
    {
        var item = Marker("Bush", new StageItem { eventObjectID = 5 });
        var rock = Marker("Figurines", new StageFigurinesData { eventObjectID = 5 });
        var nameless = Marker("Figurines", new StageFigurinesData());
        index.Init();

        // Rock comes before item and twice, which shows that the order is that of adding and that
        // repeats are dropped. Nameless and top bring no id to register.
        foreach (var go in (SceneObject[])[rock, item, rock, nameless, top])
            index.AddEventObjectIDList(go);
        Assert.Equal(["Figurines", "Bush"], index.FindEventObjectIDObject(5).Select(go => go.Parent!.Name));
        Assert.Empty(index.FindEventObjectIDObject(0));

        index.RemoveEventObjectIDList(rock);
        // Removing an object that was never registered must leave the others in place.
        index.RemoveEventObjectIDList(nameless);
        Assert.Same(item, Assert.Single(index.FindEventObjectIDObject(5)));
    }

    [Fact]
    public void Nothing_of_the_last_stage_survives_the_next_Init()
    {
        var items = new SceneObject("StageItem", top.Find("MapObject"));
        index.Init();
        index.AddEventObjectIDList(Marker("StageItem", new StageItem { eventObjectID = 5 }));
        Assert.Same(items, index.MapObjectStageItem);

        // With the group gone, Init has to set the property back to null and not merely skip it.
        items.DestroyNow();
        index.Init();

        Assert.Null(index.MapObjectStageItem);
        Assert.Empty(index.FindEventObjectIDObject(5));
    }

    [Fact]
    public void A_stage_that_lacks_a_group_fails_with_its_name()
    {
        top.Find("MapObject/Creep")!.DestroyNow();

        Assert.Contains("Creep/NeutralMonster", Assert.Throws<InvalidDataException>(index.Init).Message);
    }

    /// <summary>
    /// All markers share one name, so a test that compares names has to look at their parents.
    /// </summary>
    SceneObject Marker(string group, Component data) =>
        new SceneObject("Marker", top.Find("MapObject/" + group)).With(data).Owner;
}
