using System.Runtime.InteropServices;
using System.Security.Cryptography;
using Zeth.Game.AppServer.Identity;

namespace Zeth.Server.Accounts;

/// <summary>Checks who a request comes from, and gives the session id for the next one.</summary>
sealed class Sessions(Transaction db, Backend backend)
{
    const int SessionLength = 32;

    /// <summary>
    /// The install id alone picks the account, since a device may have missed the answer that told it its ids. An unknown
    /// device gets a new account, whatever viewer id it claims.
    /// </summary>
    public (Account, string NextSession) Open(RequestIdentity claim)
    {
        Refusal.Unless(HoldsOpeningSession(claim), RC_SESSION_ERROR);
        string device = Fingerprint.Of(claim.Udid);
        var account = db.Find<Account>("device = @device", new { device }) ?? NewAccount.Create(db, backend, device);
        return (account, Renew(account));
    }

    public (Account, string NextSession) Continue(RequestIdentity claim, Access access)
    {
        var account = Identify(claim);
        if (Holds(claim, account.session))
            return (account, Renew(account));
        if (Holds(claim, account.previous_session))
            return (account, account.session);

        Refusal.Unless(access == Access.BeforeSignUp && HoldsOpeningSession(claim), RC_SESSION_ERROR);
        return (account, "");
    }

    Account Identify(RequestIdentity claim)
    {
        var account = db.AllOf<Account>(claim.ViewerId).SingleOrDefault() ?? throw new Refusal(RC_AUTH_ERROR);
        string device = Fingerprint.Of(claim.Udid);
        Refusal.Unless(
            device == account.device,
            device == account.former_device ? RC_TRANSITION_OLD_ACCESS_ERROR : RC_AUTH_ERROR
        );
        Refusal.Unless(claim.UserId == account.user_id, RC_AUTH_ERROR);
        return account;
    }

    bool HoldsOpeningSession(RequestIdentity claim) =>
        Holds(claim, RequestIdentity.OpeningSession(claim.ViewerId, claim.Udid));

    bool Holds(RequestIdentity claim, string session) =>
        session != ""
        && CryptographicOperations.FixedTimeEquals(
            MemoryMarshal.AsBytes(claim.SessionDigest.AsSpan()),
            MemoryMarshal.AsBytes(Cryptographer.MakeMd5(session, backend.Options.Secrets).AsSpan())
        );

    string Renew(Account account)
    {
        account.previous_session = account.session;
        account.session = RandomNumberGenerator.GetHexString(SessionLength, lowercase: true);
        db.Put(account);
        return account.session;
    }
}
