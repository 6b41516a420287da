/*
 * Hands the contents of presents to the player and gathers one answer for the whole batch.
 * Construction records gold, free jewels and owned equipment as they stand, so it has to come
 * before the first Take. Take sorts a present into expired, over a limit or given, and Give routes
 * the rows of a given one by type, filling the shared lists on the way. Answer comes last, since
 * it sets the recorded amounts beside the current ones and reads those lists.
 */
using Zeth.Game.MasterData.Appearance;
using Zeth.Game.MasterData.Collection;
using Zeth.Game.MasterData.Rewards;
using Zeth.Server.Collection;
using Zeth.Server.Equipment;
using Zeth.Server.Quests;

namespace Zeth.Server.Presents;

/// <summary>
/// Takes presents out of the box one by one, leaving those past their deadline or beyond a limit, and keeps what
/// changed for the answer.
/// </summary>
sealed class PresentTaking(Call call)
{
    readonly Rewards rewards = new(call);
    readonly int goldBefore = call.Profile.gold;
    readonly int freeJewelBefore = call.Profile.free_jewel;
    /// <summary>
    /// Fixed before anything is given, so two copies of a piece that the player lacked are both
    /// listed as new.
    /// </summary>
    readonly HashSet<int> equipmentBefore = [.. call.All<OwnedEquipment>().Select(piece => piece.equipment_id)];
    readonly List<int> characters = [];
    readonly List<object> equipment = [];
    readonly List<int> skins = [];
    readonly List<int> over = [];
    readonly List<int> expired = [];

    public void Take(Present present, List<present_setsTable> rows)
    {
        // The deadline is tested first, so a present that is both expired and too large is
        // reported only as expired. Neither case stores the present or sets its taken_at.
        if (present.HasExpired(call.Now))
            expired.Add(present.present_id);
        else if (!Fits(rows))
            over.Add(present.present_id);
        else
        {
            // Fits has judged the present as a whole by now, so it is not left half given for want
            // of room.
            foreach (var row in rows)
                Give(row);
            present.taken_at = call.Now;
            call.Put(present);
            PresentEndpoints.Counted(call, present, taken: true);
        }
    }

    public object Answer()
    {
        var profile = call.Profile;
        return new Dictionary<string, object>
        {
            ["before_gold"] = goldBefore,
            ["after_gold"] = profile.gold,
            ["before_free_jewel"] = freeJewelBefore,
            ["after_free_jewel"] = profile.free_jewel,
            ["add_character_ids"] = characters,
            ["add_equipment_list"] = equipment,
            ["character_count"] = call.Count<OwnedCharacter>(),
            ["equipment_count"] = call.Count<OwnedEquipment>(),
            ["add_item_list"] = rewards.ItemList.ToList(),
            ["add_rune_ids"] = rewards.NewRunes,
            ["add_skin_ids"] = skins,
            ["over_ids"] = over,
            ["expiration_ids"] = expired,
        };
    }

    /// <summary>
    /// Whether the armory and the item stacks have room for every row: for the pieces given, and for the piece that
    /// comes with each champion new to the player.
    /// </summary>
    bool Fits(List<present_setsTable> rows)
    {
        // Summed as long, so large row counts cannot overflow an int. Three pieces and one new
        // champion who brings a piece need room for 4.
        long pieces =
            rows.Where(row => row.type == (int)PRESENT_TYPE.Equipment).Sum(row => (long)row.num)
            + PiecesWithNewChampions(rows);
        // A present that brings no pieces skips the armory check, so a full armory does not hold
        // back items or skins.
        if (pieces > 0 && !OwnedEquipment.HasRoom(call, pieces))
            return false;
        foreach (var row in rows.Where(row => row.type == (int)PRESENT_TYPE.Item))
        {
            var item = new item_listTable();
            call.Table<ItemListMasterTable>().Get(row.object_id, ref item);
            // A limit of zero or less means that the stack has none.
            if (item.max_num <= 0)
                continue;
            long held = call.Get(new OwnedItem { item_id = row.object_id })?.item_number ?? 0;
            // Reaching the limit exactly still fits: with a limit of 99, 90 held and 9 given pass,
            // while 10 given do not.
            if (held + row.num > item.max_num)
                return false;
        }
        return true;
    }

    int PiecesWithNewChampions(List<present_setsTable> rows)
    {
        var equipment = call.Table<EquipmentsMasterTable>();
        // A champion named in two rows counts once, because the first row makes him owned. One
        // owned already, or without a piece of his own, adds nothing.
        return rows.Where(row => row.type == (int)PRESENT_TYPE.Character)
            .Select(row => row.object_id)
            .Distinct()
            .Count(id =>
                equipment.GetCharacterID(id).id != 0 && call.Get(new OwnedCharacter { character_id = id }) is null
            );
    }

    void Give(present_setsTable row)
    {
        switch ((PRESENT_TYPE)row.type)
        {
            case PRESENT_TYPE.Equipment:
                call.Table<EquipmentsMasterTable>().Get(row.object_id, out var piece);
                for (int copy = 0; copy < row.num; copy++)
                    Listed(OwnedEquipment.Give(call, row.object_id));
                // A piece that brings a champion brings it here as it does from a summon.
                if (piece.with_character_id != 0)
                    GiveCharacter(piece.with_character_id, withPiece: false);
                break;
            case PRESENT_TYPE.Character:
                GiveCharacter(row.object_id, withPiece: true);
                break;
            case PRESENT_TYPE.CharacterSkin:
                GiveSkin(row.object_id);
                break;
            default:
                // The remaining types go through the shared rewards, from which Answer reads the
                // item list and the new runes.
                rewards.Give(row);
                break;
        }
    }

    /// <summary>The answer lists every champion given, those owned already too, and the piece that came with one.</summary>
    void GiveCharacter(int characterId, bool withPiece)
    {
        characters.Add(characterId);
        if (rewards.GiveCharacter(characterId, withPiece) is { } piece)
            Listed(piece);
    }

    void Listed(OwnedEquipment given) =>
        equipment.Add(
            new
            {
                id = given.equipment_id,
                given.serial_id,
                @new = !equipmentBefore.Contains(given.equipment_id),
            }
        );

    void GiveSkin(int skinRowId)
    {
        var skin = new character_skinTable();
        // The present names a row of the skin table, while ownership is kept by champion and skin
        // id, so the row must be found first. The answer lists the row's id, even for a skin owned
        // already.
        Refusal.Unless(call.Table<CharacterSkinMasterTable>().GetID(skinRowId, ref skin), RC_PARAM_ERROR);
        skins.Add(skinRowId);
        var owned = new OwnedSkin { character_id = skin.character_id, skin_id = skin.skin_id };
        if (call.Get(owned) is null)
            call.Put(owned);
    }
}
