/*
 * Runs the Kestrel server on a socket that its caller supplies, and owns the Backend that the
 * handlers share. Start makes the backend, builds the application, maps the routes and only then
 * starts to listen, so no request meets a missing route. Stop goes the other way and disposes of
 * the backend last. Downloads, pages and the node's connection are GET routes, while the game's
 * calls and the tracker's counts are POSTs that all pass through Exchange.Run.
 */
using System.Net.Sockets;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Zeth.Game.AppServer.Environment;
using Zeth.Game.AppServer.Tracking;
using Zeth.Server.Analytics;
using Zeth.Server.Site;

namespace Zeth.Server;

/// <summary>The running web server, and the map from its paths to what answers them.</summary>
sealed class WebFront(WebApplication app, Backend backend)
{
    public Backend Backend => backend;

    /// <summary>
    /// How long Stop waits for running requests; once it has passed, the token cancels the wait and
    /// the shutdown goes on without them.
    /// </summary>
    static readonly TimeSpan TimeToFinishRequests = TimeSpan.FromSeconds(1);

    /// <param name="relayPort">The relay's UDP port, held until the relay takes it.</param>
    public static async Task<WebFront> Start(ServerOptions options, Socket listener, Socket relayPort)
    {
        var backend = new Backend(options, relayPort);
        var app = Build(options, listener);
        // This must be in the pipeline ahead of the endpoints, or a handler could not accept a
        // websocket.
        app.UseWebSockets();
        MapRoutes(app, backend);
        await app.StartAsync();
        return new(app, backend);
    }

    /// <summary>
    /// The backend outlives the application because handlers may use it until the application has
    /// stopped.
    /// </summary>
    public async Task Stop()
    {
        using var patience = new CancellationTokenSource(TimeToFinishRequests);
        await app.StopAsync(patience.Token);
        await app.DisposeAsync();
        backend.Dispose();
    }

    static WebApplication Build(ServerOptions options, Socket listener)
    {
        // The empty builder brings no server, routing or logging, so whatever is needed is added
        // by hand below.
        var builder = WebApplication.CreateEmptyBuilder(new() { ContentRootPath = AppContext.BaseDirectory });
        builder.Services.AddRoutingCore().AddSingleton<IHostLifetime, OwnedLifetime>();
        // The factory ignores the endpoint it is asked for and returns the one socket it was
        // given, so a second Listen call would get the same socket.
        builder.WebHost.UseKestrelCore().UseSockets(sockets => sockets.CreateBoundListenSocket = _ => listener);
        // UseKestrelCore leaves HTTPS out, and UseHttps below would throw without this.
        if (options.Certificate is not null)
            builder.WebHost.UseKestrelHttpsConfiguration();
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Listen(
                options.Listen,
                port =>
                {
                    port.Protocols = HttpProtocols.Http1;
                    if (options.Certificate is { } certificate)
                        port.UseHttps(certificate);
                }
            );
        });
        return builder.Build();
    }

    static void MapRoutes(WebApplication app, Backend backend)
    {
        // Cancelled as soon as shutdown begins, which lets a long-lived node connection learn of
        // it before the grace time runs out.
        var stopping = app.Lifetime.ApplicationStopping;
        var api = new Dispatcher(backend);
        var analytics = new AnalyticsEndpoints(backend);

        app.MapGet(EnvironmentData.SettingsPath("{version}"), Addresses.SendSettings);
        app.MapGet(Addresses.Resources + "/{version}/{name}", backend.Resources.Send);
        app.MapGet(Addresses.Pages + "{name}", InfoPages.Send);
        app.MapGet(
            Collection.SkillMovies.Path + "/{name}",
            http => Collection.SkillMovies.Send(http, backend.Options.RulesFolder)
        );
        app.MapGet(
            Banners.BannerEndpoints.Route + "/{name}",
            http => Banners.BannerEndpoints.SendPicture(http, backend.Options.RulesFolder)
        );
        app.MapGet(Addresses.Node + "/{token}", http => backend.Node.Serve(http, stopping));
        app.MapGet(History.BattleReplays.Route + "/{room}", http => History.BattleReplays.Send(http, backend));
        MapRequests(ZethIndicatorTracker.InstallPath, (_, keys) => analytics.Count("install", keys));
        MapRequests(ZethIndicatorTracker.SessionPath, (_, keys) => analytics.Count("session", keys));
        // The double star takes the rest of the path, slashes included, so one Dispatcher answers
        // for everything under this prefix; a more specific route still wins.
        MapRequests(Addresses.Api + "{**path}", api.Answer);

        void MapRequests(string pattern, Func<HttpRequest, Payload, Task<Reply>> answer) =>
            app.MapPost(pattern, http => Exchange.Run(http, backend, answer));
    }

    /// <summary>Leaves signals such as Ctrl+C to the program that the server runs in.</summary>
    sealed class OwnedLifetime : IHostLifetime
    {
        /// <summary>
        /// Completes at once, so the host's start does not wait for a signal.
        /// </summary>
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
