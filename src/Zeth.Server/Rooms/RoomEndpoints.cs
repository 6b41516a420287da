using System.Globalization;
using System.Net;
using Zeth.Game.AppServer.Identity;
using Zeth.Game.MasterData.Characters;
using Zeth.Game.MasterData.Opponents;
using Zeth.Game.MasterData.Stages;
using Zeth.Server.Collection;
using Zeth.Server.Matching;
using Zeth.Server.Multiplayer;
using Zeth.Server.Players;

namespace Zeth.Server.Rooms;

/// <summary>
/// Opening, joining and leaving team-building rooms, and the changes to their places. A player changes only his own
/// place, and only the leader changes the room; every check comes before any change, and each change is told to the
/// room's members by the node.
/// </summary>
static class RoomEndpoints
{
    const int NoLane = -1;

    [Endpoint(ApiType.Type.MultiCreateRoom)]
    static object CreateRoom(Call call)
    {
        int battleMasterId = call["battle_master_id"].Or(0);
        int limit = call["room_limit_type"].Or(0);
        Refusal.Unless(limit is >= 0 and <= (int)MULTI_ROOM_LIMIT_TYPE.CREATE_ROOM_TYPE_GUILD, RC_PARAM_ERROR);
        var type = OpenBattleType(call, battleMasterId);
        Refusal.Unless(
            type
                is MultiBattleType.MultiBattleTypeNormalBattle
                    or MultiBattleType.MultiBattleTypeNormalThreeOnThreeBattle
                    or MultiBattleType.MultiBattleTypeFreeBattle,
            RC_PARAM_ERROR
        );
        MayGather(call);
        var place = PlaceOf(call);
        var rooms = call.Backend.Rooms;
        var db = call.Db;
        if (rooms.RoomOf(db, call.ViewerId) is { } old)
            rooms.Leave(db, old, call.ViewerId);
        int handed = rooms.TakeRestartToCreate(db, call.ViewerId, battleMasterId);
        int id = handed > 0 ? handed : Matchmaker.NewRoomId(db, battleMasterId, call.Backend.Clock.GetUtcNow());
        var room = new TeamRoom(id, battleMasterId, type, call.ViewerId, call.Backend.Clock.GetUtcNow())
        {
            LimitType = (MULTI_ROOM_LIMIT_TYPE)limit,
            Place = place,
        };
        rooms.Open(db, room);
        return new { team_building_room_id = room.IdText, room_limit_type = (int)room.LimitType };
    }

    /// <summary>How long a join waits for a room that play-again handed out to be opened; well within a request's time.</summary>
    static readonly TimeSpan OpeningPatience = TimeSpan.FromSeconds(20);

    /// <summary>Waits outside the database, which the room's creator needs in order to open the room.</summary>
    [BeforeTransaction(ApiType.Type.MultiJoinRoom)]
    static Task AwaitOpening(Backend backend, RequestIdentity claim, Payload keys, IPAddress source) =>
        TryRoomId(keys["team_building_room_id"], out int roomId)
            ? backend.Rooms.AwaitOpening(claim.ViewerId, roomId, OpeningPatience)
            : Task.CompletedTask;

    /// <summary>
    /// The server chooses the place, the first for the room's creator, and the champion is the player's leader with
    /// his own level and equipment; whoever the room does not admit by its own limit is refused.
    /// </summary>
    [Endpoint(ApiType.Type.MultiJoinRoom)]
    static void JoinRoom(Call call)
    {
        bool asInvited = call["join_room_type"].Or(0) == (int)JOIN_ROOM_TYPE.JOIN_ROOM_TYPE_INVITED;
        Refusal.Unless(TryRoomId(call["team_building_room_id"], out int roomId), RC_ROOM_NOT_EXISTS);
        MayGather(call);
        var rooms = call.Backend.Rooms;
        var db = call.Db;
        var room = rooms.Find(db, roomId);
        Refusal.Unless(room is { Status: MultiRoomStatus.MultiRoomStatusOPEN }, RC_ROOM_NOT_EXISTS);
        if (room.Of(call.ViewerId) is null)
            Enter(call, room, asInvited);
        var members = room.Humans;
        var joined = room.Joined(call.Calendar);
        db.Tell(() => call.Backend.Node.Push(members, WS_OP_CODE.JOIN_ROOM, call.ViewerId, joined));
    }

