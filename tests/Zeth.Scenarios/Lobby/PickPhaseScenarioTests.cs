using Zeth.Game.AppServer.Identity;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Store.Multiplayer;
using Zeth.Game.BattleNet.Matching;
using Zeth.Game.Home.Lobby.Prepare;
using Zeth.Game.Home.Shell;
using Zeth.Game.MasterData.Stages;

namespace Zeth.Scenarios.Lobby;

public class PickPhaseScenarioTests
{
    const int ThreeOnThreeRow = 4;

    [Fact]
    public void A_three_against_three_pick_phase_locks_the_two_cells_that_its_team_does_not_use()
    {
        using var player = new GamePlayer(View.Window);
        player.ReachHome();
        VesselManager.challengeGameModeData.battleMasterId = ThreeOnThreeRow;
        var players = PreMatchingDataManager.Instance;
        players.ClearPlayerMatchingInfo();
        int[] champions = [1001, 1002, 1003];
        for (int seat = 0; seat < champions.Length; seat++)
        {
            var record = new PlayerMatchingInfo
            {
                viewerId = seat == 0 ? Certification.ViewerId : 0,
                team = TeamType.TeamTypeBlue,
                championId = champions[seat],
                championLv = 1,
                playerName = seat == 0 ? VesselManager.userData.name : "",
                playerType = seat == 0 ? MultiPlayerType.MultiPlayerType_PLAYER : MultiPlayerType.MultiPlayerType_CPU,
                userStatus = 1,
                idx = seat,
            };
            players.RegisterPlayerMatchingInfo(record, seat);
            if (seat == 0)
                players.myMatchingInfo = record;
        }

        HomeManager.instance.ChangeContent(HomeManager.ContentType.multiBattlePrepareContent);
        var page = player.WaitForPage<HomeMultiBattlePrepareContent>();
        player.Wait(2);
        player.Look("lobby/pick-phase-3on3");
        Assert.Equal([false, false, true, true], page.memberList.Select(cell => cell.isLocked).ToArray());
        Assert.Equal(champions[1..], page.memberList.Take(2).Select(cell => cell.championId).ToArray());
        Assert.False(player.Sees("Open seat"));
    }
}
