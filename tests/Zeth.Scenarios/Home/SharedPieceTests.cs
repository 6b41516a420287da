/*
 * Tries shared pieces one at a time on a page that holds nothing else, and checks their effect on
 * the page's back key, the shared state and the navigation. Every test begins with OpenBlankPage,
 * which plays from the title to the home screen and then shows a blank page in the battle tab's
 * place. Pages are swapped by registering a template under a content type's label before the game
 * navigates to it.
 */
using Zeth.Game.AppServer.Store;
using Zeth.Game.Home.Lobby;
using Zeth.Game.Home.Lobby.Cells;
using Zeth.Game.Home.Pages;
using Zeth.Game.Home.Shell;
using Zeth.Game.Home.Top;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Dialogs;
using Zeth.Game.Toolkit.Units;
using static Zeth.Game.Home.Shell.HomeManager;

namespace Zeth.Scenarios.Home;

/// <summary>What the shared pieces do to the page that they are on.</summary>
public sealed class SharedPieceTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so no test shares its player with
    /// another.
    /// </summary>
    readonly GamePlayer player = new();

    static HomeManager Home => HomeManager.instance;

    public void Dispose() => player.Dispose();

    [Fact]
    public void An_equipment_icon_opens_its_slot_and_gives_the_page_its_back_key_again()
    {
        var page = OpenBlankPage();
        // Must be registered before the tap, so that the move to the equipment page builds a blank
        // page instead of the real one.
        Templates.Register(LabeledEnumAttribute.GetLabel(ContentType.Equip), BlankPage.Build);
        page.Owner.Add(EquipListUnit.Build().Out(out var row));
        row.idx = 3;
        row.SetUnit(0, 0, 0, 0);
        player.Tap(row.Owner.GetAllInChildren<HomeCommonEquipUnit>()[2].button);
        player.WaitUntil(() => Home.CheckUserCurrentContent(ContentType.Equip));

        var state = VesselManager.vesselHomeSceneParameter;
        // The 3 is the row's idx and the 2 is the index of the third icon, the one tapped.
        Assert.Equal((3, 2), (state.SELECT_CHARACTER_IDX, state.selectEquipIndex));
        Assert.Equal(VesselManager.userData.leader_character_id, state.selectCharacterId);
        Assert.False(page.isEvent);
    }

    [Fact]
    public void A_press_can_suspend_the_back_key_until_just_after_its_release()
    {
        var page = OpenBlankPage();
        page.Owner.Add(new Button().Fill().As(out var button).With(new UiLongPress { backKeyEventWait = true }));
        bool wasSuspended = false;
        // The click handler records the flag at the moment of the click, when the back key should
        // still be suspended; the short wait after the tap lets it come free again.
        button.OnClick(() => wasSuspended = page.isEvent);
        player.Tap(button);
        player.Wait(0.2f);
        Assert.True(wasSuspended && !page.isEvent);
    }

    [Fact]
    public void The_only_way_out_of_a_closed_battles_notice_leads_to_the_top_page()
    {
        OpenBlankPage();
        DialogManager.instance.BattleCloseDialog(isEventBattle: false, ContentType.none);
        player.Wait(0.3f);
        player.PressBack();
        // The back key was pressed just before, and OK must still be there to tap, so the notice
        // cannot be dismissed that way.
        player.Tap("OK");
        player.WaitUntil(() => Home.CheckUserCurrentContent(ContentType.top));
    }

    HomeContent OpenBlankPage()
    {
        player.Tap("Tap to Start");
        player.Tap("Accept");
        player.Tap("Download");
        // The limit is long because the download has to finish before the top page appears.
        player.WaitFor<HomeTopContent>(120);
        player.Wait(2);
        player.PassLoginBonuses();
        Templates.Register(LabeledEnumAttribute.GetLabel(ContentType.battletop), BlankPage.Build);
        Home.ChangeContent(ContentType.battletop);
        player.Wait(1);
        return Home.currentContent!;
    }

    sealed class BlankPage : HomeContent
    {
        public static Component Build() => new Widget().Fill().With(new BlankPage());
    }
}
