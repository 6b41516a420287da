using Zeth.Game.AppServer.Identity;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Store.Multiplayer;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.BattleNet.Matching;
using Zeth.Game.Core.Clocks;
using Zeth.Game.Home.Lobby.Rooms;
using Zeth.Game.Home.Lobby.Waiting;
using Zeth.Game.Home.Shell;
using Zeth.Game.MasterData.Stages;

namespace Zeth.Scenarios.Rooms;

public class RoomClockScenarioTests
{
    const int FreeRow = 1;
    const int FiveOnFiveRow = 2;
    const int SecondsSinceCreation = 65;

    /// <summary>
    /// A member who joins a room that opened a while ago counts down with its leader from the first frame of his page,
    /// without a moment of a new room's full time.
    /// </summary>
    [Theory]
    [InlineData(HomeManager.ContentType.normalBattleTeamMatchingContent, FiveOnFiveRow)]
    [InlineData(HomeManager.ContentType.freeBattleJoinedUserListContent, FreeRow)]
    public void A_later_member_sees_what_is_left_of_the_room_s_time_at_once(HomeManager.ContentType kind, int row)
    {
        using var player = new GamePlayer(View.Window);
        player.ReachHome();
        VesselManager.challengeGameModeData.battleMasterId = row;
        BattleDataManager.Instance.isLeader = false;
        var players = PreMatchingDataManager.Instance;
        players.ClearPlayerMatchingInfo();
        for (int seat = 0; seat < 2; seat++)
        {
            var record = new PlayerMatchingInfo
            {
                viewerId = seat == 0 ? Certification.ViewerId + 1 : Certification.ViewerId,
                team = TeamType.TeamTypeBlue,
                championId = 1001 + seat,
                championLv = 1,
                playerType = MultiPlayerType.MultiPlayerType_PLAYER,
                userStatus = 1,
                leader = seat == 0 ? 1 : 0,
                isSet = 1,
                idx = seat,
            };
            players.RegisterPlayerMatchingInfo(record, seat);
            if (seat == 1)
                players.myMatchingInfo = record;
        }
        var made = TimeScaleUtil.GetApiServerTime();
        VesselManager.vesselHomeSceneParameter.createTime = WireDate.Format(made.AddSeconds(-SecondsSinceCreation));

        HomeManager.instance.ChangeContent(kind);
        BattleRoomContentBase? page = null;
        player.WaitUntil(
            () => (page = Scenes.Find<BattleRoomContentBase>()) is { closeRoomTime: < RoomClock.RoomSeconds },
            what: "the member's reckoning of the room's time"
        );
        int left = page!.closeRoomTime;
        // The page reckons by the server's clock, which went on while it opened, however long a busy machine took.
        int opening = (int)Math.Ceiling((TimeScaleUtil.GetApiServerTime() - made).TotalSeconds);
        Assert.InRange(
            left,
            RoomClock.RoomSeconds - SecondsSinceCreation - opening - 1,
            RoomClock.RoomSeconds - SecondsSinceCreation
        );
        // The countdown takes its second before it shows it, so the first frame may show one second more.
        Assert.Contains(
            page.timeText.Text,
            new[] { WaitingMatchingUnit.MinutesAndSeconds(left), WaitingMatchingUnit.MinutesAndSeconds(left + 1) }
        );
    }
}
