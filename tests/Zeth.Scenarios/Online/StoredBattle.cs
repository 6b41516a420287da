using Dapper;
using Zeth.Game.AppServer.Store.Multiplayer;
using Zeth.Server;

namespace Zeth.Scenarios.Online;

/// <summary>What a server stored of a finished battle, read from its database: the server holds only live battles.</summary>
public static class StoredBattle
{
    /// <summary>The winning team that the battle's authority reported; none while no result is stored.</summary>
    public static int? WinTeamOf(GameServer server, int room)
    {
        using var database = server.OpenDatabase(readOnly: true);
        return database.QuerySingleOrDefault<int?>(
            "SELECT win_team FROM battle_histories WHERE room_id = @room",
            new { room }
        );
    }

    /// <summary>The battle's players in seat order, as its history lists them.</summary>
    public static List<InGameReplayData> PlayersOf(GameServer server, int room)
    {
        using var database = server.OpenDatabase(readOnly: true);
        return
        [
            .. database
                .Query<(long Viewer, long Character, long Team)>(
                    """
                    SELECT line.viewer_id, line.character_id, line.team FROM battle_history_players line
                    JOIN battle_histories battle ON battle.id = line.history_id
                    WHERE battle.room_id = @room ORDER BY line.player_idx
                    """,
                    new { room }
                )
                .Select(line => new InGameReplayData
                {
                    viewerId = (int)line.Viewer,
                    characterId = (int)line.Character,
                    team = (int)line.Team,
                    playerNameStr = $"player {line.Viewer}",
                }),
        ];
    }
}
