using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData.Quests;

/// <summary>A chapter's size and clear rewards.</summary>
[FixedRecord]
public partial struct QuestMasterMaster
{
    public int chapter_id;

    [StringSize(256)]
    public string chapter_name;
    public int quest_num;
    public int clear_reward_01;
    public int clear_reward_02;
    public int clear_reward_03;
}

/// <summary>A summary of each chapter. The registry does not load it.</summary>
public sealed class QuestMasterMasterTable() : KeyedTable<int, QuestMasterMaster>("table/quest_master")
{
    protected override int KeyOf(QuestMasterMaster row) => row.chapter_id;

    public QuestMasterMaster Get(int chapterId) => Index.FirstOrZero(chapterId);
}
