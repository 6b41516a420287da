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
        Dictionary<int, PlayerCard> cards = [];
        // A card comes in a row for each piece that its leader wears, or in one row when it wears none.
        foreach (
            var row in db.Query<CardRow>(TextOf(db.Dialect), new { ids = db.Dialect.IdList(viewerIds.Distinct()) })
        )
        {
            if (!cards.TryGetValue(row.viewer_id, out var card))
                cards.Add(row.viewer_id, card = row.Card());
            if (row.worn_slot is int slot && card.Worn[slot - 1] == 0)
                card.Worn[slot - 1] = row.worn_id ?? 0;
        }
        return cards;
    }

    /// <summary>
    /// The statement, whose list of ids each store takes its own way. Every account of the list is found by its key,
    /// and its profile too, named by the list as well so that a planner that would rather hash a short list against a
    /// whole table finds its rows by their key all the same. Each card's leader is joined by its whole key and the
    /// pieces it wears by one search of the index of what each champion wears: a list costs four searches a card in
    /// one statement, never a read of all the champions or pieces that a player holds.
    /// </summary>
    internal static string TextOf(SqlDialect dialect)
    {
        string profiles = dialect.IsAmong("profiles.viewer_id", "ids");
        return $"""
            SELECT accounts.viewer_id, accounts.created_at, accounts.last_request_at,
              profiles.viewer_id AS profile_id, profiles.user_name, profiles.lv, profiles.comment, profiles.rank_tier,
              profiles.rate_normal, profiles.leader_character_id,
              leader.character_id AS leader_id, leader.level AS leader_level, leader.skin_id AS leader_skin_id,
              worn.equip_slot AS worn_slot, worn.equipment_id AS worn_id
            FROM accounts
            LEFT JOIN profiles ON profiles.viewer_id = accounts.viewer_id AND {profiles}
            {dialect.LeftJoinEach("characters", "leader", Leader)}
            {dialect.LeftJoinEach("equipment", "worn", Worn)}
            WHERE {dialect.IsAmong("accounts.viewer_id", "ids")}
            """;
    }

    const string Leader =
        "leader.viewer_id = profiles.viewer_id AND leader.character_id = profiles.leader_character_id";

    static readonly string Worn = $"""
        worn.viewer_id = profiles.viewer_id AND worn.equip_character_id = profiles.leader_character_id
          AND worn.equip_slot BETWEEN 1 AND {OwnedEquipment.SlotCount}
        """;

    /// <summary>
    /// A row of the statement, whose columns of the profile, the leader and the piece are empty where missing; the
    /// card it gives wears nothing until its rows' pieces are put on.
    /// </summary>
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
        public int? worn_slot { get; set; }
        public int? worn_id { get; set; }

        public PlayerCard Card() =>
            new(
                viewer_id,
                created_at,
                last_request_at,
                profile_id is null
                    ? null
                    : new(user_name!, lv ?? 1, comment!, rank_tier ?? 1, rate_normal ?? 0, leader_character_id ?? 0),
                leader_id is int id ? new(id, leader_level ?? 1, leader_skin_id ?? 0) : null,
                new int[OwnedEquipment.SlotCount]
            );
    }
}
