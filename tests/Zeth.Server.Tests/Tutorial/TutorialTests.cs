/*
 * Plays the tutorial against a server restarted with FullRoster off, through a WireClient that
 * sends bare requests. PassUntil walks a new player up to a chosen step, taking each next step
 * from the server's last answer, and KeysOf supplies the keys for steps that need more than their
 * number. The tests then send the step in question and check the answer, a fresh Load, or the
 * dumped rows before and after. Ask throws on a refusal, so tests that expect one use Post and
 * read the result code.
 */
using System.Text.RegularExpressions;

namespace Zeth.Server.Tests.Tutorial;

public sealed class TutorialTests : ServerTest
{
    const int Leader = 1002;

    /// <summary>What a new player owns beside the leader.</summary>
    static readonly int[] Roster = [1001, 1003, 1004];
    /// <summary>
    /// Kept in ascending order, since the tests compare it with the server's quest rows position by
    /// position.
    /// </summary>
    static readonly int[] Lessons = [10001, 10002, 10003];

    /// <summary>
    /// xUnit builds a new instance for each test case, so each one begins with this restart. With
    /// FullRoster off a new player owns just 1001 to 1004, which leaves the summon at step 60 a
    /// champion to bring.
    /// </summary>
    public TutorialTests() => RestartServer(options => options with { FullRoster = false });

    /// <summary>Passes the steps before <paramref name="until"/> with the keys that a player's game sends.</summary>
    static Payload PassUntil(WireClient player, int until)
    {
        var load = player.Ask(Endpoint.Load);
        // The flag read from Load is the first step to send, and each answer names the one after
        // it: sending 70 brings 80, for instance. The loop sends nothing when the player already
        // stands at or past until, and it leaves until itself unsent.
        for (int step = load["user_info"]["tutorial_flag"].Int; step < until; )
        {
            var answer = player.Ask(Endpoint.Tutorial, KeysOf(player, step));
            step = answer["step"].Int;
        }
        return player.Ask(Endpoint.Load);
    }

    /// <summary>
    /// The position in serial_ids is the slot, and 0 leaves it empty: 1, 0, 3 puts piece 1 in slot
    /// 1, nothing in slot 2 and piece 3 in slot 3. Steps without extra keys fall to the last arm.
    /// </summary>
    static object KeysOf(WireClient player, int step) =>
        step switch
        {
            50 => new { step, name = "Rowan" },
            70 => new { step, character_id = Roster[0] },
            80 => new
            {
                step,
                character_id = Leader,
                serial_ids = new[] { 1, 0, 3 },
            },
            _ => new { step },
        };

    static int[] Owned(WireClient player) =>
        [.. player.Ask(Endpoint.Load)["user_characters"].Items.Select(row => row["character_id"].Int).Order()];

    /// <summary>Every row but the session's, which each answered request renews.</summary>
    string Holdings() =>
        Regex.Replace(Dump(), "\"(previous_session|session|last_request|last_answer)\":\"[^\"]*\"", "");

    /// <summary>
    /// Single throws unless exactly one deck carries the id in deck_slot, so a missing or doubled
    /// deck fails the test here.
    /// </summary>
    static Payload DeckOf(Payload load) =>
        load["user_decks"].Items.Single(deck => deck["deck_id"].Int == load["user_info"]["deck_slot"].Int);

    [Fact]
    public void A_new_player_starts_the_tutorial_with_its_champion_leading_every_deck()
    {
        var player = NewPlayer();
        var load = player.Ask(Endpoint.Load);

        Assert.Equal(0, load["user_info"]["tutorial_flag"].Int);
        Assert.Equal([1001, Leader, 1003, 1004], Owned(player));
        Assert.All(load["user_decks"].Items, deck => Assert.Equal(Leader, deck["character_id_0"].Int));
        Assert.All(load["user_decks"].Items, deck => Assert.Equal(0, deck["character_id_1"].Int));
        Assert.DoesNotContain(load["user_quests"].Items, quest => Lessons.Contains(quest["quest_id"].Int));
    }

