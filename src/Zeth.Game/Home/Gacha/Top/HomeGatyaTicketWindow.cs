/*
 * Sets up the ticket window from a group's offers and the player's ticket count.
 * TicketGachaSetting fills the two draw buttons and passes their prices on to _TicketGachaSetting,
 * which puts the layout back to its defaults and then hides, covers or centres the draws. A price
 * of 0 stands for a draw that is not offered. Open only shows the window and refreshes nothing.
 */
using System.Globalization;
using Zeth.Game.AppServer.Store;
using Zeth.Game.Home.Gacha.Offers;
using Zeth.Game.MasterData.Messages;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Gacha.Top;

/// <summary>The single and many draws of the group paid with tickets, and how many tickets the player holds.</summary>
public sealed class HomeGatyaTicketWindow(HomeGatyaTicketWindow.Parts parts) : HomeGachaWindowBase
{
    /// <summary>The pieces of the window that its template makes.</summary>
    public sealed record Parts(
        Label haveTickeText,
        Label messageText,
        Widget batSingle,
        Widget batMany,
        HomeGatyaButton single,
        HomeGatyaButton many
    );

    public Color batColor { get; init; } = Theme.Bad;
    public Color goodColor { get; init; } = Theme.Good;
    public Vector2 defaultSinglePosition { get; init; }
    public Vector2 defaultManyPosition { get; init; }
    public Vector2 centerPosition { get; init; } = new(0, -186);
    public static string batTicketMessage => GetMessageText(TextId.GACHA_TICKET_SHORT);
    public Parts Pieces => parts;

    public void Open() => Owner.Active = true;

    public void TicketGachaSetting(int ticketID, List<GatyaData> gatyaList, EventHandler<GatyaDrawEventArgs> handler)
    {
        // Find gives the first offer of the type, or null when the group has none; null becomes
        // price 0 in the last call below.
        var many = gatyaList.Find(offer => offer.type == GatyaType.Many);
        var single = gatyaList.Find(offer => offer.type == GatyaType.Single);
        if (single is not null)
            parts.single.CreateGatyaTopButton(single, true, false, handler);
        if (many is not null)
            parts.many.CreateGatyaTopButton(many, true, false, handler);
        var items = VesselManager.itemData;
        int owned = items.ContainsKey(ticketID) ? items.Get(ticketID).number : 0;
        VesselManager.gachaDrawData.playTicketID = ticketID;
        _TicketGachaSetting(single?.ticketNum ?? 0, many?.ticketNum ?? 0, owned);
    }

    public void _TicketGachaSetting(int singleTicket, int manyTicket, int userTicketNum)
    {
        // Puts back positions, covers and buttons first, since an earlier call for another group
        // may have centred or hidden them.
        Place(parts.single.Owner, parts.batSingle, defaultSinglePosition);
        Place(parts.many.Owner, parts.batMany, defaultManyPosition);
        (parts.batSingle.Active, parts.batMany.Active) = (false, false);
        parts.single.Owner.Active = parts.many.Owner.Active = true;
        bool singleShort = false;
        if (singleTicket != 0 && (userTicketNum < singleTicket || userTicketNum == 0))
            (parts.batSingle.Active, singleShort) = (true, true);
        else if (singleTicket == 0)
        {
            (parts.single.Owner.Active, parts.batSingle.Active) = (false, true);
            // Without a single draw the many draw takes the middle; the branch for a missing many
            // draw does the reverse.
            Place(parts.many.Owner, parts.batMany, centerPosition);
        }
        if (manyTicket == 0)
        {
            (parts.many.Owner.Active, parts.batMany.Active) = (false, true);
            Place(parts.single.Owner, parts.batSingle, centerPosition);
        }
        else if (userTicketNum < manyTicket || userTicketNum == 0)
        {
            parts.batMany.Active = true;
            // The warning colour and message appear only when both draws are offered and neither
            // can be paid. With prices 1 and 10, holding 0 covers both and warns, holding 5 covers
            // only the many draw and keeps the normal headline, and holding 10 covers none.
            if (singleShort)
            {
                parts.haveTickeText.Color = batColor;
                parts.messageText.Text = batTicketMessage;
                parts.haveTickeText.Text = Count(userTicketNum);
                return;
            }
        }
        parts.haveTickeText.Color = goodColor;
        parts.messageText.Text = GetMessageText(TextId.GACHA_HEADLINE_USE_TICKET);
        parts.haveTickeText.Text = Count(userTicketNum);
    }

    static string Count(int owned) =>
        GetMessageText(TextId.COMMON_MULTIPLIED) + owned.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Moves button and cover together so that the cover stays over its button. The button's scene
    /// object must be a Widget, or the cast throws.
    /// </summary>
    static void Place(SceneObject button, Widget cover, Vector2 position) =>
        ((Widget)button).AnchoredPosition = cover.AnchoredPosition = position;
}
