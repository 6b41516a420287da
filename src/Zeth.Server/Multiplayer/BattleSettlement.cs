using Zeth.Game.MasterData.Stages;
using Zeth.Server.Accounts;
using Zeth.Server.Relay;
using Zeth.Server.Site;

namespace Zeth.Server.Multiplayer;

/// <summary>
/// What an online battle gives each of its players: trophies, the trophy rewards that they reach, and the battle's pay.
/// The server counts it when the battle's authority reports the end, whether or not the player's game is still there
/// to see it, and keeps the answer that the player's result request then gives.
/// </summary>
static class BattleSettlement
{
    /// <summary>Trophies for a battle's outcome, by its result code: lost, won, drawn.</summary>
    static readonly int[] Trophies = [1, 10, 3];

    /// <summary>
    /// Counts a battle that has just ended, and whose history holds it, for each of its human players; a computer's
    /// seat counts for nobody.
    /// </summary>
    public static void Count(Backend backend, Transaction db, BattleSetup battle, Addresses addresses)
    {
        foreach (int viewerId in battle.HumanViewerIds)
        {
            // A seat names an account, as matching takes it from the player's session; one that does not has nothing
            // to count into, and must not keep the others' share from being counted.
            if (db.AllOf<Account>(viewerId).SingleOrDefault() is not { } account)
                continue;
            var call = Call.OnBehalfOf(backend, db, account, addresses);
            Of(call);
            call.SaveProfile();
        }
    }

    /// <summary>
    /// The answer for the player's last battle: the one kept when it was counted, or else the count made now, which only
    /// a battle that ended before the server counted battles at their end still needs. Counting twice counts once.
    /// </summary>
    public static object Of(Call call)
    {
        var last = FinishedBattle.Last(call);
        var record = TrophyRecord.Of(call);
        if (last is null)
            return new { rate_normal = record.trophies, rate = BattleEndpoints.RatingOf(call) };
        if (BattlePay.Kept(call, last.HistoryId) is { } kept)
            return kept;
        var battle = new battle_masterTable();
        call.Table<BattleMasterTable>().Get(last.BattleMasterId, ref battle);
        // A free battle is the players' own match: it climbs no trophy ladder.
        bool ranks = (MultiBattleType)battle.type != MultiBattleType.MultiBattleTypeFreeBattle;
        int trophies = ranks && last.Win is >= 0 and < 3 ? Trophies[last.Win] : 0;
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
        return answer;
    }
}
