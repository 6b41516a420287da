/*
 * Checks which achievement releases the server accepts, judged by what its own records say of the
 * player and not by the game's word. A test makes a new player, runs one of the named SQL scripts
 * to put the records just at or just short of a step, and then posts the release. Refusals are
 * checked by result code and by a dump of the world that must not change; acceptances by the list
 * of achievements in the answer. The scripts build on a new account, so each relies on what such
 * an account already holds.
 */
namespace Zeth.Server.Tests.Players;

public sealed class GameAchievementTests : ServerTest
{
    /// <summary>What a player's records hold besides a new account's, by name; "@viewer" stands for the player.</summary>
    static readonly Dictionary<string, string> Records = new()
    {
        [""] = "SELECT 1",
        ["level 4"] = "UPDATE profiles SET lv = 4",
        ["level 5"] = "UPDATE profiles SET lv = 5",
        ["level 49"] = "UPDATE profiles SET lv = 49",
        ["four champions"] =
            "DELETE FROM characters WHERE character_id NOT IN "
            + "(SELECT character_id FROM characters ORDER BY character_id LIMIT 4)",
        ["four pieces"] = "DELETE FROM equipment; " + Pieces(4),
        ["five pieces"] = "DELETE FROM equipment; " + Pieces(5),
        ["the whole story"] =
            "INSERT INTO quest_status (viewer_id, quest_id, status) "
            + "SELECT @viewer, quest_id, 2 FROM (SELECT 10001 quest_id UNION SELECT 10002 UNION SELECT 10003 "
            + "UNION SELECT 10011 UNION SELECT 10012 UNION SELECT 10013 UNION SELECT 10014) AS quests WHERE true "
            + "ON CONFLICT (viewer_id, quest_id) DO UPDATE SET status = excluded.status",
        ["a five on five won"] = Battle(battleMasterId: 2, win: 1),
        ["a five on five lost"] = Battle(battleMasterId: 2, win: 0),
        ["a one on one won"] = Battle(battleMasterId: 3, win: 1),
    };

    /// <summary>
    /// Covers repetition and ownership: a name released twice is listed once, it is still there on
    /// the next load, and another account does not get it.
    /// </summary>
    [Fact]
    public void An_unlocked_achievement_stays_with_the_account_once()
    {
        var player = NewPlayer();
        Assert.Empty(player.Ask(Endpoint.Load)["game_achievements"].Items);
        // The script has no WHERE clause and so raises every profile; the second player is made
        // only at the end, after it has run.
        Execute(Records["level 5"]);

        // No script is needed for this one, since a new account already has champions enough for
        // it.
        player.Ask(Endpoint.AchievementRelease, new { name = "character_5" });
        player.Ask(Endpoint.AchievementRelease, new { name = "level_5" });
        var again = player.Ask(Endpoint.AchievementRelease, new { name = "character_5" });
        // Both sides are in sorted order, so the test does not depend on the order in which the
        // server lists the names.
        Assert.Equal(["character_5", "level_5"], again["game_achievements"].Items.Select(name => name.Text).Order());

        Assert.Equal(2, player.Ask(Endpoint.Load)["game_achievements"].Items.Count());
        Assert.Empty(NewPlayer().Ask(Endpoint.Load)["game_achievements"].Items);
    }

