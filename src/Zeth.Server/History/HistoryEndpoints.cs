using Zeth.Game.Core;

namespace Zeth.Server.History;

/// <summary>A player's past battles, ten to a page, and the detail of one of them for those who played it.</summary>
static class HistoryEndpoints
{
    const int PerPage = GlobalConst.BattlesPerHistoryPage;
    const string Line = """
        line.viewer_id, line.player_name, line.team, line.win, line.character_id, line.skin_id, line.level, line.lane,
        line.kill_count, line.death_count, line.assist_count, line.eq_1, line.eq_2, line.eq_3,
        line.eq_1_level, line.eq_2_level, line.eq_3_level, line.master_rune, line.is_cpu
        """;

    const string Battle = """
        battle.id AS team_battle_history_id, battle.battle_master_id, battle.play_time, battle.created_at,
          battle.room_id, battle.app_ver, battle.res_ver
        """;

    /// <summary>
    /// A page of the player's battles, newest first, from the place of its first by his numbers' key: a page reads its
    /// own ten battles however deep in his history it lies.
    /// </summary>
    internal const string Page = $"""
        SELECT {Battle}, {Line}
        FROM player_battles mine
        JOIN battle_history_players line ON line.history_id = mine.history_id AND line.player_idx = mine.player_idx
        JOIN battle_histories battle ON battle.id = mine.history_id
        WHERE mine.viewer_id = @ViewerId AND mine.sequence <= @top ORDER BY mine.sequence DESC LIMIT @PerPage
        """;

    /// <summary>
    /// A page of a player some of whose lines were written before the lines were numbered, and are not yet: in the
    /// order of his lines' index, skipping those of the pages before, as the numbers would give it.
    /// </summary>
    internal const string PageBeforeNumbers = $"""
        SELECT {Battle}, {Line}
        FROM battle_history_players line JOIN battle_histories battle ON battle.id = line.history_id
        WHERE line.viewer_id = @ViewerId ORDER BY line.history_id DESC LIMIT @PerPage OFFSET @skip
        """;

    /// <summary>Read beside the writer: the page and the count come by the keys of the player's numbers.</summary>
    [Endpoint(ApiType.Type.MultiBattleHistory, OnlyReads = true)]
    static object List(Call call)
    {
        long page = call.Page(first: 0);
        // A page so far past the end that its place overflows lies past the end all the same.
        long skip = page <= long.MaxValue / PerPage ? page * PerPage : long.MaxValue;
        var extent = PlayerBattles.Of(call.Db, call.ViewerId);
        if (PlayerBattles.HasUnnumbered(call.Db, call.ViewerId, extent))
            return BeforeNumbers(call, skip);
        long count = extent?.Count ?? 0;
        List<Row> rows =
            extent is null || skip >= count
                ? []
                : call.Db.Query<Row>(
                    Page,
                    new
                    {
                        call.ViewerId,
                        PerPage,
                        top = extent.Newest - skip,
                    }
                );
        return new { count, battle_list = rows.ConvertAll(row => row.Entry(call)) };
    }

    /// <summary>The same page, while some of the player's lines are still to be numbered, by his lines alone.</summary>
    static object BeforeNumbers(Call call, long skip)
    {
        long count = call.Db.Query<long>(
            "SELECT count(*) FROM battle_history_players WHERE viewer_id = @ViewerId",
            new { call.ViewerId }
        )[0];
        if (skip >= count)
            return new { count, battle_list = Array.Empty<object>() };
        var rows = call.Db.Query<Row>(
            PageBeforeNumbers,
            new
            {
                call.ViewerId,
                PerPage,
                skip,
            }
        );
        return new { count, battle_list = rows.ConvertAll(row => row.Entry(call)) };
    }

