using System.Globalization;

namespace Zeth.Game.MasterData.Progression;

/// <summary>
/// The nineteen achievements of the game's service: what each counts and the count that releases it, which the game
/// shows and the server counts.
/// </summary>
public static class AchievementLadder
{
    /// <summary>The achievements in the order of their identifiers.</summary>
    public enum eAchievementID
    {
        Chapter_6_Clear,
        Win_1_in_1on1,
        Win_30_in_1on1,
        Win_100_in_1on1,
        Win_300_in_1on1,
        Win_1_in_5on5,
        Win_30_in_5on5,
        Win_100_in_5on5,
        Win_300_in_5on5,
        Level5_achieved,
        Level10_achieved,
        Level30_achieved,
        Level50_achieved,
        Collect_5character,
        Collect_15character,
        Collect_30character,
        Collect_5equipment,
        Collect_20equipment,
        Collect_50equipment,
    }

    /// <summary>What an achievement counts.</summary>
    public enum Kind
    {
        Chapter,
        OneOnOneWins,
        FiveOnFiveWins,
        Level,
        Characters,
        Equipment,
    }

    /// <summary>One achievement: what it counts and the count that releases it.</summary>
    public readonly record struct Step(eAchievementID Id, Kind Kind, int Count)
    {
        /// <summary>The service's identifier.</summary>
        public string Name => $"{Prefixes[(int)Kind]}{Count.ToString(CultureInfo.InvariantCulture)}";
    }

    static readonly string[] Prefixes =
    [
        "chapter_",
        "one_on_one_",
        "five_on_five_",
        "level_",
        "character_",
        "equipment_",
    ];

    /// <summary>The ladder, in the order of <see cref="eAchievementID"/>.</summary>
    public static readonly Step[] Steps =
    [
        new(eAchievementID.Chapter_6_Clear, Kind.Chapter, 6),
        new(eAchievementID.Win_1_in_1on1, Kind.OneOnOneWins, 1),
        new(eAchievementID.Win_30_in_1on1, Kind.OneOnOneWins, 30),
        new(eAchievementID.Win_100_in_1on1, Kind.OneOnOneWins, 100),
        new(eAchievementID.Win_300_in_1on1, Kind.OneOnOneWins, 300),
        new(eAchievementID.Win_1_in_5on5, Kind.FiveOnFiveWins, 1),
        new(eAchievementID.Win_30_in_5on5, Kind.FiveOnFiveWins, 30),
        new(eAchievementID.Win_100_in_5on5, Kind.FiveOnFiveWins, 100),
        new(eAchievementID.Win_300_in_5on5, Kind.FiveOnFiveWins, 300),
        new(eAchievementID.Level5_achieved, Kind.Level, 5),
        new(eAchievementID.Level10_achieved, Kind.Level, 10),
        new(eAchievementID.Level30_achieved, Kind.Level, 30),
        new(eAchievementID.Level50_achieved, Kind.Level, 50),
        new(eAchievementID.Collect_5character, Kind.Characters, 5),
        new(eAchievementID.Collect_15character, Kind.Characters, 15),
        new(eAchievementID.Collect_30character, Kind.Characters, 30),
        new(eAchievementID.Collect_5equipment, Kind.Equipment, 5),
        new(eAchievementID.Collect_20equipment, Kind.Equipment, 20),
        new(eAchievementID.Collect_50equipment, Kind.Equipment, 50),
    ];
}
