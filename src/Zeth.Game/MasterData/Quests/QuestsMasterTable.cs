using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData.Quests;

/// <summary>One quest: its map, cost, conditions and the battle features it switches on.</summary>
[FixedRecord]
public partial struct questsTable
{
    public int quest_id;
    public int chapter_id;

    /// <summary>Number and title, separated by an ideographic space.</summary>
    [StringSize(256)]
    public string quest_name;
    public int map_prefab_id;
    public int character_exp;
    public int player_exp;
    public int use_stamina;
    public int money;
    public int difficulty;

    [StringSize(256)]
    public string enemies;

    [StringSize(256)]
    public string pawns;

    [StringSize(256)]
    public string monsters;

    [StringSize(256)]
    public string towers;

    [StringSize(512)]
    public string victory_conditions;

    [StringSize(1024)]
    public string defeat_conditions;

    /// <summary>The quest whose clearing opens this one.</summary>
    public int release_condition_quest_id;
    public int multi_flag;
    public int entry_num;
    public int time_limit;
    public float clear_reward_present_set_id;
    public int member_limit;
    public int with_friend;
    public int quest_ai_lane;
    public int boss_character_id;

    /// <summary>1: skills stay locked until their learn level.</summary>
    public int use_skill_condition_flag;

    /// <summary>Highest level of the towers.</summary>
    public int object_level_limit;
    public int object_level_up_interval;
    public int next_quest_id;

    /// <summary>A <see cref="quest_top_bgTable"/> id.</summary>
    public uint quest_top_bg_image;
    public uint is_deathpenalty;

    /// <summary>1: force stones can be spent away from the base camp.</summary>
    public uint is_anywhere_liberation;

    /// <summary>On at any value but 0, where the other flags are on only at 1.</summary>
    public uint is_force_burst;
    public uint kill_announce;
    public uint is_start_dash;

    /// <summary>1: the team's special power is available. Its button is hidden only at 0.</summary>
    public uint is_solmpower;
    public uint is_deathrecap;
    public uint is_auto_enabled;
    public uint is_score_board_enabled;
    public uint is_return_enabled;
    public uint is_natural_increase_enabled;

    /// <summary>Force stones that each champion gains per second.</summary>
    public uint natural_increase_num;

    /// <summary>AI id of the players' champions.</summary>
    public uint auto_ai;

    /// <summary>AI id of the computer's champions.</summary>
    public uint friend_ai;

    [StringSize(64)]
    public string clear_dialog;
    public uint is_auto_liberation;
    public uint fog_enable;
    public uint bonus_special_job;
    public uint special_job_exp_ratio;
    public uint part;
    public int check_time;
}

/// <summary>Every quest, including those on which the battle modes are played.</summary>
public sealed class QuestsMasterTable() : KeyedTable<int, questsTable>("table/quests")
{
    protected override int KeyOf(questsTable row) => row.quest_id;

    RowIndex<int, questsTable> ByChapter => field ??= IndexBy(row => row.chapter_id);
    RowIndex<int, questsTable> ByReleaseCondition => field ??= IndexBy(row => row.release_condition_quest_id);

    public bool GetQuest(int questId, ref questsTable result) => Index.First(questId, ref result);

    /// <summary>The first quest that clearing the given one opens.</summary>
    public bool GetReleaseQuest(int questId, ref questsTable result) => ByReleaseCondition.First(questId, ref result);

    public int GetQuestCntOfChapter(int chapterId) => ByChapter[chapterId].Length;

    public void GetChapter(int chapterId, List<questsTable> list) => ByChapter.Append(chapterId, list);

    public void GetAll(List<questsTable> list) => list.AddRange(All);

    /// <summary>The quest that a new player starts with; the zero row when there are no quests.</summary>
    public questsTable GetFirstQuest() => All is [var first, ..] ? first : new();

    /// <summary>The text shown when the chapter is cleared: the first that one of its quests carries, or none.</summary>
    public string GetMessageID(int chapterId) =>
        ByChapter[chapterId].Select(row => row.clear_dialog).FirstOrDefault(text => text != "", "");
}
