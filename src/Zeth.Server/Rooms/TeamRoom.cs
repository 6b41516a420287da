using System.Globalization;
using Zeth.Game.MasterData.Stages;
using Zeth.Server.Matching;
using Zeth.Server.Rules;

namespace Zeth.Server.Rooms;

/// <summary>A team-building room: who leads it, who may join it, and its places, by index.</summary>
sealed class TeamRoom(int id, int battleMasterId, MultiBattleType type, int creatorId, DateTimeOffset createdAt)
{
    /// <summary>A free battle's two teams of five, in places 0 to 4 and 5 to 9.</summary>
    const int FreeBattleTeam = 5;

    public int Id => id;
    public string IdText => id.ToString(CultureInfo.InvariantCulture);
    public int BattleMasterId => battleMasterId;
    public MultiBattleType Type => type;

    /// <summary>The player who asked for the room; only he may take its first place, as its leader.</summary>
    public int CreatorId => creatorId;
    public DateTimeOffset CreatedAt => createdAt;

    /// <summary>The creation as a date of the world's clocks, which a member who joins later counts down from.</summary>
    public string CreateTimeText(WorldCalendar calendar) => WireDate.Format(calendar.Time(createdAt));

    public MULTI_ROOM_LIMIT_TYPE LimitType { get; set; }
    public MultiRoomStatus Status { get; set; } = MultiRoomStatus.MultiRoomStatusOPEN;

    /// <summary>Where it was opened, in metres on the plane of the nearby searches; none without a location.</summary>
    public (double X, double Y)? Place { get; init; }

    public List<Seat> Places { get; init; } = [];

    public bool IsFree => type == MultiBattleType.MultiBattleTypeFreeBattle;
    public int PerTeam => IsFree ? FreeBattleTeam : Matchmaker.SeatsPerTeam(type);
    public int Capacity => IsFree ? 2 * FreeBattleTeam : PerTeam;

    public Seat? Leader => Places.Find(place => place.IsLeader);
    public int LeaderId => Leader?.ViewerId ?? 0;
    public List<int> Humans => [.. Places.Where(place => place.IsHuman).Select(place => place.ViewerId)];

    public Seat? Of(int viewerId) => Places.Find(place => place.IsHuman && place.ViewerId == viewerId);

    public Seat? At(int index) => Places.Find(place => place.Index == index);

    /// <summary>The team of a place by its index: a free battle has two, the others one.</summary>
    public int TeamOf(int index) => IsFree ? index / FreeBattleTeam : 0;

    /// <summary>The first empty place of a team, or −1 when it has none.</summary>
    public int FreeIndex(int team)
    {
        for (int index = team * PerTeam; index < (team + 1) * PerTeam && index < Capacity; index++)
        {
            if (At(index) is null)
                return index;
        }
        return -1;
    }

    /// <summary>The first empty place of the first team that has one.</summary>
    public int FreeIndex() =>
        FreeIndex(0) is >= 0 and var index ? index
        : IsFree ? FreeIndex(1)
        : -1;

    public void Seat(Seat place)
    {
        Places.RemoveAll(other => other.Index == place.Index);
        Places.Add(place);
        Places.Sort((a, b) => a.Index.CompareTo(b.Index));
    }

    /// <summary>The values of a join report, with every member's entry.</summary>
    public object Joined(WorldCalendar calendar) =>
        new
        {
            room_init_time = CreateTimeText(calendar),
            team_building_room_id = IdText,
            room_limit_type = (int)LimitType,
            battle_master_id = battleMasterId,
            user_info = Places.ConvertAll(place => place.ToUser()),
        };
}
