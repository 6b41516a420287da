using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Wire;

namespace Zeth.Game.AppServer.Jobs.Battles;

/// <summary>Makes the server forget an interrupted battle. It may be sent before sign-up.</summary>
public sealed class MultiResetBattleInfoNetworkJob() : NetworkJob(ApiType.Type.MultiResetBattleInfo)
{
    protected override void Apply(Payload data) => VesselManager.multiUserInfo.ClearUserMultiInfo();
}