    /// <summary>Only for a battle that the caller played: the others' names and loadouts are theirs.</summary>
    [Endpoint(ApiType.Type.MultiBattleHistoryTeamInfo)]
    static object TeamInfo(Call call)
    {
        int id = call["id"].Or(0);
        bool played =
            call.Db.Query<long>(
                "SELECT count(*) FROM battle_history_players WHERE history_id = @id AND viewer_id = @ViewerId",
                new { id, call.ViewerId }
            )[0] > 0;
        Refusal.Unless(played, RC_DATA_NOT_FOUND_ERROR);
        var lines = call.Db.Query<Row>(
            $"SELECT {Line} FROM battle_history_players line WHERE line.history_id = @id ORDER BY line.player_idx",
            new { id }
        );
        var team = call
            .Db.Query<TeamRow>(
                """
                SELECT team01_kill_baron_count, team01_kill_dragon_count, team01_destroy_tower_count,
                  team02_kill_baron_count, team02_kill_dragon_count, team02_destroy_tower_count
                FROM battle_histories WHERE id = @id
                """,
                new { id }
            )
            .Single();
        call.Headers["viewer_id"] = call.ViewerId;
        return new
        {
            team_history = new Dictionary<string, long>
            {
                ["team01_kill_count"] = lines.Where(line => line.team == 0).Sum(line => line.kill_count),
                ["team02_kill_count"] = lines.Where(line => line.team == 1).Sum(line => line.kill_count),
                ["team01_death_count"] = lines.Where(line => line.team == 0).Sum(line => line.death_count),
                ["team02_death_count"] = lines.Where(line => line.team == 1).Sum(line => line.death_count),
                ["team01_assist_count"] = lines.Where(line => line.team == 0).Sum(line => line.assist_count),
                ["team02_assist_count"] = lines.Where(line => line.team == 1).Sum(line => line.assist_count),
                ["team01_kill_baron_count"] = team.team01_kill_baron_count,
                ["team02_kill_baron_count"] = team.team02_kill_baron_count,
                ["team01_kill_dragon_count"] = team.team01_kill_dragon_count,
                ["team02_kill_dragon_count"] = team.team02_kill_dragon_count,
                ["team01_destroy_tower_count"] = team.team01_destroy_tower_count,
                ["team02_destroy_tower_count"] = team.team02_destroy_tower_count,
            },
            team_history_detail = lines.ConvertAll(line => line.Detail()),
        };
    }

    /// <summary>One player's line of a battle, with the battle's own figures where the query took them.</summary>
    sealed class Row
    {
        public long team_battle_history_id { get; set; }
        public long battle_master_id { get; set; }
        public long play_time { get; set; }
        public long created_at { get; set; }
        public long room_id { get; set; }
        public string app_ver { get; set; } = "";
        public string res_ver { get; set; } = "";
        public long viewer_id { get; set; }
        public string player_name { get; set; } = "";
        public long team { get; set; }
        public long win { get; set; }
        public long character_id { get; set; }
        public long skin_id { get; set; }
        public long level { get; set; }
        public long lane { get; set; }
        public long kill_count { get; set; }
        public long death_count { get; set; }
        public long assist_count { get; set; }
        public long eq_1 { get; set; }
        public long eq_2 { get; set; }
        public long eq_3 { get; set; }
        public long eq_1_level { get; set; }
        public long eq_2_level { get; set; }
        public long eq_3_level { get; set; }
        public long master_rune { get; set; }
        public long is_cpu { get; set; }

        public Dictionary<string, object> Detail() =>
            new()
            {
                ["viewer_id"] = viewer_id,
                ["player_name"] = player_name,
                ["team"] = team,
                ["character_id"] = character_id,
                ["skin_id"] = skin_id,
                ["level"] = level,
                ["lane"] = lane,
                ["kill_count"] = kill_count,
                ["death_count"] = death_count,
                ["assist_count"] = assist_count,
                ["eq_1"] = eq_1,
                ["eq_2"] = eq_2,
                ["eq_3"] = eq_3,
                ["eq_1_level"] = eq_1_level,
                ["eq_2_level"] = eq_2_level,
                ["eq_3_level"] = eq_3_level,
                ["master_rune"] = master_rune,
                ["is_cpu"] = is_cpu,
            };

        public Dictionary<string, object> Entry(Call call)
        {
            var entry = Detail();
            entry["team_battle_history_id"] = team_battle_history_id;
            entry["battle_master_id"] = battle_master_id;
            entry["win"] = win;
            entry["play_time"] = play_time;
            entry["create_time"] = call.Calendar.Text(created_at, "yyyy/MM/dd HH:mm");
            entry["log_url_path"] = call.Addresses.Replay((int)room_id);
            entry["app_ver"] = app_ver;
            entry["res_ver"] = res_ver;
            return entry;
        }
    }

    sealed record TeamRow(
        long team01_kill_baron_count,
        long team01_kill_dragon_count,
        long team01_destroy_tower_count,
        long team02_kill_baron_count,
        long team02_kill_dragon_count,
        long team02_destroy_tower_count
    );
}
