/*
 * Answers sign-up, the environment query and location reports. Sign-up makes nothing here: by the
 * time its handler runs, Sessions has found or created the account, and the handler only puts its
 * ids and the resource version and addresses in the headers.
 */
using Zeth.Game.Core.Bundles;
using Zeth.Server.Multiplayer;

namespace Zeth.Server.Accounts;

/// <summary>The requests under "tool/", which concern the device.</summary>
static class ToolEndpoints
{
    const string EnvironmentName = "production";

    [Endpoint(ApiType.Type.SignUp, Access.SignUp)]
    static void SignUp(Call call)
    {
        call.Headers["viewer_id"] = call.ViewerId;
        call.Headers["user_id"] = call.Account.user_id;
        call.Headers["res_version_check_flg"] = 1;
        call.Headers["res_ver"] = call.Backend.Resources.Version;
        call.Headers["res_url"] = call.Addresses.ResourceServer;
        call.Headers["res_list_file"] = ResourceOffer.ListFileName;
    }

    [Endpoint(ApiType.Type.GetEnvSettings, Access.BeforeSignUp)]
    static object GetEnvironment(Call call)
    {
        // A request that names no env counts as asking for this one; any other name is refused.
        Refusal.Unless(call["env"].Or(EnvironmentName) == EnvironmentName, RC_DATA_NOT_FOUND_ERROR);
        return call.Addresses.Settings;
    }

    /// <summary>The place stays for the player's next searches, and while he is online others find him by it.</summary>
    [Endpoint(ApiType.Type.UpdateLocation)]
    static void UpdateLocation(Call call)
    {
        var place = new Location
        {
            x = call["x"].Double,
            y = call["y"].Double,
            reported_at = call.Now,
        };
        call.Put(place);
        // Touches only a presence row that already exists; for a player without one it changes
        // nothing, and the place stored above still stands.
        call.Db.Execute(
            "UPDATE node_presences SET x = @x, y = @y WHERE viewer_id = @viewerId",
            new
            {
                place.x,
                place.y,
                viewerId = call.ViewerId,
            }
        );
    }
}
