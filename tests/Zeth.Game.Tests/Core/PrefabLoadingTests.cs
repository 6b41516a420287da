/*
 * Covers two ways of placing prefabs: loader components that work through lists of template,
 * parent path and name, and a direct load from a source that may carry a positioner or a
 * rectangle.
 */
using Zeth.Game.Core.Clocks;
using Zeth.Game.Core.Loading;
using Zeth.Testing;

namespace Zeth.Game.Tests.Core;

public sealed class PrefabLoadingTests : HostedTest
{
    [Fact]
    public void Load_lists_run_in_order_and_go_on_after_a_missing_template()
    {
        Templates.Register("Things/Box", () => new SceneObject { Position = Vector3.One });
        _ = new SceneObject("Shelf") { Position = new(5, 0, 0) };
        // A value other than zero, so that the last assertion shows the loading has reset the
        // battle clock.
        TimeScaleUtil.ingameTime = 9;

        var loader = new SceneObject();
        loader.With(new SimpleScenePrefabLoader(new PrefabLoadData("Things/Box", "Shelf/Big", "Small")));
        // The first entry has no template and logs the single error; the second must still make
        // Big, which the loader added earlier names as the parent of Small.
        var errors = Errors.During(() =>
            loader.With(new ScenePrefabLoader(new("Things/None", "", "Lost"), new("Things/Box", "Shelf", "Big")))
        );

        Assert.Contains("Things/None", Assert.Single(errors).Message);
        // Small ends at the origin although its template stands at one and Shelf at 5.
        Assert.Equal(Vector3.Zero, Scenes.Find("/Shelf/Big/Small")!.Position);
        Assert.Equal(0, TimeScaleUtil.ingameTime);
    }

    [Fact]
    public void A_prefab_takes_its_place_from_the_positioner_before_the_rectangle()
    {
        var parent = new Widget { Position = new(10, 0, 0), LocalScale = new(2, 2, 2) };
        var marker = new SceneObject { Position = new(0, 4, 0), EulerAngles = new(0, 90, 0) };
        var rectangle = new Widget { AnchoredPosition = new(7, 8) };
        var source = new PrefabUtil.PrefabSource(new Template("Box", () => new Widget()), parent, marker, rectangle);

        var local = PrefabUtil.LoadPrefab(source)!;
        // The marker's place is read as local to the parent: x is 10 + 2 × 0 and y is 0 + 2 × 4,
        // which gives (10, 8, 0).
        Assert.Equal(("Box", Vector3.One, new Vector3(10, 8, 0)), (local.Name, local.LocalScale, local.Position));

        var global = PrefabUtil.LoadPrefab(source with { IsGlobalPosition = true, LoadsWithRotation = true })!;
        Assert.True(global.Position.IsNear(marker.Position) && global.Forward.IsNear(marker.Forward));

        var anchored = (Widget)PrefabUtil.LoadPrefab(source with { Positioner = null })!;
        Assert.Equal(new Vector2(7, 8), anchored.AnchoredPosition);
        // With neither positioner nor rectangle the object lands at the world's origin, even
        // though its parent stands at x 10.
        Assert.Equal(Vector3.Zero, PrefabUtil.LoadPrefab(new(source.Prefab, parent))!.Position);
        Assert.Null(PrefabUtil.LoadPrefab(source with { Prefab = null }));
    }
}
