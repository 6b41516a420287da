/*
 * Writes values from server answers into the records held by VesselManager, so that the jobs for
 * loading, shopping and presents treat the same keys alike. The Read methods for the profile fill
 * a record the caller passes in, which lets the load try them on a spare one; the other writers
 * change the store directly. Counts and balances in the answers are new totals and overwrite the
 * old ones. The Show methods only notify the screens, so they belong after the values have been
 * stored.
 */
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Store.Collection;
using Zeth.Game.AppServer.Wire;

namespace Zeth.Game.AppServer.Jobs;

/// <summary>The changes to the player store that several answers share. A missing value leaves its field alone.</summary>
static class StoreUpdates
{
    /// <summary>The profile keys that both the load and the tutorial report.</summary>
    public static void ReadProfile(VesselUserData user, Payload info)
    {
        // The current value is the fallback throughout: with level 12 stored, an answer without lv
        // leaves it at 12.
        user.lv = info["lv"].Or(user.lv);
        user.exp = info["exp"].Or(user.exp);
        user.name = info["user_name"].Or(user.name);
        user.max_stamina = info["max_stamina"].Or(user.max_stamina);
        user.gold = info["gold"].Or(user.gold);
        user.max_friend = info["max_friend"].Or(user.max_friend);
        user.max_equipment_num = info["max_equipment_num"].Or(user.max_equipment_num);
        user.comment = info["comment"].Or(user.comment);
        user.transition_flag = info["transition_flag"].Or(user.transition_flag);
        user.tutorial_flag = info["tutorial_flag"].Or(user.tutorial_flag);
        ReadStamina(user, info);
        ReadJewels(user, info);
        ReadLeader(user, info);
    }

    /// <summary>
    /// Kept apart from ReadProfile, like the jewels and the leader, so that it can be applied
    /// alone.
    /// </summary>
    public static void ReadStamina(VesselUserData user, Payload info)
    {
        user.stamina = info["stamina"].Or(user.stamina);
        user.stamina_heal_time = info["stamina_heal_time"].Or(user.stamina_heal_time);
    }

    public static void ReadJewels(VesselUserData user, Payload info)
    {
        user.jewel = info["jewel"].Or(user.jewel);
        user.free_jewel = info["free_jewel"].Or(user.free_jewel);
    }

    public static void ReadLeader(VesselUserData user, Payload info)
    {
        user.leader_character_id = info["leader_character_id"].Or(user.leader_character_id);
        user.deck_slot = info["deck_slot"].Or(user.deck_slot);
    }

    /// <summary>The balances after a payment or a gift.</summary>
    public static void SetBalances(Payload data)
    {
        // The values are totals, not differences: with 300 gold stored, an after_gold of 500 makes
        // it 500, not 800.
        var user = VesselManager.userData;
        user.gold = data["after_gold"].Or(user.gold);
        user.jewel = data["after_jewel"].Or(user.jewel);
        user.free_jewel = data["after_free_jewel"].Or(user.free_jewel);
    }

    /// <summary>Renews the home header's gold, if the answer has changed it.</summary>
    public static void ShowGold(Payload data)
    {
        if (data["after_gold"].Exists)
            AppServerHooks.Screens?.ShowGold();
    }

    public static void ShowJewels(Payload data)
    {
        // A user_info section counts as a change too, whether or not it holds jewels.
        if (data["after_jewel"].Exists || data["after_free_jewel"].Exists || data["user_info"].Exists)
            AppServerHooks.Screens?.ShowJewels();
    }

    /// <summary>The equipment, items and runes that a present or a quest has granted.</summary>
    public static void AddRewards(Payload data)
    {
        foreach (var piece in data["add_equipment_list"].Items)
            AddEquipment(piece["serial_id"], piece["id"]);
        // num is the count after the grant: with 3 owned, a num of 5 leaves 5.
        foreach (var item in data["add_item_list"].Items)
            SetItem(item["id"], item["num"]);
        foreach (int runeId in data["add_rune_ids"].Ints)
            AddRune(runeId);
    }

    /// <summary>A character that is already owned keeps its level and its runes.</summary>
    public static void GrantCharacter(int id, int level, int exp = 0)
    {
        // The check matters because AddCharacter would overwrite the owned record and empty its
        // runes.
        if (!VesselManager.characterData.GetCharaContains(id))
            AddCharacter(VesselCharacterData.CharacterData.Create(id, level, exp));
    }

