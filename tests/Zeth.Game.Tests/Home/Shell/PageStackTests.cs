/*
 * Checks how HomeManager keeps its stack of pages, its history and the state around them: title,
 * touch blocking, loading window and back key. Each test starts from the resting home scene with
 * only the top page on the stack, moves with pushes, changes, removals or footer tabs, and then
 * compares the stack from the bottom up. Transitions take time, so checks come either after a full
 * second, when all is at rest, or at a chosen moment in between.
 */
using Zeth.Game.Home.Pages;
using Zeth.Game.Toolkit.Dialogs;
using static Zeth.Game.Home.Shell.HomeManager;
using static Zeth.Game.Home.Shell.HomeManager.ContentType;

namespace Zeth.Game.Tests.Home.Shell;

public class PageStackTests : HomeTest
{
    public PageStackTests() => Enter();

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void A_push_covers_the_page_below_and_going_back_uncovers_it(bool keepVisible, float alpha)
    {
        // Taken before the push, because currentContent then names the new page. Touches are off
        // below in both cases; only the alpha depends on keepVisible.
        var below = Home.currentContent!;
        var above = Push(Sell, keepVisible);
        Assert.Equal((alpha, false, "Sell"), (below.canvasGroup.Alpha, below.canvasGroup.TakesTouches, Title));
        Assert.Equal(top, Home.GetBeforeContentType());

        Assert.Equal(top, Home.BackContent());
        StepSeconds(1);
        Assert.Equal((1, true, "Home"), (below.canvasGroup.Alpha, below.canvasGroup.TakesTouches, Title));
        Assert.True(above.IsGone);
        Assert.Equal(Sell, Home.GetLastTimeContentType());
    }

    [Fact]
    public void A_change_drops_the_stack_and_going_back_walks_the_history()
    {
        // The tuple is evaluated from left to right, so the top page is read before Sell is pushed
        // over it.
        var (bottom, front) = (Home.currentContent!, Push(Sell));
        Home.ChangeContent(news);
        Step();
        // The covered page goes at once, while the page that was in front is still there one step
        // into the change.
        Assert.Equal((true, false), (bottom.IsGone, front.IsGone));
        Home.ChangeContent(itemList);
        AssertStack(itemList);

        // The history holds the front pages that were replaced, news and then Sell, but not the
        // top page that lay beneath. The third call therefore finds nothing, returns none and
        // leaves Sell in place.
        Assert.Equal([news, Sell, none], [Home.BackContent(), Home.BackContent(), Home.BackContent()]);
        StepSeconds(1);
        AssertStack(Sell);
        Assert.Single(Home.uiContentsTransform.Children);
    }

    [Fact]
    public void Returning_to_an_open_page_is_immediate_and_leaves_the_title()
    {
        var target = Push(news);
        Push(itemList);
        Home.PushContent(Sell);
        var animation = new Widget().Set(Home.animationTransform.Add);

        // A page that is not on the stack gives null and moves nothing; one that is there comes
        // back as the same object, not as a new page.
        Assert.Null(Home.BackToContent(goldShop));
        Assert.Same(target, Home.BackToContent(news));
        Step();
        AssertStack(top, news);
        Assert.Equal((true, false, "Sell"), (animation.IsGone, Home.tapWaitObject.Active, Title));

        Push(Sell);
        Home.ClearStack();
        AssertStack(top);
    }

    [Fact]
    public void A_page_taken_out_from_under_others_is_gone_and_back_skips_it()
    {
        var spent = Push(news);
        var front = Push(Sell);
        Home.RemoveContent(spent);
        Step();
        Assert.True(spent.IsGone);
        AssertStack(top, Sell);
        Assert.Same(front, Home.currentContent);

        // With news removed, going back from Sell leads straight to top.
        Assert.Equal(top, Home.BackContent());
        // A page that has left the stack already changes nothing.
        Home.RemoveContent(front);
        AssertStack(top);
    }

