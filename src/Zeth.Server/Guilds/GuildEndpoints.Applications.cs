namespace Zeth.Server.Guilds;

// Applying to a guild, and the master's and sub-leaders' answers.
static partial class GuildEndpoints
{
    /// <summary>The guild's stored way of admission decides, not the one the applicant saw: 5029 when they differ.</summary>
    [Endpoint(ApiType.Type.GuildApply)]
    static void Apply(Call call)
    {
        GuildStanding.Of(call).MustBeFree();
        var guild = Existing(call);
        Refusal.Unless(call["approve_type"].Or(-1) == guild.approve_type, RC_GUILD_APPROVE_CHANGED);
        guild.MustHaveRoom(call.Db, call.Rules.Guilds.MostMembers);
        if (guild.approve_type == GuildApproval.Auto)
        {
            Join(call.Db, call.ViewerId, guild.guild_id, call.Now);
            return;
        }
        Refusal.Unless(guild.Applications(call.Db).Count < call.Rules.Guilds.MostApplications, RC_GUILD_APPLY_OVER);
        call.Put(new GuildApplication { guild_id = guild.guild_id, applied_at = call.Now });
    }

    /// <summary>5017 when the application was accepted meanwhile, 5024 when there is none.</summary>
    [Endpoint(ApiType.Type.GuildCancelApplication)]
    static void CancelApplication(Call call)
    {
        var standing = GuildStanding.Of(call);
        Refusal.Unless(standing.Membership is null, RC_GUILD_MEMBER);
        Refusal.Unless(standing.Application is not null, RC_GUILD_APPLY_NOT_FOUND);
        call.Db.DeleteAllOf<GuildApplication>(call.ViewerId);
    }

    [Endpoint(ApiType.Type.GuildGetPendingList, OnlyReads = true)]
    static object Pending(Call call)
    {
        var standing = GuildStanding.Of(call);
        var own = standing.Handler();
        var guild = Guild.Find(call.Db, own.guild_id)!;
        return new { pending = GuildCards.Applicants(call, guild.Applications(call.Db)), guild_auth = standing.Wire() };
    }

    [Endpoint(ApiType.Type.GuildApproveApplication)]
    static void Approve(Call call)
    {
        var own = GuildStanding.Of(call).Handler();
        var application = ApplicationTo(call, own);
        var guild = Guild.Find(call.Db, own.guild_id)!;
        guild.MustHaveRoom(call.Db, call.Rules.Guilds.MostMembers);
        Join(call.Db, application.viewer_id, guild.guild_id, call.Now);
        var notice = GuildNotice.Of(call.Db, application.viewer_id);
        notice.apply_result = GuildNotice.Approved;
        notice.new_join = 1;
        call.Db.Put(notice);
    }

    [Endpoint(ApiType.Type.GuildRejectApplication)]
    static void Reject(Call call)
    {
        var own = GuildStanding.Of(call).Handler();
        var application = ApplicationTo(call, own);
        call.Db.DeleteAllOf<GuildApplication>(application.viewer_id);
        var notice = GuildNotice.Of(call.Db, application.viewer_id);
        notice.apply_result = GuildNotice.Rejected;
        call.Db.Put(notice);
    }

    /// <summary>
    /// For the home's guild button: the answer to the caller's application, once, and applications waiting for him; and
    /// whether he is in a guild, which decides if the lobby offers him rooms for guild members.
    /// </summary>
    public static void AddNotices(Call call, WireMap menu)
    {
        var notice = GuildNotice.Of(call.Db, call.ViewerId);
        if (notice.apply_result != GuildNotice.Nothing)
        {
            menu["guild_apply_result"] = notice.apply_result;
            notice.apply_result = GuildNotice.Nothing;
            call.Db.Put(notice);
        }
        var own = GuildStanding.Of(call).Membership;
        menu["guild_joined"] = own is null ? 0 : 1;
        if (own is not null && own.MayHandleApplications())
            menu["guild_apply_new"] = Guild.Find(call.Db, own.guild_id)!.Applications(call.Db).Count;
    }

    /// <summary>The target's application to the caller's guild, or 5030.</summary>
    static GuildApplication ApplicationTo(Call call, GuildMembership own)
    {
        int targetId = call["target_id"].Or(0);
        var application = call.Db.Find<GuildApplication>("viewer_id = @targetId", new { targetId });
        Refusal.Unless(application?.guild_id == own.guild_id, RC_GUILD_APPLICATION_PROCESSED);
        return application;
    }

    static void Join(Transaction db, int viewerId, int guildId, long now)
    {
        db.DeleteAllOf<GuildApplication>(viewerId);
        db.Put(
            new GuildMembership
            {
                viewer_id = viewerId,
                guild_id = guildId,
                authority = GuildMembership.Member,
                joined_at = now,
            }
        );
        Guild.AddTrophiesOf(db, viewerId, guildId);
    }
}
