/*
 * Starts a quest in one request: it checks the quest, deck, supporter and stamina, takes the cost,
 * and stores a QuestPlay row holding the packed answer. A request whose token the player already
 * used skips all of that and gets the stored answer back. The row carries state to
 * QuestEndEndpoint, which ends the play with the highest sequence and reads its members and
 * supporter. ChestDrops is shared with that class, so both sides number the chests alike.
 */
using Zeth.Game.MasterData.Quests;
using Zeth.Server.Collection;
using static Zeth.Game.MasterData.Quests.ChapterMasterTable;

namespace Zeth.Server.Quests;

/// <summary>Pays a quest's stamina and tells what its chests hold. A token already used gets its first answer.</summary>
static class QuestStartEndpoint
{
    /// <summary>The chests that stage objects drop carry these numbers as their drop ids.</summary>
    public static readonly int[] ChestDrops = [2, 3];

    [Endpoint(ApiType.Type.QuestStart)]
    static object Start(Call call)
    {
        int questId = call["quest_id"].Int;
        int token = call["quest_token"].Int;
        Refusal.Unless(token > 0, RC_PARAM_ERROR);
        if (
            call.Db.Find<QuestPlay>(
                "viewer_id = @viewerId AND quest_token = @token",
                new { viewerId = call.ViewerId, token }
            ) is
            { } again
        )
        {
            // A token is bound to its first quest; reusing it for another is refused rather than
            // answered with the wrong quest's drops.
            Refusal.Unless(again.quest_id == questId, RC_PARAM_ERROR);
            return QuestPlay.Answer(again.start_answer);
        }

        var quest = new questsTable();
        Refusal.Unless(call.Table<QuestsMasterTable>().GetQuest(questId, ref quest), RC_PARAM_ERROR);
        var kind = QuestProgress.KindOf(call, quest);
        Refusal.Unless(kind is not null, RC_PARAM_ERROR);
        Refusal.Unless(QuestProgress.IsReleased(call, quest), RC_QUEST_DETAIL_TRIGGER_ERROR);
        // Event and day-of-week chapters both count as daily. A null kind would too, so it has to
        // be refused first.
        bool daily = kind != QuestType.QuestTypeNomal;
        Refusal.Unless(!daily || DailySchedule.IsOpen(call, quest.chapter_id), RC_QUEST_END_ERROR);

        var members = Members(call, call["deck_id"].Int, quest.member_limit);
        int supporter = Supporter(call, quest);
        int cost = daily && ChapterUnlock.Running(call, quest.chapter_id) is not null ? 0 : quest.use_stamina;
        var profile = call.Profile;
        Refusal.Unless(profile.stamina >= cost, RC_STAMINA_SHORT_ERROR);
        profile.stamina -= cost;
        // Only a quest without a row is marked. Overwriting a Cleared status would make the next
        // victory pay the first-clear rewards again.
        if (QuestProgress.StatusOf(call, questId) == 0)
            QuestProgress.Mark(call, questId, QuestStatus.NotCleared);

        var answer = new WireMap { ["stamina"] = new { profile.stamina, time = profile.stamina_heal_time } };
        // Must run before the answer is packed below, or a repeated request would get an answer
        // without the drops.
        AddDrops(call, questId, answer);
        call.Put(
            new QuestPlay
            {
                quest_token = token,
                sequence = QuestPlay.NextSequence(call),
                quest_id = questId,
                started_at = call.Now,
                members = string.Join(',', members),
                supporter_id = supporter,
                outcome = QuestPlay.Running,
                start_answer = Packing.Pack(answer),
            }
        );
        Supporters.MarkQuestStart(call);
        return answer;
    }

    /// <summary>The deck becomes the main one; its champions go as far as the quest lets them.</summary>
    static List<int> Members(Call call, int deckId, int limit)
    {
        var deck = call.Get(new Deck { deck_id = deckId });
        Refusal.Unless(deck is not null, RC_PARAM_ERROR);
        int[] places = [deck.character_id_0, deck.character_id_1, deck.character_id_2, deck.character_id_3];
        Refusal.Unless(places[0] != 0, RC_PARAM_ERROR);
        call.Profile.deck_slot = deckId;
        call.Profile.leader_character_id = places[0];
        // The limit counts deck places, not champions, as empty places are dropped afterwards:
        // places 5, 0, 7, 9 with limit 3 give 5 and 7. A limit of 0 still sends the leader.
        return [.. places.Take(Math.Max(1, limit)).Where(id => id != 0)];
    }

    static int Supporter(Call call, questsTable quest)
    {
        int viewerId = call["supporter_id"].Int;
        if (viewerId == 0)
            return 0;
        Refusal.Unless(quest.with_friend == 1, RC_PARAM_ERROR);
        var candidate = Supporters.Find(call, viewerId);
        // An unknown viewer id gives null, which equals no number, so it is refused just like a
        // supporter whose leader is no longer the one the caller chose.
        Refusal.Unless(candidate?.CharacterId == call["supporter_character_id"].Int, RC_PARAM_ERROR);
        return viewerId;
    }

    /// <summary>The first box comes with every victory; the others are in the chests of the stage's objects.</summary>
    static void AddDrops(Call call, int questId, WireMap answer)
    {
        var drops = new quest_drop_itemsTable();
        if (!call.Table<QuestDropItemsMasterTable>().Get(questId, ref drops))
            return;
        if (drops.box_type_1 > 0)
            answer["fix_drop"] = new[] { new { rarity = drops.box_type_1, num = 1 } };
        // Box types of 0 or less hold no chest: types 0 and 4 give one entry, with rarity 4 and
        // object_id 3.
        var chests = new[] { (drops.box_type_2, ChestDrops[0]), (drops.box_type_3, ChestDrops[1]) }
            .Where(chest => chest.Item1 > 0)
            .Select(chest => new
            {
                rarity = chest.Item1,
                object_id = chest.Item2,
                num = 1,
            })
            .ToArray();
        if (chests.Length > 0)
            answer["object_drop"] = chests;
    }
}
