namespace Zeth.Server.Guilds;

/// <summary>How a guild admits applicants.</summary>
static class GuildApproval
{
    public const int Auto = 0;
    public const int Manual = 1;
}
