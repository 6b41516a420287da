using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData.Quests;

/// <summary>The background image of a quest's or battle mode's page.</summary>
[FixedRecord]
public partial struct quest_top_bgTable
{
    public uint id;

    [StringSize(256)]
    public string bg_image;
}

/// <summary>The page backgrounds that quests name.</summary>
public sealed class QuestTopBgMasterTable() : KeyedTable<uint, quest_top_bgTable>("table/quest_top_bg")
{
    protected override uint KeyOf(quest_top_bgTable row) => row.id;

    public bool Get(uint id, ref quest_top_bgTable result) => Index.First(id, ref result);
}
