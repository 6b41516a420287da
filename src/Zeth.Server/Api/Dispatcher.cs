using System.Globalization;
using System.Net;
using System.Reflection;
using Microsoft.AspNetCore.Http;
using Zeth.Game.AppServer.Identity;
using Zeth.Server.Accounts;
using Zeth.Server.MasterServer;
using Zeth.Server.Players;
using Zeth.Server.Relay;

namespace Zeth.Server.Api;

/// <summary>Takes a request through the checks of identity and session to its handler, all in one transaction.</summary>
sealed class Dispatcher(Backend backend)
{
    static readonly Dictionary<string, (Access Access, bool OnlyReads, Func<Call, object?> Handle)> Endpoints = (
        from type in typeof(Dispatcher).Assembly.GetTypes()
        from method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
        from endpoint in method.GetCustomAttributes<EndpointAttribute>()
        select (ApiType.PathOf(endpoint.Type), (endpoint.Access, endpoint.OnlyReads, HandlerOf(method)))
    ).ToDictionary();

    static readonly Dictionary<string, ResultCode> BadTextCodes = (
        from type in typeof(Dispatcher).Assembly.GetTypes()
        from method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
        from endpoint in method.GetCustomAttributes<EndpointAttribute>()
        select (ApiType.PathOf(endpoint.Type), endpoint.BadText)
    ).ToDictionary();

    static readonly Dictionary<string, Func<AuthorityCall, object?>> AuthorityEndpoints = (
        from type in typeof(Dispatcher).Assembly.GetTypes()
        from method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
        from endpoint in method.GetCustomAttributes<AuthorityEndpointAttribute>()
        select (ApiType.PathOf(endpoint.Type), AuthorityHandlerOf(method))
    ).ToDictionary();

    static readonly Dictionary<string, Preparation> Preparations = (
        from type in typeof(Dispatcher).Assembly.GetTypes()
        from method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
        from before in method.GetCustomAttributes<BeforeTransactionAttribute>()
        select (ApiType.PathOf(before.Type), PreparationOf(method))
    ).ToDictionary();

    public async Task<Reply> Answer(HttpRequest request, Payload keys)
    {
        string path = request.RouteValues["path"] as string ?? "";
        RequestTexts.Check(keys, BadTextCodes.GetValueOrDefault(path, RC_PARAM_ERROR));
        var secrets = backend.Options.Secrets;
        Refusal.Unless(RequestIdentity.TryRead(keys, secrets, out var claim), RC_AUTH_ERROR);
        if (AuthorityEndpoints.TryGetValue(path, out var authority))
            return await AnswerAuthority(request, keys, claim, authority);
        Refusal.Unless(Endpoints.TryGetValue(path, out var endpoint), RC_DATA_NOT_FOUND_ERROR);
        string digest = Sessions.Digest(path, keys, secrets);
        object? prepared = null;
        if (Preparations.TryGetValue(path, out var prepare))
        {
            // A retry of a request that has run would fail the slow checks that it passed the first time.
            if (await backend.Database.ReadAsync(db => new Sessions(db, backend).Retried(claim, digest)) is { } retried)
                return retried;
            prepared = await prepare(backend, claim, keys, SourceOf(request));
        }
        else if (
            endpoint.OnlyReads
            && endpoint.Access != Access.SignUp
            && await backend.Database.ReadAsync(db => AnswerOverSnapshot(db, request, keys, claim, digest, endpoint))
                is { } snapshot
            && (snapshot.IsFinal || await backend.Database.TransactForAsync(snapshot.Confirm, claim.ViewerId))
        )
            return snapshot.Reply;

        return await InTurn(
            endpoint.Access,
            claim,
            request,
            db =>
            {
                var sessions = new Sessions(db, backend);
                // Where each statement waits for the store, the profile, which nearly every request that writes reads
                // next, comes in the one wait for the account.
                if (endpoint.Access != Access.SignUp)
                    db.ReadAhead(claim.ViewerId).Of<Account>().Of<Profile>().Read();
                var (account, session, given) =
                    endpoint.Access == Access.SignUp
                        ? sessions.Open(claim, SourceOf(request))
                        : sessions.Continue(claim, endpoint.Access, digest);
                if (given is { } earlier)
                    return earlier;
                var call = new Call(backend, db, account, keys, new(request), prepared);
                int writes = db.Writes;
                // Packed once, for the answer and for the copy kept for a retry.
                var data = Packed.Of(endpoint.Handle(call) ?? new WireMap());
                // A read that wrote nothing after all is read again if it is sent again.
                bool wrote = !endpoint.OnlyReads || db.Writes > writes;
                call.SaveProfile();
                var reply = new Reply(RC_OK, data, session, call.Headers);
                sessions.Keep(reply, wrote);
                return reply;
            }
        );
    }

