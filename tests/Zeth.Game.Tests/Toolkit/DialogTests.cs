/*
 * Exercises the dialog stack: which buttons a dialog gets, what closes it, and what the back key
 * may do. A page button fills the screen behind the dialogs, so a hit test tells whether a
 * backdrop still blocks it. Callbacks made by Note write their names into one list, which shows
 * what ran and how often. Closing and opening are animated, so tests settle before they tap a
 * caption.
 */
using Zeth.Game.AppServer.Store;
using Zeth.Game.Core;
using Zeth.Game.Toolkit.Dialogs;
using static Zeth.Game.Toolkit.Dialogs.DialogManager;

namespace Zeth.Game.Tests.Toolkit;

// No table is loaded here, as on the title screen before the first download.
public sealed class DialogTests : ScreenTest
{
    readonly DialogManager dialogs = CreateLayer();
    readonly Button page = new Button().Fill();
    readonly List<string> calls = [];

    public DialogTests()
    {
        // The back key is ignored until the tutorial is over, so the tests start with it finished.
        VesselManager.userData.tutorial_flag = GlobalConst.TutorialStepEnd;
        new Canvas().Add(page.OnClick(Note("page")));
        Settle();
    }

    /// <summary>
    /// The point lies in a corner, away from the dialog's frame, so only the backdrop can keep the
    /// page from being hit.
    /// </summary>
    bool IsPageInReach => Canvases.HitTest(new(10, 10)) == page;

    [Theory]
    [InlineData(false, false, "OK", "")]
    [InlineData(true, false, "No", "first")]
    [InlineData(false, true, "OK Yes", "second")]
    [InlineData(true, true, "No Yes", "second")]
    public void The_callbacks_choose_the_buttons(bool first, bool second, string captions, string lastButtonCalls)
    {
        var dialog = dialogs.CreateDialog("Well?", first ? Note("first") : null, second ? Note("second") : null);
        Settle();
        var buttons = dialog.GetAllInChildren<TextButton>();
        // No callback gives a lone OK and the first alone a lone No. With the second there are two
        // buttons: Yes comes last, and the other is OK or No depending on whether it has a
        // callback.
        Assert.Equal(captions.Split(' '), buttons.Select(button => button.Text));
        Assert.Equal(
            second ? [ButtonKind.Danger, ButtonKind.Normal] : [ButtonKind.Normal],
            buttons.Select(b => b.Kind)
        );
        Assert.False(IsPageInReach);

        Tap(buttons[^1]);
        Assert.Equal(lastButtonCalls, string.Concat(calls));
        Assert.True(IsPageInReach && !dialogs.HasDialog);
    }

    [Fact]
    public void The_corner_cross_closes_a_dialog_whose_buttons_both_lead_away_without_either()
    {
        var dialog = dialogs.CreateDialog("Five needed", Note("quest"), Note("gacha"), "Quests", "Summon");
        var cross = dialog.GetInChildren<DialogFrame>()!.CloseButton;
        Settle();
        // The cross exists from the start but stays inactive until ShowClose is called.
        Assert.False(cross.Active);

        dialog.Get<DialogObject>()!.ShowClose();
        Settle();
        Tap(cross);
        Assert.Empty(calls);
        Assert.True(IsPageInReach && !dialogs.HasDialog);
    }

    [Fact]
    public void A_hidden_notice_comes_back_with_its_backdrop_and_stays_unclosable()
    {
        // With isClear false the detail is laid over the notice instead of replacing it.
        dialogs.CreateErrorDialog("Notice", () => dialogs.CreateDialog("Detail", isClear: false), buttonText1: "More");
        Settle();
        Tap("More");
        Assert.Equal("Detail", Message);
        PressBack();
        // The first press closes the detail and uncovers the notice; the second finds an error
        // dialog, which the back key may not close.
        PressBack();
        Assert.Equal("Notice", Message);
        Assert.False(IsPageInReach);

        dialogs.CreateErrorDialog("Another");
        // Here isClear keeps its default, so the dialogs below are dropped and a single press
        // empties the stack.
        dialogs.CreateDialog("Clears both");
        PressBack();
        Assert.False(dialogs.HasDialog);
    }

