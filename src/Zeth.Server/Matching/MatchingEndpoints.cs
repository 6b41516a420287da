using Zeth.Game.MasterData.Stages;
using Zeth.Server.Collection;
using Zeth.Server.Equipment;
using Zeth.Server.Multiplayer;
using Zeth.Server.Rooms;
using Zeth.Server.Runes;

namespace Zeth.Server.Matching;

/// <summary>Applying for a match, waiting for it, and the pick phase that follows. Every check comes before any change.</summary>
static class MatchingEndpoints
{
    const int StampCount = 16;
    const string ChampionUpdate = "champion";

    /// <summary>
    /// Alone, as a room's team (only its leader applies), as a free battle room that starts at once (its leader
    /// again), or as a duel: opening a duel room or taking up the one named as the opponent.
    /// </summary>
    [Endpoint(ApiType.Type.MultiApplyMatching)]
    static void Apply(Call call)
    {
        int battleMasterId = call["battle_master_id"].Or(0);
        int lane = call["lane"].Or(0);
        bool isTeam = call["is_team"].Or(0) == 1;
        Refusal.Unless(call["is_team"].Or(0) is 0 or 1, RC_PARAM_ERROR);
        Refusal.Unless(lane is >= 0 and < LaneChoice.Count, RC_PARAM_ERROR);
        var type = RoomEndpoints.OpenBattleType(call, battleMasterId);
        if (type == MultiBattleType.MultiBattleTypeFreeBattle)
        {
            ApplyFreeRoom(call, battleMasterId);
            return;
        }
        Refusal.Unless(Matchmaker.SeatsPerTeam(type) > 0, RC_MULTI_BATTLE_OPEN_ERROR);
        RoomEndpoints.MayGather(call);
        Refusal.Unless(!call.Backend.Matchmaker.IsWaiting(call.Db, call.ViewerId) || !isTeam, RC_MULTI_ALREADY_APPLIED);
        if (isTeam && type == MultiBattleType.MultiBattleTypeOneOnOneBattle)
            Duels.Apply(call, battleMasterId, call["opponent"].Or(""));
        else if (isTeam)
            ApplyTeam(call, battleMasterId);
        else
            Refusal.Unless(
                call.Backend.Matchmaker.Apply(
                    call.Db,
                    call.ViewerId,
                    battleMasterId,
                    BattleEndpoints.RatingOf(call),
                    lane
                ),
                RC_MULTI_ALREADY_APPLIED
            );
    }

    /// <summary>The leader's room waits as one team; its members hear that matching began.</summary>
    static void ApplyTeam(Call call, int battleMasterId)
    {
        var rooms = call.Backend.Rooms;
        var db = call.Db;
        int rating = BattleEndpoints.RatingOf(call);
        var room = rooms.RoomOf(db, call.ViewerId);
        Refusal.Unless(room is not null && room.BattleMasterId == battleMasterId, RC_ROOM_NOT_EXISTS);
        Refusal.Unless(room.LeaderId == call.ViewerId && !room.IsFree, RC_DATA_VALIDATION_ERROR);
        Refusal.Unless(room.Status == MultiRoomStatus.MultiRoomStatusOPEN, RC_MULTI_ALREADY_APPLIED);
        Refusal.Unless(
            call.Backend.Matchmaker.ApplyTeam(db, room.Id, battleMasterId, rating, room.Places),
            RC_MULTI_ALREADY_APPLIED
        );
        rooms.SetStatus(db, room, MultiRoomStatus.MultiRoomStatusWAIT_MATCHING);
        var members = room.Humans;
        db.Tell(() =>
            call.Backend.Node.Push(members, WS_OP_CODE.SYNC_NORMAL_BATTLE_TEAM_START_MATCHING, call.ViewerId, new { })
        );
    }

