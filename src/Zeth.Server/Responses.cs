using Microsoft.AspNetCore.Http;

namespace Zeth.Server;

/// <summary>The two ways in which the server ends an HTTP exchange.</summary>
static class Responses
{
    public static Task Send(this HttpResponse response, string contentType, byte[] body)
    {
        response.ContentType = contentType;
        response.ContentLength = body.Length;
        return response.Body.WriteAsync(body).AsTask();
    }

    public static Task SendStatus(this HttpResponse response, int status)
    {
        response.StatusCode = status;
        return response.CompleteAsync();
    }
}
