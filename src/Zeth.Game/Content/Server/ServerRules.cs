using Zeth.Game.MasterData.Stages;

namespace Zeth.Game.Content.Server;

/// <summary>The rules that only the server needs. Their source, assets/server/rules.yaml, explains each.</summary>
public sealed record ServerRules(
    ServerRules.Start NewAccount,
    int StaminaSeconds,
    int StaminaPrice,
    int TakeoverBonus,
    int LongestName,
    int LongestComment,
    string[] ReservedWords,
    ServerRules.Assist AssistGold,
    ServerRules.Piles GoldIcons,
    int[] StarterRunes
)
{
    public const string FilePath = "rules";
    public const int DeckCount = 5;
    public const int DeckSize = 4;

    public sealed record Start(string Name, string Comment, int Gold, int Jewels, int EquipmentLimit, Deck[] Decks);

    public sealed record Deck(string Name, int[] Champions, LaneType[] Lanes);

    public sealed record Assist(int Friend, int Stranger, int Limit);

    public sealed record Piles(int Small, int Medium, int Big);
}
