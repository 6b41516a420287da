using Zeth.Game.AppServer.Wire;
using Zeth.Game.Core;

namespace Zeth.Game.AppServer.Store.Guilds;

/// <summary>The player's guild. Its records are named after the keys of the answers; a missing key leaves its default.</summary>
public sealed class VesselGuildData
{
    public GuildData Guild = new();
    public GuildAuthData AuthData = new();
    public GuildChatData ChatData = new();
    public int isGuildRankingEnable;

    /// <summary>The last home menu answer's word on the player's application (none, 0 turned down, 1 accepted), told once.</summary>
    public int? applyResult;

    /// <summary>The applications that wait for the player's answer, by the last home menu answer.</summary>
    public int applyNew;

    /// <summary>
    /// Whether the player is in a guild, by the last answer that told it: the home menu's, the guild index's, a founding,
    /// or a departure from the guild.
    /// </summary>
    public bool isJoined;

    /// <summary>Takes the player's standing and guild from a guild answer; whether he is in a guild follows the standing.</summary>
    public void Learn(GuildAuthData auth, GuildData guild, int guildRankingEnable)
    {
        (AuthData, Guild, isGuildRankingEnable) = (auth, guild, guildRankingEnable);
        isJoined = auth.join_state == GlobalConst.GUILD_JOIN_STATE_JOINED;
    }

    public sealed class GuildData
    {
        public int guild_id;
        public string guild_name = "";
        public int master_viewer_id;
        public int member_num;
        public int member_num_max;
        public int guild_rate;
        public string guild_comment = "";
        public int approve_type;
        public string master_user_name = "";
        public int guild_ranking;
        public CharacterData master_leader_character = new();

        /// <summary>An empty map, or an empty list in its place, is no guild.</summary>
        public static GuildData Read(Payload guild) =>
            new()
            {
                guild_id = guild["guild_id"].Or(0),
                guild_name = guild["guild_name"].Or(""),
                master_viewer_id = guild["master_viewer_id"].Or(0),
                member_num = guild["member_num"].Or(0),
                member_num_max = guild["member_num_max"].Or(0),
                guild_rate = guild["guild_rate"].Or(0),
                guild_comment = guild["guild_comment"].Or(""),
                approve_type = guild["approve_type"].Or(0),
                master_user_name = guild["master_user_name"].Or(""),
                guild_ranking = guild["guild_ranking"].Or(0),
                master_leader_character = CharacterData.Read(guild["master_leader_character"]),
            };
    }

    /// <summary>The character that a player shows to others.</summary>
    public sealed class CharacterData
    {
        public int character_id;
        public int lv;
        public int[] equip = [];
        public int master_rune;
        public int skin_id;

        public static CharacterData Read(Payload character) =>
            new()
            {
                character_id = character["character_id"].Or(0),
                lv = character["lv"].Or(0),
                equip = [.. character["equip"].Items.Select(id => id.Or(0))],
                master_rune = character["master_rune"].Or(0),
                skin_id = character["skin_id"].Or(0),
            };
    }

    public abstract class MemberDataBase
    {
        public int viewer_id;
        public string user_name = "";
        public int user_lv;
        public int rate_normal;
        public string comment = "";
        public string last_login_time = "";
        public CharacterData leader_character = new();

        protected void Fill(Payload member)
        {
            viewer_id = member["viewer_id"].Or(0);
            user_name = member["user_name"].Or("");
            user_lv = member["user_lv"].Or(0);
            rate_normal = member["rate_normal"].Or(0);
            comment = member["comment"].Or("");
            last_login_time = member["last_login_time"].Or("");
            leader_character = CharacterData.Read(member["leader_character"]);
        }
    }

    public sealed class MemberData : MemberDataBase
    {
        public int authority;

        public static MemberData Read(Payload member)
        {
            var read = new MemberData { authority = member["authority"].Or(0) };
            read.Fill(member);
            return read;
        }
    }

    public sealed class PendingData : MemberDataBase
    {
        public int apply_state;

        /// <summary>When the player applied. No screen shows it, so the list's answer is not read for it.</summary>
        public DateTime apply_time;

        public static PendingData Read(Payload applicant)
        {
            var read = new PendingData { apply_state = applicant["apply_state"].Or(0) };
            read.Fill(applicant);
            return read;
        }
    }

    /// <summary>The player's own standing.</summary>
    public sealed class GuildAuthData
    {
        public int join_state;
        public int authority;

        public static GuildAuthData Read(Payload standing) =>
            new() { join_state = standing["join_state"].Or(0), authority = standing["authority"].Or(0) };
    }

    public sealed class GuildChatComment
    {
        public ulong id;
        public int viewer_id;
        public string message = "";
        public string create_time = "";

        public static GuildChatComment Read(Payload line) =>
            new()
            {
                id = line["id"].Or(0UL),
                viewer_id = line["viewer_id"].Or(0),
                message = line["message"].Or(""),
                create_time = line["create_time"].Or(""),
            };
    }

    public sealed class GuildChatCharacterData
    {
        public int viewer_id;
        public int character_id;
        public int skin_id;
        public string send_user_name = "";

        public static GuildChatCharacterData Read(Payload sender) =>
            new()
            {
                viewer_id = sender["viewer_id"].Or(0),
                character_id = sender["character_id"].Or(0),
                skin_id = sender["skin_id"].Or(0),
                send_user_name = sender["send_user_name"].Or(""),
            };
    }

    /// <summary>The senders seen in the chat so far. An unknown one has no name and character 0.</summary>
    public sealed class GuildChatData
    {
        readonly Dictionary<int, GuildChatCharacterData> senders = [];

        public void SetUserCharacterData(GuildChatCharacterData update) => senders[update.viewer_id] = update;

        public string GetMemberName(int viewerID) => senders.GetValueOrDefault(viewerID)?.send_user_name ?? "";

        public int GetMemberCharacterID(int viewerID) => senders.GetValueOrDefault(viewerID)?.character_id ?? 0;

        public int GetMemberCharacterSkin(int viewerID) => senders.GetValueOrDefault(viewerID)?.skin_id ?? 0;
    }
}
