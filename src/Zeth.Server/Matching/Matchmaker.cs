using System.Net;
using System.Security.Cryptography;
using Zeth.Engine.Hosting;
using Zeth.Game.MasterData.Characters;
using Zeth.Game.MasterData.Collection;
using Zeth.Game.MasterData.Opponents;
using Zeth.Game.MasterData.Stages;
using Zeth.Server.Accounts;
using Zeth.Server.Collection;
using Zeth.Server.Equipment;
using Zeth.Server.MasterServer;
using Zeth.Server.Multiplayer;
using Zeth.Server.Players;
using Zeth.Server.Rules;
using Zeth.Server.Runes;
using static Zeth.Game.AppServer.Wire.NodeProtocol;

namespace Zeth.Server.Matching;

/// <summary>
/// Seats the players who wait for a battle mode by their rating, fills what the fill time leaves empty with computer
/// players, and runs the pick phase on its own clock until the battle opens. The queue and the phases are rows that a
/// player's requests change in their own transactions; only the matcher forms and ends phases.
/// </summary>
sealed class Matchmaker : IDisposable
{
    static readonly TimeSpan TickInterval = TimeSpan.FromMilliseconds(100);

    /// <summary>How long after its end a member's own report of a phase's end is still his phase's.</summary>
    public static readonly TimeSpan LateReport = TimeSpan.FromSeconds(30);

    /// <summary>How often a server that is not the matcher asks whether it may become it.</summary>
    static readonly TimeSpan MatcherLook = TimeSpan.FromSeconds(1);

    /// <summary>How often the matcher looks for servers gone with battles or players of theirs, and for empty rooms.</summary>
    static readonly TimeSpan NeighbourLook = TimeSpan.FromSeconds(2);

    readonly Backend backend;
    readonly Lock ticking = new();
    readonly ITimer timer;
    bool isTicking;
    bool isDisposed;
    bool isMatcher;
    long? matcherAsked;

    /// <summary>The matcher that the log last named, by its number; none before the first look.</summary>
    long? namedMatcher;
    long? neighboursLooked;

    /// <summary>Set while no tick runs.</summary>
    readonly ManualResetEventSlim idle = new(initialState: true);

    public Matchmaker(Backend backend)
    {
        this.backend = backend;
        backend.Node.WentOffline += TakeOffline;
        timer = WorldClock.Steady.CreateTimer(_ => Tick(), null, TickInterval, TickInterval);
    }

    /// <summary>How long a pick phase's players have to choose; the game is told it too.</summary>
    TimeSpan PickLength => TimeSpan.FromSeconds(backend.Rules.PickSeconds);

    DateTimeOffset Now => backend.Clock.GetUtcNow();

    public static int SeatsPerTeam(MultiBattleType type) =>
        type switch
        {
            MultiBattleType.MultiBattleTypeOneOnOneBattle => 1,
            MultiBattleType.MultiBattleTypeNormalThreeOnThreeBattle => 3,
            MultiBattleType.MultiBattleTypeNormalBattle => 5,
            _ => 0,
        };

    /// <summary>
    /// False when the player is matched already, or waits as a member of a room's team; a second application replaces
    /// the first.
    /// </summary>
    public bool Apply(Transaction db, int viewerId, int battleMasterId, int rating, int lane)
    {
        if (IsMatched(db, viewerId) || MatchingRows.IsInTeam(db, viewerId))
            return false;
        MatchingRows.DequeueWith(db, viewerId);
        MatchingRows.Enqueue(db, new(viewerId, battleMasterId, rating, lane, Now));
        return true;
    }

