using Zeth.Game.MasterData.Stages;

namespace Zeth.Server.Multiplayer;

/// <summary>The online battles that a player has won, counted over the battles whose master row the caller picks.</summary>
static class WinCount
{
    public static int Of(Call call, Func<battle_masterTable, bool> counts)
    {
        var battles = call.Table<BattleMasterTable>();
        int wins = 0;
        foreach (
            var (battleMasterId, won) in call.Db.Query<(long BattleMasterId, long Won)>(
                """
                SELECT battle.battle_master_id, count(*) FROM battle_history_players line
                JOIN battle_histories battle ON battle.id = line.history_id
                WHERE line.viewer_id = @ViewerId AND line.win = 1 GROUP BY battle.battle_master_id
                """,
                new { call.ViewerId }
            )
        )
        {
            var row = new battle_masterTable();
            if (battles.Get((int)battleMasterId, ref row) && counts(row))
                wins += (int)won;
        }
        return wins;
    }

    /// <summary>The wins that the game keeps under an achievement type, as the battle master rows assign them.</summary>
    public static int UnderAchievement(Call call, uint achievementType) =>
        Of(call, row => row.win_count_achievement_type == achievementType);

    public static int OfType(Call call, MultiBattleType type) => Of(call, row => (MultiBattleType)row.type == type);
}
