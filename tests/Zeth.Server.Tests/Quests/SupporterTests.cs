namespace Zeth.Server.Tests.Quests;

/// <summary>Who is offered as a quest's supporter besides the caller's friends.</summary>
public sealed class SupporterTests : ServerTest
{
    const int FirstQuest = 10011;

    static void StartQuest(WireClient player, int token) =>
        player.Ask(
            Endpoint.QuestStart,
            new
            {
                quest_id = FirstQuest,
                deck_id = 1,
                supporter_id = 0,
                supporter_character_id = 0,
                quest_token = token,
            }
        );

    List<int> Candidates(WireClient caller) =>
        [
            .. caller
                .Ask(Endpoint.QuestSupporter)["random_supporter"]
                .Items.Select(entry => entry["user_info"]["viewer_id"].Int),
        ];

    List<int> WandererIds => [.. Rules.Supporters.Wanderers.Select(wanderer => wanderer.ViewerId)];

    [Fact]
    public void Players_come_by_their_latest_quest_start_then_the_newest_accounts_and_an_old_world_is_filled_alike_beside_the_server()
    {
        var caller = NewPlayer();
        var players = new List<WireClient>();
        for (int index = 0; index < 4; index++)
        {
            Skip(10);
            players.Add(NewPlayer());
        }
        var friend = NewPlayer();
        BeFriends(caller, friend);
        Skip(10);
        StartQuest(players[0], 1000001);
        Skip(10);
        StartQuest(players[2], 1000001);
        Skip(10);
        // A later start counts, not the first; a friend is no stranger however lately he played.
        StartQuest(players[0], 1000002);
        Skip(10);
        StartQuest(friend, 1000001);

        List<int> expected = [.. new[] { 0, 2, 3, 1 }.Select(index => players[index].ViewerId), .. WandererIds];
        Assert.Equal(expected, Candidates(caller));

        // A world from before the accounts kept their latest start gets it from the starts it holds, beside the
        // server: a start meanwhile leads at once, and the fill does not set it back.
        Execute(
            """
            DROP TABLE latest_quest_filling;
            DROP INDEX accounts_by_last_quest;
            ALTER TABLE accounts DROP COLUMN last_quest_at;
            DELETE FROM schema_scripts WHERE name LIKE 'quests.2.%' OR name LIKE 'quests.3.%';
            """
        );
        RestartServer();
        Skip(10);
        StartQuest(players[2], 1000002);
        Assert.Equal(players[2].ViewerId, Candidates(caller)[0]);
        Server.FillLatestQuests();
        Assert.Equal(
            [.. new[] { 2, 0, 3, 1 }.Select(index => players[index].ViewerId), .. WandererIds],
            Candidates(caller)
        );
        Assert.Equal(0, Server.FillLatestQuests());
    }

    [Fact]
    public void The_list_holds_the_rules_number_of_players_and_then_every_wanderer()
    {
        var caller = NewPlayer();
        int most = Rules.Supporters.MostPlayers;
        var players = Enumerable.Range(0, most + 2).Select(_ => NewPlayer()).ToList();

        var listed = Candidates(caller);

        Assert.Equal(most + WandererIds.Count, listed.Count);
        Assert.Equal(WandererIds, listed[most..]);
        Assert.Subset(players.Select(player => player.ViewerId).ToHashSet(), listed[..most].ToHashSet());
    }
}
