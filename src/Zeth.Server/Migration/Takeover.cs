using Zeth.Server.Accounts;
using Zeth.Server.Collection;
using Zeth.Server.Players;

namespace Zeth.Server.Migration;

/// <summary>What a takeover by code and one by sign-in have in common.</summary>
static class Takeover
{
    /// <summary>The ways to prepare a takeover, as bits of the profile's transition flag.</summary>
    public enum Way
    {
        Code = 1,
        SocialLink = 2,
    }

    /// <summary>False when the request only asks what would happen.</summary>
    public static bool IsMeant(Call call) => call["exe"].Int == 1;

    /// <summary>Enough of a player to recognise them by.</summary>
    public static object Describe(Call call, int viewerId)
    {
        var profile = call.Db.AllOf<Profile>(viewerId).Single();
        return new
        {
            name = profile.user_name,
            profile.user_name,
            profile.lv,
            profile.viewer_id,
        };
    }

    /// <summary>Describes the account, or gives it to the caller's device when that is meant.</summary>
    public static object Answer(Call call, int viewerId)
    {
        Refusal.Unless(viewerId != call.ViewerId, RC_MIGRATION_ALREADY_ACCOUNT_ERROR);
        if (!IsMeant(call))
            return Describe(call, viewerId);

        MoveDevice(call, call.Db.AllOf<Account>(viewerId).Single());
        return new
        {
            viewer_id = viewerId,
            character_ids = call.Db.AllOf<OwnedCharacter>(viewerId).ConvertAll(owned => owned.character_id),
        };
    }

    /// <summary>Pays the bonus for the first use of a way, and gives the answer that reports it.</summary>
    public static object Reward(Call call, Way way)
    {
        var profile = call.Profile;
        List<object> presents = [];
        if ((profile.transition_flag & (int)way) == 0)
        {
            profile.transition_flag |= (int)way;
            profile.free_jewel += call.Rules.TakeoverBonus;
            presents.Add(new { num = call.Rules.TakeoverBonus });
        }
        return new { profile.transition_flag, present_list = presents };
    }

    static void MoveDevice(Call call, Account target)
    {
        (target.former_device, target.device) = (target.device, call.Account.device);
        (call.Account.former_device, call.Account.device) = (call.Account.device, null);
        target.session = target.previous_session = "";
        // In this order, as a device has only one account at any moment.
        call.Db.Put(call.Account);
        call.Db.Put(target);
    }
}
