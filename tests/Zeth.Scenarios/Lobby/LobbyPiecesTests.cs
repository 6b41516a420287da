/*
 * Checks three lobby widgets on their own: the matching wait display, the presentation of newly
 * opened battle maps, and the event banner. Each test opens a player, turns asset bundle mode off,
 * registers the catalog and initialises the master data before it builds a widget and puts it on a
 * new canvas. It then drives the widget through its methods or by taps, lets the player's time
 * run, and reads the widget's members directly. The bundle mode flag is static, so it outlasts the
 * player that a test disposes.
 */
using Zeth.Game;
using Zeth.Game.AppServer.Device;
using Zeth.Game.Core.Bundles;
using Zeth.Game.Core.Loading;
using Zeth.Game.Home.Lobby.Schedule;
using Zeth.Game.Home.Lobby.Top;
using Zeth.Game.Home.Lobby.Waiting;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Stages;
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
        // The passed time drops its fraction instead of rounding: 75.9 seconds is one minute and
        // 15.9 seconds, shown as 01:15.
        fiveOnFive.setPassTime(75.9f);
        fiveOnFive.BuildEstimateTime(40);
        // 3599 is 59 × 60 + 59, the last second before the minutes would reach 60.
        threeOnThree.setPassTime(3599);
        threeOnThree.BuildEstimateTime(125);
        threeOnThree.Set3on3Data(ThreeOnThreeRow);
        player.Wait(0.2f);
        player.Look("lobby/waiting-unit");

        Assert.Equal(("01:15", "00:40"), (fiveOnFive.textPassTime.Text, fiveOnFive.textForecastTIme.Text));
        Assert.Equal(("59:59", "02:05"), (threeOnThree.textPassTime.Text, threeOnThree.textForecastTIme.Text));
        // This unit never received Set3on3Data, so it proves that the five-on-five header is what
        // a freshly built unit shows.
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
        // Both objects exist as soon as the maps are set, but the map's object stays inactive
        // until the lock has gone.
        Assert.True(show.lockAnimationObject is not null && show.animationObject is { Active: false });

        // The pause must end before the lock breaks unaided, which the untouched run below shows
        // has happened by 1.5 seconds.
        player.Wait(0.6f);
        player.Look("lobby/unlock-lock");
        player.Tap("BattleOpenObject");
        Assert.True(show.lockAnimationObject is null && show.animationObject is { Active: true } && show.isSkip);
        // The tap that broke the lock did not finish the reveal; this second one brings the count
        // to 1 for the first map.
        player.Tap("BattleOpenObject");
        Assert.Equal(1, show.animationCount);
        player.Wait(1.5f);
        player.Look("lobby/unlock-map");

        player.Tap("BattleOpenObject");
        Assert.Equal(2, show.animationCount);
        player.Wait(0.6f);
        // A count equal to the number of maps does not end the presentation: the callback waits
        // for one more tap.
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
        // Without a tap the lock still goes, but isSkip is false at this point, whereas a tap on
        // the lock sets it at once.
        Assert.True(show.lockAnimationObject is null && show.animationObject is { Active: true } && !show.isSkip);
        player.Wait(1);
        Assert.True(show.isSkip && show.isFirstAnimation is false);
    }

    /// <summary>
    /// Both item ids are filled whatever the icon count, so a hidden second item comes from the
    /// count and not from a missing id.
    /// </summary>
    static battle_masterTable EventRow(string endAt, uint icons, uint category) =>
        new()
        {
            id = 2,
            start_at = "2020/01/01",
            start_time = "00:00:00",
            end_at = endAt,
            end_time = "23:59:59",
            battle_first_page_event_img = "BattleTitle3on3_90013",
            battle_top_under_event_img = "BattleTitle3on3_90013",
            icon_on_item_icon = icons,
            on_item_icon_category = category,
            on_item_icon_object_id_01 = 101,
            on_item_icon_object_id_02 = 102,
        };

    [Fact]
    public void An_event_banner_counts_down_shows_its_bonus_rewards_and_hides_on_a_date_it_cannot_read()
    {
        using var player = new Player(View.Window, resourceFolder: BuiltAssets.Loose);
        AssetBundleResourcesUtil.isAssetBundleMode = false;
        Catalog.Register();
        MasterDataAccessor.Init();
        var column = new Column(40, align: Anchor.Center);
        new Canvas { Panel.Backdrop(), column };
        // Initialize follows directly on instantiation, so no player time passes with a banner
        // that has no row.
        EventBattleBanner Place(string template, EventBattleBanner.BannerType type, battle_masterTable row)
        {
            var banner = ResourcesUtil.Load<Template>(template)!.Instantiate<EventBattleBanner>(column);
            banner.Initialize(type, row);
            return banner;
        }

        var solo = Place(EventBannerTemplates.Top, DetailTop, EventRow("2099/12/31", icons: 1, category: 1));
        var pair = Place(EventBannerTemplates.Top, DetailTop, EventRow("2099/12/31", icons: 2, category: 1));
        var card = Place(EventBannerTemplates.Button, Card, EventRow("2099/12/31", icons: 2, category: 1));
        var unknown = Place(EventBannerTemplates.Top, DetailTop, EventRow("2099/12/31", icons: 2, category: 4));
        // Differs from the solo row only in the date's separators, so a hidden banner can be put
        // down to the date format alone.
        var hyphens = Place(EventBannerTemplates.Top, DetailTop, EventRow("2099-12-31", icons: 1, category: 1));
        player.Wait(0.2f);
        player.Look("lobby/event-banners");

        Assert.StartsWith("Ends in", solo.parts.countDownLabel!.Text);
        Assert.True(solo.checkTimer && solo.parts.root.Active);
        Assert.True(solo.bonusItem1!.Owner.Active && !solo.bonusItem2!.Owner.Active);
        // A single reward also moves to a position of its own.
        Assert.Equal(EventBattleBanner.SoloItemPosition, solo.parts.bonusItem1Source.LocalPosition);
        Assert.True(pair.bonusItem1!.Owner.Active && pair.bonusItem2!.Owner.Active);
        // The button gets the same row as the pair, yet builds no first bonus item and runs no
        // timer while its root stays active.
        Assert.True(card.bonusItem1 is null && !card.checkTimer && card.parts.root.Active);
        // Category 4 hides both items although the row asks for two icons.
        Assert.False(unknown.bonusItem1!.Owner.Active || unknown.bonusItem2!.Owner.Active);
        // The unreadable date deactivates the banner's owner, and so the whole banner, not just
        // its countdown.
        Assert.False(hyphens.Owner.Active);
    }

    const EventBattleBanner.BannerType DetailTop = EventBattleBanner.BannerType.BattleDetailTop;
    const EventBattleBanner.BannerType Card = EventBattleBanner.BannerType.BattleSelectButton;
}
