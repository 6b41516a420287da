using Zeth.Server.Accounts;
using Zeth.Server.Players;

namespace Zeth.Server.Api;

/// <summary>
/// An answer worked out over a snapshot, outside the writer. It holds only if the rows that it writes, the account's
/// session and the caller's profile, are still as it found them when the writer comes to it; the first writer wins.
/// </summary>
sealed class SnapshotAnswer(
    Reply reply,
    Account? asRead,
    SessionToKeep? answered,
    (Profile AsRead, Profile Changed)? profile
)
{
    public Reply Reply => reply;

    /// <summary>True when there is nothing to write, as for a request sent again after its answer was lost.</summary>
    public bool IsFinal => answered is null;

    public static SnapshotAnswer Given(Reply earlier) => new(earlier, null, null, null);

    /// <summary>Writes what the answer changed; false, having written nothing, when another request came first.</summary>
    public bool Confirm(Transaction db)
    {
        if (db.AllOf<Account>(asRead!.viewer_id).SingleOrDefault() is not { } account || !account.IsLike(asRead))
            return false;
        if (profile is var (found, changed) && !changed.IsLike(found))
        {
            if (db.AllOf<Profile>(changed.viewer_id).SingleOrDefault() is not { } now || !now.IsLike(found))
                return false;
            db.Put(changed);
        }
        Sessions.Store(db, answered!);
        return true;
    }
}
