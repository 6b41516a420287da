/*
 * Edits and renames decks and picks the deck in use, keeping the profile's leader in step with it.
 * Edit loads the player's decks once and works on those same objects throughout: DeckOf finds one
 * by id, Arranged checks and fills it, and the list then goes into the answer with the changes in
 * it. An id that is not among the player's decks is refused.
 */
using Zeth.Game.Content.Server;
using Zeth.Game.MasterData.Stages;
using Zeth.Server.Collection;
using Zeth.Server.Players;

namespace Zeth.Server.Decks;

/// <summary>The requests that arrange a player's decks and choose the one in use.</summary>
static class DeckEndpoints
{
    [Endpoint(ApiType.Type.DeckEdit)]
    static object Edit(Call call)
    {
        var decks = call.All<Deck>();
        var owned = call.All<OwnedCharacter>().Select(character => character.character_id).ToHashSet();
        var edits = call["deck_info_list"];
        if (edits.Exists)
            foreach (var edit in edits.Strict.Items)
                call.Put(Arranged(DeckOf(decks, edit["deck_id"].Int), edit, owned));

        var profile = call.Profile;
        if (call["main_deck_id"].Exists)
            profile.deck_slot = DeckOf(decks, call["main_deck_id"].Int).deck_id;
        // Set on each edit, even when no main deck is sent, because the deck in use may be one of
        // those just rearranged. It must come after the loop and the slot change, or the old
        // leader would stay.
        profile.leader_character_id = DeckOf(decks, profile.deck_slot).character_id_0;

        return new { user_info = new { profile.leader_character_id, profile.deck_slot }, user_decks = decks };
    }

    [Endpoint(ApiType.Type.DeckRename, BadText = RC_NG_WORD_ERROR)]
    static object Rename(Call call)
    {
        var deck = DeckOf(call.All<Deck>(), call["deck_id"].Int);
        // A deck's name is held to the same rules as a player's.
        string name = PlayerText.ReadName(call, "deck_name");
        deck.deck_name = name;
        call.Put(deck);
        return new { deck.deck_id, name };
    }

    static Deck DeckOf(List<Deck> decks, int id) =>
        decks.Find(deck => deck.deck_id == id) ?? throw new Refusal(RC_PARAM_ERROR);

    /// <summary>Writes the members and lanes into the deck, or refuses the whole request.</summary>
    static Deck Arranged(Deck deck, Payload edit, HashSet<int> owned)
    {
        int[] members = edit["deck_character_ids"].Strict.Ints;
        int[] lanes = edit["deck_lanes"].Strict.Ints;
        Refusal.Unless(members.Length == ServerRules.DeckSize && lanes.Length == ServerRules.DeckSize, RC_PARAM_ERROR);
        Refusal.Unless(members[0] != 0, RC_DATA_VALIDATION_ERROR);
        Refusal.Unless(members.All(id => id == 0 || owned.Contains(id)), RC_DATA_VALIDATION_ERROR);
        // Empty places may repeat but champions may not: 5, 0, 0, 7 has two distinct ids among two
        // and passes, while 5, 5, 0, 7 has two among three and is refused.
        Refusal.Unless(
            members.Where(id => id != 0).Distinct().Count() == members.Count(id => id != 0),
            RC_DATA_VALIDATION_ERROR
        );
        Refusal.Unless(lanes.All(lane => lane is >= 0 and < LaneChoice.Count), RC_PARAM_ERROR);

        (deck.character_id_0, deck.character_id_1, deck.character_id_2, deck.character_id_3) = (
            members[0],
            members[1],
            members[2],
            members[3]
        );
        (deck.lane_0, deck.lane_1, deck.lane_2, deck.lane_3) = (lanes[0], lanes[1], lanes[2], lanes[3]);
        return deck;
    }
}
