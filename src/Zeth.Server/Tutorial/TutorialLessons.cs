/*
 * Applies what passing one tutorial step gives the player and writes the result into the answer
 * under keys such as user_deck. Give is the way in: it picks the work by step number, and the
 * helpers return rows or a drawn result for it to place, except ClearLesson, which fills its key
 * itself. The helpers keep no state; the player, master tables, rules and request fields are
 * reached through the Call. Those that touch the deck in use find it by Profile.deck_slot and take
 * character_id_0 as its leader. PlaceSecond and EquipLeader make all their checks before their
 * first Put, so a refused request changes no row.
 */
using Zeth.Game.Core;
using Zeth.Game.MasterData.Characters;
using Zeth.Game.MasterData.Collection;
using Zeth.Server.Collection;
using Zeth.Server.Equipment;
using Zeth.Server.Players;
using Zeth.Server.Quests;
using Zeth.Server.Runes;

namespace Zeth.Server.Tutorial;

/// <summary>What passing each tutorial step gives or changes, written into the answer the game reads back.</summary>
static class TutorialLessons
{
    /// <summary>
    /// A step without a case here changes nothing and leaves the answer as it came, so a step that
    /// only needs passing has no entry.
    /// </summary>
    public static void Give(Call call, int step, WireMap answer)
    {
        switch (step)
        {
            case GlobalConst.TutorialStepBattle1:
                ClearLesson(call, GlobalConst.TutorialQuestID1, answer);
                break;
            case GlobalConst.TutorialStepBattle2:
                ClearLesson(call, GlobalConst.TutorialQuestID2, answer);
                break;
            case GlobalConst.TutorialStepBattle3:
                ClearLesson(call, GlobalConst.TutorialQuestID3, answer);
                break;
            // This step changes the profile alone and adds no key to the answer.
            case GlobalConst.TutorialStepNameInput:
                call.Profile.user_name = PlayerText.ReadName(call, "name");
                break;
            case GlobalConst.TutorialStepGacha:
                answer["gacha_result"] = DrawChampion(call);
                break;
            case GlobalConst.TutorialStepDeckEdit:
                answer["user_deck"] = PlaceSecond(call);
                break;
            case GlobalConst.TutorialStepEquip:
                answer["user_equipments"] = EquipLeader(call);
                break;
            case GlobalConst.TutorialStepRune:
                int rune = call.Rules.Tutorial.Rune;
                OwnedRune.Grant(call.Db, call.ViewerId, rune);
                answer["user_rune_unlock"] = new[] { new { rune_id = rune, is_looked = 0 } };
                // The key is left out when SetOnLeader returns null, so the answer names a board
                // only if this step changed it.
                if (SetOnLeader(call, rune) is { } setUp)
                    answer["user_rune_characters"] = new[] { setUp.Wire() };
                break;
            case GlobalConst.TutorialStepGetBoostItem:
                answer["user_items"] = new[] { GiveBoostItems(call) };
                break;
        }
    }

    /// <summary>
    /// The answer's row is built from the same id and status that were just marked, not read back
    /// from the store.
    /// </summary>
    static void ClearLesson(Call call, int questId, WireMap answer)
    {
        QuestProgress.Mark(call, questId, QuestStatus.Cleared);
        answer["user_quests"] = new[] { new { quest_id = questId, status = QuestStatus.Cleared } };
    }

    /// <summary>One free draw of a piece that brings a champion the player lacks, with the champion.</summary>
    static object[] DrawChampion(Call call)
    {
        // A set, because the filter below looks up a champion for each piece of the master table.
        var owned = call.All<OwnedCharacter>().Select(character => character.character_id).ToHashSet();
        var characters = call.Table<CharactersMasterTable>();
        // The order of the tests matters: the last one reads the character that Get hands out, so
        // it may run only after Get has found a row. A piece with champion 0 brings none and drops
        // out first.
        var pieces = call.Table<EquipmentsMasterTable>()
            .FindAll(piece =>
                piece.with_character_id != 0
                && !owned.Contains(piece.with_character_id)
                && characters.Get(piece.with_character_id, out var character)
                && character.is_playable == 1
            );
        // A player who owns every champion on offer gets an empty result and no grant; without
        // this check the index below would have no element to hit.
        if (pieces.Length == 0)
            return [];
        // The draw is over pieces, not champions: a champion that two pieces bring stands in the
        // list twice and holds two of the indices.
        var drawn = pieces[call.Backend.DrawChance.Next(pieces.Length)];
        // The serial number names the player's own copy and exists only once the piece is given,
        // whereas drawn.id names the master row; the answer carries both.
        int serial = OwnedEquipment.Give(call, drawn.id).serial_id;
        OwnedCharacter.Grant(call.Db, call.ViewerId, drawn.with_character_id);
        return
        [
            new
            {
                eid = drawn.id,
                serial_id = serial,
                @new = 1,
                cid = drawn.with_character_id,
                clv = 1,
            },
        ];
    }

