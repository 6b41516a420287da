using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData.Quests;

/// <summary>When a special or daily chapter is open.</summary>
[FixedRecord]
public partial struct special_quest_scheduleTable
{
    public uint id;
    public uint chapter_id;

    [StringSize(256)]
    public string chapter_name;
    public uint open_type;

    [StringSize(256)]
    public string start_at;

    [StringSize(256)]
    public string end_at;

    /// <summary>One bit per weekday, from Sunday.</summary>
    public int day_of_week;

    [StringSize(256)]
    public string start_time;

    [StringSize(256)]
    public string end_time;
    public int sort;
    public int limit;
    public int priority;
    public int end_type;

    /// <summary>The moments that a fixed schedule (open type 2) names, or none when a date does not read.</summary>
    public readonly Period? FixedPeriod => Period.Of(start_at, start_time, end_at, end_time);

    /// <summary>
    /// Open all day on a weekday of its mask; a fixed schedule is open too from its start until, but not at, its end.
    /// The game's list of chapters and the server's check of a quest's start both ask this.
    /// </summary>
    public readonly bool IsOpen(DateTime now) =>
        Weekdays.Includes(day_of_week, now) || (open_type == 2 && FixedPeriod is { } period && period.Contains(now));
}

/// <summary>The schedule of the special and daily chapters.</summary>
public sealed class SpecialQuestScheduleMasterTable()
    : MasterTableBase<special_quest_scheduleTable>("table/special_quest_schedule")
{
    public special_quest_scheduleTable[] GetAll() => All;
}
