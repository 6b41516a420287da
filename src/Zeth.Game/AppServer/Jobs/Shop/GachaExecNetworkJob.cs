/*
 * Pays for a draw and turns the answer into stored results. Apply updates the balances first, then
 * passes each entry through Receive, which records its equipment or character and returns the line
 * kept in gachaDrawData, and last updates the item count and the gacha counters.
 */
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Progression;

namespace Zeth.Game.AppServer.Jobs.Shop;

/// <summary>Draws from a gacha.</summary>
public sealed class GachaExecNetworkJob() : NetworkJob(ApiType.Type.GachaExec)
{
    public int gacha_id;

    /// <summary>How many results the draw gives.</summary>
    public int number;
    public bool use_ticket;

    protected override WireMap Keys =>
        new()
        {
            ["gacha_id"] = gacha_id,
            ["number"] = number,
            ["use_ticket"] = Flag(use_ticket),
        };

    protected override void Apply(Payload data)
    {
        var draw = VesselManager.gachaDrawData;
        StoreUpdates.SetBalances(data);
        // Must follow SetBalances, so that the balances are already stored when the jewels are
        // shown.
        StoreUpdates.ShowJewels(data);
        // Building the list also grants the results, as Receive changes the stores for each entry.
        // Without a draw_list the former list stays.
        if (data["draw_list"].Exists)
            draw.gachaDrawList = [.. data["draw_list"].Items.Select(Receive)];
        StoreUpdates.SetItem(data["item_id"], data["after_item_number"]);
        draw.gatyaCharacterCount = data["character_count"].Or(draw.gatyaCharacterCount);
        draw.gatyaEquipmentCount = data["equipment_count"].Or(draw.gatyaEquipmentCount);
    }

    static VesselGachaDrawData.GachaDrawInfo Receive(Payload entry)
    {
        var result = new VesselGachaDrawData.GachaDrawInfo(
            eId: entry["eid"].Or(0),
            serialId: entry["serial_id"].Or(0),
            isNew: entry.Has("new"),
            isPresent: entry.Has("present"),
            cId: entry["cid"].Or(0),
            cLv: entry["clv"].Or(0),
            gold: entry["gold"].Or(0)
        );
        // An entry marked as a present raises isOverItem and isn't added to the owned equipment.
        if (result.isPresent)
            VesselManager.gachaDrawData.isOverItem = true;
        else
            StoreUpdates.AddEquipment(entry["serial_id"], entry["eid"]);
        // A missing cid reads as 0, which means that no character came with the entry.
        if (result.cId != 0)
            StoreUpdates.GrantCharacter(result.cId, result.cLv, ExperienceAt(result.cId, result.cLv));
        return result;
    }

    /// <summary>
    /// The character's lvup_type selects the growth curve and the level its row, whose exp becomes
    /// the granted character's experience.
    /// </summary>
    static int ExperienceAt(int characterId, int level)
    {
        MasterDataAccessor.GetCharacters().Get(characterId, out var character);
        var row = new lvup_typeTable();
        MasterDataAccessor.GetLvUpTypeTable().Get(character.lvup_type, level, ref row);
        return row.exp;
    }
}
