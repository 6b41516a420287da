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
}

/// <summary>The schedule of the special and daily chapters.</summary>
public sealed class SpecialQuestScheduleMasterTable()
    : MasterTableBase<special_quest_scheduleTable>("table/special_quest_schedule")
{
    public special_quest_scheduleTable[] GetAll() => All;
}
