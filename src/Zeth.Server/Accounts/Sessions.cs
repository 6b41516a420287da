using System.Net;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;
using Zeth.Game.AppServer.Identity;

namespace Zeth.Server.Accounts;

/// <summary>Checks who a request comes from, and gives the session id for the next one.</summary>
sealed class Sessions(Transaction db, Backend backend)
{
    const int SessionLength = 32;

    /// <summary>How long after a request the device may send it again under its session, having lost the answer.</summary>
    /// <remarks>
    /// Whoever holds a byte-identical copy of the last request can replay it within this window and be given the kept
    /// answer, with the session that goes on from it. That is safe because only the device and the server see the
    /// request: off this machine the server listens with a certificate alone, so a copy can only be taken by breaking
    /// the secure channel first, and one who can do that reads every answer anyway. A replay changes nothing either:
    /// it runs nothing again and gets the first answer.
    /// </remarks>
    const int RetryWindow = 60;

    const string KeepSession = """
        UPDATE accounts SET session = @session, previous_session = @previous_session, last_request = @last_request,
          last_request_at = @last_request_at, last_answer = @last_answer
        WHERE viewer_id = @viewer_id
        """;

    /// <summary>Read by the account's key, and only for a retry: no other request needs the answer kept.</summary>
    const string KeptAnswer = "SELECT last_answer FROM accounts WHERE viewer_id = @viewer_id";

    /// <summary>Keys that the game enciphers anew for every post, so that they differ between a request and its retry.</summary>
    static readonly string[] Disguised = ["UDID", "USER_ID", "viewer_id"];

    /// <summary>Keys of a request's own that the game enciphers anew for every post: a retry holds the same text.</summary>
    static readonly string[] Enciphered = ["social_id"];

    /// <summary>The account whose request is running under its newest session, and so has its answer kept.</summary>
    Account? answering;

    /// <summary>The account of <see cref="answering"/> as the request found it.</summary>
    public Account? AnsweringAsRead { get; private set; }

    /// <summary>
    /// The install id alone picks the account, since a device may have missed the answer that told it its ids. An unknown
    /// device gets a new account, whatever viewer id it claims, while its address has not opened its fill of them.
    /// Every earlier session of the account ends here.
    /// </summary>
    /// <param name="source">The address that the request came from.</param>
    public Admission Open(RequestIdentity claim, IPAddress source)
    {
        Refusal.Unless(HoldsOpeningSession(claim), RC_SESSION_ERROR);
        string device = Fingerprint.Of(claim.Udid);
        var account = db.Find<Account>("device = @device", new { device }) ?? Opened(device, source);
        account.session = RandomNumberGenerator.GetHexString(SessionLength, lowercase: true);
        (account.previous_session, account.last_request) = ("", "");
        Store(db, new(account, []));
        return new(account, account.session);
    }

    /// <summary>Whether the device, by its <see cref="Fingerprint"/>, has an account to sign in to.</summary>
    public static bool HasAccount(Transaction db, string device) =>
        db.Query<long>("SELECT COUNT(*) FROM accounts WHERE device = @device", new { device })[0] > 0;

    Account Opened(string device, IPAddress source)
    {
        SignUps.Count(db, source, backend.Rules.SignUpsPerAddress, backend.Now);
        return NewAccount.Create(db, backend, device);
    }

    /// <summary>Gives the answer already given, instead of a new session, when the request is a retry of the last one.</summary>
    /// <param name="request">The <see cref="Digest"/> of the request.</param>
    public Admission Continue(RequestIdentity claim, Access access, string request)
    {
        var account = Identify(claim);
        if (Holds(claim, account.session))
        {
            (answering, AnsweringAsRead) = (account, PlayerRow.Copy(account));
            account.previous_session = account.session;
            account.session = RandomNumberGenerator.GetHexString(SessionLength, lowercase: true);
            (account.last_request, account.last_request_at) = (request, backend.Now);
            return new(account, account.session);
        }
        if (Holds(claim, account.previous_session))
        {
            // Anything else under an old session is a replay by someone who captured it.
            Refusal.Unless(IsRetry(account, request), RC_SESSION_ERROR);
            // A read kept no answer: it is read again, under the session that its lost answer gave.
            return new(account, account.session, Given(account));
        }

        Refusal.Unless(access == Access.BeforeSignUp && HoldsOpeningSession(claim), RC_SESSION_ERROR);
        return new(account, "");
    }

