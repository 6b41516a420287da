/*
 * Changes a guild's ranks, membership and card, and dissolves it. Each endpoint first gets the
 * caller's membership from GuildStanding, as master or, for Leave, as any member, and works on
 * that membership's guild; orders aimed at one person find him through MemberOf. ForceLeave and
 * Destroy also clear a welcome still pending and push a notice to those put out.
 */
namespace Zeth.Server.Guilds;

// The master's orders over his guild and its members, and a member's leaving.
static partial class GuildEndpoints
{
    /// <summary>
    /// Both notices go out under the same op code, so notify_type alone tells a removal from a
    /// dissolution.
    /// </summary>
    const int RemovedNotice = 0;
    const int DissolvedNotice = 1;

    [Endpoint(ApiType.Type.GuildAssignSubLeader)]
    static void Assign(Call call)
    {
        var own = GuildStanding.Of(call).Master();
        var target = MemberOf(call, own, GuildMembership.Member);
        // Counted before the target is raised, hence the strict comparison below: with
        // MostSubLeaders at 2, one sub-leader lets a second be named, and two refuse a third.
        int subLeaders = Guild
            .Find(call.Db, own.guild_id)!
            .Members(call.Db)
            .Count(member => member.authority == GuildMembership.SubLeader);
        Refusal.Unless(subLeaders < call.Rules.Guilds.MostSubLeaders, RC_GUILD_LEADER_OVER);
        target.authority = GuildMembership.SubLeader;
        call.Db.Put(target);
    }

    [Endpoint(ApiType.Type.GuildRevokeSubLeader)]
    static void Revoke(Call call)
    {
        var own = GuildStanding.Of(call).Master();
        // Asking for the sub-leader's rank refuses a plain member with RC_GUILD_TARGET_ERROR
        // rather than writing an unchanged row.
        var target = MemberOf(call, own, GuildMembership.SubLeader);
        target.authority = GuildMembership.Member;
        call.Db.Put(target);
    }

    /// <summary>Anyone but the master himself, who dissolves the guild instead.</summary>
    [Endpoint(ApiType.Type.GuildForceLeave)]
    static void ForceLeave(Call call)
    {
        var own = GuildStanding.Of(call).Master();
        // With null any rank is found, so a sub-leader can be put out without being revoked first.
        var target = MemberOf(call, own, null);
        Refusal.Unless(target.authority != GuildMembership.Master, RC_GUILD_TARGET_ERROR);
        // Join adds a player's trophies to the guild along with his membership, so putting him out
        // has to take them off again, or the guild would keep them in its ranking.
        Guild.RemoveTrophiesOf(call.Db, target.viewer_id, own.guild_id);
        call.Db.DeleteAllOf<GuildMembership>(target.viewer_id);
        ForgetWelcome(call.Db, target.viewer_id);
        call.Db.Tell(() =>
            call.Backend.Node.Push(
                [target.viewer_id],
                WS_OP_CODE.GUILD_KICKED_OR_DESTROYED,
                call.ViewerId,
                new { notify_type = RemovedNotice }
            )
        );
    }

    [Endpoint(ApiType.Type.GuildLeave)]
    static void Leave(Call call)
    {
        var own = GuildStanding.Of(call).Member();
        // A master who left would leave the guild's master_viewer_id pointing at a non-member; his
        // way out is Destroy.
        Refusal.Unless(own.authority != GuildMembership.Master, RC_GUILD_NO_AUTHORITY);
        Guild.RemoveTrophiesOf(call.Db, call.ViewerId, own.guild_id);
        call.Db.DeleteAllOf<GuildMembership>(call.ViewerId);
    }

    [Endpoint(ApiType.Type.GuildEditInformation, BadText = RC_NG_WORD_ERROR)]
    static void Edit(Call call)
    {
        var own = GuildStanding.Of(call).Master();
        var (name, comment, approveType) = ReadCard(call);
        var guild = Guild.Find(call.Db, own.guild_id)!;
        // When the name is unchanged the lookup finds this very guild, so a match with its own id
        // passes; otherwise a master could not edit the comment alone.
        Refusal.Unless(
            Guild.Named(call.Db, name) is not { } other || other.guild_id == guild.guild_id,
            RC_GUILD_DUPLICATE
        );
        // Names just the three edited columns, so the guild's trophies and master are not written
        // back from the row read above.
        call.Db.Write(
            "UPDATE guilds SET guild_name = @name, guild_comment = @comment, approve_type = @approveType WHERE guild_id = @guild_id",
            new
            {
                name,
                comment,
                approveType,
                guild.guild_id,
            }
        );
    }

    /// <summary>Its members are told, its applicants turned down, and its chat goes with it.</summary>
    [Endpoint(ApiType.Type.GuildDestroyGuild)]
    static void Destroy(Call call)
    {
        var own = GuildStanding.Of(call).Master();
        var guild = Guild.Find(call.Db, own.guild_id)!;
        // Listed before the deletes, because ForgetWelcome and the push need the ids once the
        // membership rows are gone.
        var others = guild
            .Members(call.Db)
            .Select(member => member.viewer_id)
            .Where(id => id != call.ViewerId)
            .ToList();
        // Must run before guild_applications is emptied, since the applicants are found through
        // those rows.
        foreach (var application in guild.Applications(call.Db))
        {
            var notice = GuildNotice.Of(call.Db, application.viewer_id);
            notice.apply_result = GuildNotice.Rejected;
            call.Db.Put(notice);
        }
        var arguments = new { guild.guild_id };
        call.Db.Write("DELETE FROM guild_applications WHERE guild_id = @guild_id", arguments);
        call.Db.Write("DELETE FROM guild_members WHERE guild_id = @guild_id", arguments);
        call.Db.Write("DELETE FROM guild_chat WHERE guild_id = @guild_id", arguments);
        // The trophies go with this row, so no member's share is taken off first as ForceLeave and
        // Leave do.
        call.Db.Write("DELETE FROM guilds WHERE guild_id = @guild_id", arguments);
        foreach (int member in others)
            ForgetWelcome(call.Db, member);
        call.Db.Tell(() =>
            call.Backend.Node.Push(
                others,
                WS_OP_CODE.GUILD_KICKED_OR_DESTROYED,
                call.ViewerId,
                new { notify_type = DissolvedNotice }
            )
        );
    }

    /// <summary>One approved but put out before he entered is not welcomed later into a guild that he joins himself.</summary>
    static void ForgetWelcome(Transaction db, int viewerId)
    {
        var notice = GuildNotice.Of(db, viewerId);
        // Approve sets new_join and Index clears it on showing the welcome; at 0 nothing is
        // pending and the write is spared.
        if (notice.new_join == 0)
            return;
        notice.new_join = 0;
        db.Put(notice);
    }

    /// <summary>A member of the caller's own guild other than the caller, of the authority asked for when one is; else 5026.</summary>
    static GuildMembership MemberOf(Call call, GuildMembership own, int? authority)
    {
        int targetId = call["target_id"].Or(0);
        var target = call.Db.Find<GuildMembership>("viewer_id = @targetId", new { targetId });
        // One code covers all the cases, so the caller cannot tell a player in another guild from
        // one in none or of the wrong rank. Past this check target is not null.
        Refusal.Unless(
            target is not null
                && target.guild_id == own.guild_id
                && target.viewer_id != call.ViewerId
                && (authority is null || target.authority == authority),
            RC_GUILD_TARGET_ERROR
        );
        return target;
    }
}
