using Zeth.Game.MasterData.Quests;
using Zeth.Game.MasterData.Rewards;

namespace Zeth.Server.Quests;

/// <summary>
/// Ends the quest that was started last: a victory pays its gold, experience, chests and first-clear rewards once,
/// and a repeated report gets the same answer; a defeat only closes the play.
/// </summary>
static class QuestEndEndpoint
{
    /// <summary>The rarity of the plainest chest.</summary>
    const int PlainBox = 1;

    [Endpoint(ApiType.Type.QuestEnd)]
    static object End(Call call)
    {
        var play = Started(call);
        if (play.outcome == QuestPlay.Won)
            return QuestPlay.Answer(play.end_answer!);
        Refusal.Unless(play.outcome == QuestPlay.Running, RC_DATA_VALIDATION_ERROR);

        var quest = new questsTable();
        call.Table<QuestsMasterTable>().GetQuest(play.quest_id, ref quest);
        var rewards = new Rewards(call);
        var profile = call.Profile;
        int beforeGold = profile.gold;
        var answer = new WireMap
        {
            ["gain_gold"] = 0,
            ["before_gold"] = beforeGold,
            ["gain_character_exp"] = quest.character_exp,
        };
        profile.gold = (int)Math.Min(int.MaxValue, (long)profile.gold + quest.money);
        Growth.Player(call, quest.player_exp, answer);
        answer["grow_characters"] = Growth.Characters(call, play.MemberIds(), quest.character_exp);
        answer["drop_rewards"] = Chests(call, rewards, play.quest_id, quest.money, call["defeat_ids"].Ints);

        bool chapterWasCleared = QuestProgress.IsChapterCleared(call, quest.chapter_id);
        if (!QuestProgress.IsCleared(call, play.quest_id))
        {
            QuestProgress.Mark(call, play.quest_id, QuestStatus.Cleared);
            answer["first_quest_clear_rewards"] = rewards.GiveSet((int)quest.clear_reward_present_set_id);
            if (!chapterWasCleared && QuestProgress.IsChapterCleared(call, quest.chapter_id))
                answer["first_chapter_clear_rewards"] = ChapterRewards(call, rewards, quest.chapter_id);
        }
        // The gain is all the gold that the quest brought, chests and first-clear rewards included, so that the page's
        // gain and its count from the old total to the new agree.
        answer["gain_gold"] = profile.gold - beforeGold;
        answer["after_gold"] = profile.gold;
        answer["after_jewel"] = profile.jewel;
        answer["after_free_jewel"] = profile.free_jewel;
        answer["add_item_list"] = rewards.ItemList.ToList();
        answer["add_equipment_list"] = rewards.EquipmentList.ToList();
        if (rewards.NewCharacters.Count > 0)
            answer["add_character_ids"] = rewards.NewCharacters.ToList();
        if (rewards.NewRunes.Count > 0)
            answer["add_rune_ids"] = rewards.NewRunes.ToList();

        // A supporter who was a stranger may be asked to become a friend.
        if (play.supporter_id != 0 && Social.FriendEndpoints.CanAsk(call, play.supporter_id))
            answer["available_friend_request"] = 1;

        play.outcome = QuestPlay.Won;
        play.end_answer = Packing.Pack(answer);
        play.Close(call);
        return answer;
    }

    /// <summary>A defeat or retreat; a quest cleared before stays cleared. Said twice, it is the same.</summary>
    [Endpoint(ApiType.Type.QuestRetire)]
    static void Retire(Call call)
    {
        var play = Started(call);
        Refusal.Unless(play.outcome != QuestPlay.Won, RC_DATA_VALIDATION_ERROR);
        play.outcome = QuestPlay.Lost;
        play.Close(call);
    }

    /// <summary>The last start, which must be of the quest reported.</summary>
    static QuestPlay Started(Call call)
    {
        var play = QuestPlay.Latest(call);
        Refusal.Unless(play is not null && play.quest_id == call["quest_id"].Int, RC_DATA_VALIDATION_ERROR);
        return play;
    }

    /// <summary>
    /// The quest's own gold as a first box, then the first box of its drops and those of the chests whose objects fell:
    /// every gold, jewel and item of a victory but the first-clear rewards is one of these, so that the result's boxes
    /// and dialogs add up to its gain.
    /// </summary>
    static List<object> Chests(Call call, Rewards rewards, int questId, int money, int[] defeated)
    {
        List<object> opened = [];
        if (money > 0)
            opened.Add(
                new
                {
                    rarity = PlainBox,
                    box_num = 1,
                    type = (int)PRESENT_TYPE.Gold,
                    unit_num = money,
                    id = 0,
                }
            );
        var drops = new quest_drop_itemsTable();
        if (!call.Table<QuestDropItemsMasterTable>().Get(questId, ref drops))
            return opened;
        (int Box, int Set, bool Won)[] boxes =
        [
            (drops.box_type_1, drops.present_set_id_1, true),
            (drops.box_type_2, drops.present_set_id_2, defeated.Contains(QuestStartEndpoint.ChestDrops[0])),
            (drops.box_type_3, drops.present_set_id_3, defeated.Contains(QuestStartEndpoint.ChestDrops[1])),
        ];
        foreach (var (box, set, won) in boxes)
        {
            if (box <= 0 || !won || rewards.SetOf(set) is not [var row, ..])
                continue;
            var given = rewards.Give(row);
            opened.Add(
                new
                {
                    rarity = box,
                    box_num = 1,
                    given.type,
                    unit_num = given.num,
                    id = given.object_id,
                }
            );
        }
        return opened;
    }

    static List<object> ChapterRewards(Call call, Rewards rewards, int chapterId) =>
        call.Table<ChapterMasterTable>().Get(chapterId, out var chapter)
            ? rewards.GiveSet(chapter.present_sets_id)
            : [];
}
