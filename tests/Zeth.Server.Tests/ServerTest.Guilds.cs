using Zeth.Game.Core;

namespace Zeth.Server.Tests;

public abstract partial class ServerTest
{
    /// <summary>Raises players to the level from which one may found a guild, behind the server's back.</summary>
    internal void RaiseToFoundingLevel(params WireClient[] players) =>
        Execute(
            $"UPDATE profiles SET lv = {GlobalConst.GUILD_MIN_GUILD_CREATABLE_LEVEL} WHERE viewer_id IN ({string.Join(", ", players.Select(player => player.ViewerId))})"
        );

    /// <summary>The guild that a player raised to the founding level founds, as the founding's answer gives it.</summary>
    /// <param name="approveType">0 lets anybody in; 1 has the master approve each applicant.</param>
    internal Payload FoundGuild(WireClient founder, string name, int approveType = 0, string comment = "Hi")
    {
        RaiseToFoundingLevel(founder);
        return founder.Ask(
            Endpoint.GuildBuildNewGuild,
            new
            {
                guild_name = name,
                guild_comment = comment,
                approve_type = approveType,
            }
        )["guild"];
    }
}