    [Fact]
    public void Each_step_gives_what_its_lesson_needs_and_the_road_ends_at_100()
    {
        var player = NewPlayer();
        var load = PassUntil(player, 60);
        Assert.Equal("Rowan", load["user_info"]["user_name"].Text);
        Assert.Equal(
            Lessons,
            load["user_quests"].Items.Where(quest => quest["status"].Int == 2).Select(quest => quest["quest_id"].Int)
        );

        var draw = player.Ask(Endpoint.Tutorial, new { step = 60 })["gacha_result"].Items.Single();
        int champion = draw["cid"].Int;
        // The summon brings a champion that the player lacks: with it they own the five that five against five needs.
        Assert.DoesNotContain(champion, (int[])[Leader, .. Roster]);
        Assert.Equal(5, Owned(player).Length);

        // Sent by hand because KeysOf would name 1001; the drawn champion must land behind the
        // leader in the deck that deck_slot selects.
        player.Ask(Endpoint.Tutorial, new { step = 70, character_id = champion });
        Assert.Equal(
            (Leader, champion),
            (
                DeckOf(player.Ask(Endpoint.Load))["character_id_0"].Int,
                DeckOf(player.Ask(Endpoint.Load))["character_id_1"].Int
            )
        );

        var worn = player.Ask(Endpoint.Tutorial, KeysOf(player, 80))["user_equipments"].Items;
        Assert.Equal(
            [(1, 1), (3, 3)],
            worn.Where(piece => piece["equip_character_id"].Int == Leader)
                .Select(piece => (piece["serial_id"].Int, piece["equip_slot"].Int))
        );

        // The rune that the lesson hands over stands on the leader's board, in the first slot of its row.
        var rune = player.Ask(Endpoint.Tutorial, new { step = 85 });
        Assert.Equal(13, rune["user_rune_unlock"][0]["rune_id"].Int);
        var board = player
            .Ask(Endpoint.Load)["user_rune_character"]
            .Items.Single(setUp => setUp["character_id"].Int == Leader);
        Assert.Equal(
            (13, 0, 0),
            (board["attack_rune_ids"][0].Int, board["attack_rune_ids"][1].Int, board["defense_rune_ids"][0].Int)
        );
        Assert.Equal(Leader, rune["user_rune_characters"][0]["character_id"].Int);
        var items = player.Ask(Endpoint.Tutorial, new { step = 90 });
        Assert.Equal(
            (100, 11, 3),
            (items["step"].Int, items["user_items"][0]["id"].Int, items["user_items"][0]["num"].Int)
        );

        // Step 90 has already moved the player to 100, so sending 100 is answered with 100 again
        // and must alter no row. Holdings serves here instead of Dump because a successful request
        // renews the session fields.
        string finished = Holdings();
        Assert.Equal(100, player.Ask(Endpoint.Tutorial, new { step = 100 })["step"].Int);
        Assert.Equal(finished, Holdings());
    }

    /// <summary>A deck step that names no champion, as when the list offers none, passes.</summary>
    [Fact]
    public void The_deck_step_without_a_champion_passes_and_leaves_the_deck_as_it_stands()
    {
        var player = NewPlayer();
        PassUntil(player, 70);
        string deck = DeckOf(player.Ask(Endpoint.Load)).ToString();

        Assert.Equal(80, player.Ask(Endpoint.Tutorial, new { step = 70 })["step"].Int);
        Assert.Equal(deck, DeckOf(player.Ask(Endpoint.Load)).ToString());
    }

    /// <summary>
    /// Each row holds a story for the failure message, the step to reach first, the keys to send
    /// and the code expected. "Two steps back" sends 10 while 30 is stored, because the step just
    /// passed counts as a retry and is answered again.
    /// </summary>
    public static TheoryData<string, int, object, ResultCode> Refused =>
        new()
        {
            { "a step ahead", 20, new { step = 30 }, RC_TUTORIAL_STEP_MISMATCH_ERROR },
            { "two steps back", 30, new { step = 10 }, RC_TUTORIAL_STEP_MISMATCH_ERROR },
            { "a step that is none", 50, new { step = 55, name = "Rowan" }, RC_TUTORIAL_STEP_MISMATCH_ERROR },
            { "the end before its time", 60, new { step = 100 }, RC_TUTORIAL_STEP_MISMATCH_ERROR },
            { "a reserved name", 50, new { step = 50, name = "Admin" }, RC_NG_WORD_ERROR },
            { "no name", 50, new { step = 50 }, RC_PARAM_ERROR },
            { "a champion not owned", 70, new { step = 70, character_id = 1006 }, RC_DATA_VALIDATION_ERROR },
            { "the leader again", 70, new { step = 70, character_id = Leader }, RC_DATA_VALIDATION_ERROR },
            {
                "another than the leader",
                80,
                new
                {
                    step = 80,
                    character_id = 1001,
                    serial_ids = new[] { 1, 2, 3 },
                },
                RC_DATA_VALIDATION_ERROR
            },
            {
                "a piece not owned",
                80,
                new
                {
                    step = 80,
                    character_id = Leader,
                    serial_ids = new[] { 1, 2, 999 },
                },
                RC_DATA_VALIDATION_ERROR
            },
            {
                "one piece twice",
                80,
                new
                {
                    step = 80,
                    character_id = Leader,
                    serial_ids = new[] { 2, 2, 0 },
                },
                RC_DATA_VALIDATION_ERROR
            },
            {
                "two slots only",
                80,
                new
                {
                    step = 80,
                    character_id = Leader,
                    serial_ids = new[] { 1, 2 },
                },
                RC_PARAM_ERROR
            },
        };

