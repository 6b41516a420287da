namespace Zeth.Server.Guilds;

/// <summary>Where the caller stands: a guild's member, an applicant to one, or neither.</summary>
sealed record GuildStanding(GuildMembership? Membership, GuildApplication? Application)
{
    public const int None = 0;
    public const int Applying = 1;
    public const int Joined = 2;

    public int JoinState =>
        Membership is not null ? Joined
        : Application is not null ? Applying
        : None;

    public static GuildStanding Of(Transaction db, int viewerId) =>
        new(
            db.Find<GuildMembership>("viewer_id = @viewerId", new { viewerId }),
            db.Find<GuildApplication>("viewer_id = @viewerId", new { viewerId })
        );

    public static GuildStanding Of(Call call) => Of(call.Db, call.ViewerId);

    /// <summary>The caller's own standing; the authority only inside the guild asked about, when one is.</summary>
    public object Wire(int? guildId = null) =>
        new
        {
            join_state = JoinState,
            authority = Membership is { } member && (guildId is null || guildId == member.guild_id)
                ? member.authority
                : GuildMembership.Member,
        };

    /// <summary>The caller's guild, or 5018.</summary>
    public GuildMembership Member()
    {
        Refusal.Unless(Membership is not null, RC_GUILD_NOT_MEMBER);
        return Membership;
    }

    /// <summary>The guild of a master, or 5012 for anyone else.</summary>
    public GuildMembership Master()
    {
        var member = Member();
        Refusal.Unless(member.authority == GuildMembership.Master, RC_GUILD_NO_AUTHORITY);
        return member;
    }

    /// <summary>The guild of a master or sub-leader, or 5012 for anyone else.</summary>
    public GuildMembership Handler()
    {
        var member = Member();
        Refusal.Unless(member.MayHandleApplications(), RC_GUILD_NO_AUTHORITY);
        return member;
    }

    /// <summary>Only one in no guild and with no application may found or apply: 5017 for a member, 5025 for an applicant.</summary>
    public void MustBeFree()
    {
        Refusal.Unless(Membership is null, RC_GUILD_MEMBER);
        Refusal.Unless(Application is null, RC_GUILD_APPLY);
    }
}
