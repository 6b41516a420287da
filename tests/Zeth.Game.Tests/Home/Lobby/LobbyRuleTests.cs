/*
 * Pins down small lobby rules that need no screen: which battle modes are listed, which lane icon
 * is shown, which way the banner turns, where the trophy sits and when a mode is closed. Each test
 * calls one static method with plain values. Only the listing and the schedule need battle rows,
 * which are built in memory.
 */
using System.Globalization;
using Zeth.Game.Home.Lobby.Icons;
using Zeth.Game.Home.Lobby.Normal;
using Zeth.Game.Home.Lobby.Top;
using Zeth.Game.MasterData.Stages;

namespace Zeth.Game.Tests.Home.Lobby;

public class LobbyRuleTests
{
    // Rows without readable dates count as open, so the listing is decided by type, quest and priority alone.
    static battle_masterTable Row(uint id, uint type, uint quest, uint priority) =>
        new()
        {
            id = id,
            type = type,
            quest_id = quest,
            priority = priority,
        };

    [Theory]
    [InlineData(1u, 2u, new uint[] { 2 })]
    [InlineData(2u, 1u, new uint[] { 1, 2 })]
    [InlineData(1u, 1u, new uint[] { 1, 2 })]
    public void A_later_row_of_one_mode_replaces_an_earlier_one_only_of_lower_priority(
        uint first,
        uint second,
        uint[] listed
    )
    {
        var rooms = new List<BattleRoomDate.BATTLE_ROOM>();
        // Rows 1 and 2 share type and quest, so they are one mode. With priorities 1 then 2, row 2
        // replaces row 1; with 2 then 1, or 1 and 1, both stay. Row 3 is another mode and is
        // listed in each case.
        HomeBattleTopContent.ListOpenModes(
            [Row(1, 7, 90013, first), Row(2, 7, 90013, second), Row(3, 2, 90011, 0)],
            rooms
        );
        Assert.Equal([.. listed, 3u], rooms.Select(room => room.battle_date.id));
    }

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 0)]
    [InlineData(5, 5)]
    [InlineData(6, 0)]
    [InlineData(99, 0)]
    public void A_lane_outside_the_six_shows_as_any_lane(int lane, int shown) =>
        Assert.Equal(shown, LaneArt.Shown(lane));

    /// <summary>
    /// The banners form a ring of n: from 3 to 0 of four is a step forward (-1), and from 0 to 3 a
    /// step back (1).
    /// </summary>
    [Theory]
    [InlineData(0, 1, 4, -1)]
    [InlineData(3, 0, 4, -1)]
    [InlineData(0, 3, 4, 1)]
    [InlineData(2, 1, 4, 1)]
    public void The_front_moving_on_to_the_next_banner_is_told_as_minus_one(int before, int now, int n, float dir) =>
        Assert.Equal(dir, HomeBattleTopRotManager.DirectionFrom(before, now, n));

    /// <summary>
    /// Each missing digit is worth 23. The count 42 has two digits, so the shift is 2 * 23 = 46; 0
    /// still counts as one digit and gives 3 * 23 = 69.
    /// </summary>
    [Theory]
    [InlineData(0, 69)]
    [InlineData(7, 69)]
    [InlineData(42, 46)]
    [InlineData(999, 23)]
    [InlineData(1000, 0)]
    public void The_trophy_moves_right_by_half_a_digit_for_each_digit_short_of_four(int nextCount, float shift) =>
        Assert.Equal(shift, HomeBattleNormalTopContent.TrophyShift(nextCount));

    // 2026-12-30 is a Wednesday; the mask 65 names Sunday and Saturday.
    [Theory]
    [InlineData(0u, 0, "2026/12/30", "12:00:00", false)]
    [InlineData(0u, 65, "2026/12/30", "12:00:00", false)]
    [InlineData(1u, 65, "2026/12/30", "12:00:00", true)]
    [InlineData(1u, 65, "2027/01/02", "12:00:00", false)]
    [InlineData(1u, 0, "2026/12/30", "12:00:00", true)]
    [InlineData(0u, 0, "2099/12/31", "23:59:59", false)]
    [InlineData(0u, 0, "2100/01/01", "00:00:00", true)]
    [InlineData(0u, 0, "2019/12/31", "23:59:59", true)]
    public void A_mode_is_closed_outside_its_period_and_off_its_weekdays(
        uint openType,
        int dayOfWeek,
        string day,
        string time,
        bool closed
    )
    {
        // The mask is 1 for Sunday plus 64 for Saturday, and counts only with open_type 1:
        // Wednesday is closed under 65 there, yet open with open_type 0. The period includes its
        // last second, 2099/12/31 23:59:59.
        var row = new battle_masterTable
        {
            open_type = openType,
            day_of_week = dayOfWeek,
            start_at = "2020/01/01",
            start_time = "00:00:00",
            end_at = "2099/12/31",
            end_time = "23:59:59",
        };
        var now = DateTime.ParseExact($"{day} {time}", "yyyy/MM/dd HH:mm:ss", CultureInfo.InvariantCulture);
        Assert.Equal(closed, BattleSchedule.IsClosed(row, now));
    }
}
