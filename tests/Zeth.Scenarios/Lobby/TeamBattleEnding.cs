using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.Home.BattleResults;
using Zeth.Scenarios.Online;
using Zeth.Server;

namespace Zeth.Scenarios.Lobby;

/// <summary>The end of a team battle that the lobby started: both games fight it out, and the team board follows.</summary>
static class TeamBattleEnding
{
    /// <summary>
    /// Plays the battle to its result, holds this game and the other's to the authority's standing, and opens the team
    /// board, which lists all ten players.
    /// </summary>
    public static HomeBattleResultFriendContent FightAndAgree(
        GamePlayer player,
        ClientProcess other,
        GameServer server,
        int weakTowers,
        TimeSpan patience,
        string look
    )
    {
        int room = BattleDataManager.Instance.battleRoomId;
        string outcome = LobbyRoad.FightToTheEnd(player, weakTowers);
        string authority = AuthorityLog.OutcomeOf(server, room, patience);
        Assert.StartsWith("winner TeamType", authority);
        Assert.Equal(authority, outcome);
        Assert.Equal(authority, other.Outcome(patience));
        Assert.Equal("0", other.All("faults").Single());

        // The team board lays itself over the battle.
        player.Tap("Tap to continue");
        var board = player.WaitForPage<HomeBattleResultFriendContent>();
        player.Wait(1);
        player.Look(look);
        Assert.Equal(10, board.battleResultPlayerUnitList.Count);
        return board;
    }
}
