using System.Globalization;
using Zeth.Game.MasterData.Stages;
using Zeth.Server.Matching;
using Zeth.Server.Multiplayer;
using Zeth.Server.Players;

namespace Zeth.Server.Rooms;

/// <summary>
/// One-on-one rooms: a player opens one and waits in it, and the player who names him as the opponent starts their
/// duel at once. The opener cancels by leaving the room.
/// </summary>
static class Duels
{
    const MultiBattleType OneOnOne = MultiBattleType.MultiBattleTypeOneOnOneBattle;

    /// <param name="opponent">The opener's viewer id in digits, or empty to open a room.</param>
    public static void Apply(Call call, int battleMasterId, string opponent)
    {
        var rooms = call.Backend.Rooms;
        var db = call.Db;
        int leader = db.AllOf<Profile>(call.ViewerId).Single().leader_character_id;
        int rating = BattleEndpoints.RatingOf(call);
        if (opponent == "")
        {
            var place = RoomEndpoints.PlaceOf(call);
            var host = Matchmaker.PlayerSeat(db, call.ViewerId, leader, team: 0, index: 0, lane: 0, rating);
            host.IsLeader = true;
            if (rooms.RoomOf(db, call.ViewerId) is { } old)
                rooms.Leave(db, old, call.ViewerId);
            var now = call.Backend.Clock.GetUtcNow();
            var room = new TeamRoom(
                Matchmaker.NewRoomId(db, battleMasterId, now),
                battleMasterId,
                OneOnOne,
                call.ViewerId,
                now
            )
            {
                Place = place,
            };
            rooms.Open(db, room);
            rooms.Seat(db, room, host);
            return;
        }
        Refusal.Unless(
            int.TryParse(opponent, NumberStyles.None, CultureInfo.InvariantCulture, out int hostId)
                && hostId != call.ViewerId,
            RC_ROOM_NOT_EXISTS
        );
        var guest = Matchmaker.PlayerSeat(db, call.ViewerId, leader, team: 1, index: 1, lane: 0, rating);
        var hosted = rooms.RoomOf(db, hostId);
        Refusal.Unless(
            hosted is { Type: OneOnOne, Status: MultiRoomStatus.MultiRoomStatusOPEN }
                && hosted.BattleMasterId == battleMasterId
                && hosted.LeaderId == hostId,
            RC_ROOM_NOT_EXISTS
        );
        Refusal.Unless(
            call.Backend.Matchmaker.StartNow(db, hosted.Id, battleMasterId, OneOnOne, [hosted.Leader!, guest], 1),
            RC_MULTI_ALREADY_APPLIED
        );
    }
}
