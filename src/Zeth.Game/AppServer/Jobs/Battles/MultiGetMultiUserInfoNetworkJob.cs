/*
 * Hands the whole answer to the shared multiUserInfo, which MultiResetBattleInfoNetworkJob and
 * UserBattleResultNetworkJob clear again.
 */
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Wire;

namespace Zeth.Game.AppServer.Jobs.Battles;

/// <summary>Refreshes the player's online status.</summary>
public sealed class MultiGetMultiUserInfoNetworkJob() : NetworkJob(ApiType.Type.MultiGetMultiUserInfo)
{
    protected override void Apply(Payload data) => VesselManager.multiUserInfo.SetUserMultiInfo(data);
}
