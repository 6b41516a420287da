namespace Zeth.Server.Guilds;

/// <summary>The limits that the server holds guilds to.</summary>
static class GuildRules
{
    public const int FoundingLevel = 10;
    public const int MostMembers = 30;
    public const int MostSubLeaders = 3;
    public const int MostApplications = 20;

    /// <summary>The chat input takes 100 characters; the server never refuses what it lets through.</summary>
    public const int LongestChatLine = 140;

    public const int RankedGuilds = 100;
    public const int RecommendedGuilds = 10;
    public const int ChatLinesPerFetch = 50;
}