    /// <summary>Puts the chosen champion into the second place of the deck in use; without one, the deck stays.</summary>
    static Deck PlaceSecond(Call call)
    {
        var deck =
            call.Get(new Deck { deck_id = call.Profile.deck_slot }) ?? throw new Refusal(RC_DATA_VALIDATION_ERROR);
        // Zero stands for no choice and returns the deck as it is, without a Put.
        int chosen = call["character_id"].Or(0);
        if (chosen == 0)
            return deck;
        // The leader cannot be chosen, as he would then stand in the deck twice, and the champion
        // must be one that the player owns.
        Refusal.Unless(
            chosen != deck.character_id_0 && call.Get(new OwnedCharacter { character_id = chosen }) is not null,
            RC_DATA_VALIDATION_ERROR
        );
        // Clearing the later places first keeps a champion from standing twice. With places 5, 6,
        // 7, 8 and 7 chosen, the deck becomes 5, 7, 0, 8: champion 6 leaves it and the third place
        // stays empty.
        if (deck.character_id_2 == chosen)
            deck.character_id_2 = 0;
        if (deck.character_id_3 == chosen)
            deck.character_id_3 = 0;
        deck.character_id_1 = chosen;
        call.Put(deck);
        return deck;
    }

    /// <summary>Dresses the leader of the deck in use in the three pieces, by slot; 0 leaves a slot empty.</summary>
    static object[] EquipLeader(Call call)
    {
        var deck = call.Get(new Deck { deck_id = call.Profile.deck_slot });
        int leader = call["character_id"].Int;
        // The request must name the deck's own leader; a missing deck ends in the same refusal.
        Refusal.Unless(deck is not null && leader == deck.character_id_0, RC_DATA_VALIDATION_ERROR);
        int[] serials = call["serial_ids"].Strict.Ints;
        // A serial's position in the list is its slot, so empty slots must be sent as 0 and not
        // left out.
        Refusal.Unless(serials.Length == OwnedEquipment.SlotCount, RC_PARAM_ERROR);
        var pieces = call.All<OwnedEquipment>();
        // Zeros go before the check for duplicates, or two empty slots would count as the same
        // piece worn twice.
        var chosen = serials.Where(serial => serial != 0).ToArray();
        Refusal.Unless(
            chosen.Distinct().Count() == chosen.Length
                && chosen.All(serial => pieces.Exists(piece => piece.serial_id == serial)),
            RC_DATA_VALIDATION_ERROR
        );

        List<OwnedEquipment> changed = [];
        foreach (var piece in pieces)
        {
            // IndexOf gives -1 for a piece that was not sent, so adding 1 makes that 0 and numbers
            // the slots from 1. With serials 12, 0, 15, piece 15 gets slot 3 and piece 13 gets 0.
            int slot = Array.IndexOf(serials, piece.serial_id) + 1;
            bool wornBefore = piece.equip_character_id == leader;
            // Only pieces that are chosen or that the leader wore go on: a worn one not chosen is
            // taken off, and a chosen one that another champion wore moves to the leader.
            if (slot == 0 && !wornBefore)
                continue;
            (piece.equip_character_id, piece.equip_slot) = slot == 0 ? (0, 0) : (leader, slot);
            call.Put(piece);
            changed.Add(piece);
        }
        return [.. changed.Select(piece => piece.Wire())];
    }

    /// <summary>
    /// Sets the rune that the lesson hands over on the leader of the deck in use, in the first free slot of its row, so
    /// that the board the lesson showed holds it. A board that is full, or that holds the rune already, stays as it is.
    /// </summary>
    static RuneSetUp? SetOnLeader(Call call, int rune)
    {
        // Each null returned from here on means that nothing was stored.
        if (call.Get(new Deck { deck_id = call.Profile.deck_slot }) is not { character_id_0: > 0 } deck)
            return null;
        if (call.Get(new OwnedCharacter { character_id = deck.character_id_0 }) is not { } leader)
            return null;
        // A master rune has no row of its own to stand in.
        if (!call.Table<RunesMasterTable>().Get(rune, out var kind) || kind.rune_categories == 0)
            return null;
        // Categories count from 1 and the boards from 0, so category 1 is attack, 2 defense and 3
        // speciality; others fall outside and are turned away below.
        int row = kind.categories - 1;
        var setUp = RuneSetUp.Of(call.Db, call.ViewerId, leader.character_id);
        int[][] boards = [setUp.Attack(), setUp.Defense(), setUp.Speciality()];
        if (row < 0 || row >= boards.Length || boards.Any(board => board.Contains(rune)))
            return null;
        // A 0 marks a free slot: a row of 7, 0, 9 gives slot 1, and a full row gives -1.
        int slot = Array.IndexOf(boards[row], 0);
        // Capacity limits the runes of all three rows together, so a free slot in this row is not
        // enough.
        if (slot < 0 || boards.Sum(board => board.Count(id => id > 0)) >= RuneRules.Capacity(call, leader))
            return null;
        // This writes into the array that boards holds, so joining all three below changes one
        // row's text and carries the other two over.
        boards[row][slot] = rune;
        (setUp.attack_rune_ids, setUp.defense_rune_ids, setUp.speciality_rune_ids) = (
            RuneSetUp.Join(boards[0]),
            RuneSetUp.Join(boards[1]),
            RuneSetUp.Join(boards[2])
        );
        call.Put(setUp);
        return setUp;
    }

    /// <summary>
    /// Adds to the count the player holds and answers with the new total, not the gift: 3 held and
    /// a BoostCount of 5 are sent as 8.
    /// </summary>
    static object GiveBoostItems(Call call)
    {
        var rules = call.Rules.Tutorial;
        var item = call.Get(new OwnedItem { item_id = rules.BoostItem }) ?? new OwnedItem { item_id = rules.BoostItem };
        item.item_number += rules.BoostCount;
        call.Put(item);
        return new { id = item.item_id, num = item.item_number };
    }
}
