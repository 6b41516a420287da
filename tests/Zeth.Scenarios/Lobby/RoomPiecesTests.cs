/*
 * Builds a free-battle room cell, a one-on-one room cell and the one-on-one creation dialog
 * straight from their templates, without going through a lobby page. The test fills the cells by
 * hand, lays them on one canvas and checks the texts they show. It then puts the dialog on a
 * second canvas and taps one choice to see which callback runs.
 */
using Zeth.Game;
using Zeth.Game.Core.Bundles;
using Zeth.Game.Core.Loading;
using Zeth.Game.Home.Lobby.Rooms.Free;
using Zeth.Game.Home.Lobby.Rooms.OneOnOne;
using Zeth.Game.MasterData;
using Zeth.Game.Theming;
using Zeth.Testing;

namespace Zeth.Scenarios.Lobby;

/// <summary>Puts the room pieces that a leader's own device never lists on the screen, to be looked at.</summary>
public sealed class RoomPiecesTests
{
    [Fact]
    public void Listed_rooms_show_their_owner_and_state_and_the_one_on_one_choice_has_its_two_ways()
    {
        // The loads below read loose built assets, so bundle mode is switched off before the first
        // of them.
        using var player = new Player(View.Window, resourceFolder: BuiltAssets.Loose);
        AssetBundleResourcesUtil.isAssetBundleMode = false;
        Catalog.Register();
        MasterDataAccessor.Init();

        // The member count of 3 set here is what the check for "3 in the room" looks for.
        var free = ResourcesUtil
            .Load<Template>(HomeFreeBattleSelectRoomUnit.Path)!
            .Instantiate<HomeFreeBattleSelectRoomUnit>();
        (free.memberCount, free.leaderLv, free.roomTitle, free.leaderCharacterId) = (3, 12, "Rowan", 1002);
        free.SetBattleInvitedInfo(false);
        var duel = ResourcesUtil
            .Load<Template>(HomeOneOnOneBattleSelectRoomUnit.Path)!
            .Instantiate<HomeOneOnOneBattleSelectRoomUnit>();
        (duel.leaderLv, duel.roomTitle, duel.leaderCharacterId) = (7, "Mara", 1003);
        // The later check that friendMark is inactive rests on this call.
        duel.HideFriendMark();
        new Canvas { Panel.Backdrop() }.Add(
            new Column(48, padding: 48) { free.Owner, duel.Owner }
                .FillWidth()
                .At(Anchor.Top, 0, -200)
        );
        player.Wait(0.5f);
        player.Look("rooms/room-cells");
        Assert.True(player.Sees("3 in the room"));
        Assert.True(player.Sees("Looking for an opponent"));
        Assert.False(duel.friendMark.Active);

        var dialog = ResourcesUtil
            .Load<Template>("UI/Dialog/OneOnCreateBattleRoomDialog/OneOnCreateBattleRoomDialog")!
            .Instantiate<OneOnOneRoomCreateDialog>();
        // Each callback writes its own word, so a tap on "Invited" that ran the first one would
        // leave "anyone" and fail.
        new Canvas(10) { dialog.Owner };
        string chosen = "";
        dialog.SetAction(() => chosen = "anyone", () => chosen = "invited");
        player.Wait(0.5f);
        player.Look("rooms/one-on-one-create-dialog");
        player.Tap("Invited");
        Assert.Equal("invited", chosen);
    }
}
