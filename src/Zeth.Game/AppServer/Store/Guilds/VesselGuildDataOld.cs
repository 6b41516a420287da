using Zeth.Game.AppServer.Wire;
using Zeth.Game.MasterData;

namespace Zeth.Game.AppServer.Store.Guilds;

/// <summary>A guild in the earlier answer format, with the event rewards that the player has exchanged.</summary>
public sealed class VesselGuildDataOld
{
    public GuildMasterData guildMasterData = new();
    public UserGuildInfo userGuildInfo = new();
    public UserGuildApplyInfo userGuildApplyInfo;
    public List<UserGuildInfo> guildMembers = [];
    public List<UserRewardHistory> rewardHistory = [];

    public void SetUserGuildInfo(Payload response)
    {
        guildMasterData = response["guild_data"].As<GuildMasterData>();
        if (response["guild_data"].Exists && string.IsNullOrWhiteSpace(guildMasterData.message))
            guildMasterData.message = MasterDataAccessor.GetMessageText("COMMON_DEFAULT_USER_MESSAGE");
        guildMembers = [.. response["guild_member_info"].Items.Select(ReadMember)];
        userGuildInfo = response["user_guild_info"].As<UserGuildInfo>();
        userGuildApplyInfo = new(response["user_apply_info"]["guild_master_id"].Or(0));
    }

    public bool isMyGuild(int guildId) => guildId == userGuildInfo.guild_master_id;

    public bool isGuildLeader(int guildId) => isMyGuild(guildId) && userGuildInfo.leader == 1;

    public void SetRewardHistory(Payload data) => rewardHistory = data["reward_history"].As<List<UserRewardHistory>>();

    public void AddRewardHistory(int groupRewardType, int rewardId) =>
        rewardHistory.Add(new(groupRewardType, rewardId));

    public bool CheckExchanged(int groupRewardType, int rewardId) =>
        rewardHistory.Contains(new(groupRewardType, rewardId));

    static UserGuildInfo ReadMember(Payload entry)
    {
        var member = entry.As<UserGuildInfo>();
        member.player_name = entry["user_info"]["user_name"].Text;
        member.champion_id = entry["user_info"]["leader_character_id"].Int;
        return member;
    }

    public sealed class GuildMasterData
    {
        public int id;
        public string name = "";
        public int member_count;
        public int leader_viewer_id;
        public int level;
        public int max_member_count;
        public string message = "";
        public int require_pos;
        public int policy;
        public int invite_op;
        public int approve_op;
        public int approve_level;
        public int state;
        public int guild_point;
    }

    public sealed class UserGuildInfo
    {
        public int viewer_id;
        public int guild_master_id;
        public int leader;
        public string player_name = "";
        public int champion_id;
        public int user_point;
    }

    public readonly record struct UserGuildApplyInfo(int guild_master_id);

    public readonly record struct UserRewardHistory(int group_reward_type, int reward_id);
}
