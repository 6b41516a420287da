using System.Net.WebSockets;
using System.Security.Cryptography;
using Microsoft.AspNetCore.Http;
using Zeth.Game.BattleNet.Matching;

namespace Zeth.Server.Multiplayer;

/// <summary>The WebSocket that players hold outside battles. A token admits its player once, for a short time.</summary>
sealed class MatchingNode(TimeProvider time)
{
    const int TokenLength = 48;
    static readonly TimeSpan TokenLife = TimeSpan.FromMinutes(1);
    static readonly TimeSpan PingInterval = TimeSpan.FromSeconds(20);

    readonly Dictionary<string, (int ViewerId, DateTimeOffset End)> tokens = [];

    /// <summary>Withdraws any token that the player has not used.</summary>
    public string IssueToken(int viewerId)
    {
        string token = RandomNumberGenerator.GetHexString(TokenLength, lowercase: true);
        var now = time.GetUtcNow();
        lock (tokens)
        {
            foreach (var (old, grant) in tokens)
            {
                if (grant.ViewerId == viewerId || grant.End <= now)
                    tokens.Remove(old);
            }
            tokens[token] = (viewerId, now + TokenLife);
        }
        return token;
    }

    public async Task Serve(HttpContext http, CancellationToken stopping)
    {
        if (!http.WebSockets.IsWebSocketRequest || Redeem((string)http.Request.RouteValues["token"]!) is null)
        {
            await http.Response.SendStatus(StatusCodes.Status403Forbidden);
            return;
        }

        using var socket = await http.WebSockets.AcceptWebSocketAsync(
            new WebSocketAcceptContext
            {
                SubProtocol = PreMatchingJob.Protocol,
                KeepAliveInterval = PingInterval,
                KeepAliveTimeout = PingInterval,
            }
        );
        try
        {
            await HoldOpen(socket, stopping);
        }
        catch (Exception exception) when (exception is WebSocketException or OperationCanceledException)
        {
            // The player has vanished, or the server is stopping.
            http.Abort();
        }
    }

    static async Task HoldOpen(WebSocket socket, CancellationToken stopping)
    {
        var buffer = new byte[1024];
        while (socket.State == WebSocketState.Open)
            await socket.ReceiveAsync(buffer, stopping);
        await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, stopping);
    }

    int? Redeem(string token)
    {
        lock (tokens)
            return tokens.Remove(token, out var grant) && time.GetUtcNow() < grant.End ? grant.ViewerId : null;
    }
}
