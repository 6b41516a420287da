/*
 * Checks two kinds of stage object in a running battle: the base camp, which heals the units
 * inside its sphere, and the stage items, which are picked up on touch. Each test places scene
 * nodes with sphere colliders and units close to the origin, lets frames run, then reads hit
 * points, flags and registry entries. Item builds the healing item that the item tests share.
 */
using Zeth.Game.Battle.Driver;
using Zeth.Game.Battle.Units;
using Zeth.Game.Battle.World.StageFiles;
using Zeth.Game.Battle.World.StageObjects;
using Zeth.Game.MasterData.Stages;

namespace Zeth.Game.Tests.Battle.World;

public sealed class StageObjectTests : WorldTest
{
    [Fact]
    public void A_camp_heals_any_number_of_its_champions_once_an_interval_and_nobody_else()
    {
        var camp = new SceneObject { Layer = BattleLayers.BaseCamp };
        camp.With(new SphereCollider(5) { IsTrigger = true });
        ServerClientComponentManager.AddBaseCamp(camp);
        var champions = Enumerable.Range(0, 12).Select(_ => Peaceful(Knight, Blue, At(0))).ToList();
        var (pawn, foe) = (Peaceful(Pawn, Blue, At(1)), Peaceful(Knight, Red, At(2)));
        Array.ForEach([.. champions, pawn, foe], (Unit unit) => unit.param.hp = 100);

        // The pawn stands inside the radius of 5 as well, so it is marked as in the camp but not
        // healed; the foe is neither.
        Play(0.9f);
        Assert.All(champions, champion => Assert.Equal(500, champion.param.hp));
        Assert.Equal(
            [(100, true), (100, false)],
            new[] { pawn, foe }.Select(unit => ((int)unit.param.hp, unit.param.IsBasecamp))
        );
        pawn.Owner.Position = At(10);
        Step();
        Assert.False(pawn.param.IsBasecamp);
    }

    [Theory]
    [InlineData(Blue, true)]
    [InlineData(Red, false)]
    public void Only_the_local_team_picks_an_item_up(TeamType team, bool isPicked)
    {
        PlayAs(Blue);
        // View ids come out as 110000 plus uniqId, also for the item that stays inactive until it
        // is created.
        var (waiting, potion) = (Item(1, At(-10), createAtStart: false), Item(2, At(10), createAtStart: true));
        Step();
        StageItemFactory.Instance.CreateFromStageDataInMaster();
        Assert.Equal((110001, false, 110002), (waiting.viewId, waiting.Owner.Active, potion.viewId));

        // The heal of 250 raises 100 to 350 and uses the item up; for Red both stay as they were.
        var pawn = Peaceful(Pawn, team, At(10));
        pawn.param.hp = 100;
        Step();
        Assert.Equal(isPicked ? (false, 350) : (true, 100), (potion.Owner.Active, (int)pawn.param.hp));
    }

    [Fact]
    public void A_client_arms_the_item_that_is_announced_and_ignores_an_unknown_one()
    {
        // The item is found by uniqId but registered under the announced view id, so number 1 ends
        // up at 110002.
        var (item, factory) = (Item(1, At(10), createAtStart: true), new StageItemFactoryClient());
        factory.CreateInClient(110001, uniqId: 9);
        factory.CreateInClient(110002, uniqId: 1);
        Assert.Equal([null, item.Owner], [Registry.GetSceneObject(110001), Registry.GetSceneObject(110002)]);
    }

    static StageItem Item(int uniqId, Vector3 position, bool createAtStart)
    {
        var node = new SceneObject("Item", Stage.MapObject) { Position = position };
        node.With(new SphereCollider(1));
        return new T_StageItem
        {
            uniqId = uniqId,
            createAtStart = createAtStart,
            itemType = (byte)StageItem.ItemType.ItemTypeHeal,
            itemEffectValue = 250,
        }.AddToGo(node);
    }
}
