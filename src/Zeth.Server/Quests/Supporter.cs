using Zeth.Server.Players;
using Zeth.Server.Rules;

namespace Zeth.Server.Quests;

/// <summary>A player whose leader may go along on a quest, with what it wears, as the supporter list shows it.</summary>
sealed record Supporter(
    int ViewerId,
    string Name,
    int Level,
    string Comment,
    int Tier,
    long LastSeen,
    int CharacterId,
    int CharacterLevel,
    int SkinId,
    int[]? Equipment = null
)
{
    /// <summary>The form in which the game reads a last login, with dashes unlike other dates.</summary>
    public const string LastLoginFormat = "yyyy-MM-dd HH:mm:ss";

    /// <summary>
    /// The player of a card, if he has a leader. His last request stands for his last login; an account that never
    /// asked anything was seen when it began.
    /// </summary>
    public static Supporter? Of(PlayerCard card) =>
        card is { Profile: { } face, Leader: { } leader }
            ? new(
                card.ViewerId,
                face.Name,
                face.Level,
                face.Comment,
                face.Tier,
                Math.Max(card.LastRequestAt, card.CreatedAt),
                leader.CharacterId,
                leader.Level,
                leader.SkinId,
                card.Worn
            )
            : null;

    public object Wire(WorldCalendar calendar) =>
        new
        {
            user_info = new
            {
                viewer_id = ViewerId,
                user_name = Name,
                lv = Level,
                last_login_time = calendar.Text(LastSeen, LastLoginFormat),
                comment = Comment,
                tier_id = Tier,
            },
            leader_character_info = new
            {
                character_id = CharacterId,
                level = CharacterLevel,
                equipment_id_1 = Equipment?[0] ?? 0,
                equipment_id_2 = Equipment?[1] ?? 0,
                equipment_id_3 = Equipment?[2] ?? 0,
                master_rune = 0,
                skin_id = SkinId,
            },
        };
}
