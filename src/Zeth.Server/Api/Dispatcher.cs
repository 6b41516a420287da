using System.Reflection;
using Microsoft.AspNetCore.Http;
using Zeth.Game.AppServer.Identity;
using Zeth.Server.Accounts;

namespace Zeth.Server.Api;

/// <summary>Takes a request through the checks of identity and session to its handler, all in one transaction.</summary>
sealed class Dispatcher(Backend backend)
{
    static readonly Dictionary<string, (Access Access, Func<Call, object?> Handle)> Endpoints = (
        from type in typeof(Dispatcher).Assembly.GetTypes()
        from method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
        from endpoint in method.GetCustomAttributes<EndpointAttribute>()
        select (ApiType.PathOf(endpoint.Type), (endpoint.Access, HandlerOf(method)))
    ).ToDictionary();

    public Reply Answer(HttpRequest request, Payload keys)
    {
        var secrets = backend.Options.Secrets;
        Refusal.Unless(RequestIdentity.TryRead(keys, secrets, out var claim), RC_AUTH_ERROR);
        Refusal.Unless(
            Endpoints.TryGetValue(request.RouteValues["path"] as string ?? "", out var endpoint),
            RC_DATA_NOT_FOUND_ERROR
        );

        return backend.Database.Transact(db =>
        {
            var sessions = new Sessions(db, backend);
            var (account, session) =
                endpoint.Access == Access.SignUp ? sessions.Open(claim) : sessions.Continue(claim, endpoint.Access);
            var call = new Call(backend, db, account, keys, new(request));
            object? data = endpoint.Handle(call);
            call.SaveProfile();
            return new Reply(RC_OK, data, session, call.Headers);
        });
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
