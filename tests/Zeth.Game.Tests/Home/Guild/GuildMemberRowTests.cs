/*
 * Fills a member's row with a name and a comment that contain tags and looks for both, unchanged,
 * among the labels.
 */
using Zeth.Game.Home.Guild.Members;
using Zeth.Game.Tests.Home.Shell;

namespace Zeth.Game.Tests.Home.Guild;

/// <summary>A guild member's row shows what the member wrote as those very characters.</summary>
public sealed class GuildMemberRowTests : HomeTest
{
    public GuildMemberRowTests() => Enter();

    [Fact]
    public void A_members_name_and_comment_are_not_read_as_markup()
    {
        GuildFriendUnit.Build(out var row);
        row.SetUnit("<size=400>X", "2018-03-10 11:30:05", 3, "<color=red>hi", 1002, 4, 0, 0, 0, 0, 0, true, false);

        // ShownText is compared because a tag read as markup would be missing from it.
        var labels = row.Owner.GetAllInChildren<Label>().Select(label => label.ShownText).ToList();
        Assert.Contains("<size=400>X", labels);
        Assert.Contains("<color=red>hi", labels);
    }
}
