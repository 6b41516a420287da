using System.Security.Cryptography;
using Zeth.Engine.Hosting;
using Zeth.Game.MasterData.Characters;
using Zeth.Game.MasterData.Opponents;
using Zeth.Game.MasterData.Stages;
using Zeth.Server.Collection;
using Zeth.Server.Equipment;
using Zeth.Server.MasterServer;
using Zeth.Server.Multiplayer;
using Zeth.Server.Players;
using Zeth.Server.Runes;
using static Zeth.Game.AppServer.Wire.NodeProtocol;

namespace Zeth.Server.Matching;

/// <summary>
/// Seats the players who wait for a battle mode by their rating, fills what the fill time leaves empty with computer
/// players, and runs the pick phase on its own clock until the battle opens.
/// </summary>
sealed class Matchmaker : IDisposable
{
    static readonly TimeSpan TickInterval = TimeSpan.FromMilliseconds(100);

    /// <summary>How long after its end a member's own report of a phase's end is still his phase's.</summary>
    public static readonly TimeSpan LateReport = TimeSpan.FromSeconds(30);

    readonly Backend backend;
    readonly Lock turn = new();
    readonly List<Applicant> queue = [];
    readonly List<PickPhase> starting = [];
    readonly Dictionary<int, PickPhase> phaseOf = [];
    readonly Dictionary<int, (int RoomId, int Creator, DateTimeOffset At)> restarts = [];
    readonly Dictionary<int, DateTimeOffset> phaseEndedFor = [];
    readonly ITimer timer;
    bool isTicking;
    bool isDisposed;

    /// <summary>Set while no tick runs.</summary>
    readonly ManualResetEventSlim idle = new(initialState: true);

    public Matchmaker(Backend backend)
    {
        this.backend = backend;
        backend.Node.WentOffline += TakeOffline;
        timer = TimeProvider.System.CreateTimer(_ => Tick(), null, TickInterval, TickInterval);
    }

    /// <summary>How long a pick phase's players have to choose; the game is told it too.</summary>
    TimeSpan PickLength => TimeSpan.FromSeconds(backend.Rules.PickSeconds);

    public static int SeatsPerTeam(MultiBattleType type) =>
        type switch
        {
            MultiBattleType.MultiBattleTypeOneOnOneBattle => 1,
            MultiBattleType.MultiBattleTypeNormalThreeOnThreeBattle => 3,
            MultiBattleType.MultiBattleTypeNormalBattle => 5,
            _ => 0,
        };

    /// <summary>False when the player is matched already; a second application replaces the first.</summary>
    public bool Apply(int viewerId, int battleMasterId, int rating, int lane)
    {
        lock (turn)
        {
            if (phaseOf.ContainsKey(viewerId))
                return false;
            queue.RemoveAll(applicant => applicant.ViewerId == viewerId);
            queue.Add(new(viewerId, battleMasterId, rating, lane, backend.Options.Time.GetUtcNow()));
            return true;
        }
    }

    /// <summary>
    /// A room's members wait as one team; false when one of them is matched already. A second application of the room
    /// replaces the first.
    /// </summary>
    public bool ApplyTeam(int roomId, int battleMasterId, int rating, IReadOnlyList<Seat> members)
    {
        lock (turn)
        {
            if (members.Any(member => phaseOf.ContainsKey(member.ViewerId)))
                return false;
            queue.RemoveAll(applicant => applicant.RoomId == roomId || members.Any(applicant.Includes));
            var party = members.Select(member => member.Copy()).ToList();
            queue.Add(
                new(party[0].ViewerId, battleMasterId, rating, party[0].Lane, backend.Options.Time.GetUtcNow())
                {
                    RoomId = roomId,
                    Party = party,
                }
            );
            return true;
        }
    }

    /// <summary>
    /// False once the player has been matched; a player who waits for nothing has nothing to cancel. A member of a team
    /// withdraws the whole team.
    /// </summary>
    public bool Cancel(int viewerId)
    {
        lock (turn)
        {
            queue.RemoveAll(applicant => applicant.Includes(viewerId));
            return !phaseOf.ContainsKey(viewerId);
        }
    }

    /// <summary>Takes a room's team out of the queue; false when it was not waiting.</summary>
    public bool Withdraw(int roomId)
    {
        lock (turn)
            return queue.RemoveAll(applicant => applicant.RoomId == roomId) > 0;
    }

