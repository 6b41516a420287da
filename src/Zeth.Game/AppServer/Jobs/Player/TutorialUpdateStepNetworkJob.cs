/*
 * Reports a tutorial step with the choices made in it, and merges whatever the step has granted
 * into the local stores. Apply handles one kind of grant after another: character, profile, draws,
 * decks, items, quests, equipment and runes. The new step is recorded in tutorial_flag last, after
 * the grants are stored.
 */
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Store.Collection;
using Zeth.Game.AppServer.Store.Quests;
using Zeth.Game.AppServer.Wire;

namespace Zeth.Game.AppServer.Jobs.Player;

/// <summary>Reports a finished tutorial step and takes what it has granted.</summary>
public sealed class TutorialUpdateStepNetworkJob() : NetworkJob(ApiType.Type.Tutorial)
{
    public int step;
    public string name = "";
    public int characterId;
    public List<int> serialIds = [];

    /// <summary>1 skips the rest of the tutorial.</summary>
    public int skip;

    /// <summary>
    /// Optional keys depend on their fields being filled: name must be non-empty, serialIds must
    /// have an entry, and characterId and skip must differ from zero. The step itself goes out even
    /// when it is 0.
    /// </summary>
    protected override WireMap Keys =>
        new()
        {
            ["step"] = step,
            ["name"] = When(name != "", name),
            ["character_id"] = UnlessZero(characterId),
            ["serial_ids"] = When(serialIds.Count > 0, serialIds),
            ["skip"] = UnlessZero(skip),
        };

    protected override void Apply(Payload data)
    {
        // Takes only the first entry of user_characters, and only if there is one, so steps that
        // grant no character leave characterData as it is.
        if (data["user_characters"][0].Exists)
        {
            var chosen = StoreUpdates.ReadCharacter(data["user_characters"][0]);
            VesselManager.characterData.Set(chosen.character_id, chosen);
        }
        StoreUpdates.ReadProfile(VesselManager.userData, data["user_info"]);
        StoreDraws(data["gacha_result"]);
        // The answer may carry a deck list, a single deck, or both. The single one is appended, so
        // it is stored last if both hold the same deck_id.
        StoreDecks([.. data["user_decks"].Items, data["user_deck"]]);
        foreach (var item in data["user_items"].Items)
            StoreUpdates.SetItem(item["id"], item["num"]);
        foreach (var quest in data["user_quests"].Items.Select(VesselUserQuestStatusData.UserQuestStatusData.Read))
            VesselManager.userQuestStatusData.Set(quest.quest_id, quest);
        StoreUpdates.ReplaceEquipment(data["user_equipments"]);
        StoreRunes(data);
        // An answer without a step keeps the flag that is already stored.
        VesselManager.userData.tutorial_flag = data["step"].Or(VesselManager.userData.tutorial_flag);
    }

    static void StoreDraws(Payload draws)
    {
        foreach (var draw in draws.Items)
        {
            StoreUpdates.AddEquipment(draw["serial_id"], draw["eid"]);
            // A draw may bring a character beside its equipment; one without cid adds equipment
            // alone. A character drawn here starts at level 1.
            if (draw["cid"].Exists)
                StoreUpdates.GrantCharacter(draw["cid"].Int, level: 1);
        }
    }

    static void StoreDecks(Payload[] decks)
    {
        // user_deck is put into the array even when the answer lacks it, so entries that aren't
        // maps must be dropped before Read.
        foreach (var deck in decks.Where(deck => deck.IsMap).Select(VesselDeckData.DeckData.Read))
            VesselManager.deckData.Set(deck.deck_id, deck);
    }

    static void StoreRunes(Payload data)
    {
        foreach (var rune in data["user_rune_unlock"].Items.Select(VesselRuneData.RuneData.Read))
            VesselManager.runeData.Set(rune.rune_id, rune);
        // Rune sets are keyed by character, unlike the unlocked runes above, which are keyed by
        // rune_id.
        foreach (var runes in data["user_rune_characters"].Items)
            VesselManager.runeCharacterData.Set(
                runes["character_id"].Or(0),
                VesselRuneCharacterData.RuneCharacterData.Read(runes)
            );
    }
}
