using System.Diagnostics;
using System.Globalization;
using Zeth.Game.Home.Lobby.Rooms;
using Zeth.Game.Home.Lobby.Waiting;
using Zeth.Scenarios.Lobby;

namespace Zeth.Scenarios.Rooms;

/// <summary>
/// A member who joins a room that his friend opened a while ago counts down with its leader from the first frame of his
/// page, without a moment of a new room's full time.
/// </summary>
public sealed class RoomClockScenarioTests : IDisposable
{
    /// <summary>Real seconds that the room stands open before the member goes to look for it.</summary>
    const int Waited = 15;

    /// <summary>Real seconds that the leader's word may take from his room's opening to this test.</summary>
    const int WordOnTheWay = 5;

    static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    readonly RoomsServer rooms = new(options => options);

    [Theory]
    [InlineData(RoomPagesClientProgram.LeadTeam)]
    [InlineData(RoomPagesClientProgram.LeadFree)]
    public void A_later_member_sees_what_is_left_of_the_room_s_time_at_once(string kind)
    {
        using var leader = rooms.OtherGame(RoomPagesClientProgram.Command, kind, name: "leader");
        int leaderId = int.Parse(leader.WaitFor("viewer", Patience), CultureInfo.InvariantCulture);
        using var player = rooms.ArriveHome(View.Window, (leader, leaderId));
        leader.Tell("");
        leader.WaitFor("opened", Patience);
        var sinceOpened = Stopwatch.StartNew();
        while (sinceOpened.Elapsed.TotalSeconds < Waited)
            player.Step();

        // The room's clock on the first frame that shows the member's page, and when that was; watched from the room
        // search on, whose way in keeps the game's clock to the wall's.
        (string Text, double Seconds)? first = null;
        void WatchForThePage()
        {
            var before = player.EachFrame;
            player.EachFrame = () =>
            {
                before?.Invoke();
                if (first is null && Scenes.Find<BattleRoomContentBase>() is { canvasGroup.Alpha: > 0 } shown)
                    first = (shown.timeText.Text, sinceOpened.Elapsed.TotalSeconds);
            };
        }
        BattleRoomContentBase room;
        if (kind == RoomPagesClientProgram.LeadTeam)
        {
            var search = TeamRoomRoad.OpenSearch(player);
            WatchForThePage();
            room = TeamRoomRoad.JoinRoom(player, search, leaderId);
        }
        else
        {
            var search = RoomPagesRoad.OpenFreeRooms(player);
            WatchForThePage();
            room = RoomPagesRoad.JoinFreeRoom(player, search);
        }
        player.Look($"rooms/clock-later-member-{kind}");

        // From its first frame the page counts down what is left: the room has run for at least the seconds since the
        // leader's word, and for little more.
        Assert.NotNull(first);
        var (text, seconds) = first.Value;
        Assert.InRange(
            SecondsOf(text),
            RoomClock.RoomSeconds - (int)Math.Ceiling(seconds) - WordOnTheWay,
            RoomClock.RoomSeconds - (int)Math.Floor(seconds) + 1
        );
        Assert.True(seconds > Waited, $"The page showed {seconds:0.0} s after the room opened.");
        // The countdown takes its second before it shows it, so a frame may show one second more.
        Assert.Contains(
            room.timeText.Text,
            new[]
            {
                WaitingMatchingUnit.MinutesAndSeconds(room.closeRoomTime),
                WaitingMatchingUnit.MinutesAndSeconds(room.closeRoomTime + 1),
            }
        );
        leader.Tell("");
    }

    public void Dispose() => rooms.Dispose();

    static int SecondsOf(string clock) =>
        int.Parse(clock[..2], CultureInfo.InvariantCulture) * 60 + int.Parse(clock[3..], CultureInfo.InvariantCulture);
}
