using Zeth.Game.AppServer.Device;
using Zeth.Game.AppServer.Environment;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.Boot.Title;
using Zeth.Game.Core;
using Zeth.Game.Core.Bundles;
using Zeth.Game.Core.Storage;
using Zeth.Game.MasterData.Records;
using Zeth.Game.Tests.AppServer;

namespace Zeth.Game.Tests.Boot;

public class TitleTests : RequestTest
{
    [Theory]
    [InlineData("5", 5, true, false)]
    [InlineData("5", 6, false, false)]
    [InlineData("5", 6, true, true)]
    [InlineData("soon", 5, false, true)]
    public void Another_version_is_downloaded_only_when_the_server_insists(
        string stored,
        int offered,
        bool insists,
        bool expected
    )
    {
        FileUtil.InitDirectory();
        string[] names = [AssetBundleResourcesUtil.ASSET_FULL_PATH_MAP, AssetBundleResourcesUtil.ASSET_BUNDLE_MAP];
        var maps = names.ToDictionary(name => name, name => BundleData.Of(BundleData.Hash([1]), name, 5, 1));
        foreach (var map in maps.Values)
            File.WriteAllBytes(Path.Combine(FileUtil.ZethResoucesPath, map.FileNameHashValue), [1]);
        File.WriteAllBytes(AssetBundleResourcesUtil.LocalDicPath, BundleSerializer.Serialize(maps));
        ClientSaveDataManager.ResVer = stored;

        Assert.Equal(expected, TitleManager.CanDownloadBytes(offered, insists));
    }

    [Fact]
    public void The_menu_opens_during_maintenance_without_its_payment_notice()
    {
        Scenes.Load(GlobalConst.SCENE_NAME_TITLE);
        NextRequest()
            .Send(StructUtil.getBytes(new EnvironmentData.Environment { application_server_url = Server.Address }));
        StepUntil(() => EnvironmentData.application_server_url != "");
        StepSeconds(1);

        Tap((Widget)Scenes.Find("Menu")!);
        NextRequest().Answer((int)ResultCode.RC_MAINTENANCE);
        StepUntil(() => Scenes.Find<TitleMenuDialog>() is not null);

        Assert.Equal(
            ["Payment Notice"],
            Scenes.FindAll<Button>().Where(button => !button.Interactable).Select(button => button.Name)
        );
    }
}