    [Theory]
    [InlineData(top, 0.5f)]
    [InlineData(teamSet, 0.2f)]
    public void The_first_wait_decides_how_long_touches_are_held_off(ContentType pushed, float seconds)
    {
        // The second push asks for 5 seconds but does not extend the wait begun by the first. For
        // top the block is still there at 0.4 seconds and gone at 0.6.
        Home.PushContent(pushed);
        Home.PushContent(news, waitTime: 5);
        StepSeconds(seconds - 0.1f);
        Assert.Same(Home.tapWaitObject, Canvases.HitTest(new(40, 40)));
        StepSeconds(0.2f);
        Assert.False(Home.tapWaitObject.Active);
    }

    [Fact]
    public void A_page_without_a_template_has_its_button_say_that_it_is_coming_and_changes_nothing()
    {
        const ContentType Reserved = (ContentType)14;
        bool opened = false;
        new Button().Opens(Reserved, () => opened = true).Click();
        StepSeconds(0.5f);
        Assert.False(opened);
        Assert.Contains(Scenes.FindAll<Label>(), label => label.Text == "Coming soon" && label.IsShown);
        // The callback only sets the flag and pushes nothing, which is why the stack is still just
        // top at the end.
        new Button().Opens(news, () => opened = true).Click();
        Assert.True(opened);
        Errors.During(() => Home.ChangeContent(Reserved));
        AssertStack(top);
    }

    [Fact]
    public void The_back_key_does_what_the_front_page_has_set_unless_it_is_busy()
    {
        // Three presses follow: the first is swallowed by isEvent, the second goes to the dialog,
        // and only the third takes Sell off.
        Push(news).backButtonContent = top;
        var page = Push(Sell);
        (page.backButtonContent, page.isEvent) = (news, true);
        BackKey();
        AssertStack(top, news, Sell);

        page.isEvent = false;
        DialogManager.instance.CreateDialog("A notice");
        StepSeconds(1);
        BackKey();
        AssertStack(top, news, Sell);
        BackKey();
        AssertStack(top, news);

        // This page also has backButtonContent set to top, so the result shows that
        // changeButtonContent wins and replaces the whole stack.
        Home.currentContent!.changeButtonContent = itemList;
        BackKey();
        AssertStack(itemList);
    }

    [Fact]
    public void A_tab_changes_the_page_once_behind_the_loading_window()
    {
        // Both tabs are pressed in the same frame, and only the first counts. At 0.33 seconds the
        // loading window is opaque while the old page is still on the stack, so the swap happens
        // out of sight.
        Home.footer.OpenBattle(true);
        Home.footer.OpenOthers(true);
        StepSeconds(0.33f);
        AssertStack(top);
        Assert.Equal(1, Home.loadingWindow.canvasGroup.Alpha);

        StepSeconds(1);
        AssertStack(battletop);
        Assert.False(Home.loadingWindow.canvasGroup.TakesTouches);
        Assert.Equal(ContentMode.battle, Home.currnetContentMode);
        Assert.True(Home.header is { disableButtonFlg: true, jewelBackObj.Active: true });
        Assert.NotNull(Scenes.Find("ButtonBattle/BtnCaverEffect"));
        Assert.Null(Camera.Main);

        Home.footer.OpenTop(true);
        StepSeconds(1);
        Assert.True(Home.header is { disableButtonFlg: false, jewelBackObj.Active: false });
        Assert.True(Home.backgroundCharacter.GetCharacter(0)!.Get<ClipPlayer>()!.IsPlaying);
    }

    [Fact]
    public void A_tab_is_refused_while_its_page_is_anywhere_on_the_stack()
    {
        // Puts top beneath Sell, so the tab is refused for a page that is open but not in front.
        Push(Sell);
        Home.footer.OpenTop(true);
        StepSeconds(1);
        AssertStack(top, Sell);
    }

    /// <summary>
    /// Pushes a page and waits for the transition to end, so the returned page is at rest. Passing
    /// true as isHide is what leaves the page below visible.
    /// </summary>
    HomeContent Push(ContentType kind, bool keepVisible = false)
    {
        Home.PushContent(kind, isHide: keepVisible);
        StepSeconds(1);
        return Home.currentContent!;
    }
}