    /// <summary>
    /// A request under the account's session writes the account's row whenever it writes at all, and so is ordered by
    /// that row; one that comes before the sign-up may write nothing of it, and takes the player's turn on every server.
    /// A sign-up comes before any account: it takes its device's turn, so that the sign-ups of other devices run beside
    /// it, and the turn of its address when it may open an account, so that the address's count takes one at a time.
    /// </summary>
    async Task<Reply> InTurn(Access access, RequestIdentity claim, HttpRequest request, Func<Transaction, Reply> work)
    {
        switch (access)
        {
            case Access.Session:
                return await backend.Database.TransactForAsync(work, claim.ViewerId);
            case Access.SignUp:
                string device = Fingerprint.Of(claim.Udid);
                List<string> turns = [$"device {device}"];
                // A device that has its account counts nothing, however many others sign up from its address.
                if (!await backend.Database.ReadAsync(db => Sessions.HasAccount(db, device)))
                    turns.Add($"address {AddressSource.Of(SourceOf(request))}");
                return await backend.Database.TransactInTurnsAsync(work, turns);
            default:
                return await backend.Database.TransactAsync(work, [claim.ViewerId]);
        }
    }

    /// <summary>
    /// Answers a request that only reads beside the writer; none when it must run with the writer after all, because
    /// it wrote, left steps for after a commit, or came under a session that is not the newest.
    /// </summary>
    SnapshotAnswer? AnswerOverSnapshot(
        Transaction db,
        HttpRequest request,
        Payload keys,
        RequestIdentity claim,
        string digest,
        (Access Access, bool OnlyReads, Func<Call, object?> Handle) endpoint
    )
    {
        var sessions = new Sessions(db, backend);
        var (account, session, given) = sessions.Continue(claim, endpoint.Access, digest);
        if (given is { } earlier)
            return SnapshotAnswer.Given(earlier);
        if (sessions.AnsweringAsRead is not { } asRead)
            return null;
        var call = new Call(backend, db, account, keys, new(request), prepared: null);
        Packed data;
        try
        {
            data = Packed.Of(endpoint.Handle(call) ?? new WireMap());
        }
        catch (Exception exception) when (backend.Database.IsWriteInRead(exception))
        {
            return null;
        }
        if (db.CommittedSteps.Count > 0)
            return null;
        var reply = new Reply(RC_OK, data, session, call.Headers);
        // It wrote nothing but what brings the caller's profile up to date, which a read sent again does as well.
        return new(reply, asRead, sessions.Pack(reply, wrote: false), call.ProfileChange);
    }

    /// <summary>
    /// An authority is no account: it proves itself with its battle's key in place of a session, under the viewer id
    /// that no account has.
    /// </summary>
    Task<Reply> AnswerAuthority(
        HttpRequest request,
        Payload keys,
        RequestIdentity claim,
        Func<AuthorityCall, object?> handle
    )
    {
        Refusal.Unless(
            int.TryParse(keys["room_id"].Or(""), NumberStyles.None, CultureInfo.InvariantCulture, out int roomId),
            RC_PARAM_ERROR
        );
        var battles = backend.Battles;
        Refusal.Unless(
            claim.ViewerId == BattleRooms.AuthorityViewerId
                && battles.Find(roomId) is not null
                && battles.IsAuthorityDigest(roomId, claim.SessionDigest, backend.Options.Secrets),
            RC_AUTH_ERROR
        );
        var battle = battles.Find(roomId)!;
        // The authorities' requests take turns, so that a report sent again finds the first one done, and the battle's
        // players wait for what it pays them rather than overwrite it.
        return backend.Database.TransactAsync(
            db => new Reply(RC_OK, handle(new AuthorityCall(backend, db, keys, battle, new(request)))),
            [BattleRooms.AuthorityViewerId, .. battle.HumanViewerIds]
        );
    }

    /// <summary>
    /// The address that the request came from, as the connection says: the server stands in front itself, so no header
    /// that a client fills is believed.
    /// </summary>
    static IPAddress SourceOf(HttpRequest request) => request.HttpContext.Connection.RemoteIpAddress ?? IPAddress.None;

    static Func<AuthorityCall, object?> AuthorityHandlerOf(MethodInfo method)
    {
        if (method.ReturnType != typeof(void))
            return method.CreateDelegate<Func<AuthorityCall, object?>>();

        var handle = method.CreateDelegate<Action<AuthorityCall>>();
        return call =>
        {
            handle(call);
            return null;
        };
    }

    /// <summary>What a <see cref="BeforeTransactionAttribute"/> method gives, once it is done.</summary>
    delegate Task<object?> Preparation(Backend backend, RequestIdentity claim, Payload keys, IPAddress source);

    /// <summary>A method that gives a task only waits: the handler finds nothing prepared.</summary>
    static Preparation PreparationOf(MethodInfo method)
    {
        if (method.ReturnType == typeof(Task))
        {
            var wait = method.CreateDelegate<Func<Backend, RequestIdentity, Payload, IPAddress, Task>>();
            return async (backend, claim, keys, source) =>
            {
                await wait(backend, claim, keys, source);
                return null;
            };
        }
        var prepare = method.CreateDelegate<Func<Backend, RequestIdentity, Payload, IPAddress, object?>>();
        return (backend, claim, keys, source) => Task.FromResult(prepare(backend, claim, keys, source));
    }

    static Func<Call, object?> HandlerOf(MethodInfo method)
    {
        if (method.ReturnType != typeof(void))
            return method.CreateDelegate<Func<Call, object?>>();

        var handle = method.CreateDelegate<Action<Call>>();
        return call =>
        {
            handle(call);
            return null;
        };
    }
}