    /// <summary>
    /// A battle of places chosen already, a free room's or a duel's, starts without waiting for anybody: the empty
    /// places take computers, and the pick phase begins at once. False when one of its players is matched already.
    /// </summary>
    public bool StartNow(
        Transaction db,
        int roomId,
        int battleMasterId,
        MultiBattleType type,
        IReadOnlyList<Seat> chosen,
        int perTeam
    )
    {
        var now = backend.Options.Time.GetUtcNow();
        lock (turn)
        {
            if (chosen.Any(seat => seat.IsHuman && phaseOf.ContainsKey(seat.ViewerId)))
                return false;
            List<Seat> seats = [.. chosen.Select(seat => seat.Copy())];
            // A room's "no lane yet" is the battle's first lane; readiness in the room does not carry into the picking.
            foreach (var seat in seats)
            {
                seat.Lane = Math.Max(seat.Lane, 0);
                if (seat.IsHuman)
                    seat.Status = Seat.Preparing;
            }
            var pool = backend.Tables.Get<CustomBattleCharacterTable>().All;
            for (int index = 0; index < 2 * perTeam; index++)
            {
                if (!seats.Exists(seat => seat.Index == index))
                    seats.Add(ComputerSeat(pool, seats, index / perTeam, index));
            }
            seats.Sort((a, b) => a.Index.CompareTo(b.Index));
            var phase = new PickPhase(NewRoomId(db, battleMasterId, now), battleMasterId, type, now, PickLength, seats);
            if (roomId > 0)
                phase.Rooms.Add(roomId);
            foreach (int human in phase.Humans)
            {
                queue.RemoveAll(applicant => applicant.Includes(human));
                phaseOf[human] = phase;
            }
            // Its players hear of it from the next tick, once the request that started it has been stored.
            starting.Add(phase);
            return true;
        }
    }

    /// <summary>False when the player waits for no match.</summary>
    public bool SetLane(int viewerId, int lane)
    {
        lock (turn)
        {
            int at = queue.FindIndex(applicant => applicant.ViewerId == viewerId);
            if (at < 0)
                return false;
            queue[at] = queue[at] with { Lane = lane };
            return true;
        }
    }

    public bool IsWaiting(int viewerId)
    {
        lock (turn)
            return queue.Exists(applicant => applicant.Includes(viewerId));
    }

    /// <summary>Whether the player has been matched and picks, or his battle opens.</summary>
    public bool IsMatched(int viewerId)
    {
        lock (turn)
            return phaseOf.ContainsKey(viewerId);
    }

    /// <summary>Runs a change on the player's pick phase while nobody else touches it; none when he is in none.</summary>
    public T? WithPhase<T>(int viewerId, Func<PickPhase, T> change)
    {
        lock (turn)
            return phaseOf.TryGetValue(viewerId, out var phase) ? change(phase) : default;
    }

    /// <summary>Whether the player's pick phase ended a moment ago, so that his own clock may only now reach its end.</summary>
    public bool PhaseEndedLately(int viewerId)
    {
        lock (turn)
        {
            return phaseEndedFor.TryGetValue(viewerId, out var ended)
                && backend.Options.Time.GetUtcNow() - ended < LateReport;
        }
    }

    /// <summary>
    /// The first of a battle's players to ask again creates the room of the next one, and the others join it; asking
    /// twice gives the same answer.
    /// </summary>
    public (bool IsCreator, int RoomId) PlayAgain(int lastRoomId, int viewerId, Func<int> newRoom)
    {
        var now = backend.Options.Time.GetUtcNow();
        lock (turn)
        {
            // Past the life of its hand-over a room admits nobody, so what is held stays bounded by recent battles.
            foreach (var (room, old) in restarts)
            {
                if (now - old.At >= Rooms.RoomStore.InvitationLife)
                    restarts.Remove(room);
            }
            if (!restarts.TryGetValue(lastRoomId, out var restart))
                restarts[lastRoomId] = restart = (newRoom(), viewerId, now);
            return (restart.Creator == viewerId, restart.RoomId);
        }
    }

    /// <summary>A new id for a battle or a room, never given before.</summary>
    public static int NewRoomId(Transaction db, int battleMasterId, DateTimeOffset now) =>
        (int)
            db.Query<long>(
                "INSERT INTO battle_rooms (battle_master_id, created_at) VALUES (@battleMasterId, @at) RETURNING room_id",
                new { battleMasterId, at = now.ToUnixTimeSeconds() }
            )[0];

    /// <summary>Stops the ticks, and waits for one that is running, so that none touches the database after it closes.</summary>
    public void Dispose()
    {
        timer.Dispose();
        backend.Node.WentOffline -= TakeOffline;
        lock (turn)
            isDisposed = true;
        idle.Wait();
    }

