using System.Diagnostics.CodeAnalysis;
using System.Net.NetworkInformation;

namespace Zeth.Game.AppServer.Transport;

/// <summary>The game's one HTTP client. Certificates get the standard check; plain HTTP is for this machine only.</summary>
public static class Http
{
    static readonly HttpClient Local = CreateClient(useProxy: false);
    static readonly HttpClient Remote = CreateClient(useProxy: true);

    /// <summary>False for anything but an absolute HTTPS address, or an HTTP address on this machine.</summary>
    public static bool TryParse(string? url, [NotNullWhen(true)] out Uri? address) =>
        Uri.TryCreate(url, UriKind.Absolute, out address) && IsAllowed(address);

    /// <summary>Whether it is worth trying: a server on this machine needs no network.</summary>
    public static bool CanReach(Uri address) => address.IsLoopback || NetworkInterface.GetIsNetworkAvailable();

    /// <summary>The result comes on the main thread, unless the transfer is cancelled or the host closes first.</summary>
    public static void Get(
        Uri address,
        Action<HttpResult> then,
        CancellationToken cancel = default,
        TimeSpan? timeout = null
    ) => Start(new HttpRequestMessage(HttpMethod.Get, address), then, timeout, cancel);

    /// <inheritdoc cref="Get"/>
    public static void Post(Uri address, byte[] body, Action<HttpResult>? then, CancellationToken cancel = default) =>
        Start(
            new HttpRequestMessage(HttpMethod.Post, address) { Content = new ByteArrayContent(body) },
            then,
            null,
            cancel
        );

    static bool IsAllowed(Uri address) =>
        address.Scheme == Uri.UriSchemeHttps || (address.Scheme == Uri.UriSchemeHttp && address.IsLoopback);

    // Redirects are not followed, since one could lead from this machine to plain HTTP elsewhere.
    static HttpClient CreateClient(bool useProxy) =>
        new(
            new SocketsHttpHandler
            {
                UseProxy = useProxy,
                AllowAutoRedirect = false,
                UseCookies = false,
            }
        )
        {
            Timeout = Timeout.InfiniteTimeSpan,
        };

    static void Start(HttpRequestMessage request, Action<HttpResult>? then, TimeSpan? timeout, CancellationToken cancel)
    {
        var main = MainThread.Current;
        var settings = AppServerSettings.Current;
        var limit = timeout ?? settings.Timeout;
        var start =
            request.RequestUri!.Authority == settings.Server.Authority ? settings.ServerStart : Task.CompletedTask;
        main.Await(
            Task.Run(() => Transfer(request, start, limit, cancel, main.Closing), CancellationToken.None),
            transfer =>
            {
                if (!cancel.IsCancellationRequested)
                    then?.Invoke(transfer.Result);
            }
        );
    }

    static async Task<HttpResult> Transfer(
        HttpRequestMessage request,
        Task serverStart,
        TimeSpan limit,
        CancellationToken cancel,
        CancellationToken closing
    )
    {
        using var owned = request;
        using var stop = CancellationTokenSource.CreateLinkedTokenSource(cancel, closing);
        var address = request.RequestUri!;
        try
        {
            // However long the game's own server takes to start on a busy machine, that is no slow answer; one that
            // could not start answers nothing, at once.
            await serverStart.WaitAsync(stop.Token);
            stop.CancelAfter(limit);
            if (!IsAllowed(address))
                throw new HttpRequestException("Only HTTPS may leave this machine.");
            using var response = await (address.IsLoopback ? Local : Remote).SendAsync(request, stop.Token);
            return new((int)response.StatusCode, await response.Content.ReadAsByteArrayAsync(stop.Token));
        }
        catch (OperationCanceledException)
        {
            return new(0, [], TimedOut: true);
        }
        catch (Exception exception) when (exception is HttpRequestException or IOException || serverStart.IsFaulted)
        {
            Log.Warning($"{address.GetLeftPart(UriPartial.Path)}: {exception.Message}");
            return new(0, []);
        }
    }
}
