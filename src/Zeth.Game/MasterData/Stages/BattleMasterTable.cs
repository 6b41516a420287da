using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData.Stages;

/// <summary>One entry of the battle menu: its kind, its quest, when it is open and how it is advertised.</summary>
[FixedRecord]
public partial struct battle_masterTable
{
    public uint id;

    /// <summary>A <see cref="MultiBattleType"/>.</summary>
    public uint type;

    /// <summary>The quest whose stage and rules the battle uses.</summary>
    public uint quest_id;

    /// <summary>Not 0: open only on the weekdays of <see cref="day_of_week"/>.</summary>
    public uint open_type;

    /// <summary>"yyyy/MM/dd", completed by <see cref="start_time"/>.</summary>
    [StringSize(256)]
    public string start_at;

    /// <summary>"yyyy/MM/dd", completed by <see cref="end_time"/>.</summary>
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

    /// <summary>Name of the entry's menu card.</summary>
    [StringSize(256)]
    public string bannar;

    [StringSize(256)]
    public string lockBannar;

    [StringSize(256)]
    public string upper;

    /// <summary>Among open entries of one type and quest, the highest is shown.</summary>
    public uint priority;
    public uint open_condition_type;
    public uint open_condition_id;

    [StringSize(64)]
    public string locked_text_id;

    /// <summary>Not 0 marks a bonus battle.</summary>
    public uint present_campaign_lottery_id;

    [StringSize(256)]
    public string present_campaign_lottery_icon;
    public uint lottery_num;

    [StringSize(256)]
    public string battle_top_upper_event_img;

    [StringSize(256)]
    public string battle_top_under_event_img;

    [StringSize(256)]
    public string battle_first_page_event_img;

    [StringSize(512)]
    public string news_url;

    /// <summary>How many bonus item icons the event banner shows, at most two.</summary>
    public uint icon_on_item_icon;

    /// <summary>Kind of the bonus items: 1 equipment, 2 rune, 3 item.</summary>
    public uint on_item_icon_category;
    public uint on_item_icon_object_id_01;
    public uint on_item_icon_object_id_02;
    public uint win_gold_achievement_type;

    /// <summary>Wins per day that earn gold.</summary>
    public uint win_gold_count_limit;
    public uint win_gold;

    /// <summary>The achievement type under which wins of this battle are counted.</summary>
    public uint win_count_achievement_type;
    public uint trophy_calculation_const;
}

/// <summary>The battles on offer, by battle master id.</summary>
public sealed class BattleMasterTable() : KeyedTable<long, battle_masterTable>("table/battle_master")
{
    protected override long KeyOf(battle_masterTable row) => row.id;

    public battle_masterTable[] GetAll() => All;

    public bool Get(int id, ref battle_masterTable result) => Index.First(id, ref result);

    public bool IsBonusBattle(int id) => Index[id] is [{ present_campaign_lottery_id: not 0 }, ..];

    /// <summary>Answers from the id's last row, where <see cref="Get"/> takes the first.</summary>
    public int GetQuestId(int id) => Index[id] is [.., var last] ? (int)last.quest_id : 0;

    /// <inheritdoc cref="GetQuestId"/>
    public MultiBattleType GetBattleType(int id) =>
        Index[id] is [.., var last] ? (MultiBattleType)last.type : MultiBattleType.MultiBattleTypeRankNone;
}
