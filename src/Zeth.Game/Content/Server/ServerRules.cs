using Zeth.Game.MasterData.Stages;

namespace Zeth.Game.Content.Server;

/// <summary>The rules that only the server needs. Their source, assets/server/rules.yaml, explains each.</summary>
/// <param name="TimeZone">The IANA name of the world's time zone, in which its days begin and its dates are written.</param>
public sealed record ServerRules(
    string TimeZone,
    ServerRules.Start NewAccount,
    int StaminaSeconds,
    int StaminaPrice,
    int TakeoverBonus,
    int LongestName,
    int LongestComment,
    int LongestGuildComment,
    string[] ReservedWords,
    ServerRules.Assist AssistGold,
    ServerRules.Piles GoldIcons,
    int[] DuplicateGold,
    ServerRules.Lessons Tutorial,
    int NearDistance,
    ServerRules.Outcomes Trophies,
    int PickSeconds,
    ServerRules.GuildLimits Guilds,
    int PresentHistory,
    ServerRules.Relaying Relay,
    ServerRules.Window SignUpsPerAddress
)
{
    public const string FilePath = "rules";
    public const int DeckCount = 5;
    public const int DeckSize = 4;

    /// <param name="Champions">The champions a new player owns without the full roster; the first leads every deck.</param>
    /// <param name="Equipment">The equipment ids of the pieces a new player owns, none of them worn.</param>
    /// <param name="Runes">The runes a new player owns, set on no board.</param>
    /// <param name="FullRoster">Every playable champion and the tutorial finished, in place of the tutorial's road.</param>
    public sealed record Start(
        string Name,
        string Comment,
        int Gold,
        int Jewels,
        int EquipmentLimit,
        Deck[] Decks,
        int[] Champions,
        int[] Equipment,
        int[] Runes,
        bool FullRoster
    );

    public sealed record Deck(string Name, int[] Champions, LaneType[] Lanes);

    public sealed record Assist(int Friend, int Stranger, int Limit);

    public sealed record Piles(int Small, int Medium, int Big);

    /// <summary>What an online battle's outcome is worth, by the result code of a lost, won and drawn battle.</summary>
    public sealed record Outcomes(int Lost, int Won, int Drawn)
    {
        /// <summary>Nothing for a result code that is none of the three.</summary>
        public int Of(int result) =>
            result switch
            {
                0 => Lost,
                1 => Won,
                2 => Drawn,
                _ => 0,
            };
    }

    /// <summary>What the server holds guilds to; the game is told the members a guild may have with each guild.</summary>
    /// <param name="LongestChatLine">In characters.</param>
    /// <param name="Ranked">Guilds in the ranking.</param>
    /// <param name="Recommended">Open guilds offered to a player who has none.</param>
    public sealed record GuildLimits(
        int MostMembers,
        int MostSubLeaders,
        int MostApplications,
        int LongestChatLine,
        int Ranked,
        int Recommended,
        int ChatLinesPerFetch
    );

    /// <summary>The frames that an account may have relayed to its room's members at once, and those it earns back a second.</summary>
    public sealed record Relaying(int AtOnce, int PerSecond);

    /// <summary>How many times something may happen within a while.</summary>
    public sealed record Window(int Allowed, int Minutes)
    {
        public long Seconds => Minutes * 60L;
    }

    /// <summary>What the tutorial's rune lesson and its finish give.</summary>
    public sealed record Lessons(int Rune, int BoostItem, int BoostCount);

    /// <summary>The gold that a summoned champion already owned turns into, by its rarity from 1.</summary>
    public int GoldForDuplicate(int rarity) => DuplicateGold[Math.Clamp(rarity, 1, DuplicateGold.Length) - 1];
}