    /// <summary>A free battle room needs nobody else: its battle begins with its computers in the empty places.</summary>
    static void ApplyFreeRoom(Call call, int battleMasterId)
    {
        var room = call.Backend.Rooms.RoomOf(call.Db, call.ViewerId);
        Refusal.Unless(room is not null && room.BattleMasterId == battleMasterId, RC_ROOM_NOT_EXISTS);
        Refusal.Unless(room.LeaderId == call.ViewerId, RC_DATA_VALIDATION_ERROR);
        Refusal.Unless(room.Status == MultiRoomStatus.MultiRoomStatusOPEN, RC_MULTI_ALREADY_APPLIED);
        Refusal.Unless(
            call.Backend.Matchmaker.StartNow(call.Db, room.Id, battleMasterId, room.Type, room.Places, room.PerTeam),
            RC_MULTI_ALREADY_APPLIED
        );
    }

    /// <summary>
    /// Once matched, the battle goes ahead: the player is told so. With nothing running there is nothing to undo, and
    /// that is no fault; a member's cancel withdraws his room's team.
    /// </summary>
    [Endpoint(ApiType.Type.MultiCancelApplyMatching)]
    static void Cancel(Call call)
    {
        Refusal.Unless(call.Backend.Matchmaker.Cancel(call.Db, call.ViewerId), RC_MULTI_ALREADY_APPLIED);
        var rooms = call.Backend.Rooms;
        if (rooms.RoomOf(call.Db, call.ViewerId) is { } room)
            rooms.Withdraw(call.Db, room);
    }

    [Endpoint(ApiType.Type.MultiUpdateLane)]
    static void UpdateLane(Call call)
    {
        int lane = call["lane_idx"].Or(-1);
        Refusal.Unless(lane is >= 0 and < LaneChoice.Count, RC_PARAM_ERROR);
        Refusal.Unless(call.Backend.Matchmaker.SetLane(call.Db, call.ViewerId, lane), RC_DATA_NOT_FOUND_ERROR);
    }

    /// <summary>To the players of the pick phase, or else of the sender's team-building room.</summary>
    [Endpoint(ApiType.Type.MultiSendStamp)]
    static void SendStamp(Call call)
    {
        int stamp = call["stamp_idx"].Or(-1);
        Refusal.Unless(stamp is >= 0 and < StampCount, RC_PARAM_ERROR);
        var members =
            call.Backend.Matchmaker.PhaseOf(call.Db, call.ViewerId)?.Humans.ToList()
            ?? call.Backend.Rooms.RoomOf(call.Db, call.ViewerId, toChange: false)?.Humans;
        Refusal.Unless(members is not null, RC_DATA_NOT_FOUND_ERROR);
        call.Db.Tell(() =>
            call.Backend.Node.Push(members, WS_OP_CODE.SEND_STAMP, call.ViewerId, new { stamp_idx = stamp })
        );
    }

    /// <summary>
    /// Champion, skin, lane and readiness; the level, equipment and runes are the server's own. A champion that
    /// another of the team holds is refused, and so is readiness on a champion that two of the team hold.
    /// </summary>
    [Endpoint(ApiType.Type.MultiBattlePrepareUpdateUser)]
    static void UpdateUser(Call call)
    {
        Refusal.Unless(call["update_type"].Or("") == ChampionUpdate, RC_PARAM_ERROR);
        int championId = call["champion_id"].Or(0);
        int skinId = call["skin_id"].Or(0);
        int lane = call["lane_idx"].Or(-1);
        int userStatus = call["user_status"].Or(0);
        Refusal.Unless(lane is >= 0 and < LaneChoice.Count, RC_PARAM_ERROR);
        Refusal.Unless(userStatus is Seat.Preparing or Seat.Ready, RC_PARAM_ERROR);
        var champion = call.Get(new OwnedCharacter { character_id = championId });
        Refusal.Unless(champion is not null, RC_PARAM_ERROR);
        Refusal.Unless(OwnedSkin.MayWear(call, championId, skinId), RC_PARAM_ERROR);

        int[] equipment = OwnedEquipment.WornBy(call.Db, call.ViewerId, championId);
        var phase = call.Backend.Matchmaker.PhaseOf(call.Db, call.ViewerId, toChange: true);
        Refusal.Unless(phase is not null, RC_DATA_NOT_FOUND_ERROR);
        var seat = phase.SeatOf(call.ViewerId)!;
        Refusal.Unless(
            !phase.IsTakenInTeam(seat, championId) || (championId == seat.ChampionId && userStatus != Seat.Ready),
            RC_MULTI_SAME_CHARACTER_IN_TEAM
        );
        (seat.ChampionId, seat.ChampionLevel, seat.SkinId, seat.Lane, seat.Status) = (
            championId,
            champion.level,
            skinId,
            lane,
            userStatus
        );
        seat.Equipment = equipment;
        seat.Runes = RuneSetUp.Of(call.Db, call.ViewerId, championId);
        MatchingRows.SaveSeat(call.Db, phase, seat);
        var (members, user) = (phase.Humans.ToList(), seat.ToUser());
        call.Db.Tell(() =>
            call.Backend.Node.Push(
                members,
                WS_OP_CODE.UPDATE_USER_INFO_FOR_BATTLE_PREPARE,
                call.ViewerId,
                new { user_info = user }
            )
        );
    }

