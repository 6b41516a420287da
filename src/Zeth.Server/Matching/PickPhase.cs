using Zeth.Game.MasterData.Stages;
using Zeth.Server.Relay;

namespace Zeth.Server.Matching;

/// <summary>The minute between a match and its battle, in which its players choose champions and lanes.</summary>
sealed class PickPhase(
    int roomId,
    int battleMasterId,
    MultiBattleType type,
    DateTimeOffset began,
    TimeSpan length,
    List<Seat> seats
)
{
    /// <summary>The players' minute, the rules' pick seconds, which their games count down from when they show the phase.</summary>
    public TimeSpan Length => length;

    /// <summary>
    /// The game's own way from the match to the phase's page: the team's request, then a half-second wait and a
    /// half-second fade. The minute starts at its end, so that its players lose none of it on the way.
    /// </summary>
    public static readonly TimeSpan ToPage = TimeSpan.FromSeconds(2);

    /// <summary>The battle's room id, which is also the phase's own team-building room id.</summary>
    public int RoomId => roomId;
    public int BattleMasterId => battleMasterId;
    public MultiBattleType Type => type;
    public DateTimeOffset Began => began;

    /// <summary>When the players' minute starts.</summary>
    public DateTimeOffset MinuteBegins => began + ToPage;
    public List<Seat> Seats => seats;

    /// <summary>The team-building rooms whose players it seats; they wait until its battle opens or it breaks up.</summary>
    public List<int> Rooms { get; init; } = [];

    public IEnumerable<int> Humans => seats.Where(seat => seat.IsHuman).Select(seat => seat.ViewerId);

    public Seat? SeatOf(int viewerId) => seats.Find(seat => seat.IsHuman && seat.ViewerId == viewerId);

    /// <summary>Its minute has run out, or everybody is ready: then nothing is left to wait for.</summary>
    public bool IsOver(DateTimeOffset now) => now - MinuteBegins >= Length || IsAllReady;

    /// <summary>When it is over unless a player changes his readiness: at once when everybody is ready.</summary>
    public DateTimeOffset EndsAt => IsAllReady ? began : MinuteBegins + Length;

    /// <summary>Computers are ready from the start, so this waits on the players alone.</summary>
    public bool IsAllReady => seats.TrueForAll(seat => seat.Status == Seat.Ready);

    /// <summary>Whether another player of the seat's team holds the champion.</summary>
    public bool IsTakenInTeam(Seat by, int championId) =>
        seats.Exists(seat => seat != by && seat.Team == by.Team && seat.ChampionId == championId);

    /// <summary>Two of one team on one champion: such a battle cannot start.</summary>
    public bool HasClash => seats.GroupBy(seat => (seat.Team, seat.ChampionId)).Any(group => group.Count() > 1);

    public List<Dictionary<string, object>> Users => seats.ConvertAll(seat => seat.ToUser());

    public BattleSetup ToBattle() =>
        new(RoomId, TeamId: RoomId, BattleMasterId, (int)Type, [.. Users]) { TeamBuildingRoomId = RoomId };
}
