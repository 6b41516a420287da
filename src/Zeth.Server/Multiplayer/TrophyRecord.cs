using System.ComponentModel.DataAnnotations.Schema;
using Zeth.Game.MasterData.Rewards;
using Zeth.Server.Quests;

namespace Zeth.Server.Multiplayer;

/// <summary>A player's trophies from online battles, the best count reached, and the last battle that was counted.</summary>
[Table("trophy_records")]
sealed class TrophyRecord : PlayerRow
{
    public int trophies { get; set; }
    public int best { get; set; }

    /// <summary>The history row whose trophies were last added, so that a battle counts once.</summary>
    public long last_history_id { get; set; }

    /// <summary>The best count before that battle, so that asking again names the same rewards.</summary>
    public int best_before { get; set; }

    public static TrophyRecord Of(Call call) => call.One<TrophyRecord>() ?? new() { viewer_id = call.ViewerId };

    /// <summary>Adds a battle's trophies once, and gives every step of the ladder that the best count then passed.</summary>
    /// <returns>The rewards of that battle, as the win-reward dialog lists them; a repeat lists them without giving.</returns>
    public List<object> Count(Call call, long historyId, int gained)
    {
        bool isNew = historyId > last_history_id;
        if (isNew)
        {
            (last_history_id, best_before) = (historyId, best);
            trophies = (int)Math.Min(int.MaxValue, (long)trophies + gained);
            best = Math.Max(best, trophies);
            call.Put(this);
        }
        else if (historyId < last_history_id)
            return [];
        List<achievementTable> ladder = [];
        call.Table<AchievementTable>().GetList(AchievementType.AchievementTypeOneOnOneCount, ladder);
        var rewards = new Rewards(call);
        return ladder
            .Where(step => step.count > best_before && step.count <= best)
            .OrderBy(step => step.count)
            .SelectMany(step => isNew ? rewards.GiveSet(step.present_set_id) : Listed(rewards, step.present_set_id))
            .ToList();
    }

    static IEnumerable<object> Listed(Rewards rewards, int presentSetId) =>
        rewards
            .SetOf(presentSetId)
            .Select(row =>
                (object)
                    new
                    {
                        row.type,
                        id = row.object_id,
                        row.num,
                        row.skin_id,
                    }
            );

    /// <summary>The counts that the game keeps as its achievements: the trophies now and the best reached.</summary>
    public object[] Achievements() =>
        [
            new
            {
                achievement_type = (int)AchievementType.AchievementTypeOneOnOneTotalCount,
                count = trophies,
                achieve = 0,
            },
            new
            {
                achievement_type = (int)AchievementType.AchievementTypeOneOnOneCount,
                count = best,
                achieve = 0,
            },
        ];
}
