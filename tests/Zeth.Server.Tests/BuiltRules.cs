using System.Text.Json;
using Zeth.Game.Content.Server;

namespace Zeth.Server.Tests;

/// <summary>The server's own rules as the build compiled them, for tests that drive servers from outside.</summary>
static class BuiltRules
{
    public static ServerRules Server { get; } =
        JsonSerializer.Deserialize<ServerRules>(
            File.ReadAllBytes(
                Path.Combine(AppContext.BaseDirectory, "assets", "server", ServerRules.FilePath + AssetKinds.Data)
            )
        ) ?? throw new JsonException("The rules are empty.");
}
