using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData.Quests;

/// <summary>The three drop boxes of a quest and the present set in each.</summary>
[FixedRecord]
public partial struct quest_drop_itemsTable
{
    public int id;
    public int quest_id;
    public int box_type_1;
    public int present_set_id_1;
    public int box_type_2;
    public int present_set_id_2;
    public int box_type_3;
    public int present_set_id_3;
}

/// <summary>What each quest can drop.</summary>
public sealed class QuestDropItemsMasterTable() : KeyedTable<int, quest_drop_itemsTable>("table/quest_drop_items")
{
    protected override int KeyOf(quest_drop_itemsTable row) => row.quest_id;

    public bool Get(int questId, ref quest_drop_itemsTable result) => Index.First(questId, ref result);
}