    [Fact]
    public void The_back_key_spares_a_dialog_that_the_back_action_opened()
    {
        dialogs.CreateDialog("First", Note("button"));
        // The action puts a new dialog in front during the key press. Closing whatever is in front
        // afterwards would take the new one away.
        dialogs.SetCurrentDialogBackKeyAction(() => dialogs.CreateDialog("Second"));
        PressBack();
        Assert.Equal("Second", Message);
        Assert.Empty(calls);
    }

    [Fact]
    public void A_block_skips_only_the_close_even_if_the_action_lifts_it()
    {
        dialogs.CreateDialog("Pages");
        dialogs.BlockClosingOnBackKeyPressed = true;
        // The block counts as it stood when the key was pressed. The first press runs the action,
        // which lifts the block, but still does not close; the second press does.
        dialogs.SetCurrentDialogBackKeyAction(() => dialogs.BlockClosingOnBackKeyPressed = false);
        PressBack();
        Assert.Equal("Pages", Message);
        PressBack();
        Assert.Null(Message);
    }

    [Fact]
    public void The_back_key_waits_for_the_tutorial_and_for_a_busy_dialog()
    {
        dialogs.CreateDialog("Busy");
        VesselManager.userData.tutorial_flag = 0;
        PressBack();
        // Restored before isEvent is set, so that each condition has to hold the key back by
        // itself.
        VesselManager.userData.tutorial_flag = GlobalConst.TutorialStepEnd;
        dialogs.isEvent = true;
        PressBack();
        Assert.Equal("Busy", Message);

        dialogs.CreateErrorDialog("It failed");
        dialogs.isEvent = false;
        dialogs.CloseDialog();
        PressBack();
        Assert.Null(Message);
    }

    [Fact]
    public void A_question_can_stay_open_and_become_a_notice()
    {
        // Declared ahead because the callback refers to the dialog it belongs to; it is assigned
        // long before Yes can be tapped.
        DialogObject? dialog = null;
        dialog = dialogs.CreateDialog("Clear?", Note("no"), () => dialog!.Init(new("Done"))).Get<DialogObject>()!;
        // Without this the right button would close the dialog after its callback, and the new
        // text would never be seen.
        dialog.RemoveOnPressRightButton();
        Settle();
        Tap("Yes");
        Assert.Equal("Done", Message);
        Tap("OK");
        Assert.Null(Message);
        // The question's No callback must not survive Init: the OK of the notice runs nothing.
        Assert.Empty(calls);
    }

    [Fact]
    public void A_message_opens_over_a_paused_game_and_keeps_its_button_on_screen()
    {
        Clock.Scale = 0;
        // Forty-five lines make a very tall message. Tap goes through the hit test, so an OK
        // pushed off the screen would not be reached.
        dialogs.CreateDialog(string.Join('\n', Enumerable.Range(1, 45)));
        Settle();
        Tap("OK");
        Assert.Null(Message);
    }

    [Fact]
    public void An_animated_dialog_closes_once_and_only_while_it_is_in_front()
    {
        var dialog = dialogs.CreateDialog<JewelCheckDialog>(DialogType.JewelCheckDialog);
        dialog.CloseDialogCallBackAction = Note("closed");
        dialog.OpenDialog();
        // Asked for before the opening has had any time, and followed at once by another dialog in
        // front; this request must be dropped, not carried out later.
        dialog.Close();
        dialogs.CreateErrorDialog("In between");
        Settle();
        Tap("OK");
        Assert.Empty(calls);

        // Finds the caption only if the dialog survived the early request. The direct call after
        // it comes while the closing runs and must not call back a second time.
        Tap("Close");
        dialog.Close();
        Assert.True(dialogs.HasDialog);
        Settle();
        Assert.Equal(["closed"], calls);
        Assert.False(dialogs.HasDialog);
    }

    [Fact]
    public void A_missing_template_leaves_the_stack_alone()
    {
        dialogs.CreateDialog("Still here");
        // The exception has to come before the stack is touched, so the open dialog stays in
        // front.
        Assert.Throws<InvalidOperationException>(() => dialogs.CreateDialog(DialogType.none));
        Assert.Equal("Still here", Message);
    }

    Action Note(string call) => () => calls.Add(call);
}
