/*
 * Plays announcements from a three-row table and watches which banners remain under one widget.
 */
using Zeth.Game.BattleView.Hud.Meters;
using Zeth.Game.MasterData;

namespace Zeth.Game.Tests.BattleView.Hud;

public class KillAnnounceTests : ScreenTest
{
    [Fact]
    public void A_banner_replaces_its_group_and_an_unknown_one_shows_nothing()
    {
        MasterDataAccessor.Init();
        // Events 1 and 2 share group 5 while 3 has group 6, and there is no row for 4.
        MasterDataAccessor.GetStageEventAnimationMasterTable().LoadByte("id,type_id,group_id\n1,0,5\n2,0,5\n3,0,6");
        var banners = new Widget().Fill();
        new Canvas { banners }.LayOutNow();
        var announcer = banners.With(new KillAnnounceUI());

        announcer.SetAnimation(1);
        Step();
        // The first banner is kept by reference, since its successor bears the same name, 5, and
        // could not be told from it otherwise.
        var replaced = banners.Children[0];
        announcer.SetAnimation(2);
        announcer.SetAnimation(3);
        Step();
        SceneObject[] shown = [.. banners.Children];
        announcer.SetAnimation(4);
        Step();

        Assert.Equal(["5", "6"], shown.Select(banner => banner.Name));
        Assert.True(replaced.IsGone);
        Assert.Equal(shown, banners.Children);
    }
}