    /// <summary>
    /// Stores the character together with an empty rune set, so that both stores have an entry
    /// under its id. For a character already owned this discards its runes; GrantCharacter guards
    /// against that.
    /// </summary>
    public static void AddCharacter(VesselCharacterData.CharacterData character)
    {
        VesselManager.characterData.Set(character.character_id, character);
        VesselManager.runeCharacterData.Set(character.character_id, new());
    }

    /// <summary>
    /// Leaves the skin alone; a caller that needs it reads it separately, as the load does.
    /// </summary>
    public static VesselCharacterData.CharacterData ReadCharacter(Payload character) =>
        VesselCharacterData.CharacterData.Create(
            character["character_id"].Or(0),
            character["level"].Or(0),
            character["exp"].Or(0),
            character["limit_break"].Or(0)
        );

    /// <summary>
    /// Null if the character is not owned. A missing id is looked up as 0.
    /// </summary>
    public static VesselCharacterData.CharacterData? OwnedCharacter(Payload id) =>
        VesselManager.characterData.dictionary.GetValueOrDefault(id.Or(0));

    public static void GrowCharacter(Payload growth)
    {
        // Growth reported for a character that is not in the store is ignored.
        if (OwnedCharacter(growth["character_id"]) is not { } character)
            return;
        character.level = growth["after_level"].Or(character.level);
        character.exp = growth["after_exp"].Or(character.exp);
        // Comes after both fields are written, so the reset meets the new level and experience.
        VesselManager.characterData.ResetStatusData(character.character_id);
    }

    /// <summary>
    /// Needs both ids; with one missing nothing is stored. The new record sets only these two
    /// fields, so the piece starts out with defaults for the rest.
    /// </summary>
    public static void AddEquipment(Payload serialId, Payload equipmentId)
    {
        if (serialId.Exists && equipmentId.Exists)
            VesselManager.equipmentData.Set(
                serialId.Int,
                new() { serial_id = serialId.Int, equipment_id = equipmentId.Int }
            );
    }

    public static void ReplaceEquipment(Payload pieces)
    {
        // Whole records are stored under their serial ids; pieces that are not listed stay.
        foreach (var piece in pieces.Items.Select(VesselEquipmentData.EquipmentData.Read))
            VesselManager.equipmentData.Set(piece.serial_id, piece);
    }

    /// <summary>Stores an item with its new count, whether or not it was owned.</summary>
    public static void SetItem(Payload id, Payload count)
    {
        // An id without a count, or the reverse, changes nothing.
        if (id.Exists && count.Exists)
            SetItem(id.Int, count.Int);
    }

    /// <inheritdoc cref="SetItem(Payload, Payload)"/>
    public static void SetItem(int id, int count) =>
        VesselManager.itemData.Set(
            id,
            VesselItemData.ItemData.Create(id, count) ?? new() { item_id = id, number = count }
        );

    /// <summary>The counts left of items that were spent; one that is used up leaves the store.</summary>
    public static void SpendItems(Payload items, string idKey, string countKey)
    {
        // The caller names the two keys, so one loop serves answers that label them differently.
        foreach (var entry in items.Items)
        {
            // Entries for items that are not owned, or that carry no count, are skipped and the
            // rest still apply.
            if (OwnedItem(entry[idKey]) is not { } item || !entry[countKey].Exists)
                continue;
            // The entry holds what is left, not what was spent: with 5 owned, a count of 2 leaves
            // 2, and a count of 0 removes the item.
            item.number = entry[countKey].Int;
            if (item.number == 0)
                VesselManager.itemData.Remove(item.item_id);
        }
    }

    /// <summary>
    /// Null if the item is not owned, which SpendItems relies on to skip it.
    /// </summary>
    public static VesselItemData.ItemData? OwnedItem(Payload id) =>
        VesselManager.itemData.dictionary.GetValueOrDefault(id.Or(0));

    /// <summary>
    /// Owning a rune takes no more than a record with its id.
    /// </summary>
    public static void AddRune(int id) => VesselManager.runeData.Set(id, new() { rune_id = id });
}