    /// <summary>Takes the place that the room gives the caller, leaving any room that he was in.</summary>
    static void Enter(Call call, TeamRoom room, bool asInvited)
    {
        var rooms = call.Backend.Rooms;
        var db = call.Db;
        int leader = room.LeaderId;
        bool isCreator = room.Places.Count == 0 && room.CreatorId == call.ViewerId;
        Refusal.Unless(isCreator || leader > 0, RC_ROOM_NOT_EXISTS);
        Refusal.Unless(
            isCreator
                || (asInvited && rooms.IsInvited(db, call.ViewerId, room))
                || Admits(room, Relation.Between(db, call.ViewerId, leader)),
            RC_ROOM_NOT_EXISTS
        );
        int index =
            isCreator ? 0
            : asInvited && InvitedPlace(db, rooms, room, call.ViewerId) is >= 0 and var offered ? offered
            : room.FreeIndex();
        Refusal.Unless(index >= 0, RC_MULTI_ROOM_MEMBER_FULL);

        int rate = BattleEndpoints.RatingOf(call);
        if (rooms.RoomOf(db, call.ViewerId) is { } old)
            rooms.Leave(db, old, call.ViewerId);
        int leaderChampion = db.AllOf<Profile>(call.ViewerId).Single().leader_character_id;
        var place = Matchmaker.PlayerSeat(db, call.ViewerId, leaderChampion, room.TeamOf(index), index, NoLane, rate);
        place.IsLeader = isCreator;
        rooms.Seat(db, room, place);
    }

    /// <summary>
    /// In a free battle, the first empty place of the side whose place the invitation came from, so that the friend
    /// sits where the leader meant; -1 when that side is full or the invitation named none.
    /// </summary>
    static int InvitedPlace(Transaction db, RoomStore rooms, TeamRoom room, int viewerId) =>
        room.IsFree && rooms.InvitedTeam(db, viewerId, room.Id) is >= 0 and var team ? room.FreeIndex(team) : -1;

    /// <summary>
    /// Nothing to leave is no fault: a page leaves on its way out whatever happened before. A room that the caller
    /// opened and never entered goes too, as nobody else can be in it.
    /// </summary>
    [Endpoint(ApiType.Type.MultiLeaveRoom)]
    static void LeaveRoom(Call call) => call.Backend.Rooms.LeaveAny(call.Db, call.ViewerId, dropped: false);

    [Endpoint(ApiType.Type.MultiChangeRoomLimitType)]
    static void ChangeLimit(Call call)
    {
        int limit = call["room_limit_type"].Or(-1);
        Refusal.Unless(limit is >= 0 and <= (int)MULTI_ROOM_LIMIT_TYPE.CREATE_ROOM_TYPE_GUILD, RC_PARAM_ERROR);
        Refusal.Unless(TryRoomId(call["team_building_room_id"], out int roomId), RC_ROOM_NOT_EXISTS);
        var room = LedBy(call, roomId);
        room.LimitType = (MULTI_ROOM_LIMIT_TYPE)limit;
        call.Backend.Rooms.SetStatus(call.Db, room, room.Status);
    }

    /// <summary>The leader puts a computer on an empty place of a free battle room, or changes one's champion.</summary>
    [Endpoint(ApiType.Type.MultiAddCpu)]
    static void AddCpu(Call call)
    {
        int index = call["player_idx"].Or(-1);
        int championId = call["champion_id"].Or(0);
        Refusal.Unless(TryRoomId(call["room_name"], out int roomId), RC_ROOM_NOT_EXISTS);
        var row = Array.Find(
            call.Table<CustomBattleCharacterTable>().All,
            candidate => candidate.character_id == championId
        );
        Refusal.Unless(championId > 0 && row.character_id == championId, RC_PARAM_ERROR);
        var room = LedBy(call, roomId);
        Refusal.Unless(room.IsFree && index >= 0 && index < room.Capacity, RC_PARAM_ERROR);
        Refusal.Unless(room.At(index) is not { IsHuman: true }, RC_MULTI_ROOM_MEMBER_FULL);
        int team = room.TeamOf(index);
        Refusal.Unless(
            !room.Places.Exists(other => other.Index != index && other.Team == team && other.ChampionId == championId),
            RC_MULTI_ADD_CPU_SAME_CHARA
        );
        var computer = Seat.ComputerOn(call.Table<CharactersMasterTable>(), row, team, index);
        call.Backend.Rooms.Seat(call.Db, room, computer);
        var (members, user) = (room.Humans, computer.ToUser());
        call.Db.Tell(() =>
            call.Backend.Node.Push(members, WS_OP_CODE.ADD_CPU, call.ViewerId, new { user_info = user })
        );
    }

