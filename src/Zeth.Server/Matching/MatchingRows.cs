using System.Text.Json;
using Zeth.Game.MasterData.Stages;

namespace Zeth.Server.Matching;

/// <summary>
/// The matching queue and the pick phases as the database keeps them, read and changed by key in the caller's
/// transaction. The keys make a player wait in one entry and pick in one phase at most. Times are milliseconds since
/// 1970-01-01 UTC.
/// </summary>
static class MatchingRows
{
    const string PhaseColumns = "battle_room_id, battle_master_id, battle_type, began_at, length_ms, rooms";
    const string EntryColumns = "leader_id, battle_master_id, rating, lane, since, room_id";

    public static bool IsWaiting(Transaction db, int viewerId) =>
        db.Query<long>("SELECT leader_id FROM matching_members WHERE viewer_id = @viewerId", new { viewerId }).Count
        > 0;

    public static bool IsMatched(Transaction db, int viewerId) =>
        db.Query<long>("SELECT battle_room_id FROM phase_seats WHERE viewer_id = @viewerId", new { viewerId }).Count
        > 0;

    /// <summary>Whether the player waits as a member of a room's team, rather than alone or not at all.</summary>
    public static bool IsInTeam(Transaction db, int viewerId) =>
        db.Query<long>(
            """
            SELECT entry.leader_id FROM matching_members member
            JOIN matching_entries entry ON entry.leader_id = member.leader_id
            WHERE member.viewer_id = @viewerId AND entry.room_id IS NOT NULL
            """,
            new { viewerId }
        ).Count > 0;

    public static void Enqueue(Transaction db, Applicant applicant)
    {
        db.Write(
            """
            INSERT INTO matching_entries (leader_id, battle_master_id, rating, lane, since, room_id)
            VALUES (@ViewerId, @BattleMasterId, @Rating, @Lane, @Since, @Room)
            """,
            new
            {
                applicant.ViewerId,
                applicant.BattleMasterId,
                applicant.Rating,
                applicant.Lane,
                Since = applicant.Since.ToUnixTimeMilliseconds(),
                Room = applicant.RoomId > 0 ? applicant.RoomId : (int?)null,
            }
        );
        IEnumerable<(int ViewerId, int Index, string Seat)> members =
            applicant.Party?.Select(member => (member.ViewerId, member.Index, member.Write()))
            ?? [(applicant.ViewerId, 0, "")];
        foreach (var (viewerId, index, seat) in members)
            db.Write(
                """
                INSERT INTO matching_members (viewer_id, leader_id, place_index, seat)
                VALUES (@viewerId, @leader, @index, @seat)
                """,
                new
                {
                    viewerId,
                    leader = applicant.ViewerId,
                    index,
                    seat,
                }
            );
    }

    /// <summary>Takes out the entry that the player waits in, whoever leads it; false when he waits in none.</summary>
    public static bool DequeueWith(Transaction db, int viewerId) =>
        db.Execute(
            "DELETE FROM matching_entries WHERE leader_id IN (SELECT leader_id FROM matching_members WHERE viewer_id = @viewerId)",
            new { viewerId }
        ) > 0;

    public static bool DequeueRoom(Transaction db, int roomId) =>
        db.Execute("DELETE FROM matching_entries WHERE room_id = @roomId", new { roomId }) > 0;

    /// <summary>False when the player leads no entry.</summary>
    public static bool SetLane(Transaction db, int viewerId, int lane) =>
        db.Execute("UPDATE matching_entries SET lane = @lane WHERE leader_id = @viewerId", new { viewerId, lane }) > 0;

