using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData.Presentation;

/// <summary>The frame and picture of one kind of kill feed entry.</summary>
[FixedRecord]
public partial struct ingame_announceTable
{
    /// <summary>The kill kind plus 1 for a blue killer, plus 39 for a red one.</summary>
    public uint id;

    [StringSize(256)]
    public string text_type;

    [StringSize(256)]
    public string frame_name;

    [StringSize(256)]
    public string png_name;
    public uint team_type;
    public uint team_collar;
}

/// <summary>The looks of the kill feed's entries.</summary>
public sealed class InGameAnnounceMasterTable() : KeyedTable<long, ingame_announceTable>("table/ingame_announce")
{
    protected override long KeyOf(ingame_announceTable row) => row.id;

    public bool Get(int id, ref ingame_announceTable result) => Index.First(id, ref result);
}
