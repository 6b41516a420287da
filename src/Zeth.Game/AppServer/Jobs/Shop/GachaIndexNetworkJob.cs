/*
 * Replaces the stored header of the gacha index with one built from the response, then adds the
 * answer's offers to the index's list.
 */
using Zeth.Game.AppServer.Identity;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.Core.Clocks;

namespace Zeth.Game.AppServer.Jobs.Shop;

/// <summary>Asks for the current gacha offers and the player's standing with each.</summary>
public sealed class GachaIndexNetworkJob() : NetworkJob(ApiType.Type.GachaIndex)
{
    protected override void Apply(Payload data)
    {
        var index = VesselManager.gachaIndexData;
        // ToList runs the reads here, so an offer that fails to read throws before the header or
        // the list is changed.
        var offers = data["gacha_list"].Items.Select(VesselGachaData.Gacha_List.Read).ToList();
        var header = new ResponseHeaderData(Response);
        index.data_header = new()
        {
            result_code = (int)header.result_code,
            viewer_id = Response.dataHeader["viewer_id"].Or(0),
            user_id = Response.dataHeader["user_id"].Or(0),
            sid = Cryptographer.MakeMd5(header.sid),
            servertime = TimeScaleUtil.WorldTime(header.servertime),
        };
        index.data.AddRange(offers);
    }
}
