/*
 * Holds the owned equipment by serial id and answers who wears what and what a character should
 * wear. Several pieces may share an equipment_id, so the serial id is what tells them apart.
 * Per-slot lists come from BySlot, which lays a character's pieces over a list of empty-slot
 * values, while recommendations rate the free pieces through the valuation master.
 */
using Zeth.Game.AppServer.Wire;
using Zeth.Game.Core;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Collection;

namespace Zeth.Game.AppServer.Store.Collection;

/// <summary>The pieces of equipment that the player owns, by serial id.</summary>
public sealed class VesselEquipmentData
{
    /// <summary>
    /// Bounds the slot numbers that BySlot accepts, so both starting lists given to it need at
    /// least this many entries.
    /// </summary>
    public const int MAX_EQUIP_NUM = 3;

    /// <summary>What a character fights with in a slot that holds nothing.</summary>
    static readonly Func<equipment_valuationTable, float>[] Criteria =
    [
        row => row.attack,
        row => row.defense,
        row => row.specialty,
    ];

    readonly Dictionary<int, EquipmentData> pieces = [];

    public EquipmentData? Get(int serial_id) => pieces.GetValueOrDefault(serial_id);

    public List<EquipmentData> GetAll() => [.. pieces.Values];

    public int GetAllEquipmentCount() => pieces.Count;

    /// <summary>
    /// An id of 0 yields the pieces that nobody wears.
    /// </summary>
    public List<EquipmentData> GetCharacterEquipmentList(int equip_character_id) =>
        [.. pieces.Values.Where(piece => piece.equip_character_id == equip_character_id)];

    public List<EquipmentData> GetEquipData(int equipID) =>
        [.. pieces.Values.Where(piece => piece.equipment_id == equipID)];

    public bool HasEquip(int equipId) => pieces.Values.Any(piece => piece.equipment_id == equipId);

    /// <summary>
    /// The spread makes a copy, because BySlot writes into the list it is given and the shared
    /// empty-slot values must stay unchanged.
    /// </summary>
    public List<int> GetCharacterEquipmentIdList(int equip_character_id) =>
        BySlot(equip_character_id, [.. GlobalConst.EmptySlotEquipment], piece => piece.equipment_id);

    /// <summary>0 for an empty slot.</summary>
    public List<int> GetCharacterEquipmentSerialIdList(int equip_character_id) =>
        BySlot(equip_character_id, [.. new int[MAX_EQUIP_NUM]], piece => piece.serial_id);

    /// <summary>The best pieces for attack, defense and specialty among those that no other character wears.</summary>
    public List<int> GetRecommendedList(int characterId)
    {
        // Pieces without a valuation row come back from Rate as null, and OfType drops them.
        var candidates = pieces
            .Values.Where(piece => piece.equip_character_id == 0 || piece.equip_character_id == characterId)
            .Select(Rate)
            .OfType<SerialValuationData>()
            .ToList();
        List<int> chosen = [];
        // Picks greedily in the order attack, defense, specialty. If A has attack 90 and defense
        // 80 and B has 10 and 50, A is taken for attack and B is left for defense, though A
        // defends better.
        foreach (var rating in Criteria)
        {
            // MaxBy gives null once no candidates remain, so the result can hold fewer than three
            // ids, or none.
            if (candidates.MaxBy(candidate => rating(candidate.equipValuationMaster)) is not { } best)
                break;
            chosen.Add(best.serial_id);
            // Without this one piece could be chosen for several criteria.
            candidates.Remove(best);
        }
        return chosen;
    }

    public void Set(int serial_id, EquipmentData record) => pieces[serial_id] = record;

    public void Remove(int serial_id) => pieces.Remove(serial_id);

    static SerialValuationData? Rate(EquipmentData piece)
    {
        List<equipment_valuationTable> rows = [];
        MasterDataAccessor.GetEquipmentValuationMaster().Get(piece.equipment_id, rows);
        // Only the first valuation row counts.
        return rows is [var first, ..] ? new(piece.serial_id, first) : null;
    }

    /// <summary>
    /// Slots are numbered from 1 and the list from 0, so a piece in slot 2 lands at index 1. Pieces
    /// with a slot outside 1 to 3 are skipped, and if two share a slot the later one in the
    /// enumeration wins.
    /// </summary>
    List<int> BySlot(int characterId, List<int> slots, Func<EquipmentData, int> value)
    {
        foreach (var piece in GetCharacterEquipmentList(characterId))
        {
            if (piece.equip_slot is >= 1 and <= MAX_EQUIP_NUM)
                slots[piece.equip_slot - 1] = value(piece);
        }
        return slots;
    }

    public sealed class EquipmentData
    {
        public int serial_id;
        public int equipment_id;

        /// <summary>0 while nobody wears it.</summary>
        public int equip_character_id;

        /// <summary>1 to 3 while worn, else 0.</summary>
        public int equip_slot;

        /// <summary>1 keeps it from being sold.</summary>
        public int protect;

        public static EquipmentData Read(Payload piece) =>
            new()
            {
                serial_id = piece["serial_id"].Or(0),
                equipment_id = piece["equipment_id"].Or(0),
                equip_character_id = piece["equip_character_id"].Or(0),
                equip_slot = piece["equip_slot"].Or(0),
                protect = piece["protect"].Or(0),
            };
    }

    sealed record SerialValuationData(int serial_id, equipment_valuationTable equipValuationMaster);
}
