/*
 * Holds the owned runes in id order and tracks which of them the player has looked at.
 * GetNewRuneIds reports the unseen ones and AllLookSet marks every stored rune as seen, so a
 * caller that needs the new runes must ask before marking.
 */
using Zeth.Game.AppServer.Wire;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Collection;

namespace Zeth.Game.AppServer.Store.Collection;

/// <summary>The runes that the player owns, by ascending id.</summary>
public sealed class VesselRuneData
{
    public const int NOT_RUNE_LOOK_STATUS = 0;
    public const int RUNE_LOOK_STATUS = 1;

    /// <summary>
    /// GetFirstRuneId relies on the sorted keys to find the lowest id.
    /// </summary>
    public SortedDictionary<int, RuneData> dictionary { get; } = [];

    public RuneData? Get(int rune_id) => dictionary.GetValueOrDefault(rune_id);

    public bool Has(int rune_id) => dictionary.ContainsKey(rune_id);

    public bool GetRuneContains(int rune_id) => Has(rune_id);

    public void Set(int rune_id, RuneData record) => dictionary[rune_id] = record;

    /// <summary>Appends the runes not yet looked at.</summary>
    public void GetNewRuneIds(List<RuneData> list) => list.AddRange(dictionary.Values.Where(rune => !rune.IsRuneLook));

    public void AllLookSet()
    {
        foreach (var rune in dictionary.Values)
            rune.LookRune();
    }

    /// <summary>The lowest ordinary rune of the category; 0 for none.</summary>
    public int GetFirstRuneId(RuneCategory runeCategory)
    {
        var runes = MasterDataAccessor.GetRunesMasterTable();
        // Keys ascend, so the first match is the lowest: with 3 a master rune and 5 and 8 ordinary
        // runes of the category, the result is 5. With no match FirstOrDefault returns 0.
        return dictionary.Keys.FirstOrDefault(id =>
            !runes.isMasterRune(id) && runes.GetRuneCategory(id) == runeCategory
        );
    }

    public sealed class RuneData
    {
        public int rune_id;
        public int rune_look;

        /// <summary>
        /// Any value other than 1 counts as not looked at.
        /// </summary>
        public bool IsRuneLook => rune_look == RUNE_LOOK_STATUS;

        public int LookStatus
        {
            set => rune_look = value;
        }

        public static RuneData Read(Payload rune) =>
            new() { rune_id = rune["rune_id"].Or(0), LookStatus = rune["is_looked"].Or(NOT_RUNE_LOOK_STATUS) };

        public void LookRune() => rune_look = RUNE_LOOK_STATUS;
    }
}
