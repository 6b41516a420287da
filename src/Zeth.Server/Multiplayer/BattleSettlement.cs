using Zeth.Game.MasterData.Stages;
using Zeth.Server.Accounts;
using Zeth.Server.Site;

namespace Zeth.Server.Multiplayer;

/// <summary>
/// What an online battle gives each of its players: trophies, the trophy rewards that they reach, and the battle's pay.
/// The server counts it when the battle's authority reports the end, whether or not the player's game is still there
/// to see it, and keeps the answer that the player's result request then gives. Nothing else counts a battle.
/// </summary>
static class BattleSettlement
{
    /// <summary>
    /// Counts a battle that has just ended for each human player whose line its history holds; a computer's seat
    /// counts for nobody.
    /// </summary>
    /// <param name="historyId">The battle's row, just written; 0 counts nothing.</param>
    public static void Count(Backend backend, Transaction db, long historyId, Addresses addresses)
    {
        if (historyId == 0)
            return;
        foreach (int viewerId in FinishedBattle.HumansOf(db, historyId))
        {
            // A seat names an account, as matching takes it from the player's session; one that does not has nothing
            // to count into, and must not keep the others' share from being counted.
            if (db.AllOf<Account>(viewerId).SingleOrDefault() is not { } account)
                continue;
            var call = Call.OnBehalfOf(backend, db, account, addresses);
            if (FinishedBattle.Of(call, historyId) is { } line)
                Settle(call, line);
            call.SaveProfile();
        }
    }

    /// <summary>
    /// The answer for the player's last battle, as it was kept when the battle was counted; without one, only the
    /// trophies and the rating. Asking counts nothing, however often it is asked.
    /// </summary>
    public static object Of(Call call)
    {
        if (FinishedBattle.Last(call) is { } last && BattlePay.Kept(call, last.HistoryId) is { } kept)
            return kept;
        return new { rate_normal = TrophyRecord.Of(call).trophies, rate = BattleEndpoints.RatingOf(call) };
    }

    const int Won = 1;

    static void Settle(Call call, FinishedBattle last)
    {
        if (last.Win == Won)
            WinCount.Add(call, last.BattleMasterId);
        var record = TrophyRecord.Of(call);
        var battle = new battle_masterTable();
        call.Table<BattleMasterTable>().Get(last.BattleMasterId, ref battle);
        bool ranks = TrophyLadder.Counts((MultiBattleType)battle.type);
        int trophies = ranks ? call.Rules.Trophies.Of(last.Win) : 0;
        var rewards = ranks ? record.Count(call, last.HistoryId, trophies) : [];
        var answer = new WireMap
        {
            ["rate_normal"] = record.trophies,
            ["rate"] = BattleEndpoints.RatingOf(call),
            ["win"] = last.Win,
            ["reward_data"] = new { achivement = rewards },
        };
        if (ranks && battle.win_count_achievement_type != 0)
            answer["win_count"] = WinCount.UnderAchievement(call, battle.win_count_achievement_type);
        BattlePay.Pay(call, last, answer);
    }
}
