using System.ComponentModel.DataAnnotations.Schema;
using Zeth.Game.MasterData.Quests;
using Zeth.Game.MasterData.Stages;
using Zeth.Server.Quests;

namespace Zeth.Server.Multiplayer;

/// <summary>
/// What the player's last online battle paid: experience for the player and the champion played, as the battle's quest
/// row gives it, and the battle's gold for a win while the day's paid wins last; a free battle pays nothing. The answer is kept, so that asking
/// again after a lost answer gets the same one and the battle pays once.
/// </summary>
[Table("battle_pays")]
sealed class BattlePay : PlayerRow
{
    const int Won = 1;

    public long history_id { get; set; }
    public byte[] answer { get; set; } = [];

    /// <summary>The answer already given for that battle, if any.</summary>
    public static object? Kept(Call call, long historyId) =>
        call.One<BattlePay>() is { } kept && kept.history_id == historyId ? QuestPlay.Answer(kept.answer) : null;

    /// <summary>Pays the battle into the profile and the champion, writes the figures into the answer and keeps it.</summary>
    public static void Pay(Call call, FinishedBattle battle, WireMap answer)
    {
        var row = new battle_masterTable();
        call.Table<BattleMasterTable>().Get(battle.BattleMasterId, ref row);
        var quest = new questsTable();
        call.Table<QuestsMasterTable>().GetQuest((int)row.quest_id, ref quest);

        // A free battle is the players' own match, computers included: it pays nothing.
        bool pays = (MultiBattleType)row.type != MultiBattleType.MultiBattleTypeFreeBattle;
        var profile = call.Profile;
        int gold = 0;
        if (row.win_gold > 0 && row.win_gold_count_limit > 0)
        {
            int paidToday = WinsToday(call, battle.BattleMasterId);
            answer["win_daily_count"] = paidToday;
            if (battle.Win == Won && paidToday <= row.win_gold_count_limit)
                gold = (int)Math.Min(row.win_gold, int.MaxValue);
        }
        answer["gain_gold"] = gold;
        answer["before_gold"] = profile.gold;
        profile.gold = (int)Math.Min(int.MaxValue, (long)profile.gold + gold);
        answer["after_gold"] = profile.gold;
        int characterExp = pays ? quest.character_exp : 0;
        answer["gain_character_exp"] = characterExp;
        Growth.Player(call, pays ? quest.player_exp : 0, answer);
        answer["grow_characters"] = Growth.Characters(call, [battle.CharacterId], characterExp);

        call.Put(new BattlePay { history_id = battle.HistoryId, answer = Packing.Pack(answer) });
    }

    /// <summary>The player's wins of that battle on the world's calendar day, the battle just counted among them.</summary>
    static int WinsToday(Call call, int battleMasterId)
    {
        var (from, to) = call.Calendar.Bounds(call.Now);
        return call
            .Db.Query<int>(
                """
                SELECT count(*) FROM battle_history_players line
                JOIN battle_histories battle ON battle.id = line.history_id
                WHERE line.viewer_id = @ViewerId AND line.win = @Won AND battle.battle_master_id = @BattleMasterId
                AND battle.created_at >= @From AND battle.created_at < @To
                """,
                new
                {
                    call.ViewerId,
                    Won,
                    BattleMasterId = battleMasterId,
                    From = from,
                    To = to,
                }
            )
            .Single();
    }
}
