using Zeth.Game.AppServer.Wire;

namespace Zeth.Game.AppServer.Store.Collection;

/// <summary>The runes set on each character, by character id.</summary>
public sealed class VesselRuneCharacterData
{
    public const int SlotsPerCategory = 10;

    public Dictionary<int, RuneCharacterData> dictionary { get; } = [];

    /// <summary>Exactly one category's slots: surplus ids are dropped and missing ones are 0.</summary>
    public static int[] Slots(IEnumerable<int> ids) =>
        [.. ids.Concat(new int[SlotsPerCategory]).Take(SlotsPerCategory)];

    public RuneCharacterData? Get(int character_id) => dictionary.GetValueOrDefault(character_id);

    public void Set(int character_id, RuneCharacterData record) => dictionary[character_id] = record;

    /// <summary>One character's runes; 0 is an empty slot.</summary>
    public sealed class RuneCharacterData
    {
        public int[] attack_rune_ids = new int[SlotsPerCategory];
        public int[] defense_rune_ids = new int[SlotsPerCategory];
        public int[] speciality_rune_ids = new int[SlotsPerCategory];
        public int master_rune_id;

        public static RuneCharacterData Read(Payload runes) =>
            new()
            {
                attack_rune_ids = Slots(runes["attack_rune_ids"].Ints),
                defense_rune_ids = Slots(runes["defense_rune_ids"].Ints),
                speciality_rune_ids = Slots(runes["speciality_rune_ids"].Ints),
                master_rune_id = runes["master_rune_id"].Or(0),
            };
    }
}
