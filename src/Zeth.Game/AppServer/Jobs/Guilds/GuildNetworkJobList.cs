using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Wire;

namespace Zeth.Game.AppServer.Jobs.Guilds;

/// <summary>The guild requests. None touches the store: the guild screens read the answers.</summary>
public static class GuildNetworkJobList
{
    /// <summary>An order about one member or applicant of the player's guild.</summary>
    public abstract class MemberOrderNetworkJob(ApiType.Type type) : NetworkJob(type)
    {
        public int TargetId;

        protected override WireMap Keys => new() { ["target_id"] = TargetId };
    }

    /// <summary>A read of one guild's information.</summary>
    public abstract class OneGuildNetworkJob(ApiType.Type type) : NetworkJob(type)
    {
        public int GuildId;

        protected override WireMap Keys => new() { ["guild_id"] = GuildId };
    }

    /// <summary>A write of what a guild's card says: its name, its comment and its way of admission.</summary>
    public abstract class GuildCardNetworkJob(ApiType.Type type) : NetworkJob(type)
    {
        public string? GuildName;
        public string? GuildComment;
        public int ApproveType;

        protected override WireMap Keys =>
            new()
            {
                ["guild_name"] = GuildName,
                ["guild_comment"] = GuildComment,
                ["approve_type"] = ApproveType,
            };
    }

    /// <summary>The player's standing and guild.</summary>
    public sealed class GetGuildIndexInfoNetworkJob() : NetworkJob(ApiType.Type.GuildGetIndexInformation);

    /// <summary>Founds a guild.</summary>
    public sealed class BuildGuildNetworkJob() : GuildCardNetworkJob(ApiType.Type.GuildBuildNewGuild);

    /// <summary>Guilds that the player could join.</summary>
    public sealed class GetRecommendGuildNetworkjob() : NetworkJob(ApiType.Type.GuildGetRecommend);

    /// <summary>Finds a guild by its name.</summary>
    public sealed class SearchGuildNetworkJob() : NetworkJob(ApiType.Type.GuildSearchGuild)
    {
        public string? GuildName;

        protected override WireMap Keys => new() { ["guild_name"] = GuildName };
    }

    /// <summary>Joins a guild, or asks to.</summary>
    public sealed class ApplyNetworkJob() : NetworkJob(ApiType.Type.GuildApply)
    {
        public int GuildId;
        public int ApproveType;

        protected override WireMap Keys => new() { ["guild_id"] = GuildId, ["approve_type"] = ApproveType };
    }

    /// <summary>Withdraws the player's application.</summary>
    public sealed class CancelApplicationNetworkJob() : NetworkJob(ApiType.Type.GuildCancelApplication);

    /// <summary>The ranking of guilds.</summary>
    public sealed class GetRankingInfoNetworkJob() : NetworkJob(ApiType.Type.GuildGetRanking);

    /// <summary>The details of one guild.</summary>
    public sealed class GetGuildInfoNetworkJob() : OneGuildNetworkJob(ApiType.Type.GuildGetGuildInfomation);

    /// <summary>The members of one guild.</summary>
    public sealed class GetMemberListNetworkJob() : OneGuildNetworkJob(ApiType.Type.GuildGetMemberList);

    /// <summary>Makes a member a sub-leader.</summary>
    public sealed class AssignSubLeaderNetworkJob() : MemberOrderNetworkJob(ApiType.Type.GuildAssignSubLeader);

    /// <summary>Makes a sub-leader a plain member again.</summary>
    public sealed class RevokeSubLeaderNetworkJob() : MemberOrderNetworkJob(ApiType.Type.GuildRevokeSubLeader);

    /// <summary>Leaves the guild.</summary>
    public sealed class LeaveNetworkJob() : NetworkJob(ApiType.Type.GuildLeave);

    /// <summary>Expels a member.</summary>
    public sealed class ForceLeaveNetworkJob() : MemberOrderNetworkJob(ApiType.Type.GuildForceLeave);

    /// <summary>Changes the guild's name, comment and way of admission.</summary>
    public sealed class EditInfoNetworkJob() : GuildCardNetworkJob(ApiType.Type.GuildEditInformation);

    /// <summary>Disbands the guild.</summary>
    public sealed class DestroyGuildNetworkJob() : NetworkJob(ApiType.Type.GuildDestroyGuild);

    /// <summary>The applications that wait for an answer.</summary>
    public sealed class GetPendingListNetworkJob() : NetworkJob(ApiType.Type.GuildGetPendingList);

    /// <summary>Admits an applicant.</summary>
    public sealed class ApproveApplicationNetworkJob() : MemberOrderNetworkJob(ApiType.Type.GuildApproveApplication);

    /// <summary>Turns an applicant down.</summary>
    public sealed class RejectApplicatoinNetworkJob() : MemberOrderNetworkJob(ApiType.Type.GuildRejectApplication);

    /// <summary>Writes to the guild's chat.</summary>
    public sealed class SendChatNetworkJob() : NetworkJob(ApiType.Type.GuildSendChat)
    {
        public string? Message;
        public int guild_id;

        protected override WireMap Keys => new() { ["message"] = Message, ["guild_id"] = guild_id };
    }

    /// <summary>Earlier lines of the guild's chat.</summary>
    public sealed class ChatHistoryNetworkJob() : NetworkJob(ApiType.Type.GuildGetChatHistory)
    {
        public ulong chatID;

        protected override WireMap Keys => new() { ["chat_id"] = chatID };
    }
}