    /// <summary>
    /// A room's members wait as one team; false when one of them is matched already. A second application of the room
    /// replaces the first, and so does it whatever its members waited for.
    /// </summary>
    public bool ApplyTeam(Transaction db, int roomId, int battleMasterId, int rating, IReadOnlyList<Seat> members)
    {
        if (members.Any(member => IsMatched(db, member.ViewerId)))
            return false;
        MatchingRows.DequeueRoom(db, roomId);
        foreach (var member in members)
            MatchingRows.DequeueWith(db, member.ViewerId);
        var party = members.Select(member => member.Copy()).ToList();
        MatchingRows.Enqueue(
            db,
            new(party[0].ViewerId, battleMasterId, rating, party[0].Lane, Now) { RoomId = roomId, Party = party }
        );
        return true;
    }

    /// <summary>
    /// False once the player has been matched; a player who waits for nothing has nothing to cancel. A member of a team
    /// withdraws the whole team.
    /// </summary>
    public bool Cancel(Transaction db, int viewerId)
    {
        MatchingRows.DequeueWith(db, viewerId);
        return !IsMatched(db, viewerId);
    }

    /// <summary>Takes a room's team out of the queue; false when it was not waiting.</summary>
    public bool Withdraw(Transaction db, int roomId) => MatchingRows.DequeueRoom(db, roomId);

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
        var now = Now;
        if (chosen.Any(seat => seat.IsHuman && IsMatched(db, seat.ViewerId)))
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
            MatchingRows.DequeueWith(db, human);
        // Its players hear of it from the matcher's next tick, once the request that started it has been stored.
        MatchingRows.Insert(db, phase, starting: true);
        return true;
    }

    /// <summary>False when the player waits for no match.</summary>
    public bool SetLane(Transaction db, int viewerId, int lane) => MatchingRows.SetLane(db, viewerId, lane);

    public bool IsWaiting(Transaction db, int viewerId) => MatchingRows.IsWaiting(db, viewerId);

    /// <summary>Whether the player has been matched and picks, or his battle opens.</summary>
    public bool IsMatched(Transaction db, int viewerId) => MatchingRows.IsMatched(db, viewerId);

    /// <summary>
    /// The player's pick phase; none when he is in none. Looked at to be changed, it stays locked to the transaction.
    /// </summary>
    public PickPhase? PhaseOf(Transaction db, int viewerId, bool toChange = false) =>
        MatchingRows.PhaseOf(db, viewerId, toChange);

    /// <summary>Whether the player's pick phase ended a moment ago, so that his own clock may only now reach its end.</summary>
    public bool PhaseEndedLately(Transaction db, int viewerId) =>
        MatchingRows.EndedSince(db, viewerId, Now - LateReport);

    /// <summary>
    /// The first of a battle's players to ask again creates the room of the next one, and the others join it; asking
    /// twice gives the same answer.
    /// </summary>
    public (bool IsCreator, int RoomId) PlayAgain(Transaction db, int lastRoomId, int viewerId, Func<int> newRoom)
    {
        long now = Now.ToUnixTimeMilliseconds();
        // Past the life of its hand-over a room admits nobody, so what is kept stays bounded by recent battles.
        db.Write(
            "DELETE FROM play_agains WHERE asked_at <= @expired",
            new { expired = now - (long)Rooms.RoomStore.InvitationLife.TotalMilliseconds }
        );
        // Locked, so that two players asking at once on two servers agree on one creator.
        var found = db.Query<(long RoomId, long Creator)>(
            $"SELECT room_id, creator_id FROM play_agains WHERE last_room_id = @lastRoomId{db.Dialect.ForUpdate}",
            new { lastRoomId }
        );
        if (found is [var restart])
            return (restart.Creator == viewerId, (int)restart.RoomId);
        int roomId = newRoom();
        db.Write(
            """
            INSERT INTO play_agains (last_room_id, room_id, creator_id, asked_at)
            VALUES (@lastRoomId, @roomId, @viewerId, @now)
            """,
            new
            {
                lastRoomId,
                roomId,
                viewerId,
                now,
            }
        );
        return (true, roomId);
    }

    /// <summary>
    /// A new id for a battle or a room, never given before. Its row goes again at once, since a player may open rooms
    /// without end: SQLite's AUTOINCREMENT and PostgreSQL's identity both remember the last id given without it.
    /// </summary>
    public static int NewRoomId(Transaction db, int battleMasterId, DateTimeOffset now)
    {
        long id = db.Query<long>(
            "INSERT INTO battle_rooms (battle_master_id, created_at) VALUES (@battleMasterId, @at) RETURNING room_id",
            new { battleMasterId, at = now.ToUnixTimeSeconds() }
        )[0];
        db.Write("DELETE FROM battle_rooms WHERE room_id = @id", new { id });
        return (int)id;
    }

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
    /// How the log names this server to the others: by the host that players reach its relay at, or else by the
    /// address it listens on, with the machine's name where that address is every one of the machine's.
    /// </summary>
    public static string NameOf(ServerOptions options)
    {
        var listen = options.Listen;
        if (options.PublicRelayHost is { Length: > 0 } host)
            return $"{host}:{listen.Port}";
        return listen.Address.Equals(IPAddress.Any) || listen.Address.Equals(IPAddress.IPv6Any)
            ? $"{Environment.MachineName}:{listen.Port}"
            : listen.ToString();
    }

    /// <summary>A player who waits leaves the queue; one who picks stays, and may come back while the phase runs.</summary>
    void TakeOffline(Transaction db, int viewerId) => MatchingRows.DequeueWith(db, viewerId);

    /// <summary>
    /// Of the servers that share a database, only the matcher ticks: one at a time forms the matches and ends the
    /// phases, and the battles that it opens run on it.
    /// </summary>
    bool IsMatcher()
    {
        if (!isMatcher && matcherAsked is { } asked && WorldClock.Steady.GetElapsedTime(asked) < MatcherLook)
            return false;
        matcherAsked = WorldClock.Steady.GetTimestamp();
        isMatcher = backend.Database.IsMatcher();
        NameMatcher();
        return isMatcher;
    }

    /// <summary>
    /// Takes the matcher's seat when this server has become the matcher, and says in the log which server matches, at
    /// the first look and whenever another takes over: where servers share a database, those beside the matcher name it.
    /// </summary>
    void NameMatcher()
    {
        var store = backend.Database;
        long me = store.ServerId;
        if (isMatcher)
        {
            if (namedMatcher == me)
                return;
            string name = NameOf(backend.Options);
            store.Transact(db => MatcherSeat.Take(db, me, name));
            if (store.IsShared)
                Log.Info(
                    namedMatcher is null
                        ? $"This server, {name}, is the matcher of the servers that share its database."
                        : $"This server, {name}, is now the matcher of the servers that share its database."
                );
            namedMatcher = me;
            return;
        }
        // Until the new matcher has taken the seat it still names the one before.
        if (store.Read(db => MatcherSeat.Holder(db, me)) is not var (id, holder) || id == namedMatcher)
            return;
        Log.Info(
            namedMatcher is null
                ? $"The matcher of the servers that share this database is {holder}."
                : $"The matcher of the servers that share this database is now {holder}."
        );
        namedMatcher = id;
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
            bool looks =
                neighboursLooked is not { } looked || WorldClock.Steady.GetElapsedTime(looked) >= NeighbourLook;
            if (looks)
            {
                neighboursLooked = WorldClock.Steady.GetTimestamp();
                BattleHosts.ForgetEnded(backend);
            }
            if (!IsMatcher())
                return;
            if (looks)
            {
                BattleHosts.GiveBackGone(backend);
                backend.Database.Transact(backend.Rooms.SweepUnentered);
                backend.Database.Transact(db => SignUps.Forget(db, backend.Rules.SignUpsPerAddress, backend.Now));
            }
            FormPhases();
            foreach (var phase in backend.Database.Transact(MatchingRows.TakeStarting))
                Begin(phase);
            foreach (int due in backend.Database.Read(db => MatchingRows.Due(db, Now)))
                End(due);
        }
        catch (Exception exception)
        {
            // A full disk or a database out of reach is told once; the next tick tries again.
            if (!backend.Database.IsTold(exception))
                Log.Error("The matchmaker could not go on.", exception);
        }
        finally
        {
            lock (ticking)
                isTicking = false;
            idle.Set();
        }
    }

    /// <summary>
    /// The modes with players enough, or one who has waited the fill time, each seat theirs in a phase that begins with
    /// the next look at the starting ones.
    /// </summary>
    void FormPhases()
    {
        var now = Now;
        var fillTime = backend.Options.MatchingFillTime;
        var ready = backend.Database.Read(db =>
            MatchedModes()
                .Where(mode =>
                    MatchingRows.Queue(db, mode.BattleMasterId, mode.Seats) is (var since, var players)
                    && (players >= mode.Seats || now - since >= fillTime)
                )
                .ToList()
        );
        foreach (var (battleMasterId, type, seats) in ready)
            backend.Database.Transact(db =>
            {
                if (NextBattle(db, battleMasterId, seats, now, fillTime) is not { } chosen)
                    return 0;
                foreach (var applicant in chosen)
                    MatchingRows.Dequeue(db, applicant);
                var phase = SeatAll(db, chosen, battleMasterId, type, now);
                phase.Rooms.AddRange(chosen.Where(applicant => applicant.RoomId > 0).Select(team => team.RoomId));
                MatchingRows.Insert(db, phase, starting: true);
                return 0;
            });
    }

    /// <summary>The battles on offer that the queue matches, with their places on both sides together.</summary>
    IEnumerable<(int BattleMasterId, MultiBattleType Type, int Seats)> MatchedModes()
    {
        var battles = backend.Tables.Get<BattleMasterTable>();
        return battles
            .GetAll()
            .Select(row => (int)row.id)
            .Distinct()
            .Select(id => (id, type: battles.GetBattleType(id)))
            .Where(mode => SeatsPerTeam(mode.type) > 0)
            .Select(mode => (mode.id, mode.type, 2 * SeatsPerTeam(mode.type)));
    }

    /// <summary>
    /// Who the mode's next battle seats, locked to the transaction: the one who has waited longest and those nearest to
    /// his rating. None while fewer wait than its places and he has waited less than the fill time.
    /// </summary>
    internal static List<Applicant>? NextBattle(
        Transaction db,
        int battleMasterId,
        int seats,
        DateTimeOffset now,
        TimeSpan fillTime
    )
    {
        if (MatchingRows.Oldest(db, battleMasterId) is not { } first)
            return null;
        var (chosen, players) = Nearest(first, MatchingRows.ByNearness(db, first, seats), seats, seats / 2);
        return players < seats && now - first.Since < fillTime ? null : chosen;
    }

    /// <summary>
    /// The one who has waited longest, and those nearest to his rating while their places last; a team takes as many
    /// places as it has members, and no more teams than both sides can hold. The players counted are those looked
    /// at: all who wait, when the places were not all taken.
    /// </summary>
    static (List<Applicant> Chosen, int Players) Nearest(
        Applicant first,
        IEnumerable<Applicant> byNearness,
        int seats,
        int perTeam
    )
    {
        List<Applicant> chosen = [first];
        var free = new[] { perTeam, perTeam };
        TakePlaces(free, first);
        int left = seats - first.Size;
        int players = first.Size;
        // The others are read as they are taken, so none is asked for once the places are gone.
        using var others = byNearness.GetEnumerator();
        while (left > 0 && others.MoveNext())
        {
            var other = others.Current;
            players += other.Size;
            if (other.Size > left || (other.Party is not null && Math.Max(free[0], free[1]) < other.Size))
                continue;
            TakePlaces(free, other);
            chosen.Add(other);
            left -= other.Size;
        }
        return (chosen, players);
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

    /// <summary>
    /// Teams of about equal rating, then computers in the empty places, no stronger than the weakest player; each on a
    /// champion of his own.
    /// </summary>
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
        ComputerMeasure.MatchTo(seats, backend.Tables.Get<EquipmentsMasterTable>(), backend.Rules);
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
        var champion = db.Get(new OwnedCharacter { viewer_id = seat.ViewerId, character_id = championId });
        seat.ChampionId = championId;
        seat.ChampionLevel = champion?.level ?? 1;
        seat.SkinId = skinId ?? champion?.skin_id ?? 0;
        seat.Equipment = OwnedEquipment.WornBy(db, seat.ViewerId, championId);
        seat.Runes = RuneSetUp.Of(db, seat.ViewerId, championId);
    }

    /// <summary>A champion that nobody of the team holds yet, where the roster has one.</summary>
    Seat ComputerSeat(custom_battle_characterTable[] pool, List<Seat> seats, int team, int index)
    {
        var free = Array.FindAll(
            pool,
            row => !seats.Exists(seat => seat.Team == team && seat.ChampionId == row.character_id)
        );
        var row = free.Length > 0 ? free[RandomNumberGenerator.GetInt32(free.Length)] : pool[index % pool.Length];
        return Seat.ComputerOn(backend.Tables.Get<CharactersMasterTable>(), row, team, index);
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
        bool isDuel = phase.Type == MultiBattleType.MultiBattleTypeOneOnOneBattle;
        backend.Database.Transact(db =>
        {
            backend.Rooms.Matched(db, phase.Rooms);
            if (!isDuel)
                foreach (int human in phase.Humans)
                    db.Put(Status(phase, human, BattleStatus.Preparing));
            return 0;
        });
        if (isDuel)
        {
            if (Open(phase))
            {
                backend.Node.Push(phase.Humans, WS_OP_CODE.MATCHING_DONE, 0, new { });
                return;
            }
            backend.Database.Transact(db =>
            {
                backend.Rooms.Close(db, phase.Rooms);
                return 0;
            });
            Forget(phase);
            backend.Node.Push(
                phase.Humans,
                WS_OP_CODE.PREPARE_BATTLE_BREAK_FOR_SINGLE,
                0,
                new Dictionary<string, object> { [BreakReasonKey] = BreakBattleNotOpened }
            );
            return;
        }
        backend.Node.Push(phase.Humans, WS_OP_CODE.MATCHING_DONE, 0, new { });
    }

    /// <summary>
    /// The battle opens, unless two of a team still hold one champion or it cannot open: then the phase breaks up, and
    /// its players are never told that a battle started.
    /// </summary>
    void End(int roomId)
    {
        var now = Now;
        // As it stands now: its players may have changed it since it was found due.
        var phase = backend.Database.Transact(db =>
        {
            if (MatchingRows.Phase(db, roomId, toChange: true) is not { } phase)
                return null;
            MatchingRows.Delete(db, roomId);
            MatchingRows.Ended(db, phase, now, LateReport);
            return phase;
        });
        if (phase is null)
            return;
        bool clash = phase.HasClash;
        if (!clash && Open(phase))
        {
            backend.Node.Push(phase.Humans, WS_OP_CODE.PREPARE_BATTLE_DONE, 0, new { });
            return;
        }
        if (clash)
            Log.Info($"The pick phase of battle {phase.RoomId} broke up: two of a team hold one champion.");
        Forget(phase);
        var rooms = backend.Rooms;
        // Back in their rooms, members count down from their own room's creation; players matched alone from the phase.
        var created = backend.Database.Transact(db =>
        {
            rooms.Reopen(db, phase.Rooms);
            return phase.Humans.ToLookup(human =>
                rooms.RoomOf(db, human, toChange: false)?.CreateTimeText(backend.Calendar)
                ?? WireDate.Format(backend.Calendar.Time(phase.Began))
            );
        });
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
        backend.Database.Transact(db => MatchingRows.Delete(db, phase.RoomId));
        if (!BattleOpening.Open(backend, phase.ToBattle(), backend.ApplicationServer))
            return false;
        BattleHosts.Record(backend, phase);
        backend.Database.Transact(db =>
        {
            backend.Rooms.Close(db, phase.Rooms);
            return 0;
        });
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