    /// <summary>
    /// The leader takes a player or a computer off its place; never himself. A player's place must still hold the
    /// player named, or a leader who saw the room a moment late would remove whoever took the place since.
    /// </summary>
    [Endpoint(ApiType.Type.MultiRemovePlayer)]
    static void RemovePlayer(Call call)
    {
        int index = call["player_idx"].Or(-1);
        int named = call["remove_viewer_id"].Or(0);
        Refusal.Unless(TryRoomId(call["room_name"], out int roomId), RC_ROOM_NOT_EXISTS);
        var rooms = call.Backend.Rooms;
        var room = LedBy(call, roomId);
        var place = room.At(index);
        Refusal.Unless(
            place is not null && !place.IsLeader && (!place.IsHuman || place.ViewerId == named),
            RC_DATA_VALIDATION_ERROR
        );
        rooms.Withdraw(call.Db, room);
        var members = room.Humans;
        var removed = new
        {
            player_idx = place.Index,
            viewer_id = place.ViewerId,
            player_type = place.IsHuman ? 1 : 0,
        };
        call.Db.Tell(() => call.Backend.Node.Push(members, WS_OP_CODE.REMOVE_PLAYER, call.ViewerId, removed));
        rooms.Unseat(call.Db, room, place);
    }

    /// <summary>
    /// The sender's own place only: his team, readiness and lane, or his champion and skin, which he must own; the
    /// level, equipment and runes are the server's own.
    /// </summary>
    [Endpoint(ApiType.Type.MultiUpdateUser)]
    static void UpdateUser(Call call)
    {
        string kind = call["update_type"].Or("");
        int team = call["team"].Or(0);
        int status = call["user_status"].Or(0);
        int lane = call["lane_idx"].Or(0);
        int championId = call["champion_id"].Or(0);
        int skinId = call["skin_id"].Or(0);
        int index = call["player_idx"].Or(0);
        bool named = TryRoomId(call["team_building_room_id"], out int roomId);
        Refusal.Unless(kind is "team" or "status" or "champion" or "lane", RC_PARAM_ERROR);
        Refusal.Unless(lane is >= NoLane and < LaneChoice.Count, RC_PARAM_ERROR);
        if (kind == "team")
            Refusal.Unless(team is 0 or 1, RC_PARAM_ERROR);
        if (kind == "status")
            Refusal.Unless(status is Seat.Preparing or Seat.Ready, RC_PARAM_ERROR);
        if (kind == "champion")
        {
            Refusal.Unless(call.Get(new OwnedCharacter { character_id = championId }) is not null, RC_PARAM_ERROR);
            Refusal.Unless(OwnedSkin.MayWear(call, championId, skinId), RC_PARAM_ERROR);
        }
        var rooms = call.Backend.Rooms;
        var db = call.Db;
        var room = rooms.RoomOf(db, call.ViewerId);
        Refusal.Unless(room is not null && (!named || room.Id == roomId), RC_ROOM_NOT_EXISTS);
        var place = room.Of(call.ViewerId)!;
        var user = kind switch
        {
            "team" => ChangeTeam(room, place, team),
            "status" => ChangeStatus(place, status, lane),
            "champion" => ChangeChampion(db, place, index, championId, skinId),
            _ => ChangeLane(place, lane),
        };
        rooms.Seat(db, room, place);
        var members = room.Humans;
        db.Tell(() =>
            call.Backend.Node.Push(members, WS_OP_CODE.UPDATE_USER_INFO, call.ViewerId, new { user_info = user })
        );
    }

