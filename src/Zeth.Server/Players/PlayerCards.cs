using Zeth.Server.Equipment;

namespace Zeth.Server.Players;

/// <summary>
/// Reads the cards of a list of players in one statement, whatever its length: every account of the list by its key,
/// with its profile, its leader and the pieces the leader wears.
/// </summary>
static class PlayerCards
{
    /// <summary>The cards of the players of <paramref name="viewerIds"/> that have an account, in the list's order.</summary>
    public static List<PlayerCard> Of(Transaction db, IReadOnlyList<int> viewerIds)
    {
        var cards = ById(db, viewerIds);
        return [.. viewerIds.Where(cards.ContainsKey).Select(id => cards[id])];
    }

    public static PlayerCard? Of(Transaction db, int viewerId) => ById(db, [viewerId]).GetValueOrDefault(viewerId);

    /// <summary>The cards of the players of <paramref name="viewerIds"/> that have an account.</summary>
    public static Dictionary<int, PlayerCard> ById(Transaction db, IReadOnlyCollection<int> viewerIds)
    {
        if (viewerIds.Count == 0)
            return [];
        return db.Query<CardRow>(TextOf(db.Dialect), new { ids = db.Dialect.IdList(viewerIds.Distinct()) })
            .ToDictionary(row => row.viewer_id, row => row.Card());
    }

    /// <summary>
    /// The statement, whose list of ids each store takes its own way. Every account of the list is found by its key,
    /// and its profile too, named by the list as well so that a planner that would rather hash a short list against a
    /// whole table finds its rows by their key all the same. The leader and each piece it wears are asked for by each
    /// card on its own, by their whole keys and the index of what each champion wears: a card reads its own few rows,
    /// never all the champions or pieces that its player holds.
    /// </summary>
    internal static string TextOf(SqlDialect dialect)
    {
        const string Leader = """
            FROM characters leader
            WHERE leader.viewer_id = profiles.viewer_id AND leader.character_id = profiles.leader_character_id
            """;
        string profiles = dialect.IsAmong("profiles.viewer_id", "ids");
        string worn = string.Concat(
            Enumerable
                .Range(1, OwnedEquipment.SlotCount)
                .Select(slot =>
                    $"""
                        ,
                          (SELECT worn.equipment_id FROM equipment worn WHERE worn.viewer_id = profiles.viewer_id
                            AND worn.equip_character_id = profiles.leader_character_id AND worn.equip_slot = {slot} LIMIT 1)
                            AS worn_{slot}
                        """
                )
        );
        return $"""
            SELECT accounts.viewer_id, accounts.created_at, accounts.last_request_at,
              profiles.viewer_id AS profile_id, profiles.user_name, profiles.lv, profiles.comment, profiles.rank_tier,
              profiles.rate_normal, profiles.leader_character_id,
              (SELECT leader.character_id {Leader}) AS leader_id,
              (SELECT leader.level {Leader}) AS leader_level,
              (SELECT leader.skin_id {Leader}) AS leader_skin_id{worn}
            FROM accounts
            LEFT JOIN profiles ON profiles.viewer_id = accounts.viewer_id AND {profiles}
            WHERE {dialect.IsAmong("accounts.viewer_id", "ids")}
            """;
    }

    /// <summary>A row of the statement, whose columns of the profile, the leader and its pieces are empty where missing.</summary>
    sealed class CardRow
    {
        public int viewer_id { get; set; }
        public long created_at { get; set; }
        public long last_request_at { get; set; }
        public int? profile_id { get; set; }
        public string? user_name { get; set; }
        public int? lv { get; set; }
        public string? comment { get; set; }
        public int? rank_tier { get; set; }
        public int? rate_normal { get; set; }
        public int? leader_character_id { get; set; }
        public int? leader_id { get; set; }
        public int? leader_level { get; set; }
        public int? leader_skin_id { get; set; }
        public int? worn_1 { get; set; }
        public int? worn_2 { get; set; }
        public int? worn_3 { get; set; }

        public PlayerCard Card() =>
            new(
                viewer_id,
                created_at,
                last_request_at,
                profile_id is null
                    ? null
                    : new(user_name!, lv ?? 1, comment!, rank_tier ?? 1, rate_normal ?? 0, leader_character_id ?? 0),
                leader_id is int id ? new(id, leader_level ?? 1, leader_skin_id ?? 0) : null,
                [.. new[] { worn_1, worn_2, worn_3 }.Take(OwnedEquipment.SlotCount).Select(piece => piece ?? 0)]
            );
    }
}