    /// <summary>A player who waits leaves the queue; one who picks stays, and may come back while the phase runs.</summary>
    void TakeOffline(int viewerId)
    {
        lock (turn)
            queue.RemoveAll(applicant => applicant.Includes(viewerId));
    }

    void Tick()
    {
        lock (turn)
        {
            // A tick that overruns the interval is not run twice at once, and none runs once the server stops.
            if (isTicking || isDisposed)
                return;
            isTicking = true;
            idle.Reset();
        }
        try
        {
            foreach (var phase in FormPhases())
                Begin(phase);
            foreach (var phase in TakeStarting())
                Begin(phase);
            foreach (var phase in DuePhases())
                End(phase);
        }
        catch (Exception exception)
        {
            Log.Error("The matchmaker could not go on.", exception);
        }
        finally
        {
            lock (turn)
                isTicking = false;
            idle.Set();
        }
    }

    List<PickPhase> FormPhases()
    {
        var now = backend.Options.Time.GetUtcNow();
        var battles = backend.Tables.Get<BattleMasterTable>();
        return backend.Database.Transact(db =>
        {
            List<PickPhase> formed = [];
            lock (turn)
            {
                foreach (var group in queue.GroupBy(applicant => applicant.BattleMasterId).ToList())
                {
                    var type = battles.GetBattleType(group.Key);
                    int seats = 2 * SeatsPerTeam(type);
                    var waiting = group.ToList();
                    if (
                        seats == 0
                        || (
                            waiting.Sum(applicant => applicant.Size) < seats
                            && now - waiting[0].Since < backend.Options.MatchingFillTime
                        )
                    )
                        continue;
                    var chosen = Nearest(waiting, seats, seats / 2);
                    queue.RemoveAll(chosen.Contains);
                    var phase = SeatAll(db, chosen, group.Key, type, now);
                    foreach (int human in phase.Humans)
                        phaseOf[human] = phase;
                    formed.Add(phase);
                    phase.Rooms.AddRange(chosen.Where(applicant => applicant.RoomId > 0).Select(team => team.RoomId));
                }
            }
            return formed;
        });
    }

    /// <summary>
    /// The one who has waited longest, and those nearest to his rating while their places last; a team takes as many
    /// places as it has members, and no more teams than both sides can hold.
    /// </summary>
    static List<Applicant> Nearest(List<Applicant> waiting, int seats, int perTeam)
    {
        List<Applicant> chosen = [waiting[0]];
        var free = new[] { perTeam, perTeam };
        TakePlaces(free, waiting[0]);
        int left = seats - waiting[0].Size;
        foreach (var other in waiting.Skip(1).OrderBy(other => Math.Abs(other.Rating - waiting[0].Rating)))
        {
            if (left == 0)
                break;
            if (other.Size > left || (other.Party is not null && Math.Max(free[0], free[1]) < other.Size))
                continue;
            TakePlaces(free, other);
            chosen.Add(other);
            left -= other.Size;
        }
        return chosen;
    }

    /// <summary>A team keeps to one side, the one with more room.</summary>
    static int TakePlaces(int[] free, Applicant applicant)
    {
        if (applicant.Party is null)
            return -1;
        int team = free[0] >= free[1] ? 0 : 1;
        free[team] -= applicant.Size;
        return team;
    }

    /// <summary>Teams of about equal rating, then computers in the empty places; each on a champion of his own.</summary>
    PickPhase SeatAll(
        Transaction db,
        List<Applicant> chosen,
        int battleMasterId,
        MultiBattleType type,
        DateTimeOffset now
    )
    {
        int perTeam = SeatsPerTeam(type);
        int roomId = NewRoomId(db, battleMasterId, now);
        List<Seat> seats = [];
        var counts = new int[2];
        var free = new[] { perTeam, perTeam };
        foreach (var team in chosen.Where(applicant => applicant.Party is not null).OrderByDescending(a => a.Size))
        {
            int side = TakePlaces(free, team);
            foreach (var member in team.Party!)
            {
                var seat = member.Copy();
                (seat.Team, seat.Index) = (side, side * perTeam + counts[side]++);
                (seat.Status, seat.Lane) = (Seat.Preparing, Math.Max(seat.Lane, 0));
                seats.Add(seat);
            }
        }
        var byRating = chosen
            .Where(applicant => applicant.Party is null)
            .OrderByDescending(applicant => applicant.Rating)
            .ToList();
        for (int i = 0; i < byRating.Count; i++)
        {
            // 0, 1, 1, 0, 0, 1, ...: the strongest and the weakest share a team.
            int team = (i + 1) / 2 % 2;
            if (counts[team] == perTeam)
                team = 1 - team;
            seats.Add(HumanSeat(db, byRating[i], team, team * perTeam + counts[team]++, type));
        }
        var pool = backend.Tables.Get<CustomBattleCharacterTable>().All;
        for (int team = 0; team < 2; team++)
        {
            while (counts[team] < perTeam)
                seats.Add(ComputerSeat(pool, seats, team, team * perTeam + counts[team]++));
        }
        seats.Sort((a, b) => a.Index.CompareTo(b.Index));
        return new PickPhase(roomId, battleMasterId, type, now, PickLength, seats);
    }

