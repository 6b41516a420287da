using System.Globalization;
using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData.Quests;

/// <summary>One chapter of quests.</summary>
[FixedRecord]
public partial struct chapter_masterTable
{
    public int chapter_id;

    [StringSize(256)]
    public string chapter_number;

    [StringSize(256)]
    public string chapter_name;

    /// <summary>A <see cref="ChapterMasterTable.QuestType"/>.</summary>
    public int quest_type;

    [StringSize(256)]
    public string start_at;

    [StringSize(256)]
    public string end_at;
    public int day_of_week;
    public int interval_day;

    [StringSize(256)]
    public string start_time;

    [StringSize(256)]
    public string end_time;
    public int sort;
    public int limit;

    /// <summary>The reward for earning the chapter's stars.</summary>
    public int present_sets_id;
    public float map_x;
    public float map_z;

    [StringSize(256)]
    public string icon_asset_name;
    public float icon_x;
    public float icon_z;
    public int god_type;
    public float panel_px;
    public float panel_py;
    public float panel_pz;
    public float panel_rx;
    public float panel_ry;
    public float panel_rz;
    public uint part;
}

/// <summary>The chapters, main line first to last in file order.</summary>
public sealed class ChapterMasterTable() : KeyedTable<int, chapter_masterTable>("table/chapter_master")
{
    protected override int KeyOf(chapter_masterTable row) => row.chapter_id;

    /// <summary>The kinds of chapter.</summary>
    public enum QuestType
    {
        /// <summary>The main line, placed on the world map.</summary>
        QuestTypeNomal = 1,
        QuestTypeEvent = 2,
        QuestTypeDayOfWeek = 3,
        QuestTypeBattle = 9,
    }

    RowIndex<QuestType, chapter_masterTable> ByType => field ??= IndexBy(row => (QuestType)row.quest_type);

    public bool Get(int chapterId, out chapter_masterTable result) => Index.Last(chapterId, out result);

    public void GetAll(List<chapter_masterTable> list) => list.AddRange(All);

    /// <summary>The number of the main line's last chapter; 0 without one.</summary>
    public int LastStoryNumber =>
        ByType.Last(QuestType.QuestTypeNomal, out var last)
        && int.TryParse(last.chapter_number, NumberStyles.Integer, CultureInfo.InvariantCulture, out int number)
            ? number
            : 0;

    /// <summary>Whether the chapter ends the main line.</summary>
    public bool IsLastQuestCheck(int chapterId) =>
        ByType.Last(QuestType.QuestTypeNomal, out var last) && last.chapter_id == chapterId;
}
