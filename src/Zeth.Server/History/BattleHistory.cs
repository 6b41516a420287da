using System.Globalization;
using System.Text.Json;
using Zeth.Game.Core;
using Zeth.Game.Core.Device;
using Zeth.Server.Relay;

namespace Zeth.Server.History;

/// <summary>
/// Keeps a finished battle as its authority reported it: one row for the battle, one line per player, each human
/// player's numbered after his others.
/// </summary>
static class BattleHistory
{
    const int Lost = 0;

    /// <summary>The result of a player's line of a battle that ended without one.</summary>
    public const int NoResult = 99;

    /// <summary>
    /// Keeps a battle that the server's stop ended before its authority could report it: each player's line has no
    /// result and no scores, and names the champion and pieces that he took into it, at the level at which the battle
    /// started it: the server hears nothing of a battle's levels before its report.
    /// </summary>
    /// <param name="playTime">How long the battle ran, in seconds.</param>
    public static long RecordUnfinished(
        Transaction db,
        BattleSetup battle,
        int playTime,
        long now,
        string resourceVersion
    )
    {
        int[] Of(string key) => [.. battle.Users.Select(seat => Number(seat, key))];
        var report = new
        {
            win_team = (int)Zeth.Game.MasterData.Stages.TeamType.TeamTypeNone,
            play_time = playTime,
            player_idx_list = Of("player_idx"),
            win_list = battle.Users.Select(_ => NoResult).ToArray(),
            level_list = battle.Users.Select(_ => GlobalConst.BATTLE_FIRST_LEVEL).ToArray(),
            eq1_list = Of("equipment_id_1"),
            eq2_list = Of("equipment_id_2"),
            eq3_list = Of("equipment_id_3"),
            master_rune_list = Of("master_rune_id"),
        };
        return Record(db, battle, Payload.Parse(JsonSerializer.Serialize(report)), now, resourceVersion);
    }

    /// <summary>Takes a player's line only where the battle has that seat, so that a report cannot add players.</summary>
    /// <param name="resourceVersion">What the players played with; a replay needs the same.</param>
    /// <returns>The battle's row; 0 when the battle had one already, and nothing was written.</returns>
    public static long Record(Transaction db, BattleSetup battle, Payload report, long now, string resourceVersion)
    {
        long id = db.Query<long>(
                """
                INSERT INTO battle_histories (room_id, battle_master_id, team_building_room_id, win_team, play_time, created_at, app_ver, res_ver,
                  team01_kill_baron_count, team01_kill_dragon_count, team01_destroy_tower_count,
                  team02_kill_baron_count, team02_kill_dragon_count, team02_destroy_tower_count)
                VALUES (@RoomId, @BattleMasterId, @TeamBuildingRoomId, @win_team, @play_time, @now, @app_ver, @res_ver, @b1, @b2, @b3, @r1, @r2, @r3)
                ON CONFLICT DO NOTHING RETURNING id
                """,
                new
                {
                    battle.RoomId,
                    battle.BattleMasterId,
                    battle.TeamBuildingRoomId,
                    win_team = report["win_team"].Or(0),
                    play_time = Math.Max(0, report["play_time"].Or(0)),
                    now,
                    app_ver = DeviceManager.GetAppVersionName(),
                    res_ver = resourceVersion,
                    b1 = report["team01_kill_baron_count"].Or(0),
                    b2 = report["team01_kill_dragon_count"].Or(0),
                    b3 = report["team01_destroy_tower_count"].Or(0),
                    r1 = report["team02_kill_baron_count"].Or(0),
                    r2 = report["team02_kill_dragon_count"].Or(0),
                    r3 = report["team02_destroy_tower_count"].Or(0),
                }
            )
            .SingleOrDefault();
        if (id == 0)
            return 0;

        var seats = battle.Users.ToDictionary(user => Number(user, "player_idx"));
        var slots = report["player_idx_list"].Items.Select(item => item.Or(-1)).ToList();
        for (int i = 0; i < slots.Count; i++)
        {
            if (!seats.Remove(slots[i], out var seat))
                continue;
            int At(string list) => report[list][i].Or(0);
            bool isHuman = Number(seat, "player_type") == 1;
            db.Execute(
                """
                INSERT INTO battle_history_players VALUES (@id, @player_idx, @viewer_id, @is_cpu, @player_name, @team, @win,
                  @character_id, @skin_id, @level, @lane, @kill_count, @death_count, @assist_count,
                  @eq_1, @eq_2, @eq_3, @eq_1_level, @eq_2_level, @eq_3_level, @master_rune)
                """,
                new
                {
                    id,
                    player_idx = slots[i],
                    viewer_id = Number(seat, "viewer_id"),
                    is_cpu = isHuman ? 0 : 1,
                    player_name = seat.TryGetValue("player_name", out var name) ? (string)name : "",
                    team = Number(seat, "team"),
                    win = report["win_list"][i].Or(Lost),
                    character_id = Number(seat, "champion_id"),
                    skin_id = Number(seat, "skin_id"),
                    level = At("level_list"),
                    lane = Number(seat, "lane"),
                    kill_count = At("kill_count_list"),
                    death_count = At("death_count_list"),
                    assist_count = At("assist_count_list"),
                    eq_1 = At("eq1_list"),
                    eq_2 = At("eq2_list"),
                    eq_3 = At("eq3_list"),
                    eq_1_level = At("eq1_level_list"),
                    eq_2_level = At("eq2_level_list"),
                    eq_3_level = At("eq3_level_list"),
                    master_rune = At("master_rune_list"),
                }
            );
            if (isHuman)
                PlayerBattles.Add(
                    db,
                    id,
                    slots[i],
                    Number(seat, "viewer_id"),
                    battle.BattleMasterId,
                    report["win_list"][i].Or(Lost),
                    now
                );
        }
        return id;
    }

    static int Number(IReadOnlyDictionary<string, object> user, string key) =>
        user.TryGetValue(key, out var value) ? Convert.ToInt32(value, CultureInfo.InvariantCulture) : 0;
}