    /// <summary>Each release names a step that the server's records fall short of, or one off the ladder.</summary>
    [Theory]
    [InlineData("level_7", "level 5", RC_DATA_NOT_FOUND_ERROR)]
    [InlineData("level_5", "level 4", RC_DATA_VALIDATION_ERROR)]
    [InlineData("level_50", "level 49", RC_DATA_VALIDATION_ERROR)]
    [InlineData("character_5", "four champions", RC_DATA_VALIDATION_ERROR)]
    [InlineData("equipment_5", "four pieces", RC_DATA_VALIDATION_ERROR)]
    [InlineData("chapter_6", "the whole story", RC_DATA_VALIDATION_ERROR)]
    [InlineData("one_on_one_1", "", RC_DATA_VALIDATION_ERROR)]
    [InlineData("one_on_one_1", "a five on five won", RC_DATA_VALIDATION_ERROR)]
    [InlineData("five_on_five_1", "a one on one won", RC_DATA_VALIDATION_ERROR)]
    [InlineData("five_on_five_1", "a five on five lost", RC_DATA_VALIDATION_ERROR)]
    [InlineData("five_on_five_30", "a five on five won", RC_DATA_VALIDATION_ERROR)]
    public void A_release_that_the_records_do_not_bear_out_is_refused_and_changes_nothing(
        string name,
        string records,
        ResultCode refusal
    )
    {
        // The player must exist before the script runs, because the script changes his rows and
        // needs his id.
        var player = NewPlayer();
        // The placeholder is replaced in the text itself, because the script is handed over
        // without parameters. Scripts that do not hold it pass through unchanged.
        Execute(Records[records].Replace("@viewer", $"{player.ViewerId}", StringComparison.Ordinal));
        // Taken after the script, so that any difference found later comes from the release alone.
        string before = Dump();

        Assert.Equal(refusal, player.Post(Endpoint.AchievementRelease, new { name }).resultCode);

        Assert.Equal(before, Dump());
    }

    /// <summary>
    /// The other side of the refusals: five pieces pass where four did not, and a win counts only
    /// for its own kind of battle, master row 3 for one on one and 2 for five on five.
    /// </summary>
    [Theory]
    [InlineData("equipment_5", "five pieces")]
    [InlineData("one_on_one_1", "a one on one won")]
    [InlineData("five_on_five_1", "a five on five won")]
    public void A_release_that_the_records_bear_out_is_kept(string name, string records)
    {
        var player = NewPlayer();
        Execute(Records[records].Replace("@viewer", $"{player.ViewerId}", StringComparison.Ordinal));

        var answer = player.Ask(Endpoint.AchievementRelease, new { name });

        // The list holds the asked name alone, although a new account's champions would bear out
        // character_5 as well: a release adds just the step it names.
        Assert.Equal([name], answer["game_achievements"].Items.Select(entry => entry.Text));
    }

    /// <summary>
    /// One insert for each serial from 1 to the count, so Pieces(4) gives serials 1, 2, 3 and 4.
    /// The scripts empty the equipment table first, since a new account owns pieces already and the
    /// total would otherwise be too high.
    /// </summary>
    static string Pieces(int count) =>
        string.Join(
            "; ",
            Enumerable
                .Range(1, count)
                .Select(serial => $"INSERT INTO equipment VALUES (@viewer, {serial}, 101, 0, 0, 0)")
        );

    /// <summary>A battle of the master row, the player's line in it, and his win counted as its settlement counts it.</summary>
    static string Battle(int battleMasterId, int win) =>
        (
            win == 1
                ? $"INSERT INTO battle_wins VALUES (@viewer, {battleMasterId}, 1) "
                    + "ON CONFLICT (viewer_id, battle_master_id) DO UPDATE SET wins = battle_wins.wins + 1; "
                : ""
        )
        + "INSERT INTO battle_histories (room_id, battle_master_id, team_building_room_id, win_team, play_time, "
        + "created_at, app_ver, res_ver, team01_kill_baron_count, team01_kill_dragon_count, "
        + "team01_destroy_tower_count, team02_kill_baron_count, team02_kill_dragon_count, team02_destroy_tower_count) "
        + $"VALUES (1, {battleMasterId}, 0, 0, 0, 0, '', '', 0, 0, 0, 0, 0, 0); "
        + "INSERT INTO battle_history_players VALUES ((SELECT MAX(id) FROM battle_histories), 0, @viewer, 0, '', 0, "
        + $"{win}, 1001, 0, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0)";
}
