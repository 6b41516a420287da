/*
 * Opens the achievements page from the home screen and compares its rows with the ladder, where
 * only chapter steps may be left out.
 */
using Zeth.Game.Home.Achievements;
using Zeth.Game.MasterData.Progression;
using Zeth.Game.Tests.Home.Shell;
using static Zeth.Game.Home.Shell.HomeManager.ContentType;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Tests.Home.Achievements;

public class AchievementsPageTests() : HomeTest(achievements)
{
    [Fact]
    public void The_page_lists_no_chapter_beyond_the_last_of_the_story()
    {
        Enter();
        Home.PushContent(achievements);
        // The page has to be in place before the current content is read and cast.
        Settle();
        var page = (HomeAchievementsContent)Home.currentContent!;

        int last = GetChapterMasterTable().LastStoryNumber;
        // With a last chapter of 0 the next check would prove nothing about the story's real end.
        Assert.True(last > 0);
        Assert.DoesNotContain(
            page.Rows,
            row => row.Step.Kind == AchievementLadder.Kind.Chapter && row.Step.Count > last
        );
        // The other kinds stay as the ladder has them.
        Assert.Equal(
            AchievementLadder.Steps.Count(step => step.Kind != AchievementLadder.Kind.Chapter),
            page.Rows.Count(row => row.Step.Kind != AchievementLadder.Kind.Chapter)
        );
    }
}
