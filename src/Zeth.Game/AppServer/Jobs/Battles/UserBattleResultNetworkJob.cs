using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Wire;

namespace Zeth.Game.AppServer.Jobs.Battles;

/// <summary>Reports that the player has finished an online battle.</summary>
public sealed class UserBattleResultNetworkJob() : NetworkJob(ApiType.Type.MultiUserBattleResult)
{
    protected override void Apply(Payload data) => VesselManager.multiUserInfo.ClearUserMultiInfo();
}
