/*
 * Lists the open gacha offers and carries out draws from them. Exec finds the offer, checks its
 * period, number, limit and odds, and has Pay take the price; then it picks each piece by weight
 * and passes it to Give, and finally adds the draws to the player's count. Pay and Give both
 * change the balances in the call's profile, so the answer reads them only after both are done.
 */
using Zeth.Game.MasterData.Characters;
using Zeth.Game.MasterData.Collection;
using Zeth.Game.MasterData.Gacha;
using Zeth.Game.MasterData.Rewards;
using Zeth.Server.Collection;
using Zeth.Server.Equipment;
using Zeth.Server.Presents;

namespace Zeth.Server.Gacha;

/// <summary>
/// The gacha: which offers are open, and a draw, which the server prices, limits and picks from its own tables. The
/// request's number and ticket flag are only checked against them. A retry of a draw whose answer was lost is
/// answered from the session's kept answer, so it is never drawn twice.
/// </summary>
static class GachaEndpoints
{
    const int GoldPayment = (int)PaymentType.Gold;

    [Endpoint(ApiType.Type.GachaIndex, OnlyReads = true)]
    static object Index(Call call)
    {
        List<object> offers = [];
        foreach (var master in call.Table<GachaMasterTable>().All)
            if (Offer.Find(call, master.gacha_id) is { } offer && offer.IsOpen(call))
            {
                int drawn = DrawCount.Drawn(call, offer);
                offers.Add(
                    new
                    {
                        gacha_id = offer.Id,
                        limit = Math.Max(0, master.limit),
                        master.limit_type,
                        drew_cnt = drawn,
                        draw_cnt = drawn,
                        max_step = 0,
                        current_step = 0,
                    }
                );
            }
        return new { gacha_list = offers };
    }

    [Endpoint(ApiType.Type.GachaExec)]
    static object Exec(Call call)
    {
        var offer = Offer.Find(call, call["gacha_id"].Int);
        // An unknown offer, or one without a price row, gets the same refusal as a closed one.
        Refusal.Unless(offer is not null && offer.IsOpen(call), RC_GACHA_INVALID_PERIOD_ERROR);
        int number = call["number"].Int;
        // The number must be the offer's own maxcount: an offer of 10 cannot be drawn once or 20
        // times.
        Refusal.Unless(number == offer!.Master.maxcount && number > 0, RC_GACHA_ONE_TIME_LIMIT_OVER_ERROR);
        int drawn = DrawCount.Drawn(call, offer);
        // A limit of 0 or less means no limit. With a limit of 3 and single draws, the third
        // passes as 2 + 1 is 3, and the fourth is refused.
        Refusal.Unless(offer.Master.limit <= 0 || drawn + number <= offer.Master.limit, RC_GACHA_DRAW_LIMIT_ERROR);
        // Checked before payment, because Pick throws when the weights sum to 0 and a drop_num of
        // 0 would take the price for nothing.
        Refusal.Unless(offer.Odds.Any(row => row.ratio > 0) && offer.Price.drop_num > 0, RC_PARAM_ERROR);

        var answer = new WireMap();
        Pay(call, offer, number, call["use_ticket"].Or(0) == 1, answer);
        List<object> draws = [];
        // One draw can drop several pieces: number 1 with a drop_num of 10 gives ten, yet the
        // player's count grows by 1.
        for (int item = 0; item < number * offer.Price.drop_num; item++)
            draws.Add(Give(call, call.Backend.DrawChance.Pick(offer.Odds)));
        DrawCount.Add(call, offer, number);

        var profile = call.Profile;
        answer["draw_list"] = draws;
        answer["after_gold"] = profile.gold;
        answer["after_jewel"] = profile.jewel;
        answer["after_free_jewel"] = profile.free_jewel;
        answer["character_count"] = call.Count<OwnedCharacter>();
        answer["equipment_count"] = call.Count<OwnedEquipment>();
        answer["drew_cnt"] = answer["draw_cnt"] = drawn + number;
        return answer;
    }

    /// <summary>Takes the price of the draws, or their tickets, before anything is given.</summary>
    static void Pay(Call call, Offer offer, int number, bool useTicket, WireMap answer)
    {
        var profile = call.Profile;
        if (useTicket)
        {
            // Spend refuses when too few tickets are held. What is left goes into the answer, and
            // the return skips the price in gold or jewels.
            Refusal.Unless(offer.HasTicket, RC_GACHA_TICKET_ILLEGAL_ERROR);
            var ticket = OwnedItem.Spend(
                call,
                offer.Master.ticket_id,
                offer.Master.ticket_num * number,
                RC_GACHA_TICKET_LACK_ERROR
            );
            (answer["item_id"], answer["after_item_number"]) = (ticket.item_id, ticket.item_number);
            return;
        }
        // Multiplied as a long and held to the int range, so the casts below keep the value and a
        // negative price cannot add to a balance.
        long cost = (long)offer.Price.price * number;
        Refusal.Unless(cost is >= 0 and <= int.MaxValue, RC_PARAM_ERROR);
        if (offer.Price.payment_type == GoldPayment)
        {
            Refusal.Unless(profile.gold >= cost, RC_USE_GOLD_ERROR);
            profile.gold -= (int)cost;
        }
        else if (offer.Price.cash_jewel_flag == 1)
        {
            Refusal.Unless(profile.jewel >= cost, RC_USE_JEWEL_ERROR);
            profile.jewel -= (int)cost;
        }
        else
            profile.SpendJewels((int)cost);
    }

    /// <summary>
    /// One drawn piece: into the player's equipment, or into the present box when that is full; and its champion,
    /// or gold when the player has it already.
    /// </summary>
    static Dictionary<string, object> Give(Call call, gacha_equipmentTable drawn)
    {
        call.Table<EquipmentsMasterTable>().Get(drawn.equipment_id, out var piece);
        // Asked before the piece is stored, since afterwards the player would hold one in any
        // case.
        bool newPiece = !OwnedEquipment.Holds(call, drawn.equipment_id);
        var entry = new Dictionary<string, object> { ["eid"] = drawn.equipment_id };
        // Room is checked for each piece, so a draw of ten with four places free puts four into
        // the equipment and sends six as presents. A present has no serial id yet and is listed
        // with 0.
        if (OwnedEquipment.HasRoom(call))
            entry["serial_id"] = OwnedEquipment.Give(call, drawn.equipment_id).serial_id;
        else
        {
            Present.Send(call, PRESENT_TYPE.Equipment, drawn.equipment_id, 1, Present.DrawOverLimitMessage);
            (entry["serial_id"], entry["present"]) = (0, 1);
        }

        // 0 means that the piece brings no champion, and "new" then tells of the piece. Otherwise
        // "new" tells of the champion, even when the piece itself was held before.
        int champion = piece.with_character_id;
        if (champion == 0)
        {
            if (newPiece)
                entry["new"] = 1;
            return entry;
        }
        (entry["cid"], entry["clv"]) = (champion, 1);
        if (call.Get(new OwnedCharacter { character_id = champion }) is not null)
        {
            call.Table<CharactersMasterTable>().Get(champion, out var character);
            int gold = call.Rules.GoldForDuplicate(character.rarity);
            // Added as a long and capped, so a balance near int.MaxValue stops there instead of
            // turning negative. The entry still names the full amount.
            call.Profile.gold = (int)Math.Min(int.MaxValue, (long)call.Profile.gold + gold);
            entry["gold"] = gold;
        }
        else
        {
            OwnedCharacter.Grant(call.Db, call.ViewerId, champion);
            entry["new"] = 1;
        }
        return entry;
    }
}