    static Seat HumanSeat(Transaction db, Applicant applicant, int team, int index, MultiBattleType type)
    {
        int leader = db.AllOf<Profile>(applicant.ViewerId).Single().leader_character_id;
        int lane = type == MultiBattleType.MultiBattleTypeOneOnOneBattle ? 0 : applicant.Lane;
        return PlayerSeat(db, applicant.ViewerId, leader, team, index, lane, applicant.Rating);
    }

    /// <summary>A player's place on one of his champions, with its level, skin, equipment and runes as he keeps them.</summary>
    public static Seat PlayerSeat(Transaction db, int viewerId, int championId, int team, int index, int lane, int rate)
    {
        var profile = db.AllOf<Profile>(viewerId).Single();
        var seat = new Seat
        {
            ViewerId = viewerId,
            IsHuman = true,
            Index = index,
            Team = team,
            Lane = lane,
            Name = profile.user_name,
            Rate = rate,
            UserLevel = profile.lv,
            RankTier = profile.rank_tier,
        };
        Choose(db, seat, championId, skinId: null);
        return seat;
    }

    /// <summary>Puts the player's own champion on his place; no skin given keeps the one that the champion wears.</summary>
    public static void Choose(Transaction db, Seat seat, int championId, int? skinId)
    {
        var champion = db.AllOf<OwnedCharacter>(seat.ViewerId).Find(owned => owned.character_id == championId);
        seat.ChampionId = championId;
        seat.ChampionLevel = champion?.level ?? 1;
        seat.SkinId = skinId ?? champion?.skin_id ?? 0;
        seat.Equipment = OwnedEquipment.WornBy(db.AllOf<OwnedEquipment>(seat.ViewerId), championId);
        seat.Runes = RuneSetUp.Of(db.AllOf<RuneSetUp>(seat.ViewerId), championId);
    }

    /// <summary>A champion that nobody of the team holds yet, where the roster has one.</summary>
    Seat ComputerSeat(custom_battle_characterTable[] pool, List<Seat> seats, int team, int index)
    {
        var free = Array.FindAll(
            pool,
            row => !seats.Exists(seat => seat.Team == team && seat.ChampionId == row.character_id)
        );
        var row = free.Length > 0 ? free[RandomNumberGenerator.GetInt32(free.Length)] : pool[index % pool.Length];
        var characters = backend.Tables.Get<CharactersMasterTable>();
        return new()
        {
            Index = index,
            Team = team,
            ChampionId = row.character_id,
            Lane = Seat.PlaceOf(characters, row.character_id),
            Status = Seat.Ready,
            Equipment = [row.equipment_01, row.equipment_02, row.equipment_03],
        };
    }

    /// <summary>
    /// One-on-one has no pick phase: its battle opens at once. When it cannot open, its players are told that it broke
    /// up, never that it started, and go back to choosing a battle.
    /// </summary>
    void Begin(PickPhase phase)
    {
        int players = phase.Humans.Count();
        Log.Info(
            $"Match made for battle {phase.RoomId}: {BattleModes.NameOf(phase.Type)}, {players} player(s), {phase.Seats.Count - players} computer(s)."
        );
        backend.Rooms.Matched(phase.Rooms);
        if (phase.Type == MultiBattleType.MultiBattleTypeOneOnOneBattle)
        {
            if (Open(phase))
            {
                backend.Node.Push(phase.Humans, WS_OP_CODE.MATCHING_DONE, 0, new { });
                return;
            }
            backend.Rooms.Close(phase.Rooms);
            Forget(phase);
            backend.Node.Push(
                phase.Humans,
                WS_OP_CODE.PREPARE_BATTLE_BREAK_FOR_SINGLE,
                0,
                new Dictionary<string, object> { [BreakReasonKey] = BreakBattleNotOpened }
            );
            return;
        }
        backend.Database.Transact(db =>
        {
            foreach (int human in phase.Humans)
                db.Put(Status(phase, human, BattleStatus.Preparing));
            return 0;
        });
        backend.Node.SetRoom(phase.NodeRoom, phase.Humans);
        backend.Node.Push(phase.Humans, WS_OP_CODE.MATCHING_DONE, 0, new { });
    }

