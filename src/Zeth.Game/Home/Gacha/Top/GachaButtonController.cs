/*
 * Fills the row of draw buttons for one group of offers. Initialize hides every slot, deals the
 * offers out in list order until the slots run out, then may turn the last slot into the ticket
 * button. isDaily records whether a daily draw is still left and also steers which offers are
 * recommended.
 */
using Zeth.Game.AppServer.Store;
using Zeth.Game.Home.Gacha.Offers;

namespace Zeth.Game.Home.Gacha.Top;

/// <summary>Places the offers of the group shown on the row of draw buttons, the last of which may open the ticket window.</summary>
public sealed class GachaButtonController(
    IReadOnlyList<HomeGatyaButton> gatyaButtonArray,
    HomeGatyaTicketWindow ticketWindow
)
{
    public bool isDaily { get; private set; }
    public IReadOnlyList<HomeGatyaButton> Slots => gatyaButtonArray;

    public void Initialize(
        List<GatyaData> gachaDataList,
        EventHandler<GatyaDrawEventArgs> onGatyaDrawEventHandler,
        Action OnClickTicketButton
    )
    {
        foreach (var slot in gatyaButtonArray)
            slot.Owner.Active = false;
        isDaily = false;
        int next = 0;
        foreach (var offer in gachaDataList)
        {
            if (next >= gatyaButtonArray.Count)
                break;
            // During the tutorial its guided draw is the only one.
            if (!VesselManager.userData.IsTutorialEnd)
                continue;
            // The list's order counts: a Many offer is recommended only if no open Daily offer
            // came before it. Daily then Many marks just the daily one, while Many then Daily
            // marks both.
            bool recommended = false;
            if (offer.type == GatyaType.Many)
                recommended = !isDaily;
            else if (offer.type == GatyaType.Daily && offer.drewCnt < offer.limit)
                recommended = isDaily = true;
            var slot = gatyaButtonArray[next++];
            slot.Owner.Active = true;
            slot.CreateGatyaTopButton(offer, false, recommended, onGatyaDrawEventHandler);
        }
        var single = gachaDataList.Find(offer => offer.type == GatyaType.Single);
        if (single is { ticketId: >= 1 } && gatyaButtonArray.Count > 0)
        {
            ticketWindow.TicketGachaSetting(single.ticketId, gachaDataList, onGatyaDrawEventHandler);
            // Takes over the last slot even when the loop has already given it an offer.
            var last = gatyaButtonArray[^1];
            last.Owner.Active = true;
            last.CreateTicketButton(OnClickTicketButton);
        }
    }
}
