/*
 * Checks what the title does before play: whether it downloads another data version, how it tells
 * the player about a lost battle, and how its menu opens during maintenance. The scene tests first
 * set the saved state, then call ReachTheServer, which loads the title and answers its request for
 * the server addresses. After that the title's own requests are answered one by one.
 */
using Zeth.Game.AppServer.Device;
using Zeth.Game.AppServer.Environment;
using Zeth.Game.AppServer.Identity;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.Boot.Title;
using Zeth.Game.Core;
using Zeth.Game.Core.Bundles;
using Zeth.Game.Core.Storage;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.MasterData.Records;
using Zeth.Game.Tests.AppServer;
using static Zeth.Game.AppServer.Device.DISCONNETEC_TYPE;

namespace Zeth.Game.Tests.Boot;

public class TitleTests : RequestTest
{
    /// <summary>
    /// With 5 stored, an offer of 5 is not downloaded even if the server insists, and an offer of 6
    /// only if it does. A stored version that is no number leads to a download without insistence.
    /// </summary>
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
        // Both maps are listed under the hash of the single byte 1 and that file is written, so
        // the local data is in place and the version alone decides the result.
        string[] names = [AssetBundleResourcesUtil.ASSET_FULL_PATH_MAP, AssetBundleResourcesUtil.ASSET_BUNDLE_MAP];
        var maps = names.ToDictionary(name => name, name => BundleData.Of(BundleData.Hash([1]), name, 5, 1));
        foreach (var map in maps.Values)
            File.WriteAllBytes(Path.Combine(FileUtil.ZethResoucesPath, map.FileNameHashValue), [1]);
        File.WriteAllBytes(AssetBundleResourcesUtil.LocalDicPath, BundleSerializer.Serialize(maps));
        ClientSaveDataManager.ResVer = stored;

        Assert.Equal(expected, TitleManager.CanDownloadBytes(offered, insists));
    }

    /// <summary>
    /// What the server says became of the battle that the game lost comes first; while the battle runs, the title says
    /// how the game lost it. A battle whose end was told is reset, as one that the game knows is over.
    /// </summary>
    [Theory]
    [InlineData(DISCONNETEC_TYPEUNEXCEPTED, 2, "The connection failed.", false)]
    [InlineData(DISCONNETEC_TYPEUNEXCEPTED, 5, "The battle ended because the server restarted.", true)]
    [InlineData(
        DISCONNETEC_TYPEDISCONNECTED_WITH_MASTER,
        6,
        "The battle ended because the server that ran it stopped.",
        true
    )]
    [InlineData(DISCONNETEC_TYPEUNEXCEPTED, 7, "The battle ended when the game was closed.", true)]
    [InlineData(DISCONNETEC_TYPEBATTLE_END, 0, "The battle you joined has already ended.", true)]
    [InlineData(DISCONNETEC_TYPEDISCONNECTED_WITH_MASTER, 4, "The connection to the server failed.", true)]
    [InlineData(DISCONNETEC_TYPEUNEXCEPTED, 3, "That battle has already ended.", true)]
    public void A_lost_battle_is_told_as_the_server_says_it_ended_once_it_answers(
        DISCONNETEC_TYPE lost,
        int status,
        string told,
        bool reset
    )
    {
        Certification.ViewerId = 7;
        // Has to be recorded before the title loads, since the title's first request after the
        // addresses depends on it.
        ClientSaveDataManager.multiBattleConnectionErrorData.SetDisconnectedType(lost);
        ReachTheServer();

        var asked = NextRequest();
        Assert.Equal(ApiType.PathOf(ApiType.Type.MultiGetMultiUserInfo), asked.Path);
        asked.Answer(data: $$"""{ "user_status": {{status}} }""");
        StepUntil(() => Message is not null);
        Assert.Equal(told, Message);
        // The reset is looked for only after the message has been closed.
        Press(BuildInTextId.B_IN_TEXT_CLOSE);

        if (reset)
            Assert.Equal(ApiType.PathOf(ApiType.Type.MultiResetBattleInfo), NextRequest().Path);
        else
        {
            // Gives an unwanted reset request a second to show up before its absence is checked.
            StepSeconds(1);
            Assert.True(Server.Pending.IsEmpty);
        }
        // The record is cleared in both branches, also for status 2, where the battle is not
        // reset.
        Assert.Equal(DISCONNETEC_TYPENONE, ClientSaveDataManager.multiBattleConnectionErrorData.disconnectedType);
    }

    [Fact]
    public void A_lost_battle_asked_after_during_maintenance_is_not_asked_after_again_at_the_next_title()
    {
        Certification.ViewerId = 7;
        ClientSaveDataManager.multiBattleConnectionErrorData.SetDisconnectedType(DISCONNETEC_TYPEUNEXCEPTED);
        ReachTheServer();

        // The answer carries an error instead of a battle status; the record must be dropped all
        // the same, or the next title would ask again.
        NextRequest().Answer((int)ResultCode.RC_MAINTENANCE);
        StepUntil(() => Message is not null);

        Assert.Equal(DISCONNETEC_TYPENONE, ClientSaveDataManager.multiBattleConnectionErrorData.disconnectedType);
    }

    [Fact]
    public void The_menu_opens_during_maintenance_without_its_payment_notice()
    {
        ReachTheServer();

        Tap((Widget)Scenes.Find("Menu")!);
        // No lost battle is recorded here, so the next request is the one that the menu makes. Its
        // failure must disable one button and not keep the menu closed.
        NextRequest().Answer((int)ResultCode.RC_MAINTENANCE);
        StepUntil(() => Scenes.Find<TitleMenuDialog>() is not null);

        Assert.Equal(
            ["Payment Notice"],
            Scenes.FindAll<Button>().Where(button => !button.Interactable).Select(button => button.Name)
        );
    }

    /// <summary>
    /// Call it after the saved state is set. The answer names the scripted server itself as
    /// application server, so later requests arrive there too; the extra second lets the title act
    /// on the new address.
    /// </summary>
    void ReachTheServer()
    {
        Scenes.Load(GlobalConst.SCENE_NAME_TITLE);
        NextRequest()
            .Send(StructUtil.getBytes(new EnvironmentData.Environment { application_server_url = Server.Address }));
        StepUntil(() => EnvironmentData.application_server_url != "");
        StepSeconds(1);
    }
}