    List<PickPhase> TakeStarting()
    {
        lock (turn)
        {
            List<PickPhase> taken = [.. starting];
            starting.Clear();
            return taken;
        }
    }

    /// <summary>
    /// A phase started since this tick took the starting ones has not begun: it ends no sooner than the next tick, after
    /// its beginning has written its players' status, which its end then replaces.
    /// </summary>
    List<PickPhase> DuePhases()
    {
        var now = backend.Options.Time.GetUtcNow();
        lock (turn)
            return [.. phaseOf.Values.Distinct().Where(phase => phase.IsOver(now) && !starting.Contains(phase))];
    }

    /// <summary>
    /// The battle opens, unless two of a team still hold one champion or it cannot open: then the phase breaks up, and
    /// its players are never told that a battle started.
    /// </summary>
    void End(PickPhase phase)
    {
        bool clash;
        var now = backend.Options.Time.GetUtcNow();
        lock (turn)
        {
            clash = phase.HasClash;
            foreach (int human in phase.Humans)
            {
                phaseOf.Remove(human);
                phaseEndedFor[human] = now;
            }
            foreach (var (viewerId, ended) in phaseEndedFor.Where(entry => now - entry.Value >= LateReport).ToList())
                phaseEndedFor.Remove(viewerId);
        }
        backend.Node.CloseRoom(phase.NodeRoom);
        if (!clash && Open(phase))
        {
            backend.Node.Push(phase.Humans, WS_OP_CODE.PREPARE_BATTLE_DONE, 0, new { });
            return;
        }
        if (clash)
            Log.Info($"The pick phase of battle {phase.RoomId} broke up: two of a team hold one champion.");
        Forget(phase);
        backend.Rooms.Reopen(phase.Rooms);
        // Back in their rooms, members count down from their own room's creation; players matched alone from the phase.
        var rooms = backend.Rooms;
        var created = rooms.Run(() =>
            phase.Humans.ToLookup(human =>
                rooms.RoomOf(human)?.CreateTimeText ?? WireDate.Format(phase.Began.LocalDateTime)
            )
        );
        foreach (var members in created)
            backend.Node.Push(members, WS_OP_CODE.PREPARE_BATTLE_BREAK, 0, Break(members.Key, phase.Users, clash));
    }

    /// <summary>A clash needs no reason: it is what a break has always meant.</summary>
    static Dictionary<string, object> Break(string roomInitTime, List<Dictionary<string, object>> users, bool clash)
    {
        var values = new Dictionary<string, object> { ["room_init_time"] = roomInitTime, ["user_info"] = users };
        if (!clash)
            values[BreakReasonKey] = BreakBattleNotOpened;
        return values;
    }

    /// <summary>False when the battle cannot open; its rooms stay then, for the caller to settle.</summary>
    bool Open(PickPhase phase)
    {
        lock (turn)
        {
            foreach (int human in phase.Humans)
                phaseOf.Remove(human);
        }
        if (!BattleOpening.Open(backend, phase.ToBattle(), backend.ApplicationServer))
            return false;
        backend.Rooms.Close(phase.Rooms);
        return true;
    }

    /// <summary>
    /// The phase's players are in no battle: they have been told already, so a later start-up has nothing to tell them.
    /// </summary>
    void Forget(PickPhase phase) =>
        backend.Database.Transact(db =>
        {
            foreach (int human in phase.Humans)
                db.DeleteAllOf<BattleStatus>(human);
            return 0;
        });

    static BattleStatus Status(PickPhase phase, int viewerId, int userStatus) =>
        new()
        {
            viewer_id = viewerId,
            battle_master_id = phase.BattleMasterId,
            team_building_room_id = phase.RoomId,
            battle_room_id = phase.RoomId,
            user_status = userStatus,
        };

    /// <summary>
    /// A player waiting for a mode, with the rating and lane of his application; or a room's team, led by that player,
    /// with its members' places.
    /// </summary>
    sealed record Applicant(int ViewerId, int BattleMasterId, int Rating, int Lane, DateTimeOffset Since)
    {
        public int RoomId { get; init; }
        public List<Seat>? Party { get; init; }
        public int Size => Party?.Count ?? 1;

        public bool Includes(int viewerId) =>
            ViewerId == viewerId || (Party?.Exists(member => member.ViewerId == viewerId) ?? false);

        public bool Includes(Seat member) => Includes(member.ViewerId);
    }
}