    /// <summary>Only for a battle that the caller played.</summary>
    /// <summary>
    /// The kind of the battle played from the team room @last, if the caller played in it: led from the room's battle,
    /// so that it reads one battle's lines however many battles the player has behind him.
    /// </summary>
    internal const string LastBattle = """
        SELECT battle.battle_master_id FROM battle_histories battle
        WHERE battle.team_building_room_id = @last
          AND EXISTS (SELECT 1 FROM battle_history_players line WHERE line.history_id = battle.id AND line.viewer_id = @ViewerId)
        """;

    [Endpoint(ApiType.Type.MultiPlayAgain)]
    static object PlayAgain(Call call)
    {
        const int Create = 1;
        const int Join = 2;
        int last = call["last_team_building_room_id"].Or(0);
        var battle = call.Db.Query<long>(LastBattle, new { last, call.ViewerId });
        Refusal.Unless(last > 0 && battle.Count == 1, RC_DATA_NOT_FOUND_ERROR);
        var db = call.Db;
        var (isCreator, roomId) = call.Backend.Matchmaker.PlayAgain(
            db,
            last,
            call.ViewerId,
            () => Matchmaker.NewRoomId(db, (int)battle[0], call.Backend.Clock.GetUtcNow())
        );
        call.Backend.Rooms.HandRestart(db, call.ViewerId, roomId, (int)battle[0], isCreator);
        return new { operation_type = isCreator ? Create : Join, restart_team_building_room_id = roomId };
    }

    /// <summary>
    /// Only the server's clock ends the phase: an early or repeated report changes nothing. A member's own clock
    /// reaches the end at about the same time, so a report that comes a moment after the phase has ended changes
    /// nothing either; one from anybody else is refused.
    /// </summary>
    [Endpoint(ApiType.Type.MultiBattlePrepareAutoStart)]
    static void AutoStart(Call call) =>
        Refusal.Unless(
            call.Backend.Matchmaker.PhaseOf(call.Db, call.ViewerId) is not null
                || call.Backend.Matchmaker.PhaseEndedLately(call.Db, call.ViewerId),
            RC_DATA_NOT_FOUND_ERROR
        );

    /// <summary>The node answers: the whole phase goes to its members, with the returning player as the sender.</summary>
    [Endpoint(ApiType.Type.MultiBattlePrepareReconnect)]
    static void Reconnect(Call call)
    {
        var phase = call.Backend.Matchmaker.PhaseOf(call.Db, call.ViewerId);
        Refusal.Unless(phase is not null, RC_DATA_NOT_FOUND_ERROR);
        var members = phase.Humans.ToList();
        var values = new
        {
            battle_master_id = phase.BattleMasterId,
            user_info = phase.Users,
            create_time = phase.MinuteBegins.ToUnixTimeSeconds(),
        };
        call.Db.Tell(() => call.Backend.Node.Push(members, WS_OP_CODE.RECONNECT_JOIN_ROOM, call.ViewerId, values));
    }
}
