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
    ServerRules.Consolation BattleGold,
    int NewcomerLevel,
    int NewcomerComputerAi,
    int PickSeconds,
    ServerRules.GuildLimits Guilds,
    int PresentHistory,
    ServerRules.Relaying Relay,
    ServerRules.Window SignUpsPerAddress,
    ServerRules.Keeping Kept,
    ServerRules.RoomLimits Rooms,
    ServerRules.Guessing TakeoverGuesses,
    ServerRules.NodeLimits Node,
    ServerRules.Ratings Rating,
    ServerRules.SupporterChoice Supporters
)
{
    public const string FilePath = "rules";

    /// <summary>The lowest viewer id that an account is given; the server's own wanderers lie below it.</summary>
    public const int FirstAccountId = 100_000_000;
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

    /// <summary>
    /// The gold of an online battle that is not won, by its outcome, once it has lasted the minutes given; as many a
    /// day as the mode pays for wins.
    /// </summary>
    public sealed record Consolation(int Lost, int Drawn, int Minutes)
    {
        public long Seconds => Minutes * 60L;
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

    /// <summary>What the server keeps of the play that only grows, and how it removes the rest as it runs.</summary>
    /// <param name="BattleDays">Days that a battle's history and its replay are kept.</param>
    /// <param name="RetryHours">Hours in which a request sent again after a lost answer still gets its first answer.</param>
    /// <param name="ShopHistory">Purchases that the gold shop's history shows, newest first.</param>
    /// <param name="Batch">Rows that one statement removes at most.</param>
    /// <param name="Players">Players whose rows one pass looks through, and guilds whose chat it does.</param>
    /// <param name="Seconds">Between two passes.</param>
    public sealed record Keeping(int BattleDays, int RetryHours, int ShopHistory, int Batch, int Players, int Seconds);

    /// <param name="MostInvitations">Invitations that one room keeps.</param>
    /// <param name="UnenteredSeconds">How long a new room waits for its creator to take his place.</param>
    public sealed record RoomLimits(int MostInvitations, int UnenteredSeconds);

    /// <summary>The wrong takeover passwords that may be sent within a window, by what they are counted by.</summary>
    /// <param name="BusyCodeFromSource">What one source may send at a code that has had its fill from all sources.</param>
    public sealed record Guessing(int Minutes, int CodeFromSource, int FromSource, int Code, int BusyCodeFromSource)
    {
        public long Seconds => Minutes * 60L;
    }

    /// <summary>What one matching node connection holds and takes.</summary>
    /// <param name="LargestFrame">In bytes, of a frame that a player sends.</param>
    public sealed record NodeLimits(int OutboxFrames, int OutboxBytes, int LargestFrame);

    /// <summary>What matching goes by: each win above the losses raises it by a step from its base.</summary>
    public sealed record Ratings(int Base, int Step)
    {
        public int Of(int wins, int losses) => Math.Max(0, Base + Step * (wins - losses));
    }

    /// <summary>Who besides the caller's friends may go along on a quest.</summary>
    /// <param name="MostPlayers">Other players listed, the most recently on a quest first, then the newest accounts.</param>
    /// <param name="Wanderers">The server's own supporters, listed after the players, so that the list is never empty.</param>
    public sealed record SupporterChoice(int MostPlayers, Wanderer[] Wanderers);

    /// <summary>A supporter of the server's own, whose champion goes along at its level in its default skin.</summary>
    /// <param name="ViewerId">Below <see cref="FirstAccountId"/>, so that it is never a player's.</param>
    public sealed record Wanderer(
        int ViewerId,
        string Name,
        int Level,
        string Comment,
        int Tier,
        int Champion,
        int ChampionLevel
    );

    /// <summary>What the tutorial's rune lesson and its finish give.</summary>
    public sealed record Lessons(int Rune, int BoostItem, int BoostCount);

    /// <summary>The gold that a champion already owned turns into when a summon or a quest gives him again, by his rarity from 1.</summary>
    public int GoldForDuplicate(int rarity) => DuplicateGold[Math.Clamp(rarity, 1, DuplicateGold.Length) - 1];
}
