using Dapper;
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
}
