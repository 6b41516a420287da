using Zeth.Game.Core;
using static Zeth.Game.Home.Shell.HomeManager;

namespace Zeth.Game.Tests.Home.Shell;

/// <summary>Coming home to a page that the game cannot show yet.</summary>
public class UnbuiltPageEntryTests()
    : HomeTest(ContentType.Equip, ContentType.CharacterRune, ContentType.CharacterBoost)
{
    [Fact]
    public void The_duel_s_return_opens_the_one_on_one_matching_page()
    {
        SharedState.currentSceneName = "OneOnOneBattle";
        Enter();
        AssertStack(ContentType.oneOnOneMatchingContent);
    }

    [Fact]
    public void The_lists_ways_through_the_character_list_to_unbuilt_pages_are_greyed_out()
    {
        Enter();
        Home.PushContent(ContentType.List);
        StepSeconds(1.5f);
        foreach (string link in (string[])["Train"])
            Assert.False(Home.currentContent!.Owner.FindAnywhere(link)!.GetInParents<Control>()!.Interactable, link);
        foreach (string link in (string[])["Team", "Equip", "Runes", "Items"])
            Assert.True(Home.currentContent!.Owner.FindAnywhere(link)!.GetInParents<Control>()!.Interactable, link);
    }
}