    /// <summary>
    /// Since when the mode's longest waiting entry waits, and how many players wait for it, counted no further than
    /// <paramref name="enough"/>: its first entries as many seat at least that many, or all who wait. None when nobody
    /// waits. Each entry's members are counted by its key, so that no plan reads the whole table of members.
    /// </summary>
    public static (DateTimeOffset Since, int Players)? Queue(Transaction db, int battleMasterId, int enough) =>
        db.Query<(long Since, long Players)>(
            """
            SELECT entry.since, (
              SELECT CAST(SUM((SELECT COUNT(*) FROM matching_members member WHERE member.leader_id = early.leader_id)) AS BIGINT)
              FROM (
                SELECT leader_id FROM matching_entries WHERE battle_master_id = @battleMasterId
                ORDER BY since LIMIT @enough
              ) early
            ) FROM matching_entries entry WHERE entry.battle_master_id = @battleMasterId ORDER BY entry.since LIMIT 1
            """,
            new { battleMasterId, enough }
        )
            is [var queue]
            ? (DateTimeOffset.FromUnixTimeMilliseconds(queue.Since), (int)Math.Min(queue.Players, enough))
            : null;

    /// <summary>
    /// The entry that has waited longest for the mode, locked to the transaction until it ends; an entry that a
    /// player's own request holds at the moment is passed over until the next look.
    /// </summary>
    public static Applicant? Oldest(Transaction db, int battleMasterId) =>
        db.Query<EntryRow>(
            $"""
            SELECT {EntryColumns} FROM matching_entries WHERE battle_master_id = @battleMasterId
            ORDER BY since, leader_id LIMIT 1{db.Dialect.SkipLocked}
            """,
            new { battleMasterId }
        )
            is [var row]
            ? ApplicantOf(db, row)
            : null;

    /// <summary>
    /// The others who wait for the first's mode, locked as <see cref="Oldest"/>: the nearest to his rating first, and
    /// of those as near the longest waiting first. Read as they are taken, a page at a time from each side of his rating.
    /// </summary>
    public static IEnumerable<Applicant> ByNearness(Transaction db, Applicant first, int page)
    {
        using var above = Side(db, first, upward: true, page).GetEnumerator();
        using var below = Side(db, first, upward: false, page).GetEnumerator();
        bool hasAbove = above.MoveNext();
        bool hasBelow = below.MoveNext();
        while (hasAbove || hasBelow)
        {
            if (hasAbove && (!hasBelow || IsNearer(first, above.Current, below.Current)))
            {
                yield return above.Current;
                hasAbove = above.MoveNext();
            }
            else
            {
                yield return below.Current;
                hasBelow = below.MoveNext();
            }
        }
    }

    static bool IsNearer(Applicant first, Applicant one, Applicant other) =>
        (Math.Abs(one.Rating - first.Rating), one.Since, one.ViewerId).CompareTo(
            (Math.Abs(other.Rating - first.Rating), other.Since, other.ViewerId)
        ) < 0;

    /// <summary>
    /// The entries of one side of the first's rating, outwards from it, each rating's in the order of waiting. His own
    /// rating is above: its entries that came after him are the first of that side.
    /// </summary>
    static IEnumerable<Applicant> Side(Transaction db, Applicant first, bool upward, int page)
    {
        var after = new EntryRow
        {
            leader_id = first.ViewerId,
            rating = first.Rating,
            since = first.Since.ToUnixTimeMilliseconds(),
        };
        bool fromWithin = upward;
        while (true)
        {
            var rows = fromWithin ? SameRatingAfter(db, first.BattleMasterId, after, page) : [];
            if (rows.Count < page)
                rows.AddRange(RatingsBeyond(db, first.BattleMasterId, after.rating, upward, page - rows.Count));
            foreach (var row in rows)
                yield return ApplicantOf(db, row);
            if (rows.Count < page)
                yield break;
            (after, fromWithin) = (rows[^1], true);
        }
    }

    static List<EntryRow> SameRatingAfter(Transaction db, int battleMasterId, EntryRow after, int count) =>
        db.Query<EntryRow>(
            $"""
            SELECT {EntryColumns} FROM matching_entries
            WHERE battle_master_id = @battleMasterId AND rating = @rating AND (since, leader_id) > (@since, @leader)
            ORDER BY since, leader_id LIMIT @count{db.Dialect.SkipLocked}
            """,
            new
            {
                battleMasterId,
                after.rating,
                after.since,
                leader = after.leader_id,
                count,
            }
        );

