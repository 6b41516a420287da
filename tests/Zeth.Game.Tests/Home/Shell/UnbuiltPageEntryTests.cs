/*
 * Runs the home scene with Equip, CharacterRune and CharacterBoost left without templates, by
 * handing those kinds to the base constructor. One test checks where the player lands after a
 * duel, the other which links the real list page offers.
 */
using Zeth.Game.Core;
using Zeth.Game.Home.Pages;
using static Zeth.Game.Home.Shell.HomeManager;

namespace Zeth.Game.Tests.Home.Shell;

/// <summary>Coming home to a page that the game cannot show yet.</summary>
public class UnbuiltPageEntryTests()
    : HomeTest(ContentType.Equip, ContentType.CharacterRune, ContentType.CharacterBoost)
{
    [Fact]
    public void The_duel_s_return_opens_the_one_on_one_matching_page()
    {
        // Must be set before Enter, since loading the home scene picks its first page from it. The
        // matching page then stands alone, without top beneath it.
        SharedState.currentSceneName = "OneOnOneBattle";
        Enter();
        AssertStack(ContentType.oneOnOneMatchingContent);
    }

    [Fact]
    public void The_lists_way_to_a_page_that_the_game_does_without_is_left_out_and_the_others_open()
    {
        Enter();
        Home.PushContent(ContentType.List);
        StepSeconds(1.5f);
        // The search finds the named part inside the link, so the control that is shown or hidden
        // is looked up among its parents.
        var train = Home.currentContent!.Owner.FindAnywhere("Train")!.GetInParents<Control>()!;
        Assert.False(train.IsShown);
        foreach (string link in (string[])["Team", "Equip", "Runes", "Items"])
        {
            var open = Assert.IsType<MenuButton>(
                Home.currentContent!.Owner.FindAnywhere(link)!.GetInParents<Control>()
            );
            Assert.False(open.IsLocked, link);
            Assert.True(open.IsShown, link);
        }
    }
}
