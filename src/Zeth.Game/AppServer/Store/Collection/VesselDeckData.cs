/*
 * Stores the decks by id and presents each deck's numbered fields as lists of characters and
 * lanes. The queries all go through Get, which throws for an id that was not stored, so Set must
 * come first.
 */
using Zeth.Game.AppServer.Wire;

namespace Zeth.Game.AppServer.Store.Collection;

/// <summary>The player's decks. Every query needs a deck that exists.</summary>
public sealed class VesselDeckData
{
    public Dictionary<int, DeckData> dictionary { get; } = [];

    public DeckData Get(int deck_id) => dictionary[deck_id];

    public List<int> GetCharacterList(int deck_id) => Get(deck_id).Characters;

    public List<int> GetLaneList(int deck_id) => Get(deck_id).Lanes;

    public string GetDeckName(int deck_id) => Get(deck_id).name;

    /// <summary>
    /// Replaces any deck under the id; the key is taken as given and not compared with the record's
    /// deck_id.
    /// </summary>
    public void Set(int deck_id, DeckData record) => dictionary[deck_id] = record;

    /// <summary>Four characters (0 for an empty place) and the lane of each.</summary>
    public sealed class DeckData
    {
        public int deck_id;
        public string name = "";
        public int character_id_0;
        public int character_id_1;
        public int character_id_2;
        public int character_id_3;
        public int lane_0;
        public int lane_1;
        public int lane_2;
        public int lane_3;

        /// <summary>
        /// Built anew on each read, so editing the list does not change the deck. Positions match
        /// those of Lanes: with characters 7, 0, 9, 0 the lane of 9 is lane_2.
        /// </summary>
        public List<int> Characters => [character_id_0, character_id_1, character_id_2, character_id_3];
        public List<int> Lanes => [lane_0, lane_1, lane_2, lane_3];

        public static DeckData Read(Payload deck) =>
            new()
            {
                deck_id = deck["deck_id"].Or(0),
                name = deck["deck_name"].Or(""),
                character_id_0 = deck["character_id_0"].Or(0),
                character_id_1 = deck["character_id_1"].Or(0),
                character_id_2 = deck["character_id_2"].Or(0),
                character_id_3 = deck["character_id_3"].Or(0),
                lane_0 = deck["lane_0"].Or(0),
                lane_1 = deck["lane_1"].Or(0),
                lane_2 = deck["lane_2"].Or(0),
                lane_3 = deck["lane_3"].Or(0),
            };
    }
}