    /// <summary>A free battle's member moves to the first empty place of the other team.</summary>
    static Dictionary<string, object> ChangeTeam(TeamRoom room, Seat place, int team)
    {
        Refusal.Unless(room.IsFree, RC_PARAM_ERROR);
        if (place.Team == team)
            return place.ToUser();
        int index = room.FreeIndex(team);
        Refusal.Unless(index >= 0, RC_MULTI_ROOM_MEMBER_FULL);
        int from = place.Index;
        room.Places.Remove(place);
        (place.Index, place.Team) = (index, team);
        var user = place.ToUser();
        user["player_idx_from"] = from;
        return user;
    }

    /// <summary>
    /// Every member turns ready as the team's matching starts, whichever champion he leads with: champions are settled
    /// in the pick phase, which breaks up if two of a team still hold one at its end.
    /// </summary>
    static Dictionary<string, object> ChangeStatus(Seat place, int status, int lane)
    {
        (place.Status, place.Lane) = (status, lane);
        return place.ToUser();
    }

    static Dictionary<string, object> ChangeChampion(Transaction db, Seat place, int index, int championId, int skinId)
    {
        Refusal.Unless(index == place.Index, RC_DATA_VALIDATION_ERROR);
        Matchmaker.Choose(db, place, championId, skinId);
        return place.ToUser();
    }

    static Dictionary<string, object> ChangeLane(Seat place, int lane)
    {
        place.Lane = lane;
        return place.ToUser();
    }

    /// <summary>The room, when the caller leads it; refused otherwise.</summary>
    static TeamRoom LedBy(Call call, int roomId)
    {
        var room = call.Backend.Rooms.Find(call.Db, roomId);
        Refusal.Unless(room is not null, RC_ROOM_NOT_EXISTS);
        Refusal.Unless(room.LeaderId == call.ViewerId, RC_DATA_VALIDATION_ERROR);
        return room;
    }

    /// <summary>A room open to all, or to the leader's friends or guild, by the limit that it keeps.</summary>
    static bool Admits(TeamRoom room, Relation relation) =>
        room.LimitType switch
        {
            MULTI_ROOM_LIMIT_TYPE.CREATE_ROOM_TYPE_ALL => true,
            MULTI_ROOM_LIMIT_TYPE.CREATE_ROOM_TYPE_FRIEND => relation.IsFriend,
            MULTI_ROOM_LIMIT_TYPE.CREATE_ROOM_TYPE_GUILD => relation.IsGuildmate,
            _ => false,
        };

    /// <summary>A player gathers for a battle only while online and free of any other.</summary>
    public static void MayGather(Call call)
    {
        Refusal.Unless(call.Backend.Node.IsOnline(call.ViewerId), RC_DATA_NOT_FOUND_ERROR);
        var status = BattleStatus.Of(call);
        Refusal.Unless(
            (
                status.user_status is 0 or BattleStatus.BattleOver or BattleStatus.NeverStarted
                || UserMultiStatus.IsEndedByAStop(status.user_status)
            ) && !call.Backend.Matchmaker.IsMatched(call.Db, call.ViewerId),
            RC_MULTI_ALREADY_APPLIED
        );
    }

    /// <summary>The battle mode's type, refused while its schedule keeps it closed.</summary>
    public static MultiBattleType OpenBattleType(Call call, int battleMasterId)
    {
        var battles = call.Table<BattleMasterTable>();
        var type = battles.GetBattleType(battleMasterId);
        var row = new battle_masterTable();
        battles.Get(battleMasterId, ref row);
        Refusal.Unless(
            row.id == battleMasterId && !BattleSchedule.IsClosed(row, call.Calendar.Time(call.Now)),
            RC_MULTI_BATTLE_OPEN_ERROR
        );
        return type;
    }

    /// <summary>The plane position that the request gives, none when it gives none.</summary>
    public static (double X, double Y)? PlaceOf(Call call)
    {
        double x = call["x"].IsNumber ? call["x"].Double : 0;
        double y = call["y"].IsNumber ? call["y"].Double : 0;
        return x == 0 && y == 0 ? null : (x, y);
    }

    /// <summary>A room id, sent as its digits or as a number.</summary>
    public static bool TryRoomId(Payload value, out int roomId) =>
        int.TryParse(value.Or(""), NumberStyles.None, CultureInfo.InvariantCulture, out roomId) && roomId > 0;
}
