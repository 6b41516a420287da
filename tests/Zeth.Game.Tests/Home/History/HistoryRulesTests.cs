/*
 * Checks small functions of the history, result and friend pages that turn a number or a type into
 * a count, a text or a scene's name. They are called directly, with values on both sides of each
 * limit.
 */
using Zeth.Game.AppServer.Wire;
using Zeth.Game.Home.BattleResults;
using Zeth.Game.Home.Friends;
using Zeth.Game.Home.History;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.MasterData.Stages;

namespace Zeth.Game.Tests.Home.History;

/// <summary>The rules by which the history and result pages count pages, show times and choose where to go.</summary>
public class HistoryRulesTests
{
    /// <summary>
    /// Entries are divided by ten and rounded up, with a minimum of one page, so 11 entries need 2
    /// pages and 0 still give 1.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(10, 1)]
    [InlineData(11, 2)]
    [InlineData(30, 3)]
    public void Pages_hold_ten_entries_and_there_is_always_one(int count, int pages) =>
        Assert.Equal(pages, HomeBattleHistoryContent.PagesOf(count));

    /// <summary>
    /// Four digits are a minimum: 12345 is not cut, and -3 is padded without its sign.
    /// </summary>
    [Theory]
    [InlineData(7, "0007")]
    [InlineData(12345, "12345")]
    [InlineData(-3, "[0003]")]
    public void A_duel_board_writes_trophies_with_four_digits_and_a_debt_in_brackets(int count, string shown) =>
        Assert.Equal(shown, Zeth.Game.Home.BattleResults.OneOnOne.HomeResultContentOneOnOne.TrophyText(count));

    /// <summary>
    /// Minutes do not turn into hours: 3725 = 62 × 60 + 5.
    /// </summary>
    [Theory]
    [InlineData(59, "00:59")]
    [InlineData(600, "10:00")]
    [InlineData(3725, "62:05")]
    public void A_play_time_reads_as_minutes_and_seconds(int seconds, string shown) =>
        Assert.Equal(shown, Zeth.Game.Core.Clocks.BattleLength.Text(seconds));

    /// <summary>
    /// The isNormal flag outranks the type: a one-on-one type still leads to NormalBattle when it
    /// is set.
    /// </summary>
    [Theory]
    [InlineData(true, MultiBattleType.MultiBattleTypeOneOnOneBattle, "NormalBattle")]
    [InlineData(false, MultiBattleType.MultiBattleTypeNormalThreeOnThreeBattle, "ThreeBattle")]
    [InlineData(false, MultiBattleType.MultiBattleTypeOneOnOneBattle, "OneOnOneBattle")]
    [InlineData(false, MultiBattleType.MultiBattleTypeFreeBattle, "FreeBattle")]
    public void Leaving_the_board_names_the_lobby_of_the_battle(bool isNormal, MultiBattleType type, string scene) =>
        Assert.Equal(scene, HomeBattleResultFriendContent.SceneNameAfter(isNormal, type));

    /// <summary>
    /// Null means that there is no explanation to show, as for 1460.
    /// </summary>
    [Theory]
    [InlineData(1455, TextId.DIALOG_INFO_ALREADY_FRIEND_APPROVAL)]
    [InlineData(1462, TextId.FRIEND_ERR_APPLICATION_CANCELED)]
    [InlineData(1460, null)]
    public void A_friend_refusal_is_explained_or_aborts(int code, string? message) =>
        Assert.Equal(message, FriendResultCodes.RequestMessage((ResultCode)code));
}
