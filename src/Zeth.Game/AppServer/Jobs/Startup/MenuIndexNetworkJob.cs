/*
 * Stores the counts for the home badges, the online status and the state of the guild application
 * from one answer.
 */
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Wire;

namespace Zeth.Game.AppServer.Jobs.Startup;

/// <summary>Refreshes the home screen's badges and the online status.</summary>
public sealed class MenuIndexNetworkJob() : NetworkJob(ApiType.Type.MenuIndex)
{
    protected override void Apply(Payload data)
    {
        // If either count is missing, both counts and the info timer stay as they are.
        if (data["present_count"].Exists && data["friend_count"].Exists)
        {
            var user = VesselManager.userData;
            // Both counts are read before either is stored.
            (user.present_num, user.friend_num, user.info_timer) = (
                data["present_count"].Int,
                data["friend_count"].Int,
                data["info_timer"].Or(user.info_timer)
            );
        }
        if (data["multi_user_info"].Exists)
            VesselManager.multiUserInfo.SetUserMultiInfo(data["multi_user_info"]);
        var guild = VesselManager.guildData;
        // Null means that the answer holds no result, which keeps that case apart from a result of
        // 0.
        guild.applyResult = data["guild_apply_result"].Exists ? data["guild_apply_result"].Or(-1) : null;
        // Unlike the counts above, a missing value here resets the field.
        guild.applyNew = data["guild_apply_new"].Or(0);
        guild.isJoined = data["guild_joined"].Or(0) != 0;
    }
}
