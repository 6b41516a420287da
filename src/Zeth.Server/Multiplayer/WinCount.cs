using Zeth.Game.MasterData.Stages;

namespace Zeth.Server.Multiplayer;

/// <summary>
/// The online battles that a player has won, kept per battle master row as each battle is counted, and read by the
/// player's key: the count is the same however long his history, and old battles removed from it take no wins away.
/// </summary>
static class WinCount
{
    /// <summary>A battle won, counted in the settlement's transaction with the rest of what it gives.</summary>
    public static void Add(Call call, int battleMasterId) =>
        call.Db.Execute(
            """
            INSERT INTO battle_wins (viewer_id, battle_master_id, wins) VALUES (@ViewerId, @battleMasterId, 1)
            ON CONFLICT (viewer_id, battle_master_id) DO UPDATE SET wins = battle_wins.wins + 1
            """,
            new { call.ViewerId, battleMasterId }
        );

    /// <summary>The player's wins, battle master row by row.</summary>
    internal const string Kept = "SELECT battle_master_id, wins FROM battle_wins WHERE viewer_id = @ViewerId";

    /// <summary>
    /// The wins over the battles whose master row the caller picks, with those of his battles from before the wins
    /// were kept while the count of his account has still to come.
    /// </summary>
    public static int Of(Call call, Func<battle_masterTable, bool> counts)
    {
        var battles = call.Table<BattleMasterTable>();
        int wins = 0;
        foreach (
            var (battleMasterId, won) in call.Db.Query<(long BattleMasterId, long Wins)>(
                $"{Kept} UNION ALL {WinCounting.Uncounted}",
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
