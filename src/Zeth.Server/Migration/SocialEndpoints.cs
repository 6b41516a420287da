/*
 * Ties a player to an outside sign-in through a SocialLink row. Each request's social id becomes a
 * fingerprint in SocialId, by which FindLink looks up the row. Link stores that row, while
 * TakeOver and Unlink act on the player it names.
 */
using Zeth.Game.AppServer.Identity;
using Zeth.Server.Accounts;

namespace Zeth.Server.Migration;

/// <summary>Takeover through a linked sign-in. Whoever knows its id may use and release the link.</summary>
static class SocialEndpoints
{
    [Endpoint(ApiType.Type.MigrationSocialAccountSave, BadText = RC_MIGRATION_ERROR_PARAM_FORMAT)]
    static object Link(Call call)
    {
        // A sign-in held by another player stores nothing: the answer describes holder and caller.
        // The caller's own link goes on to the next check.
        if (FindLink(call) is { } link && link.viewer_id != call.ViewerId)
            return new
            {
                before_user = Takeover.Describe(call, link.viewer_id),
                after_user = Takeover.Describe(call, call.ViewerId),
            };

        Refusal.Unless(call.One<SocialLink>() is null, RC_MIGRATION_ALREADY_ACCOUNT_ERROR);
        call.Put(new SocialLink { social_id = SocialId(call) });
        return Takeover.Reward(call, Takeover.Way.SocialLink);
    }

    [Endpoint(ApiType.Type.MigrationSocialAccountCooperation, BadText = RC_MIGRATION_ERROR_PARAM_FORMAT)]
    static object TakeOver(Call call) => Takeover.Answer(call, LinkedPlayer(call));

    [Endpoint(ApiType.Type.MigrationSocialAccountUnlink, BadText = RC_MIGRATION_ERROR_PARAM_FORMAT)]
    static object Unlink(Call call)
    {
        int viewerId = LinkedPlayer(call);
        // Unless the call is meant, the row stays and the answer merely describes the linked
        // player.
        if (Takeover.IsMeant(call))
            call.Db.DeleteAllOf<SocialLink>(viewerId);
        return Takeover.Describe(call, viewerId);
    }

    /// <summary>
    /// The id comes from the row, so it can differ from the caller's.
    /// </summary>
    static int LinkedPlayer(Call call) =>
        FindLink(call)?.viewer_id ?? throw new Refusal(RC_MIGRATION_NOTFOUND_ACCOUNT_ERROR);

    static SocialLink? FindLink(Call call) => call.Db.Find<SocialLink>("social_id = @id", new { id = SocialId(call) });

    static string SocialId(Call call)
    {
        string id = Cryptographer.decode(call["social_id"].Text, call.Backend.Options.Secrets);
        Refusal.Unless(id != "", RC_MIGRATION_ERROR_PARAM_FORMAT);
        // Stored links match by this fingerprint, so computing it differently would orphan them.
        return Fingerprint.Of(id);
    }
}
