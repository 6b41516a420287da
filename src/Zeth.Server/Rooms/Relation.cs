using Zeth.Server.Guilds;
using Zeth.Server.Social;

namespace Zeth.Server.Rooms;

/// <summary>What one player is to another: a friend, a member of the same guild, both or neither.</summary>
readonly record struct Relation(bool IsFriend, bool IsGuildmate)
{
    public static Relation Between(Transaction db, int one, int other)
    {
        if (one <= 0 || other <= 0 || one == other)
            return default;
        int? guild = GuildOf(db, one);
        return new(Friendship.AreFriends(db, one, other), guild is not null && guild == GuildOf(db, other));
    }

    /// <summary>How an invitation names its sender: a friend first, else a guildmate, else a player near by.</summary>
    public BATTLE_INVITE_TYPE InviteType =>
        IsFriend ? BATTLE_INVITE_TYPE.BATTLE_INVITE_TYPE_FRIEND
        : IsGuildmate ? BATTLE_INVITE_TYPE.BATTLE_INVITE_TYPE_GUILD
        : BATTLE_INVITE_TYPE.BATTLE_INVITE_TYPE_NEAR_PLAYER;

    public static int? GuildOf(Transaction db, int viewerId) =>
        db.AllOf<GuildMembership>(viewerId) is [var membership, ..] ? membership.guild_id : null;
}
