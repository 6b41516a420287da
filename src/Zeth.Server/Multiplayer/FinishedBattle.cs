namespace Zeth.Server.Multiplayer;

/// <summary>A player's line of a battle in their history: its outcome and the champion that they played.</summary>
/// <param name="Win">0 lost, 1 won, 2 drawn.</param>
/// <param name="PlayTime">The battle's length in seconds, as its authority reported it.</param>
sealed record FinishedBattle(long HistoryId, int BattleMasterId, int Win, int CharacterId, long PlayTime)
{
    const string Select = """
        SELECT battle.id, battle.battle_master_id, line.win, line.character_id, battle.play_time FROM battle_history_players line
        JOIN battle_histories battle ON battle.id = line.history_id
        """;

    /// <summary>The last battle in the player's history.</summary>
    public static FinishedBattle? Last(Call call) =>
        Read(
            call.Db,
            $"{Select} WHERE line.viewer_id = @ViewerId ORDER BY line.history_id DESC LIMIT 1",
            new { call.ViewerId }
        );

    /// <summary>The player's line of that battle; none when the battle's report named no such player.</summary>
    public static FinishedBattle? Of(Call call, long historyId) =>
        Read(
            call.Db,
            $"{Select} WHERE line.viewer_id = @ViewerId AND line.history_id = @historyId",
            new { call.ViewerId, historyId }
        );

    /// <summary>The human players whose lines the battle's history holds, in seat order.</summary>
    public static List<int> HumansOf(Transaction db, long historyId) =>
        db.Query<int>(
            "SELECT viewer_id FROM battle_history_players WHERE history_id = @historyId AND is_cpu = 0 ORDER BY player_idx",
            new { historyId }
        );

    static FinishedBattle? Read(Transaction db, string sql, object arguments) =>
        db.Query<(long HistoryId, long BattleMasterId, long Win, long CharacterId, long PlayTime)>(sql, arguments)
            .Select(row => new FinishedBattle(
                row.HistoryId,
                (int)row.BattleMasterId,
                (int)row.Win,
                (int)row.CharacterId,
                row.PlayTime
            ))
            .SingleOrDefault();
}
