namespace Zeth.Server.Matching;

/// <summary>
/// What matching is at one moment: who waits for which mode, the pick phases under way and who was lately in one, and
/// the rooms that play-again hands out. Every server sharing a database reads the same.
/// </summary>
sealed class MatchingState
{
    public List<Applicant> Queue { get; set; } = [];

    /// <summary>The pick phases whose players are matched, the battles that open at once among them.</summary>
    public List<PickPhase> Phases { get; set; } = [];

    /// <summary>The phases, by battle room id, whose players have not been told of them yet.</summary>
    public List<int> Starting { get; set; } = [];

    /// <summary>The next room of each battle whose players asked to play again, by the battle's room id.</summary>
    public Dictionary<int, PlayAgain> Restarts { get; set; } = [];

    /// <summary>When each player's last pick phase ended, while that is recent.</summary>
    public Dictionary<int, DateTimeOffset> PhaseEndedFor { get; set; } = [];

    public PickPhase? PhaseOf(int viewerId) => Phases.Find(phase => phase.SeatOf(viewerId) is not null);

    public bool IsMatched(int viewerId) => PhaseOf(viewerId) is not null;

    /// <summary>The room that the first of a battle's players to ask again created, and who he is.</summary>
    public readonly record struct PlayAgain(int RoomId, int Creator, DateTimeOffset At);
}
