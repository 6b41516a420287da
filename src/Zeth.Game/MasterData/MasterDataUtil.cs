/*
 * Picks a reward's display name by its kind, from that kind's master table or, for currencies,
 * from a fixed text.
 */
using Zeth.Game.MasterData.Collection;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.MasterData.Rewards;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.MasterData;

/// <summary>Names rewards.</summary>
public static class MasterDataUtil
{
    /// <summary>The display name of a reward; none for an unknown id or a kind without names.</summary>
    public static string? GetName(PRESENT_TYPE type, int id)
    {
        // The item lookup takes its row by ref, which needs an assigned variable; the others
        // declare theirs with out.
        var item = new item_listTable();
        // A failed lookup makes its guard false, so the switch falls through to null; gold and
        // jewels ignore the id.
        return type switch
        {
            PRESENT_TYPE.Gold => GetMessageText(TextId.COMMON_GOLD),
            PRESENT_TYPE.Jewel or PRESENT_TYPE.FreeJewel => GetMessageText(TextId.COMMON_JEWEL),
            PRESENT_TYPE.Equipment when GetEquipmentsMaster().Get(id, out var equipment) => equipment.name,
            PRESENT_TYPE.Item when GetItemListMasterTable().Get(id, ref item) => item.name,
            PRESENT_TYPE.Character when GetCharacters().Get(id, out var character) => character.name,
            PRESENT_TYPE.Rune when GetRunesMasterTable().Get(id, out var rune) => rune.name,
            _ => null,
        };
    }
}
