using Zeth.Engine.Hosting;
using Zeth.Server.Multiplayer;
using Zeth.Server.Relay;

namespace Zeth.Server.MasterServer;

/// <summary>Puts an online battle on its way, or gives it back, with its players' standing.</summary>
static class BattleOpening
{
    const int InBattle = 2;
    const int NeverStarted = 4;

    /// <summary>
    /// False when its authority cannot start; the battle is given back at once then. A battle played offline needs
    /// none: it waits only for its player to come back from it.
    /// </summary>
    public static bool Open(Backend backend, BattleSetup battle, string applicationServer)
    {
        string key = backend.Battles.Open(battle, backend.Clock.GetUtcNow());
        backend.Database.Transact(db =>
        {
            foreach (int viewerId in battle.HumanViewerIds)
            {
                db.Put(
                    new BattleStatus
                    {
                        viewer_id = viewerId,
                        battle_master_id = battle.BattleMasterId,
                        team_building_room_id = battle.TeamBuildingRoomId,
                        battle_room_id = battle.RoomId,
                        user_status = InBattle,
                    }
                );
            }
            return 0;
        });
        if (battle.IsPlayedOffline)
        {
            Log.Info($"Battle {battle.RoomId} opened: free battle, played offline by its one player.");
            return true;
        }
        string relay = $"{backend.Relay.EndPoint.Address}:{backend.Relay.EndPoint.Port}";
        if (backend.Authorities.Start(battle, key, applicationServer, relay))
            return true;
        GiveBack(backend, battle.RoomId);
        return false;
    }

    /// <summary>
    /// Battles and pick phases live only as long as the server and its authorities, so at start-up every battle that a
    /// player is still in is one of an earlier run, with nobody left to finish it: its players are told that the restart
    /// ended it, or, on a game's own server, the closing of the game. A player still preparing had a pick phase that no
    /// longer exists, so his battle never started. Gives the number of players freed. A server that starts beside others
    /// sharing its database leaves the battles under way alone, since they may be running there.
    /// </summary>
    public static int GiveBackStranded(Store database, bool stopsWithTheGame) =>
        database.Alone(db =>
        {
            if (!database.OpenedAlone)
                return 0;
            // What servers sharing the database kept there is of the earlier run too, with nobody left to serve it.
            foreach (
                string table in (string[])
                    [
                        "team_rooms",
                        "room_hand_overs",
                        "matching_entries",
                        "pick_phases",
                        "phase_endings",
                        "play_agains",
                        "bus_messages",
                        "node_presences",
                        "battle_hosts",
                    ]
            )
                db.Execute($"DELETE FROM {table}");
            var stranded = db.Query<(long Room, long Players)>(
                "SELECT battle_room_id, COUNT(*) FROM battle_statuses WHERE user_status = @InBattle GROUP BY battle_room_id",
                new { InBattle }
            );
            string stop = stopsWithTheGame ? "the game closed" : "the server stopped";
            foreach (var (room, players) in stranded)
                Log.Warning(
                    $"Battle {room} was given back at start-up, since {stop} while it ran: {players} player(s) freed."
                );
            int preparing = db.Execute(
                "UPDATE battle_statuses SET user_status = @NeverStarted WHERE user_status = @Preparing",
                new { NeverStarted, BattleStatus.Preparing }
            );
            if (preparing > 0)
                Log.Warning(
                    $"{preparing} player(s) still preparing for a battle were freed at start-up, since the server stopped before it opened."
                );
            return preparing
                + db.Execute(
                    "UPDATE battle_statuses SET user_status = @Ended WHERE user_status = @InBattle",
                    new
                    {
                        Ended = stopsWithTheGame ? BattleStatus.EndedWithTheGame : BattleStatus.EndedByRestart,
                        InBattle,
                    }
                );
        });

    public static void GiveBack(Backend backend, int roomId)
    {
        // Found first: a battle without an authority leaves as it is given back.
        if (backend.Battles.Find(roomId) is not { } battle || !backend.Battles.GiveBack(roomId))
            return;
        backend.Database.Transact(db =>
        {
            foreach (int viewerId in battle.HumanViewerIds)
            {
                if (db.AllOf<BattleStatus>(viewerId).SingleOrDefault() is { } status && status.battle_room_id == roomId)
                {
                    status.user_status = NeverStarted;
                    db.Put(status);
                }
            }
            return 0;
        });
    }
}
