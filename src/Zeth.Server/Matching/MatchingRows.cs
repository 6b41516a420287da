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
        db.Execute(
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
            db.Execute(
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

    /// <summary>Each battle mode that somebody waits for, with how many wait and since when the first of them does.</summary>
    public static List<(int BattleMasterId, int Players, DateTimeOffset Since)> Modes(Transaction db) =>
        db.Query<(long Mode, long Players, long Since)>(
                """
                SELECT entry.battle_master_id, COUNT(*), MIN(entry.since) FROM matching_entries entry
                JOIN matching_members member ON member.leader_id = entry.leader_id GROUP BY entry.battle_master_id
                """
            )
            .ConvertAll(mode =>
                ((int)mode.Mode, (int)mode.Players, DateTimeOffset.FromUnixTimeMilliseconds(mode.Since))
            );

    /// <summary>
    /// Who waits for the mode, the longest first, locked to the transaction until it ends; an entry that a player's
    /// own request holds at the moment is passed over until the next look.
    /// </summary>
    public static List<Applicant> Waiting(Transaction db, int battleMasterId)
    {
        var entries = db.Query<EntryRow>(
            $"""
            SELECT leader_id, battle_master_id, rating, lane, since, room_id FROM matching_entries
            WHERE battle_master_id = @battleMasterId ORDER BY since, leader_id{db.Dialect.SkipLocked}
            """,
            new { battleMasterId }
        );
        var parties = db.Query<(long Leader, string Seat)>(
                """
                SELECT member.leader_id, member.seat FROM matching_members member
                JOIN matching_entries entry ON entry.leader_id = member.leader_id
                WHERE entry.battle_master_id = @battleMasterId AND entry.room_id IS NOT NULL
                ORDER BY member.leader_id, member.place_index
                """,
                new { battleMasterId }
            )
            .ToLookup(member => (int)member.Leader, member => Seat.Read(member.Seat));
        return entries.ConvertAll(entry => new Applicant(
            entry.leader_id,
            entry.battle_master_id,
            entry.rating,
            entry.lane,
            DateTimeOffset.FromUnixTimeMilliseconds(entry.since)
        )
        {
            RoomId = entry.room_id ?? 0,
            Party = entry.room_id is null ? null : [.. parties[entry.leader_id]],
        });
    }

    public static void Dequeue(Transaction db, Applicant applicant) =>
        db.Execute("DELETE FROM matching_entries WHERE leader_id = @ViewerId", new { applicant.ViewerId });

    /// <param name="starting">Whether its players have yet to be told of it.</param>
    public static void Insert(Transaction db, PickPhase phase, bool starting)
    {
        db.Execute(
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
            db.Execute(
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
        db.Execute(
            "UPDATE phase_seats SET seat = @Seat WHERE battle_room_id = @RoomId AND place_index = @Index",
            new
            {
                phase.RoomId,
                seat.Index,
                Seat = seat.Write(),
            }
        );
        db.Execute(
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
            db.Execute("UPDATE pick_phases SET is_starting = 0 WHERE battle_room_id = @id", new { id });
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
            db.Execute(
                """
                INSERT INTO phase_endings (viewer_id, ended_at) VALUES (@human, @at)
                ON CONFLICT (viewer_id) DO UPDATE SET ended_at = excluded.ended_at
                """,
                new { human, at }
            );
        db.Execute(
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
