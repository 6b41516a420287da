/*
 * Covers how counts, levels and chapters release named achievements, and how a release is reported
 * to the account. The CheckAndRelease methods compare a number with fixed steps, and IsReleased
 * then tells whether a name such as "level_5" is held. AchievementImpl is a shared instance, so
 * the constructor loads an empty list before each test. The last test also plays the server, since
 * a refused release must not count as held.
 */
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Store.Achievements;
using Zeth.Game.AppServer.Wire;

namespace Zeth.Game.Tests.AppServer.Store;

public class AchievementReleaseTests : RequestTest
{
    // Start with an account that has unlocked nothing.
    public AchievementReleaseTests() => AchievementImpl.Instance.Load([]);

    /// <summary>
    /// The rows sit on and just below the steps: 4 releases nothing and 5 releases the first, while
    /// 49 pieces and 29 characters each miss the last step by one.
    /// </summary>
    [Theory]
    [InlineData(4, 4, "", "")]
    [InlineData(5, 5, "equipment_5", "character_5")]
    [InlineData(49, 29, "equipment_5 equipment_20", "character_5 character_15")]
    [InlineData(60, 30, "equipment_5 equipment_20 equipment_50", "character_5 character_15 character_30")]
    public void Collecting_releases_every_step_that_the_count_reaches(
        int equipment,
        int characters,
        string equipmentSteps,
        string characterSteps
    )
    {
        AchievementImpl.Instance.CheckAndReleaseEquipmentCount(equipment);
        AchievementImpl.Instance.CheckAndReleaseCharacterCount(characters);
        Assert.Equal(
            (equipmentSteps, characterSteps),
            (Released("equipment_", [5, 20, 50]), Released("character_", [5, 15, 30]))
        );
    }

    [Fact]
    public void The_story_achievement_comes_with_the_sixth_chapter_and_stays()
    {
        AchievementImpl.Instance.CheckAndReleaseClearChapter(5);
        Assert.False(AchievementImpl.Instance.IsReleased("chapter_6"));
        AchievementImpl.Instance.CheckAndReleaseClearChapter(6);
        // A later call with a lower chapter must not take back what the sixth released.
        AchievementImpl.Instance.CheckAndReleaseClearChapter(1);
        Assert.True(AchievementImpl.Instance.IsReleased("chapter_6"));
    }

    [Fact]
    public void Nothing_is_released_while_nobody_is_signed_in_and_a_level_releases_its_steps()
    {
        // Signing out comes first, so the count of 30, enough for all the character steps, has to
        // be ignored.
        AchievementImpl.Instance.SignOut(null);
        AchievementImpl.Instance.CheckAndReleaseCharacterCount(30);
        Assert.False(AchievementImpl.Instance.IsReleased("character_5"));

        AchievementImpl.Instance.SignIn(null);
        // Level 10 releases both level_5 and level_10, because lower steps come along with the one
        // reached; level_30 stays closed.
        VesselManager.userData.lv = 10;
        AchievementImpl.Instance.CheckAndReleaseUserLevel();
        Assert.Equal(
            [true, true, false],
            new[] { "level_5", "level_10", "level_30" }.Select(AchievementImpl.Instance.IsReleased)
        );
    }

    /// <summary>
    /// Joins the released names in the order of the given steps, so an empty string means that none
    /// is released.
    /// </summary>
    static string Released(string kind, int[] steps) =>
        string.Join(' ', steps.Select(step => kind + step).Where(AchievementImpl.Instance.IsReleased));

    [Fact]
    public void The_load_replaces_what_the_previous_account_had_unlocked()
    {
        AchievementImpl.Instance.CheckAndReleaseCharacterCount(5);
        AchievementImpl.Instance.Load(["level_5"]);
        Assert.Equal(
            (true, false),
            (AchievementImpl.Instance.IsReleased("level_5"), AchievementImpl.Instance.IsReleased("character_5"))
        );
    }

    [Fact]
    public void A_release_goes_to_the_account_once_and_a_refused_one_is_sent_again()
    {
        AchievementImpl.Instance.CheckAndReleaseClearChapter(6);
        var first = NextRequest();
        Assert.Equal(("achievement/release", "chapter_6"), (first.Path.TrimStart('/'), first.Keys["name"].Text));
        // The refusal has to be processed before the next check, because only then is the
        // achievement open again and the second call able to send it.
        first.Answer(code: (int)ResultCode.RC_DATA_NOT_FOUND_ERROR);
        AwaitAnswer();
        Assert.False(AchievementImpl.Instance.IsReleased("chapter_6"));

        AchievementImpl.Instance.CheckAndReleaseClearChapter(6);
        NextRequest().Answer();
        AwaitAnswer();
        // Chapter 7 is also past the sixth, so this would send chapter_6 again if the accepted
        // release were not remembered. The step gives such a request a chance to leave before the
        // queue is checked.
        AchievementImpl.Instance.CheckAndReleaseClearChapter(7);
        Step();
        Assert.True(Server.Pending.IsEmpty);
        Assert.True(AchievementImpl.Instance.IsReleased("chapter_6"));
    }
}
