using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Store.Collection;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.MasterData.Appearance;
using Zeth.Game.MasterData.Collection;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.MasterData.Rewards;
using Zeth.Game.Toolkit.Units;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Presents;

/// <summary>
/// Tells the player what a receive brought, one line per kind, and records the skins, which the request leaves to
/// its caller. A row tells of one present, the bulk button of a page of them.
/// </summary>
public static class PresentGetMessage
{
    public const int TicketId = HomeCommonItemUnit.TicketID;

    /// <summary>What the caller knew before the request.</summary>
    /// <param name="OldCharacterCount">Characters owned before the request.</param>
    /// <param name="TicketCount">Summon tickets among the rewards asked for.</param>
    /// <param name="IsRow">Whether a row asked, for its one present, rather than the bulk button.</param>
    /// <param name="ItemType">A row's first reward kind; 0 when it has no reward line, and for the bulk button.</param>
    /// <param name="IconId">A row's first reward id, whose item limit an over-limit message names.</param>
    public readonly record struct Asked(
        int OldCharacterCount,
        int TicketCount,
        bool IsRow,
        PRESENT_TYPE ItemType,
        int IconId
    )
    {
        public static Asked Bulk(int oldCharacterCount, int ticketCount) =>
            new(oldCharacterCount, ticketCount, IsRow: false, PRESENT_TYPE.None, 0);

        /// <summary>A row is told by its own rules whatever its first reward line is, or if it has none.</summary>
        public static Asked Row(int oldCharacterCount, int ticketCount, PRESENT_TYPE itemType, int iconId) =>
            new(oldCharacterCount, ticketCount, IsRow: true, itemType, iconId);
    }

    /// <summary>The summon tickets of a present, over all its reward lines.</summary>
    public static int TicketsOf(Payload present)
    {
        int tickets = 0;
        foreach (var line in present["rewards"].Items)
            if (line["type"].Or(0) == (int)PRESENT_TYPE.Item && line["id"].Or(0) == TicketId)
                tickets += line["count"].Or(1);
        return tickets;
    }

    public static string Compose(Payload data, Asked asked)
    {
        var text = new System.Text.StringBuilder(GetMessageText(TextId.PRESENT_MSG_GET));
        bool listed = false;
        void Line(string id, int count)
        {
            text.Append(GetMessageText(id, count));
            listed = true;
        }

        // The answer always holds both balances; only a change is told.
        if (data["after_gold"].Or(0) - data["before_gold"].Or(0) is not 0 and var gold)
            Line(TextId.PRESENT_TYPE_GOLD, gold);
        if (data["after_free_jewel"].Or(0) - data["before_free_jewel"].Or(0) is not 0 and var jewels)
            Line(TextId.PRESENT_TYPE_JEWEL, jewels);
        Characters(data, asked, Line, text);
        if (data["add_equipment_list"].Items.Count() is > 0 and var pieces)
            Line(TextId.PRESENT_TYPE_EQUIPMENT, pieces);
        Items(data, asked, Line);
        if (data["add_rune_ids"].Ints.Length is > 0 and var runes)
            Line(TextId.PRESENT_TYPE_RUNE, runes);
        if (asked.IsRow)
            return RowEnding(data, asked, text, Line);

        if (data["over_ids"].Items.Any())
            Notice(text, listed, TextId.PRESENT_ERR_RECEIVED_MAXIMUM_POSSESSION);
        Skins(data, Line);
        if (data["expiration_ids"].Items.Any())
            Notice(text, listed, TextId.PRESENT_ERR_RECEIVED_OVER_DUE_DATE);
        return text.ToString();
    }

    /// <summary>A row's present that stayed in the box says only why.</summary>
    static string RowEnding(Payload data, Asked asked, System.Text.StringBuilder text, Action<string, int> line)
    {
        Skins(data, line);
        // A lapsed deadline outranks a full stack: the present can never be taken, however much room is made.
        if (data["expiration_ids"].Items.Any())
            return GetMessageText(TextId.PRESENT_ERR_THIS_ITEM_CANNOT_RECEIVE_PAST_DUE);
        if (data["over_ids"].Items.Any())
        {
            if (asked.ItemType == PRESENT_TYPE.Equipment)
                return GetMessageText(TextId.PRESENT_ERR_LIMIT_OF_POSSESION_PLEASE_SELL_EQUIPMENT);
            var item = new item_listTable();
            GetItemListMasterTable().Get(asked.IconId, ref item);
            return GetMessageText(TextId.PRESENT_ERR_LIMIT_OF_POSSESION_CANCEL_RECEIVE, item.max_num);
        }
        return text.ToString();
    }

    static void Characters(Payload data, Asked asked, Action<string, int> line, System.Text.StringBuilder text)
    {
        var owned = VesselManager.characterData;
        int added = owned.GetAllIds().Count - asked.OldCharacterCount;
        int[] given = data["add_character_ids"].Ints;
        int duplicates = 0;
        foreach (int id in given)
            if (owned.GetCharaContains(id))
                duplicates++;
        if (given.Length > 0 && added >= 1)
            line(TextId.PRESENT_TYPE_CHARACTER, added);
        if (duplicates - added > 0)
            line(TextId.PRESENT_TYPE_CHARACTER_ALREADY_OWNED, duplicates - added);
    }

    static void Items(Payload data, Asked asked, Action<string, int> line)
    {
        var items = data["add_item_list"].Items.ToList();
        if (!data.Has("add_item_list"))
            return;
        int itemSum = 0,
            ticketSum = 0,
            ticketElements = 0;
        foreach (var element in items)
        {
            int id = element["id"].Or(0),
                num = element["num"].Or(0);
            if (id == TicketId)
            {
                ticketSum += num;
                ticketElements++;
            }
            else if (id != 0 && num != 0)
                itemSum += num;
        }
        if (asked.IsRow)
        {
            if (asked.TicketCount > 0)
                line(TextId.PRESENT_TYPE_GATYATICKET, asked.TicketCount);
            // The ticket elements, not the tickets, are what the item count leaves out.
            if (items.Count - ticketElements > 0)
                line(TextId.PRESENT_TYPE_ITEM, items.Count - ticketElements);
            return;
        }
        if (itemSum != 0)
            line(TextId.PRESENT_TYPE_ITEM, items.Count - (ticketElements > 0 ? 1 : 0));
        if (ticketSum >= 1)
            line(TextId.PRESENT_TYPE_GATYATICKET, asked.TicketCount);
    }

    static void Skins(Payload data, Action<string, int> line)
    {
        int[] skins = data["add_skin_ids"].Ints;
        if (skins.Length == 0)
            return;
        line(TextId.PRESENT_TYPE_SKIN, skins.Length);
        var table = GetCharacterSkinMaster();
        foreach (int id in skins)
        {
            var skin = new character_skinTable();
            if (
                table.GetID(id, ref skin)
                && !VesselManager.userSkinData.CheckCharacterSkin(skin.character_id, skin.skin_id)
            )
                VesselManager.userSkinData.Set(
                    new VesselUserSkinData.CharacterSkinData
                    {
                        character_id = skin.character_id,
                        skin_id = skin.skin_id,
                    }
                );
        }
    }

    static void Notice(System.Text.StringBuilder text, bool listed, string id)
    {
        if (listed)
            text.Append(GetMessageText(TextId.COMMON_NEWLINE)).Append(GetMessageText(TextId.COMMON_NEWLINE));
        text.Append(GetMessageText(id));
    }
}
