namespace Zeth.Game.AppServer.Store.Guilds;

/// <summary>The player's guild. Its records are named after the keys of the answers, so <c>As</c> fills them.</summary>
public sealed class VesselGuildData
{
    public GuildData Guild = new();
    public GuildAuthData AuthData = new();
    public GuildChatData ChatData = new();
    public int isGuildRankingEnable;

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
    }

    /// <summary>The character that a player shows to others.</summary>
    public sealed class CharacterData
    {
        public int character_id;
        public int lv;
        public int[] equip = [];
        public int master_rune;
        public int skin_id;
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
    }

    public sealed class MemberData : MemberDataBase
    {
        public int authority;
    }

    public sealed class PendingData : MemberDataBase
    {
        public int apply_state;
    }

    /// <summary>The player's own standing.</summary>
    public sealed class GuildAuthData
    {
        public int join_state;
        public int authority;
    }

    public sealed class GuildChatComment
    {
        public ulong id;
        public int viewer_id;
        public string message = "";
        public string create_time = "";
    }

    public sealed class GuildChatCharacterData
    {
        public int viewer_id;
        public int character_id;
        public int skin_id;
        public string send_user_name = "";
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
