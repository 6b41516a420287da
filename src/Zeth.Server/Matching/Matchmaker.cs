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

    /// <summary>How often a server that is not the matcher asks whether it may become it.</summary>
    static readonly TimeSpan MatcherLook = TimeSpan.FromSeconds(1);

    /// <summary>How often the matcher looks for servers gone with battles or players of theirs.</summary>
    static readonly TimeSpan NeighbourLook = TimeSpan.FromSeconds(2);

    readonly Backend backend;
    readonly SharedState<MatchingState> shared;

    /// <summary>The state while a turn of <see cref="Run{T}"/> runs.</summary>
    MatchingState state = new();
    readonly Lock ticking = new();
    readonly ITimer timer;
    bool isTicking;
    bool isDisposed;
    bool isMatcher;
    DateTimeOffset matcherAsked = DateTimeOffset.MinValue;
    DateTimeOffset neighboursLooked = DateTimeOffset.MinValue;

    /// <summary>Set while no tick runs.</summary>
    readonly ManualResetEventSlim idle = new(initialState: true);

    public Matchmaker(Backend backend)
    {
        this.backend = backend;
        shared = new(backend.Database, "matching");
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
    public bool Apply(int viewerId, int battleMasterId, int rating, int lane) =>
        Run(() =>
        {
            if (state.IsMatched(viewerId))
                return false;
            state.Queue.RemoveAll(applicant => applicant.ViewerId == viewerId);
            state.Queue.Add(new(viewerId, battleMasterId, rating, lane, backend.Options.Time.GetUtcNow()));
            return true;
        });

    /// <summary>
    /// A room's members wait as one team; false when one of them is matched already. A second application of the room
    /// replaces the first.
    /// </summary>
    public bool ApplyTeam(int roomId, int battleMasterId, int rating, IReadOnlyList<Seat> members) =>
        Run(() =>
        {
            if (members.Any(member => state.IsMatched(member.ViewerId)))
                return false;
            state.Queue.RemoveAll(applicant => applicant.RoomId == roomId || members.Any(applicant.Includes));
            var party = members.Select(member => member.Copy()).ToList();
            state.Queue.Add(
                new(party[0].ViewerId, battleMasterId, rating, party[0].Lane, backend.Options.Time.GetUtcNow())
                {
                    RoomId = roomId,
                    Party = party,
                }
            );
            return true;
        });

    /// <summary>
    /// False once the player has been matched; a player who waits for nothing has nothing to cancel. A member of a team
    /// withdraws the whole team.
    /// </summary>
    public bool Cancel(int viewerId) =>
        Run(() =>
        {
            state.Queue.RemoveAll(applicant => applicant.Includes(viewerId));
            return !state.IsMatched(viewerId);
        });

    /// <summary>Takes a room's team out of the queue; false when it was not waiting.</summary>
    public bool Withdraw(int roomId) => Run(() => state.Queue.RemoveAll(applicant => applicant.RoomId == roomId) > 0);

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
        return Run(() =>
        {
            if (chosen.Any(seat => seat.IsHuman && state.IsMatched(seat.ViewerId)))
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
                state.Queue.RemoveAll(applicant => applicant.Includes(human));
            state.Phases.Add(phase);
            // Its players hear of it from the matcher's next tick, once the request that started it has been stored.
            state.Starting.Add(phase.RoomId);
            return true;
        });
    }

    /// <summary>False when the player waits for no match.</summary>
    public bool SetLane(int viewerId, int lane) =>
        Run(() =>
        {
            int at = state.Queue.FindIndex(applicant => applicant.ViewerId == viewerId);
            if (at < 0)
                return false;
            state.Queue[at] = state.Queue[at] with { Lane = lane };
            return true;
        });

    public bool IsWaiting(int viewerId) => Run(() => state.Queue.Exists(applicant => applicant.Includes(viewerId)));

    /// <summary>Whether the player has been matched and picks, or his battle opens.</summary>
    public bool IsMatched(int viewerId) => Run(() => state.IsMatched(viewerId));

    /// <summary>Runs a change on the player's pick phase while nobody else touches it; none when he is in none.</summary>
    public T? WithPhase<T>(int viewerId, Func<PickPhase, T> change) =>
        Run(() => state.PhaseOf(viewerId) is { } phase ? change(phase) : default);

    /// <summary>Whether the player's pick phase ended a moment ago, so that his own clock may only now reach its end.</summary>
    public bool PhaseEndedLately(int viewerId) =>
        Run(() =>
            state.PhaseEndedFor.TryGetValue(viewerId, out var ended)
            && backend.Options.Time.GetUtcNow() - ended < LateReport
        );

    /// <summary>
    /// The first of a battle's players to ask again creates the room of the next one, and the others join it; asking
    /// twice gives the same answer.
    /// </summary>
    public (bool IsCreator, int RoomId) PlayAgain(int lastRoomId, int viewerId, Func<int> newRoom)
    {
        var now = backend.Options.Time.GetUtcNow();
        return Run(() =>
        {
            // Past the life of its hand-over a room admits nobody, so what is held stays bounded by recent battles.
            foreach (var (room, old) in state.Restarts)
            {
                if (now - old.At >= Rooms.RoomStore.InvitationLife)
                    state.Restarts.Remove(room);
            }
            if (!state.Restarts.TryGetValue(lastRoomId, out var restart))
                state.Restarts[lastRoomId] = restart = new(newRoom(), viewerId, now);
            return (restart.Creator == viewerId, restart.RoomId);
        });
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
        lock (ticking)
            isDisposed = true;
        idle.Wait();
    }

    /// <summary>
    /// Runs checks and changes on matching while nobody else touches it, on this server or another that shares its
    /// database.
    /// </summary>
    T Run<T>(Func<T> work) =>
        shared.Run(current =>
        {
            state = current;
            return work();
        });

    /// <summary>A player who waits leaves the queue; one who picks stays, and may come back while the phase runs.</summary>
    void TakeOffline(int viewerId) => Run(() => state.Queue.RemoveAll(applicant => applicant.Includes(viewerId)));

    /// <summary>
    /// Of the servers that share a database, only the matcher ticks: one at a time forms the matches and ends the
    /// phases, and the battles that it opens run on it.
    /// </summary>
    bool IsMatcher()
    {
        var now = TimeProvider.System.GetUtcNow();
        if (!isMatcher && now - matcherAsked < MatcherLook)
            return false;
        matcherAsked = now;
        isMatcher = backend.Database.IsMatcher();
        return isMatcher;
    }

    void Tick()
    {
        lock (ticking)
        {
            // A tick that overruns the interval is not run twice at once, and none runs once the server stops.
            if (isTicking || isDisposed)
                return;
            isTicking = true;
            idle.Reset();
        }
        try
        {
            bool looks = TimeProvider.System.GetUtcNow() - neighboursLooked >= NeighbourLook;
            if (looks)
            {
                neighboursLooked = TimeProvider.System.GetUtcNow();
                BattleHosts.ForgetEnded(backend);
            }
            if (!IsMatcher())
                return;
            if (looks)
                BattleHosts.GiveBackGone(backend);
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
            lock (ticking)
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
            return Run(() =>
            {
                List<PickPhase> formed = [];
                foreach (var group in state.Queue.GroupBy(applicant => applicant.BattleMasterId).ToList())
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
                    state.Queue.RemoveAll(chosen.Contains);
                    var phase = SeatAll(db, chosen, group.Key, type, now);
                    phase.Rooms.AddRange(chosen.Where(applicant => applicant.RoomId > 0).Select(team => team.RoomId));
                    state.Phases.Add(phase);
                    formed.Add(phase);
                }
                return formed;
            });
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

    List<PickPhase> TakeStarting() =>
        Run(() =>
        {
            List<PickPhase> taken = state.Phases.FindAll(phase => state.Starting.Contains(phase.RoomId));
            state.Starting.Clear();
            return taken;
        });

    /// <summary>
    /// A phase started since this tick took the starting ones has not begun: it ends no sooner than the next tick, after
    /// its beginning has written its players' status, which its end then replaces.
    /// </summary>
    List<PickPhase> DuePhases()
    {
        var now = backend.Options.Time.GetUtcNow();
        return Run(() => state.Phases.FindAll(phase => phase.IsOver(now) && !state.Starting.Contains(phase.RoomId)));
    }

    /// <summary>
    /// The battle opens, unless two of a team still hold one champion or it cannot open: then the phase breaks up, and
    /// its players are never told that a battle started.
    /// </summary>
    void End(PickPhase due)
    {
        var now = backend.Options.Time.GetUtcNow();
        // As it stands now: its players may have changed it since it was found due.
        var ended = Run(() =>
        {
            if (state.Phases.Find(phase => phase.RoomId == due.RoomId) is not { } phase)
                return null;
            state.Phases.Remove(phase);
            foreach (int human in phase.Humans)
                state.PhaseEndedFor[human] = now;
            foreach (var (viewerId, _) in state.PhaseEndedFor.Where(entry => now - entry.Value >= LateReport).ToList())
                state.PhaseEndedFor.Remove(viewerId);
            return phase;
        });
        if (ended is null)
            return;
        var phase = ended;
        bool clash = phase.HasClash;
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
        Run(() => state.Phases.RemoveAll(other => other.RoomId == phase.RoomId));
        if (!BattleOpening.Open(backend, phase.ToBattle(), backend.ApplicationServer))
            return false;
        BattleHosts.Record(backend, phase);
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
}