    static List<EntryRow> RatingsBeyond(Transaction db, int battleMasterId, int rating, bool upward, int count) =>
        db.Query<EntryRow>(
            $"""
            SELECT {EntryColumns} FROM matching_entries
            WHERE battle_master_id = @battleMasterId AND rating {(upward ? ">" : "<")} @rating
            ORDER BY rating{(upward ? "" : " DESC")}, since, leader_id LIMIT @count{db.Dialect.SkipLocked}
            """,
            new
            {
                battleMasterId,
                rating,
                count,
            }
        );

    /// <summary>A room's team comes with its members' places, in the order of the room.</summary>
    static Applicant ApplicantOf(Transaction db, EntryRow entry) =>
        new(
            entry.leader_id,
            entry.battle_master_id,
            entry.rating,
            entry.lane,
            DateTimeOffset.FromUnixTimeMilliseconds(entry.since)
        )
        {
            RoomId = entry.room_id ?? 0,
            Party = entry.room_id is null
                ? null
                :
                [
                    .. db.Query<string>(
                            "SELECT seat FROM matching_members WHERE leader_id = @leader ORDER BY place_index",
                            new { leader = entry.leader_id }
                        )
                        .Select(Seat.Read),
                ],
        };

    public static void Dequeue(Transaction db, Applicant applicant) =>
        db.Write("DELETE FROM matching_entries WHERE leader_id = @ViewerId", new { applicant.ViewerId });

    /// <param name="starting">Whether its players have yet to be told of it.</param>
    public static void Insert(Transaction db, PickPhase phase, bool starting)
    {
        db.Write(
            $"""
            INSERT INTO pick_phases ({PhaseColumns}, ends_at, is_starting)
            VALUES (@RoomId, @BattleMasterId, @Type, @Began, @Length, @Rooms, @EndsAt, @Starting)
            """,
            new
            {
                phase.RoomId,
                phase.BattleMasterId,
                Type = (int)phase.Type,
                Began = phase.Began.ToUnixTimeMilliseconds(),
                Length = (long)phase.Length.TotalMilliseconds,
                Rooms = JsonSerializer.Serialize(phase.Rooms),
                EndsAt = phase.EndsAt.ToUnixTimeMilliseconds(),
                Starting = starting ? 1 : 0,
            }
        );
        foreach (var seat in phase.Seats)
            db.Write(
                """
                INSERT INTO phase_seats (battle_room_id, place_index, viewer_id, seat)
                VALUES (@RoomId, @Index, @ViewerId, @Seat)
                """,
                new
                {
                    phase.RoomId,
                    seat.Index,
                    ViewerId = seat.IsHuman ? seat.ViewerId : (int?)null,
                    Seat = seat.Write(),
                }
            );
    }

    /// <summary>The phase that the player picks in; looked at to be changed, it stays locked to the transaction.</summary>
    public static PickPhase? PhaseOf(Transaction db, int viewerId, bool toChange) =>
        db.Query<long>("SELECT battle_room_id FROM phase_seats WHERE viewer_id = @viewerId", new { viewerId })
            is [var roomId]
            ? Phase(db, (int)roomId, toChange)
            : null;

    public static PickPhase? Phase(Transaction db, int roomId, bool toChange)
    {
        string lockIt = toChange ? db.Dialect.ForUpdate : "";
        var rows = db.Query<PhaseRow>(
            $"SELECT {PhaseColumns} FROM pick_phases WHERE battle_room_id = @roomId{lockIt}",
            new { roomId }
        );
        if (rows is not [var row])
            return null;
        var seats = db.Query<string>(
                "SELECT seat FROM phase_seats WHERE battle_room_id = @roomId ORDER BY place_index",
                new { roomId }
            )
            .ConvertAll(Seat.Read);
        return new PickPhase(
            row.battle_room_id,
            row.battle_master_id,
            (MultiBattleType)row.battle_type,
            DateTimeOffset.FromUnixTimeMilliseconds(row.began_at),
            TimeSpan.FromMilliseconds(row.length_ms),
            seats
        )
        {
            Rooms = JsonSerializer.Deserialize<List<int>>(row.rooms) ?? [],
        };
    }

