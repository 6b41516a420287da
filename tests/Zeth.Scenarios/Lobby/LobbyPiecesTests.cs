using Zeth.Game;
using Zeth.Game.AppServer.Store;
using Zeth.Game.Core.Bundles;
using Zeth.Game.AppServer.Device;
using Zeth.Game.Home.Lobby.Top;
using Zeth.Game.Home.Lobby.Waiting;
using Zeth.Game.MasterData;
using Zeth.Game.Theming;
using Zeth.Testing;

namespace Zeth.Scenarios.Lobby;

/// <summary>Puts the lobby's pieces that no page of today shows on the screen, to be looked at.</summary>
public sealed class LobbyPiecesTests
{
    const int ThreeOnThreeRow = 4;

    [Fact]
    public void The_waiting_unit_counts_in_minutes_and_seconds_and_takes_the_three_on_three_look()
    {
        using var player = new Player(View.Window, resourceFolder: BuiltAssets.Loose);
        AssetBundleResourcesUtil.isAssetBundleMode = false;
        Catalog.Register();
        MasterDataAccessor.Init();

        var fiveOnFive = WaitingMatchingUnit.Build();
        var threeOnThree = WaitingMatchingUnit.Build();
        new Canvas { Panel.Backdrop() }.Add(
            new Column(48, align: Anchor.Center) { fiveOnFive.Owner, threeOnThree.Owner }
        );
        fiveOnFive.setPassTime(75.9f);
        fiveOnFive.BuildEstimateTime(40);
        VesselManager.challengeGameModeData.battleMasterId = ThreeOnThreeRow;
        threeOnThree.setPassTime(3599);
        threeOnThree.BuildEstimateTime(125);
        threeOnThree.Set3on3Data();
        player.Wait(0.2f);
        player.Look("lobby/waiting-unit");

        Assert.Equal(("01:15", "00:40"), (fiveOnFive.textPassTime.Text, fiveOnFive.textForecastTIme.Text));
        Assert.Equal(("59:59", "02:05"), (threeOnThree.textPassTime.Text, threeOnThree.textForecastTIme.Text));
        Assert.True(fiveOnFive.header5on5.Active && !fiveOnFive.header3on3.Active);
        Assert.True(threeOnThree.header3on3.Active && !threeOnThree.header5on5.Active);
        Assert.Single(threeOnThree.header3on3.Children);
    }

    [Fact]
    public void The_unlock_presentation_breaks_the_lock_reveals_each_map_and_marks_them_seen()
    {
        using var player = new Player(View.Window, resourceFolder: BuiltAssets.Loose);
        AssetBundleResourcesUtil.isAssetBundleMode = false;
        Catalog.Register();
        MasterDataAccessor.Init();
        var show = HomeBattleOpenObject.Build();
        new Canvas { Panel.Backdrop(), show.Owner };
        bool ended = false;
        show.SetOpenMap(["3on3", "1on1"], () => ended = true);
        Assert.True(show.lockAnimationObject is not null && show.animationObject is { Active: false });

        player.Wait(0.6f);
        player.Look("lobby/unlock-lock");
        player.Tap("BattleOpenObject");
        Assert.True(show.lockAnimationObject is null && show.animationObject is { Active: true } && show.isSkip);
        player.Tap("BattleOpenObject");
        Assert.Equal(1, show.animationCount);
        player.Wait(1.5f);
        player.Look("lobby/unlock-map");

        player.Tap("BattleOpenObject");
        Assert.Equal(2, show.animationCount);
        player.Wait(0.6f);
        Assert.False(ended);
        player.Tap("BattleOpenObject");
        player.Step();
        Assert.True(ended);
        Assert.True(SavedataManager.HasKey("3on3") && SavedataManager.HasKey("1on1"));
    }

    [Fact]
    public void Left_alone_the_first_map_reveals_itself_after_its_lock()
    {
        using var player = new Player(View.Headless, resourceFolder: BuiltAssets.Loose);
        AssetBundleResourcesUtil.isAssetBundleMode = false;
        Catalog.Register();
        MasterDataAccessor.Init();
        var show = HomeBattleOpenObject.Build();
        new Canvas { show.Owner };
        show.SetOpenMap(["5on5"], null);

        player.Wait(1.5f);
        Assert.True(show.lockAnimationObject is null && show.animationObject is { Active: true } && !show.isSkip);
        player.Wait(1);
        Assert.True(show.isSkip && show.isFirstAnimation is false);
    }
}
