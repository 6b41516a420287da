using Zeth.Game.MasterData.Progression;

namespace Zeth.Server.Achievements;

/// <summary>The account's achievements: unlocking one, and the list that the load sends.</summary>
static class GameAchievementEndpoints
{
    static readonly Dictionary<string, AchievementLadder.Step> Known = AchievementLadder.Steps.ToDictionary(step =>
        step.Name
    );

    /// <summary>The names unlocked so far, in the order they came.</summary>
    public static List<string> Of(Call call) =>
        [
            .. call.All<GameAchievement>()
                .OrderBy(row => row.released_at)
                .ThenBy(row => row.name, StringComparer.Ordinal)
                .Select(row => row.name),
        ];

    /// <summary>
    /// Unlocks one of the ladder's achievements once the server's own count of what it goes by reaches its step;
    /// unlocking it again keeps its first time.
    /// </summary>
    [Endpoint(ApiType.Type.AchievementRelease)]
    static object Release(Call call)
    {
        string name = call["name"].Text;
        Refusal.Unless(Known.TryGetValue(name, out var step), RC_DATA_NOT_FOUND_ERROR);
        Refusal.Unless(AchievementCounts.Of(call, step.Kind) >= step.Count, RC_DATA_VALIDATION_ERROR);
        if (!call.All<GameAchievement>().Exists(row => row.name == name))
            call.Put(new GameAchievement { name = name, released_at = call.Now });
        return new { game_achievements = Of(call) };
    }
}
