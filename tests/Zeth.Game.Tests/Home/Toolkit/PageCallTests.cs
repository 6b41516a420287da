/*
 * Places shared buttons, icons and dialogs on a blank home page and checks what they do to it,
 * mainly through isEvent, which holds off the back key while it is set. The constructor prepares
 * player data, the network job manager and two page templates before it loads the home scene, then
 * waits for the scene to settle and keeps the first page.
 */
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Store;
using Zeth.Game.Core;
using Zeth.Game.Home.Pages;
using Zeth.Game.Home.Shell;
using Zeth.Game.Home.Toolkit.Buttons;
using Zeth.Game.Home.Toolkit.Dialogs;
using Zeth.Game.Home.Toolkit.Units;
using Zeth.Game.MasterData;
using static Zeth.Game.Home.Shell.HomeManager;

namespace Zeth.Game.Tests.Home.Toolkit;

/// <summary>What the shared pieces do to the page that they are on.</summary>
public sealed class PageCallTests : ScreenTest
{
    readonly HomeContent page;

    public PageCallTests()
    {
        MasterDataAccessor.Init();
        VesselManager.userData.tutorial_flag = GlobalConst.TutorialStepEnd;
        VesselManager.userData.leader_character_id = 1002;
        // Marked to survive scene loads, because the home scene is loaded only after it is
        // created.
        new SceneObject { SurvivesSceneLoads = true }.With(new NetworkJobManager());
        foreach (var type in (ContentType[])[ContentType.top, ContentType.Equip])
            Templates.Register(LabeledEnumAttribute.GetLabel(type), () => new Widget().Fill().With(new BlankPage()));
        Scenes.Load(GlobalConst.SCENE_NAME_HOME);
        StepSeconds(3);
        page = Home.currentContent!;
    }

    static HomeManager Home => HomeManager.instance;

    [Fact]
    public void An_equipment_icon_opens_its_slot_and_gives_the_page_its_back_key_again()
    {
        page.Owner.Add(EquipListUnit.Build().Out(out var row));
        // The row's index, the leader's id from the constructor and the index of the tapped icon
        // come back below as 3, 1002 and 2.
        row.idx = 3;
        row.SetUnit(0, 0, 0, 0);
        Tap(row.Owner.GetAllInChildren<HomeCommonEquipUnit>()[2].button);
        Assert.True(page.isEvent);
        Settle();

        var state = VesselManager.vesselHomeSceneParameter;
        Assert.Equal(ContentType.Equip, Home.GetCurrentContentType());
        Assert.Equal((3, 1002, 2), (state.SELECT_CHARACTER_IDX, state.selectCharacterId, state.selectEquipIndex));
        // `page` is still the page that was left, and it must not keep its back key suspended.
        Assert.False(page.isEvent);
    }

    [Fact]
    public void A_press_can_suspend_the_back_key_until_just_after_its_release()
    {
        page.Owner.Add(new Button().Fill().With(new UiLongPress { backKeyEventWait = true }));
        Touch(ScreenMiddle);
        Lift(ScreenMiddle);
        // The finger is already up here; the flag clears only once things settle.
        Assert.True(page.isEvent);
        Settle();
        Assert.False(page.isEvent);
    }

    [Fact]
    public void The_only_way_out_of_a_closed_battles_notice_leads_to_the_given_page()
    {
        DialogManager.instance.BattleCloseDialog(isEventBattle: false, ContentType.Equip);
        Settle();
        // The back key must not close the notice, so OK is still there to tap. The given page then
        // replaces top instead of lying over it.
        PressBack();
        Tap("OK");
        Assert.Equal([ContentType.Equip], Home.stackContentType);
    }

    sealed class BlankPage : HomeContent;
}
