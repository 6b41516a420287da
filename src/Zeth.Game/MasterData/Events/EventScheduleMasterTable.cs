using Zeth.Game.Core.Clocks;
using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData.Events;

/// <summary>The dates of one timed event.</summary>
[FixedRecord]
public partial struct event_scheduleTable
{
    public int id;
    public int enable;
    public int battle_type;

    [StringSize(256)]
    public string notice_start_time;

    [StringSize(256)]
    public string event_start_time;

    [StringSize(256)]
    public string event_end_time;

    [StringSize(256)]
    public string event_close_time;

    [StringSize(256)]
    public string event_introduction;
}

/// <summary>The schedule of timed events.</summary>
public sealed class EventScheduleMasterTable() : KeyedTable<int, event_scheduleTable>("table/events/event_schedule")
{
    protected override int KeyOf(event_scheduleTable row) => row.id;

    public bool Get(int id, out event_scheduleTable result) => Index.Last(id, out result);

    /// <summary>Whether the event is running now; only its start and end times decide.</summary>
    public bool EventBattleOpend(int id) =>
        Get(id, out var row)
        && Period.Read(row.event_start_time, row.event_end_time, this) is { } period
        && period.Contains(TimeScaleUtil.GetApiServerTime());
}
