using System.ComponentModel.DataAnnotations.Schema;
using Zeth.Game.MasterData.Rewards;
using Zeth.Game.MasterData.Stages;
using Zeth.Server.Presents;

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

    /// <summary>
    /// Adds a battle's trophies once, and sends to the present box every step of the ladder that the best count then
    /// passed, each with its step's message.
    /// </summary>
    /// <returns>The rewards of that battle, as the win-reward dialog lists them; a repeat lists the same presents.</returns>
    public List<object> Count(Call call, long historyId, int gained)
    {
        bool isNew = historyId > last_history_id;
        if (isNew)
        {
            (last_history_id, best_before) = (historyId, best);
            trophies = (int)Math.Clamp((long)trophies + gained, int.MinValue, int.MaxValue);
            best = Math.Max(best, trophies);
            call.Put(this);
            // The profile's count is what guild cards add up and what the load's profile carries.
            call.Profile.rate_normal = trophies;
        }
        else if (historyId < last_history_id)
            return [];
        List<achievementTable> ladder = [];
        call.Table<AchievementTable>().GetList(AchievementType.AchievementTypeOneOnOneCount, ladder);
        return ladder
            .Where(step => step.count > best_before && step.count <= best)
            .OrderBy(step => step.count)
            .SelectMany(step => Listed(call, step, isNew))
            .ToList();
    }

    /// <summary>
    /// The newest present of a step's set with the step's message, taken or not, by the index of the sets' messages:
    /// what a battle's result asked again names, however many presents came after it.
    /// </summary>
    internal const string SentText =
        "viewer_id = @viewerId AND present_set_id <> 0 AND present_set_id = @present_set_id"
        + " AND message_id = @message_id ORDER BY present_id DESC LIMIT 1";

    /// <summary>One entry per row of the step's set, naming the step reached and the present that holds it.</summary>
    static IEnumerable<object> Listed(Call call, achievementTable step, bool isNew)
    {
        List<present_setsTable> rows = [];
        call.Table<PresentSetsMasterTable>().GetAll(step.present_set_id, rows);
        if (rows.Count == 0)
            return [];
        var present = isNew
            ? Present.SendSet(call, rows[0], (int)step.message_id, [], limitAt: 0)
            : call.Db.Find<Present>(
                SentText,
                new
                {
                    viewerId = call.ViewerId,
                    step.present_set_id,
                    message_id = (int)step.message_id,
                }
            );
        if (present is null)
            return [];
        return rows.Select(row =>
            (object)
                new
                {
                    row.type,
                    row.object_id,
                    row.num,
                    row.present_set_id,
                    id = present.present_id,
                    achievement_id = step.id,
                    row.skin_id,
                }
        );
    }

    /// <summary>
    /// The counts that the game keeps as its achievements: the trophies now, the best reached, and the wins under each
    /// type that the battle master rows count them in.
    /// </summary>
    public object[] Achievements(Call call) =>
        [
            Entry(AchievementType.AchievementTypeOneOnOneTotalCount, trophies),
            Entry(AchievementType.AchievementTypeOneOnOneCount, best),
            .. call.Table<BattleMasterTable>()
                .GetAll()
                .Select(row => row.win_count_achievement_type)
                .Where(type => type != 0)
                .Distinct()
                .Order()
                .Select(type => Entry((AchievementType)type, WinCount.UnderAchievement(call, type))),
        ];

    static object Entry(AchievementType type, int count) =>
        new
        {
            achievement_type = (int)type,
            count,
            achieve = 0,
        };
}
