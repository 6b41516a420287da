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
        TimeScaleUtil.ingameTime = 9;

        var loader = new SceneObject();
        loader.With(new SimpleScenePrefabLoader(new PrefabLoadData("Things/Box", "Shelf/Big", "Small")));
        var errors = Errors.During(() =>
            loader.With(new ScenePrefabLoader(new("Things/None", "", "Lost"), new("Things/Box", "Shelf", "Big")))
        );

        Assert.Contains("Things/None", Assert.Single(errors).Message);
        Assert.Equal(Vector3.Zero, Scenes.Find("/Shelf/Big/Small")!.Position);
        Assert.Equal(0, TimeScaleUtil.ingameTime);
    }
}