    /// <summary>Stores a change of one seat, and when the phase ends now that it has changed.</summary>
    public static void SaveSeat(Transaction db, PickPhase phase, Seat seat)
    {
        db.Write(
            "UPDATE phase_seats SET seat = @Seat WHERE battle_room_id = @RoomId AND place_index = @Index",
            new
            {
                phase.RoomId,
                seat.Index,
                Seat = seat.Write(),
            }
        );
        db.Write(
            "UPDATE pick_phases SET ends_at = @EndsAt WHERE battle_room_id = @RoomId",
            new { phase.RoomId, EndsAt = phase.EndsAt.ToUnixTimeMilliseconds() }
        );
    }

    /// <summary>Takes the phase out, its seats with it; false when it had gone already.</summary>
    public static bool Delete(Transaction db, int roomId) =>
        db.Execute("DELETE FROM pick_phases WHERE battle_room_id = @roomId", new { roomId }) > 0;

    /// <summary>The phases whose players have yet to be told of them, which are told now.</summary>
    public static List<PickPhase> TakeStarting(Transaction db)
    {
        var ids = db.Query<long>(
            $"SELECT battle_room_id FROM pick_phases WHERE is_starting = 1{db.Dialect.SkipLocked}"
        );
        List<PickPhase> taken = [];
        foreach (long id in ids)
        {
            db.Write("UPDATE pick_phases SET is_starting = 0 WHERE battle_room_id = @id", new { id });
            if (Phase(db, (int)id, toChange: false) is { } phase)
                taken.Add(phase);
        }
        return taken;
    }

    /// <summary>The phases told to their players whose end has come.</summary>
    public static List<int> Due(Transaction db, DateTimeOffset now) =>
        db.Query<long>(
                "SELECT battle_room_id FROM pick_phases WHERE ends_at <= @now AND is_starting = 0 ORDER BY ends_at",
                new { now = now.ToUnixTimeMilliseconds() }
            )
            .ConvertAll(id => (int)id);

    /// <summary>The phase's players have just left it: for a while, their own report of its end still counts.</summary>
    public static void Ended(Transaction db, PickPhase phase, DateTimeOffset now, TimeSpan lateReport)
    {
        long at = now.ToUnixTimeMilliseconds();
        foreach (int human in phase.Humans)
            db.Write(
                """
                INSERT INTO phase_endings (viewer_id, ended_at) VALUES (@human, @at)
                ON CONFLICT (viewer_id) DO UPDATE SET ended_at = excluded.ended_at
                """,
                new { human, at }
            );
        db.Write(
            "DELETE FROM phase_endings WHERE ended_at <= @before",
            new { before = at - (long)lateReport.TotalMilliseconds }
        );
    }

    public static bool EndedSince(Transaction db, int viewerId, DateTimeOffset since) =>
        db.Query<long>(
            "SELECT viewer_id FROM phase_endings WHERE viewer_id = @viewerId AND ended_at > @since",
            new { viewerId, since = since.ToUnixTimeMilliseconds() }
        ).Count > 0;

    sealed class EntryRow
    {
        public int leader_id { get; set; }
        public int battle_master_id { get; set; }
        public int rating { get; set; }
        public int lane { get; set; }
        public long since { get; set; }
        public int? room_id { get; set; }
    }

    sealed class PhaseRow
    {
        public int battle_room_id { get; set; }
        public int battle_master_id { get; set; }
        public int battle_type { get; set; }
        public long began_at { get; set; }
        public long length_ms { get; set; }
        public string rooms { get; set; } = "";
    }
}
