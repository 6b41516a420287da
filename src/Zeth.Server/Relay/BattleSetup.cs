namespace Zeth.Server.Relay;

/// <summary>An online battle as matching made it: its ids and its "user_list", one entry per slot in room order.</summary>
public sealed record BattleSetup(
    int RoomId,
    int TeamId,
    int BattleMasterId,
    int BattleType,
    IReadOnlyList<IReadOnlyDictionary<string, object>> Users
)
{
    const int HumanPlayer = 1;

    public int TeamBuildingRoomId { get; init; }

    /// <summary>The players who take part themselves, and whom the relay lets into the room.</summary>
    public IEnumerable<int> HumanViewerIds =>
        Users.Where(user => Number(user, "player_type") == HumanPlayer).Select(user => Number(user, "viewer_id"));

    /// <summary>
    /// A free battle with one human player, whose game plays it alone against the computers, as its own authority: the
    /// server starts none for it, and keeps no history of it.
    /// </summary>
    public bool IsPlayedOffline =>
        BattleType == (int)Zeth.Game.MasterData.Stages.MultiBattleType.MultiBattleTypeFreeBattle
        && HumanViewerIds.Count() < 2;

    static int Number(IReadOnlyDictionary<string, object> user, string key) =>
        user.TryGetValue(key, out var value)
            ? Convert.ToInt32(value, System.Globalization.CultureInfo.InvariantCulture)
            : 0;
}
