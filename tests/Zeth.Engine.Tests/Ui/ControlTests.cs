/*
 * Drives buttons, toggles, sliders and text inputs through queued pointer and key input and checks
 * what they report. A test shows its controls on the inherited canvas, queues input, steps frames
 * so that it is handled, then compares the strings its callbacks put in heard, where order counts.
 * Tap and Swipe step the frames themselves, while input queued by hand waits for a Step.
 */
namespace Zeth.Engine.Tests.Ui;

public class ControlTests : InterfaceTest
{
    readonly List<string> heard = [];

    [Fact]
    public void A_click_is_announced_first_and_a_disabled_button_is_grey_silent_and_still_in_the_way()
    {
        Control.Operated += _ => heard.Add("sound");
        // This one fills the screen underneath, so a tap that fell through the disabled button
        // would add "below".
        Show(new Button().Fill().OnClick(() => heard.Add("below")));
        var button = Show(new Button(Atlas.Solid).Sized(100).OnClick(() => heard.Add("click")));

        Tap(button);
        Tap(button.Disabled());

        Assert.Equal(["sound", "click"], heard);
        Assert.Equal(DrawStyle.Grey, Canvases.PrepareToDraw()[0].DrawList.Batches[0].Style);
    }

    [Fact]
    public void A_button_switched_off_under_the_finger_neither_clicks_nor_stays_pressed()
    {
        var button = Show(new Button().Fill().OnClick(() => heard.Add("click")));
        InputQueue.PointerDown(Centre);
        // Press and release are queued together, but one frame takes only the press, so the button
        // is still down after the Step and the release falls into the frame in which it is
        // inactive.
        InputQueue.PointerUp(Centre);
        Step();
        Assert.True(button.IsPressed);

        button.Active = false;
        Step();
        button.Active = true;
        InputQueue.PointerMove(Centre + Vector2.One);
        Step();
        Assert.False(button.IsPressed);
        Assert.Empty(heard);
    }

    [Fact]
    public void A_press_that_began_before_a_control_took_presses_never_clicks_it_and_the_next_one_does()
    {
        // At 400 wide and 300 to either side the two do not overlap, so neither press can reach
        // the other control.
        var button = Show(new Button().Sized(400).At(-300, 0).OnClick(() => heard.Add("button")).Disabled());
        var toggle = Show(new Toggle().Sized(400).At(300, 0));
        toggle.Interactable = false;
        foreach (var control in (Control[])[button, toggle])
        {
            var at = control.ScreenRect.Center;
            InputQueue.PointerDown(at);
            Step();
            control.Interactable = true;
            Step();
            InputQueue.PointerUp(at);
            Step();
        }
        Assert.Empty(heard);
        Assert.False(toggle.IsOn);

        Tap(button);
        Tap(toggle);
        Assert.Equal(["button"], heard);
        Assert.True(toggle.IsOn);
    }

    [Fact]
    public void A_group_keeps_one_toggle_on_and_tells_of_changes_from_code_too()
    {
        var group = new ToggleGroup();
        var a = Show(
            new Toggle
            {
                Group = group,
                IsOn = true,
                Changed = on => heard.Add($"a {on}"),
            }.Sized(100)
        );
        var b = Show(
            new Toggle { Group = group, Changed = on => heard.Add($"b {on}") }
                .Sized(100)
                .At(200, 0)
        );

        Tap(b);
        // Tapping the toggle that is already on neither switches it off nor reports anything.
        Tap(b);
        a.IsOn = true;
        // This moves the selection from a to b like a tap, yet neither callback is heard.
        b.SetSilently(true);

        Assert.Equal(["a False", "b True", "b False", "a True"], heard);
        Assert.Equal((false, b), (a.IsOn, group.Selected));
    }

    [Fact]
    public void A_slider_jumps_to_a_press_follows_a_drag_and_stays_within_its_limits()
    {
        var slider = Show(
            new Slider(0, 10) { WholeNumbers = true, Changed = value => heard.Add($"{value}") }.Sized(400, 50)
        );

        // Two layout units make one screen unit, so the slider is 200 across on the screen. The
        // press at its middle gives 5; 42 to the left takes off 2.1, and 2.9 rounds to 3; 300 to
        // the right overshoots and stops at 10. Lowering Max then pulls the value to 4 and reports
        // it.
        Swipe(Centre, new Vector2(-42, 0), new Vector2(300, 0));
        slider.Max = 4;

        Assert.Equal(["5", "3", "10", "4"], heard);
    }

    [Fact]
    public void An_input_edits_at_its_caret_and_takes_what_fits_of_a_paste()
    {
        var input = Show(new TextInput(Plain) { MaxLength = 6, EditEnded = heard.Add }.Sized(600, 80));
        // Nothing has the focus yet, so this text goes nowhere.
        InputQueue.Type("lost");
        Step();
        Tap(input);

        InputQueue.Type("a😀c");
        InputQueue.Press(Key.Left);
        // The caret stands between the emoji and the c. Backspace removes both halves of the
        // surrogate pair, leaving "ac" with the caret after the a.
        InputQueue.Press(Key.Backspace);
        // The line break is dropped, and with two of six characters taken only 1234 still fits.
        Host.Clipboard = "1\n2345";
        InputQueue.Paste();
        InputQueue.Press(Key.Enter);
        InputQueue.Type("late");
        Step();

        Assert.Equal(["a1234c"], heard);
    }

    [Fact]
    public void Escape_undoes_an_edit_instead_of_going_back_and_a_press_elsewhere_keeps_it()
    {
        var input = Show(
            new TextInput(Plain)
            {
                Text = "old",
                IsPassword = true,
                EditEnded = heard.Add,
            }.Sized(600, 80)
        );
        Tap(input);
        InputQueue.Type("er");
        InputQueue.Press(Key.Escape);
        Step();
        // Escape is used up by the edit: it restores "old", which EditEnded still reports, and
        // does not count as going back.
        Assert.Equal((true, false), (input.WasCancelled, Input.BackPressed));

        Tap(input);
        InputQueue.Type("est");
        Step();
        // The press in the screen's corner misses the input and ends the edit with "oldest" kept,
        // so the next Escape is free to mean back.
        Swipe(Vector2.One);
        InputQueue.Press(Key.Escape);
        Step();
        Assert.Equal((false, true), (input.WasCancelled, Input.BackPressed));
        Assert.Equal(["old", "oldest"], heard);
        Assert.Equal("••••••", input.GetInChildren<Label>()!.ShownText);
    }
}
