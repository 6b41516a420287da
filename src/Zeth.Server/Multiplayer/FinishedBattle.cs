namespace Zeth.Server.Multiplayer;

/// <summary>The player's line of the last battle in their history: its outcome and the champion that they played.</summary>
/// <param name="Win">0 lost, 1 won, 2 drawn.</param>
sealed record FinishedBattle(long HistoryId, int BattleMasterId, int Win, int CharacterId)
{
    public static FinishedBattle? Last(Call call) =>
        call
            .Db.Query<(long HistoryId, long BattleMasterId, long Win, long CharacterId)>(
                """
                SELECT battle.id, battle.battle_master_id, line.win, line.character_id FROM battle_history_players line
                JOIN battle_histories battle ON battle.id = line.history_id
                WHERE line.viewer_id = @ViewerId ORDER BY line.history_id DESC LIMIT 1
                """,
                new { call.ViewerId }
            )
            .Select(row => new FinishedBattle(
                row.HistoryId,
                (int)row.BattleMasterId,
                (int)row.Win,
                (int)row.CharacterId
            ))
            .SingleOrDefault();
}
