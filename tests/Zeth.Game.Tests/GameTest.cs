using Zeth.Game.Core.Bundles;
using Zeth.Testing;

namespace Zeth.Game.Tests;

/// <summary>A hosted test that has the game's templates and scenes, and every compiled asset without a download.</summary>
public abstract class GameTest : HostedTest
{
    protected GameTest()
        : base(BuiltAssets.Loose) => Prepare();

    protected override void Restart()
    {
        base.Restart();
        Prepare();
    }

    static void Prepare()
    {
        AssetBundleResourcesUtil.isAssetBundleMode = false;
        Catalog.Register();
    }
}
