/*
 * Unpacks a server answer about guilds into plain fields: the guild itself, the player's own
 * membership, the member list and the guild applied to. SetUserGuildInfo rewrites these four
 * together, so they describe the same answer. The exchanged rewards take a separate path:
 * SetRewardHistory replaces the list, AddRewardHistory extends it, and CheckExchanged searches it.
 * The membership and leader checks read only userGuildInfo, so they reflect the last answer that
 * was taken.
 */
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
        var guild = response["guild_data"];
        // An answer without guild data resets the guild to empty values, so nothing of an earlier
        // guild stays behind.
        guildMasterData = guild.Exists ? GuildMasterData.Read(guild) : new();
        // Only an existing guild gets the default text for a blank message; without a guild the
        // message stays empty.
        if (guild.Exists && string.IsNullOrWhiteSpace(guildMasterData.message))
            guildMasterData.message = MasterDataAccessor.GetMessageText("COMMON_DEFAULT_USER_MESSAGE");
        guildMembers = [.. response["guild_member_info"].Items.Select(ReadMember)];
        userGuildInfo = UserGuildInfo.Read(response["user_guild_info"]);
        // The id falls back to 0 when the answer carries none.
        userGuildApplyInfo = new(response["user_apply_info"]["guild_master_id"].Or(0));
    }

    /// <summary>
    /// The player's guild id is 0 until a membership has been read, so a guildId of 0 matches a
    /// player without a guild.
    /// </summary>
    public bool isMyGuild(int guildId) => guildId == userGuildInfo.guild_master_id;

    public bool isGuildLeader(int guildId) => isMyGuild(guildId) && userGuildInfo.leader == 1;

    public void SetRewardHistory(Payload data) =>
        rewardHistory = [
            .. data["reward_history"]
                .Items.Select(entry => new UserRewardHistory(
                    entry["group_reward_type"].Or(0),
                    entry["reward_id"].Or(0)
                )),
        ];

    public void AddRewardHistory(int groupRewardType, int rewardId) =>
        rewardHistory.Add(new(groupRewardType, rewardId));

    /// <summary>
    /// Records compare by value, so a freshly built pair finds a stored one: after
    /// AddRewardHistory(2, 15), the pair (2, 15) gives true and (2, 16) gives false.
    /// </summary>
    public bool CheckExchanged(int groupRewardType, int rewardId) =>
        rewardHistory.Contains(new(groupRewardType, rewardId));

    /// <summary>
    /// UserGuildInfo.Read leaves the name and champion unset, because a member's entry nests them
    /// under user_info; they are added here. The player's own userGuildInfo skips this step and
    /// keeps an empty name and champion 0.
    /// </summary>
    static UserGuildInfo ReadMember(Payload entry)
    {
        var member = UserGuildInfo.Read(entry);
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

        public static GuildMasterData Read(Payload guild) =>
            new()
            {
                id = guild["id"].Or(0),
                name = guild["name"].Or(""),
                member_count = guild["member_count"].Or(0),
                leader_viewer_id = guild["leader_viewer_id"].Or(0),
                level = guild["level"].Or(0),
                max_member_count = guild["max_member_count"].Or(0),
                message = guild["message"].Or(""),
                require_pos = guild["require_pos"].Or(0),
                policy = guild["policy"].Or(0),
                invite_op = guild["invite_op"].Or(0),
                approve_op = guild["approve_op"].Or(0),
                approve_level = guild["approve_level"].Or(0),
                state = guild["state"].Or(0),
                guild_point = guild["guild_point"].Or(0),
            };
    }

    public sealed class UserGuildInfo
    {
        public int viewer_id;
        public int guild_master_id;
        public int leader;
        public string player_name = "";
        public int champion_id;
        public int user_point;

        /// <summary>The points may be nil.</summary>
        public static UserGuildInfo Read(Payload info) =>
            new()
            {
                viewer_id = info["viewer_id"].Or(0),
                guild_master_id = info["guild_master_id"].Or(0),
                leader = info["leader"].Or(0),
                user_point = info["user_point"].Or(0),
            };
    }

    public readonly record struct UserGuildApplyInfo(int guild_master_id);

    public readonly record struct UserRewardHistory(int group_reward_type, int reward_id);
}
