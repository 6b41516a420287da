/*
 * Sends the edited decks and the main deck's id, then stores what the server returns rather than
 * what was sent. The answer can touch three places: the player's leader, the deck store, and the
 * home scene's working list of deck characters.
 */
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Store.Collection;
using Zeth.Game.AppServer.Wire;

namespace Zeth.Game.AppServer.Jobs.Collection;

/// <summary>Saves the changed decks, and which deck is in use.</summary>
public sealed class DeckEditNetworkJob() : NetworkJob(ApiType.Type.DeckEdit)
{
    public int main_deck_id;
    public List<ParamDeckInfo>? deck_info_list;

    protected override WireMap Keys =>
        new() { ["main_deck_id"] = UnlessZero(main_deck_id), ["deck_info_list"] = UnlessNull(deck_info_list) };

    protected override void Apply(Payload data)
    {
        // The leader is read first because the voice is chosen from the id just stored. Without
        // screens the voice step is skipped.
        if (data["user_info"].Exists)
        {
            StoreUpdates.ReadLeader(VesselManager.userData, data["user_info"]);
            AppServerHooks.Screens?.SetLeaderVoice(VesselManager.userData.leader_character_id);
        }

        var working = VesselManager.vesselHomeSceneParameter.nowDeckCharacterId;
        foreach (var deck in data["user_decks"].Items.Select(VesselDeckData.DeckData.Read))
        {
            VesselManager.deckData.Set(deck.deck_id, deck);
            // Take keeps place inside the working list: with three places and four characters,
            // only the first three are copied.
            foreach (var (place, characterId) in deck.Characters.Take(working.Count).Index())
                working[place] = characterId;
        }
    }

    /// <summary>One deck's four characters (0 for an empty place) and their lanes.</summary>
    public sealed record ParamDeckInfo(int deck_id, List<int> deck_character_ids, List<int> deck_lanes);
}
