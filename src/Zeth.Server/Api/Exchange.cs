using Microsoft.AspNetCore.Http;
using Zeth.Engine.Hosting;

namespace Zeth.Server.Api;

/// <summary>Reads a request's body and writes its answer. Whatever goes wrong between the two becomes a result code.</summary>
static class Exchange
{
    public const int LargestBody = 64 * 1024;

    public static async Task Run(HttpContext http, Backend backend, Func<HttpRequest, Payload, Task<Reply>> answer)
    {
        var reply = await ReadKeys(http) is { } keys
            ? await Attempt(http.Request, backend.Database, keys, answer)
            : new(RC_POST_DATA_ERROR);
        byte[] body = ResponseData.Encode(new(reply.Code, backend.Now, reply.Session), reply.Data, reply.Headers);
        await http.Response.Send("text/plain", body);
    }

    static async Task<Payload?> ReadKeys(HttpContext http)
    {
        long expected = Math.Min(http.Request.ContentLength ?? LargestBody, LargestBody);
        var body = new byte[expected + 1];
        int length = await http.Request.Body.ReadAtLeastAsync(body, body.Length, throwOnEndOfStream: false);
        return length <= LargestBody && WireFormat.TryDecode(body.AsSpan(0, length), out var keys) ? keys : null;
    }

    static async Task<Reply> Attempt(
        HttpRequest request,
        Store store,
        Payload keys,
        Func<HttpRequest, Payload, Task<Reply>> answer
    )
    {
        try
        {
            return await answer(request, keys);
        }
        catch (Refusal refusal)
        {
            return new(refusal.Code);
        }
        catch (PayloadException)
        {
            return new(RC_PARAM_ERROR);
        }
        catch (Exception exception)
        {
            // A full disk or a database out of reach is told once, and each request that it refuses counted.
            if (!store.IsTold(exception))
                Log.Error($"The server could not answer {request.Path}.", exception);
            return new(Store.IsStoreFault(exception) ? RC_DB_ERROR : RC_SERVER_ERROR);
        }
    }
}
