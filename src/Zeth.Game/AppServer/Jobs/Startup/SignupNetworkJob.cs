using Zeth.Game.AppServer.Identity;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Wire;

namespace Zeth.Game.AppServer.Jobs.Startup;

/// <summary>The first request of every start. Its answer gives the device its ids and its session.</summary>
/// <param name="isMaintenanceThrough">Hands maintenance and a blocked account to the failure callback.</param>
public sealed class SignupNetworkJob(bool isMaintenanceThrough = false) : NetworkJob(ApiType.Type.SignUp)
{
    public bool IsMaintenanceThrough { get; set; } = isMaintenanceThrough;

    public override bool CanCommonErrorProcessing(ResultCode resultCode) =>
        !(IsMaintenanceThrough && resultCode is ResultCode.RC_MAINTENANCE or ResultCode.RC_ACCOUNT_BLOCK_ERROR);

    protected override void Apply(Payload data)
    {
        // All three are read before any is stored.
        var header = Response.dataHeader;
        (Certification.ViewerId, Certification.UserId, Certification.SessionId) = (
            header["viewer_id"].Int,
            header["user_id"].Int,
            header["sid"].Text
        );
    }
}
