using Zeth.Game.MasterData.Presentation;
using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData.Stages;

/// <summary>An announcement that a stage event can show.</summary>
[FixedRecord]
public partial struct stage_event_animationTable
{
    public uint id;

    /// <summary>An <see cref="ANNOUNCE_PREFAB_TYPE"/>.</summary>
    public int type_id;

    /// <summary>A new announcement replaces the shown one of its group.</summary>
    public uint group_id;
}

/// <summary>The announcements of stage events.</summary>
public sealed class StageEventAnimationMasterTable()
    : KeyedTable<long, stage_event_animationTable>("table/stage_event_animation")
{
    protected override long KeyOf(stage_event_animationTable row) => row.id;

    public bool Get(int id, ref stage_event_animationTable result) => Index.First(id, ref result);
}
