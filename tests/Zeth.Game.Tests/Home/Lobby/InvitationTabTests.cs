/*
 * Checks the cover that lies behind the invitation panel. One stored invitation makes the tab push
 * itself out, so the test waits that out before it opens the panel by hand. Opening and closing
 * are animated, and each is given a second before the cover's colour and pointer handling are
 * read.
 */
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.Home.Invitations;
using Zeth.Game.MasterData;

namespace Zeth.Game.Tests.Home.Lobby;

public sealed class InvitationTabTests : GameTest
{
    [Fact]
    public void The_open_panel_dims_the_screen_behind_it_and_closing_it_gives_the_screen_back()
    {
        VesselManager.Init();
        MasterDataAccessor.Init();
        // The invitation below names battle 2, so the battle table is given a row with that id.
        MasterDataAccessor.GetBattleMasterTable().LoadByte("id,type\n2,2");
        VesselManager.battleInviteInfo.Add(
            Payload.Parse(
                """
                {"id":7,"leader_viewer_id":17,"leader_player_name":"Leader","leader_character_id":1001,
                 "battle_master_id":2,"room_init_time":"","invite_type":1,"invite_viewer_id":17,"room_limit_type":2}
                """
            )
        );
        var tab = HomeInviteContent.Build();
        var root = (Widget)tab.Owner;
        _ = new Canvas { root };
        var cover = root.Children.OfType<Button>().Single(child => child.Name == "InviteCover");
        // The new invitation first pushes the tab out for a few seconds on its own.
        StepSeconds(7);

        tab.PushInviteArrow();
        StepSeconds(1);
        Assert.NotNull(cover.Sprite);
        // The alpha is compared to two decimals, as it is the end value of an animation.
        Assert.Equal(0.5f, cover.Color.A, 2);
        Assert.True(cover.CatchesPointer);

        tab.PushCloseInvite();
        StepSeconds(1);
        Assert.Equal(0f, cover.Color.A, 2);
        Assert.False(cover.CatchesPointer);
    }
}
