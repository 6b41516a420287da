using System.ComponentModel.DataAnnotations.Schema;
using Zeth.Game.MasterData.Quests;
using Zeth.Game.MasterData.Stages;
using Zeth.Server.Quests;

namespace Zeth.Server.Multiplayer;

/// <summary>
/// What the player's last online battle paid: experience for the player and the champion played, as the battle's quest
/// row gives it, and the battle's gold for a win while the day's paid wins last, or a small sum for a battle lost or drawn
/// after minutes of play while as many of those last; a free battle pays nothing. The answer is kept, so that asking
/// again after a lost answer gets the same one and the battle pays once.
/// </summary>
[Table("battle_pays")]
sealed class BattlePay : PlayerRow
{
    const int Lost = 0;
    const int Won = 1;
    const int Drawn = 2;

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
            int winsToday = Today(call, battle.BattleMasterId, Won);
            answer["win_daily_count"] = winsToday;
            if (battle.Win == Won && winsToday <= row.win_gold_count_limit)
                gold = (int)Math.Min(row.win_gold, int.MaxValue);
            else if (battle.Win != Won && ConsolationOf(call, battle) is > 0 and var consolation)
            {
                if (Today(call, battle.BattleMasterId, battle.Win) <= row.win_gold_count_limit)
                    gold = consolation;
            }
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

    /// <summary>What a battle that was not won pays, once it has lasted long enough to have been played.</summary>
    static int ConsolationOf(Call call, FinishedBattle battle)
    {
        var rule = call.Rules.BattleGold;
        if (battle.PlayTime < rule.Seconds)
            return 0;
        return battle.Win switch
        {
            Lost => rule.Lost,
            Drawn => rule.Drawn,
            _ => 0,
        };
    }

    /// <summary>
    /// The player's battles of that mode with that outcome on the world's calendar day, the battle just counted among
    /// them: by the index of his days, once every battle of his today is numbered.
    /// </summary>
    static int Today(Call call, int battleMasterId, int outcome)
    {
        var (from, to) = call.Calendar.Bounds(call.Now);
        History.PlayerBattles.NumberSince(
            call.Db,
            call.ViewerId,
            from,
            History.PlayerBattles.NumberedSince(call.Now, call.Rules.Kept.BattleDays)
        );
        return (int)
            call
                .Db.Query<long>(
                    History.PlayerBattles.OfDay,
                    new
                    {
                        call.ViewerId,
                        outcome,
                        BattleMasterId = battleMasterId,
                        From = from,
                        To = to,
                    }
                )
                .Single();
    }
}