    [Theory]
    [MemberData(nameof(Refused))]
    public void Out_of_order_repeated_or_forged_steps_change_nothing(
        string story,
        int stored,
        object keys,
        ResultCode code
    )
    {
        var player = NewPlayer();
        PassUntil(player, stored);
        // Taken after PassUntil, so the steps that lead here don't count. The full Dump must
        // match, session fields included: a refused request may not renew even those.
        string before = Dump();

        Assert.True(code == player.Post(Endpoint.Tutorial, keys).resultCode, story);
        Assert.Equal(before, Dump());
    }

    [Fact]
    public void A_retried_step_gets_the_same_answer_and_gives_nothing_twice()
    {
        var player = NewPlayer();
        PassUntil(player, 60);

        // Step 60 draws a champion, so a second run of it could show as another draw or another
        // row. The answer must therefore come back word for word the same, with the holdings
        // unchanged.
        var first = player.Ask(Endpoint.Tutorial, new { step = 60 });
        string after = Holdings();
        var again = player.Ask(Endpoint.Tutorial, new { step = 60 });

        Assert.Equal(first.ToString(), again.ToString());
        Assert.Equal(after, Holdings());
        // Once the next step is passed too, the old one is refused like any other.
        player.Ask(Endpoint.Tutorial, new { step = 70 });
        // The player now stands at 80, which puts 60 two steps behind instead of one.
        Assert.Equal(RC_TUTORIAL_STEP_MISMATCH_ERROR, player.Post(Endpoint.Tutorial, new { step = 60 }).resultCode);
    }

    [Fact]
    public void A_player_who_skips_finishes_with_the_lessons_cleared()
    {
        var player = NewPlayer();
        var answer = player.Ask(Endpoint.Tutorial, new { step = 0, skip = 1 });

        Assert.Equal(100, answer["step"].Int);
        // Where keeps the order of the rows, so the lessons must also appear in ascending order
        // among the player's quests.
        Assert.Equal(
            Lessons,
            player
                .Ask(Endpoint.Load)["user_quests"]
                .Items.Select(quest => quest["quest_id"].Int)
                .Where(Lessons.Contains)
        );
    }

    /// <summary>The sheet cannot be shown during the lessons, so the first day waits for their end.</summary>
    [Fact]
    public void The_first_day_of_the_login_bonus_is_stamped_by_the_first_load_after_the_tutorial()
    {
        var player = NewPlayer();
        var during = PassUntil(player, 90);
        Assert.False(during["login_bonuses"].Has("normal"));
        Assert.Equal(0, player.Ask(Endpoint.PresentIndex, new { page = 1 })["present_count"].Int);

        player.Ask(Endpoint.Tutorial, new { step = 90 });
        // This must be the first Load after step 90, the step that ends the lessons: it stamps day
        // 1 and its answer carries the normal sheet. Another Load in between would take the stamp,
        // as the last assertion shows.
        var bonus = player.Ask(Endpoint.Load)["login_bonuses"]["normal"];
        Assert.Equal(1, bonus["step"].Int);
        Assert.Equal(3, player.Ask(Endpoint.PresentIndex, new { page = 1 })["present_count"].Int);
        Assert.False(player.Ask(Endpoint.Load)["login_bonuses"].Has("normal"));
    }
}
