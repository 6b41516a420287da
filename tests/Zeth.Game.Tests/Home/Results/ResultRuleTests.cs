/*
 * Pins down small static rules of the results page and the skill movie player, by plain calls that
 * need no scene.
 */
using Zeth.Game.Home.Characters.Detail;
using Zeth.Game.Home.Results;

namespace Zeth.Game.Tests.Home.Results;

public class ResultRuleTests
{
    /// <summary>
    /// The last digit is dropped, 10021 giving 1002; 20000 and the ids at or below 7 give null.
    /// </summary>
    [Theory]
    [InlineData(10021, 1002)]
    [InlineData(19999, 1999)]
    [InlineData(20000, null)]
    [InlineData(0, null)]
    [InlineData(7, null)]
    [InlineData(-5, null)]
    public void The_next_quest_names_the_chapter_the_map_opens_on(int nextQuest, int? chapter) =>
        Assert.Equal(chapter, HomeResultContent.NextChapterOf(nextQuest));

    /// <summary>
    /// Values beyond either end take the nearest letter, -1 as 0 and 9 as 4.
    /// </summary>
    [Theory]
    [InlineData(-1, "D")]
    [InlineData(0, "D")]
    [InlineData(4, "S")]
    [InlineData(9, "S")]
    public void An_evaluation_outside_its_range_still_has_a_letter(int evaluation, string letter) =>
        Assert.Equal(letter, HomeResultContent.EvaluationLetter(evaluation));

    /// <summary>
    /// Only the ideographic space splits; the third part is dropped.
    /// </summary>
    [Theory]
    [InlineData("A\u3000B\u3000C", "A\nB")]
    [InlineData("One name", "One name")]
    public void A_quest_title_keeps_two_parts_at_most(string name, string title) =>
        Assert.Equal(title, HomeResultContent.TitleOf(name));

    [Theory]
    [InlineData("skill_rowan_whirlwind", true)]
    [InlineData("../../save", false)]
    [InlineData("a/b", false)]
    [InlineData("C:x", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_a_plain_movie_name_becomes_a_file(string? hash, bool plain) =>
        Assert.Equal(plain, HomeTeamSetStatusSkillMoviePlayer.IsPlainName(hash));
}