    /// <summary>
    /// The answer already given, when the request is a retry of the last one under the previous session, looked up
    /// before any slow checks that the request would fail now that it has run. The device may have moved to another
    /// account by that very request.
    /// </summary>
    public Reply? Retried(RequestIdentity claim, string request)
    {
        var account = db.AllOf<Account>(claim.ViewerId).SingleOrDefault();
        string device = Fingerprint.Of(claim.Udid);
        return
            account is not null
            && (device == account.device || device == account.former_device)
            && claim.UserId == account.user_id
            && Holds(claim, account.previous_session)
            && IsRetry(account, request)
            ? Given(account)
            : null;
    }

    /// <summary>
    /// Moves the account on to the session that the answer gives, when the request ran under its newest session, and
    /// keeps the answer for a retry when <paramref name="wrote"/>.
    /// </summary>
    public void Keep(Reply reply, bool wrote)
    {
        if (Pack(reply, wrote) is { } kept)
            Store(db, kept);
    }

    /// <summary>
    /// The account's session as the answer leaves it, for <see cref="Store"/>, with the answer packed to be kept when
    /// the request <paramref name="wrote"/>; none when the request moves no session on. A request that wrote nothing is
    /// read again when it is sent again, so its answer is not kept: a list of a hundred cards would be packed and
    /// written for nothing.
    /// </summary>
    public SessionToKeep? Pack(Reply reply, bool wrote) =>
        answering is null ? null
        : wrote
            ? new(
                answering,
                Packing.Pack(new WireMap { ["data"] = reply.Data ?? new WireMap(), ["headers"] = reply.Headers })
            )
        : new(answering, []);

    /// <summary>Writes the account's session and kept answer.</summary>
    /// <remarks>Not an upsert: one that names the account's key makes SQLite look through every table that refers to it.</remarks>
    public static void Store(Transaction db, SessionToKeep kept)
    {
        var account = kept.Account;
        db.Write(
            KeepSession,
            new
            {
                account.viewer_id,
                account.session,
                account.previous_session,
                account.last_request,
                account.last_request_at,
                last_answer = kept.Answer,
            }
        );
    }

    /// <summary>What a request asks, the same for a retry however the game disguises its ids and enciphers its keys.</summary>
    public static string Digest(string path, Payload keys, WireSecrets secrets)
    {
        var text = new StringBuilder(path);
        foreach (string key in keys.Keys.Except(Disguised))
        {
            text.Append('\n').Append(key).Append('=');
            if (Enciphered.Contains(key) && keys[key].IsText)
                text.Append(Cryptographer.decode(keys[key].Text, secrets));
            else
                text.Append(keys[key]);
        }
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString())));
    }

    bool IsRetry(Account account, string request) =>
        request == account.last_request && backend.Now - account.last_request_at <= RetryWindow;

    /// <summary>
    /// The answer kept for the account's last request, with the session that goes on from it; none when the request
    /// wrote nothing and so kept no answer.
    /// </summary>
    Reply? Given(Account account)
    {
        byte[] kept = db.Query<byte[]>(KeptAnswer, account).Single();
        if (kept.Length == 0)
            return null;
        Packing.TryUnpack(kept, out var answer);
        var headers = new WireMap();
        foreach (string key in answer["headers"].Keys)
            headers[key] = answer["headers"][key];
        return new(RC_OK, answer["data"], account.session, headers);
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
}

/// <summary>Whose request it is, the session id for the next one, and the answer already given if it is a retry.</summary>
readonly record struct Admission(Account Account, string NextSession, Reply? Given = null);

/// <summary>An account's session as a request leaves it, with the packed data and headers of its answer, kept for a retry.</summary>
sealed record SessionToKeep(Account Account, byte[] Answer);
