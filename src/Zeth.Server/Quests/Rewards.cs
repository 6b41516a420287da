using Zeth.Game.MasterData.Characters;
using Zeth.Game.MasterData.Collection;
using Zeth.Game.MasterData.Rewards;
using Zeth.Server.Collection;
using Zeth.Server.Equipment;
using Zeth.Server.Presents;
using Zeth.Server.Runes;

namespace Zeth.Server.Quests;

/// <summary>Gives a player the contents of present sets, and keeps what changed for the answer.</summary>
sealed class Rewards(Call call)
{
    readonly Dictionary<int, int> items = [];
    readonly List<int> characters = [];
    readonly List<OwnedEquipment> equipment = [];
    readonly List<int> runes = [];

    /// <summary>The new counts of the items given, as the game stores them.</summary>
    public IEnumerable<object> ItemList => items.Select(item => new { id = item.Key, num = item.Value });

    /// <summary>The pieces given, as the game adds them to its store.</summary>
    public IEnumerable<object> EquipmentList =>
        equipment.Select(piece => new { piece.serial_id, id = piece.equipment_id });

    /// <summary>The champions given that the player did not own before, in the order given.</summary>
    public IReadOnlyList<int> NewCharacters => characters;

    /// <summary>The runes given that the player did not own before.</summary>
    public IReadOnlyList<int> NewRunes => runes;

    public List<present_setsTable> SetOf(int presentSetId)
    {
        List<present_setsTable> rows = [];
        call.Table<PresentSetsMasterTable>().GetAll(presentSetId, rows);
        return rows;
    }

    /// <summary>
    /// The rows of the set, given, as the first-clear dialogs list them: each as what the player got, and a champion
    /// who became gold with the champion named, for the dialog to say so.
    /// </summary>
    public List<object> GiveSet(int presentSetId) =>
        SetOf(presentSetId)
            .Select(row =>
            {
                var given = Give(row);
                var entry = new Dictionary<string, object>
                {
                    ["type"] = given.type,
                    ["id"] = given.object_id,
                    ["num"] = given.num,
                    ["skin_id"] = given.skin_id,
                };
                if (given.type != row.type && (PRESENT_TYPE)row.type == PRESENT_TYPE.Character)
                    entry["character_id"] = row.object_id;
                return (object)entry;
            })
            .ToList();

    /// <summary>
    /// Gives the row. A champion that the player owns already turns into gold, as a summoned one does, so that the
    /// reward is never nothing.
    /// </summary>
    /// <returns>What the player got: the row itself, or the gold that it became.</returns>
    public present_setsTable Give(present_setsTable row)
    {
        var profile = call.Profile;
        if (
            (PRESENT_TYPE)row.type == PRESENT_TYPE.Character
            && call.Get(new OwnedCharacter { character_id = row.object_id }) is not null
        )
        {
            call.Table<CharactersMasterTable>().Get(row.object_id, out var champion);
            row = row with
            {
                type = (int)PRESENT_TYPE.Gold,
                object_id = 0,
                num = call.Rules.GoldForDuplicate(champion.rarity),
                skin_id = 0,
            };
        }
        switch ((PRESENT_TYPE)row.type)
        {
            case PRESENT_TYPE.Gold:
                profile.gold = (int)Math.Min(int.MaxValue, (long)profile.gold + row.num);
                break;
            case PRESENT_TYPE.Jewel:
                profile.jewel = (int)Math.Min(int.MaxValue, (long)profile.jewel + row.num);
                break;
            case PRESENT_TYPE.FreeJewel:
                profile.free_jewel = (int)Math.Min(int.MaxValue, (long)profile.free_jewel + row.num);
                break;
            case PRESENT_TYPE.Item:
                var item =
                    call.Get(new OwnedItem { item_id = row.object_id }) ?? new OwnedItem { item_id = row.object_id };
                item.item_number = (int)Math.Min(int.MaxValue, (long)item.item_number + row.num);
                call.Put(item);
                items[item.item_id] = item.item_number;
                break;
            case PRESENT_TYPE.Equipment:
                for (int copy = 0; copy < row.num; copy++)
                    GivePiece(row.object_id);
                break;
            case PRESENT_TYPE.Character:
                GiveCharacter(row.object_id);
                break;
            case PRESENT_TYPE.Rune:
                // A rune is owned once; a second gift of it adds nothing.
                if (OwnedRune.Grant(call.Db, call.ViewerId, row.object_id))
                    runes.Add(row.object_id);
                break;
            default:
                throw new InvalidOperationException(
                    $"Present set {row.present_set_id} gives a {(PRESENT_TYPE)row.type}, which quests cannot give."
                );
        }
        return row;
    }

    /// <summary>
    /// Makes a champion the player's. One that the player owns already stays as it is. A new one comes with the piece
    /// that brings it, as from a summon, since the game presents a new champion by that piece; unless the gift is
    /// that piece itself, which <paramref name="withPiece"/> false says.
    /// </summary>
    /// <returns>The piece given with the champion, if one was.</returns>
    public OwnedEquipment? GiveCharacter(int characterId, bool withPiece = true)
    {
        if (call.Get(new OwnedCharacter { character_id = characterId }) is not null)
            return null;
        OwnedCharacter.Grant(call.Db, call.ViewerId, characterId);
        characters.Add(characterId);
        int bringer = call.Table<EquipmentsMasterTable>().GetCharacterID(characterId).id;
        return withPiece && bringer != 0 ? GivePiece(bringer) : null;
    }

    /// <summary>
    /// A piece into the player's equipment; or, when that is full, into the present box, to be taken once there is room,
    /// so that a reward is never lost nor refused.
    /// </summary>
    /// <returns>The piece given, none when it went to the box.</returns>
    OwnedEquipment? GivePiece(int equipmentId)
    {
        if (!OwnedEquipment.HasRoom(call))
        {
            Present.Send(call, PRESENT_TYPE.Equipment, equipmentId, 1, Present.RewardOverLimitMessage);
            return null;
        }
        var piece = OwnedEquipment.Give(call, equipmentId);
        equipment.Add(piece);
        return piece;
    }
}
