/*
 * Records an offer in the shared draw state and sends the request to draw it. ExecuteGacha fills
 * VesselManager.gachaDrawData first, so the values are in place when either callback runs.
 * IsRecommended works from gachaList, which holds the offers of the last index answer.
 */
using Zeth.Game.AppServer.Jobs.Shop;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.Core;

namespace Zeth.Game.Home.Gacha.Offers;

// The draw request: what it leaves in the draw state for the pages and the production that follow it.
public sealed partial class GatyaContentManager
{
    public void ExecuteGacha(
        GatyaData gachaData,
        bool isUseTicket,
        string spriteName,
        Action callbackOnSuccess,
        Action<ResponseData> errorCallBack
    )
    {
        var draw = VesselManager.gachaDrawData;
        draw.lastGatyaId = gachaData.id;
        draw.gatyaLimit = gachaData.limit;
        // This is the count from the last index answer, so the draw about to be sent is not in it.
        draw.gatyaDrawNum = gachaData.drewCnt;
        draw.lastGatyaStep = 0;
        draw.gatyaButton = spriteName;
        draw.lastGatyaDrawNum = gachaData.dropNum;
        draw.useTicketNum = gachaData.ticketNum;
        draw.isTicketPlay = isUseTicket;
        draw.gatyaName = gachaData.gatyaName;
        draw.isRecommended = IsRecommended(gachaData);
        NetworkJobManager.Send(
            new GachaExecNetworkJob
            {
                gacha_id = gachaData.id,
                number = gachaData.dropNum,
                use_ticket = isUseTicket,
                CallbackOnFailure = errorCallBack,
                CallbackOnSuccess = _ =>
                {
                    // The event is tracked on success alone, and before the caller's callback
                    // takes over.
                    NetworkJobManager.TrackEvent(
                        GlobalConst.ATTRIBUTION_EVENT_NAME_GACHA_EXEC,
                        GlobalConst.ATTRIBUTION_EVENT_ID_GACHA_EXEC
                    );
                    callbackOnSuccess();
                },
            }
        );
    }

    /// <summary>The group's first daily offer is recommended while it has draws left; the many-draw otherwise.</summary>
    bool IsRecommended(GatyaData gachaData)
    {
        // The first daily offer of the group decides. With a limit of 1 and no draws made, 0 < 1
        // holds and a daily offer is recommended; after one draw, 1 < 1 fails and a many-draw
        // offer is.
        foreach (var offer in gachaList)
            if (offer.type == GatyaType.Daily && offer.group == gachaData.group)
                return offer.drewCnt < offer.limit
                    ? gachaData.type == GatyaType.Daily
                    : gachaData.type == GatyaType.Many;
        return gachaData.type == GatyaType.Many;
    }
}
