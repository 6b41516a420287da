/*
 * Players drive the guild endpoints over the wire, and the tests check result codes, answers and
 * stored rows. Most of the tests that need ranks start from Assemble, which builds one guild with
 * a player in each role. Refusals are checked by comparing a dump of the database before and
 * after, and races by posting many requests at once and then counting what was kept. Where a test
 * needs a level or trophies that play would bring, it writes them straight into the profiles.
 */
using Zeth.Game.Core;

namespace Zeth.Server.Tests.Guilds;

public sealed class GuildTests : ServerTest
{
    /// <summary>
    /// The approve_type under which an application waits for an answer; 0 admits the applicant at
    /// once. An applicant sends the type he believes the guild has, and it must match.
    /// </summary>
    const int Manual = 1;

    /// <summary>A master with a guild that waits to approve, a sub-leader, a member, an applicant and a stranger.</summary>
    sealed record Cast(
        WireClient Master,
        WireClient SubLeader,
        WireClient Member,
        WireClient Applicant,
        WireClient Stranger,
        int GuildId
    );

    /// <summary>
    /// Builds the cast through the endpoints themselves. The order matters: an applicant must be
    /// approved before he can be appointed, since appointing one who still waits is refused. The
    /// third applicant is left unanswered, so the guild keeps one pending application, and the
    /// stranger never applies.
    /// </summary>
    Cast Assemble()
    {
        var master = NewPlayer();
        var built = FoundGuild(master, " Hearth ", Manual, comment: "Welcome");
        int guildId = built["guild_id"].Int;
        // The name was sent as " Hearth " with spaces around it and is kept without them.
        Assert.Equal("Hearth", built["guild_name"].Text);
        var (subLeader, member, applicant) = (NewPlayer(), NewPlayer(), NewPlayer());
        foreach (var joiner in (WireClient[])[subLeader, member, applicant])
            Assert.Equal(
                RC_OK,
                joiner.Post(Endpoint.GuildApply, new { guild_id = guildId, approve_type = Manual }).resultCode
            );
        Assert.Equal(RC_OK, master.Post(Endpoint.GuildApproveApplication, Target(subLeader)).resultCode);
        Assert.Equal(RC_OK, master.Post(Endpoint.GuildApproveApplication, Target(member)).resultCode);
        Assert.Equal(RC_OK, master.Post(Endpoint.GuildAssignSubLeader, Target(subLeader)).resultCode);
        return new(master, subLeader, member, applicant, NewPlayer(), guildId);
    }

    /// <summary>The keys that name the player whom a guild's master or sub-leader acts on.</summary>
    static object Target(WireClient player) => new { target_id = player.ViewerId };

    /// <summary>The keys of a line said in a guild's chat.</summary>
    static object Chat(string message, int guildId) => new { message, guild_id = guildId };

    /// <summary>
    /// Each sentence is the key of an arm in the switch of the test below, so a case is added in
    /// both places with the same words. The code tells which rule refused it: the caller's rank,
    /// his membership, the target's standing, an application not waiting, or the text itself.
    /// </summary>
    public static TheoryData<string, ResultCode> Forgeries =>
        new()
        {
            { "member expels the sub-leader", RC_GUILD_NO_AUTHORITY },
            { "sub-leader expels the member", RC_GUILD_NO_AUTHORITY },
            { "member appoints himself", RC_GUILD_NO_AUTHORITY },
            { "sub-leader revokes himself", RC_GUILD_NO_AUTHORITY },
            { "member approves the applicant", RC_GUILD_NO_AUTHORITY },
            { "member lists the applicants", RC_GUILD_NO_AUTHORITY },
            { "stranger edits the guild", RC_GUILD_NOT_MEMBER },
            { "sub-leader dissolves the guild", RC_GUILD_NO_AUTHORITY },
            { "master leaves his own guild", RC_GUILD_NO_AUTHORITY },
            { "master expels himself", RC_GUILD_TARGET_ERROR },
            { "master expels a stranger", RC_GUILD_TARGET_ERROR },
            { "master appoints the applicant", RC_GUILD_TARGET_ERROR },
            { "master revokes a plain member", RC_GUILD_TARGET_ERROR },
            { "master approves a stranger", RC_GUILD_APPLICATION_PROCESSED },
            { "master rejects a member", RC_GUILD_APPLICATION_PROCESSED },
            { "stranger chats", RC_GUILD_NOT_MEMBER },
            { "member chats to another guild", RC_GUILD_NOT_MEMBER },
            { "member chats an empty line", RC_NG_WORD_ERROR },
            { "member chats markup", RC_NG_WORD_ERROR },
            { "member chats a control character", RC_NG_WORD_ERROR },
            { "member chats a line too long", RC_NG_WORD_ERROR },
            { "stranger reads the chat", RC_GUILD_NOT_MEMBER },
            { "member founds a second guild", RC_GUILD_MEMBER },
            { "applicant applies again", RC_GUILD_APPLY },
        };

    [Theory]
    [MemberData(nameof(Forgeries))]
    public void A_forged_right_is_refused_and_changes_nothing(string forgery, ResultCode code)
    {
        var cast = Assemble();
        // The member could found a guild but for the one that he is in.
        RaiseToFoundingLevel(cast.Member);
        // Founded before the dump, so that its rows are not taken for a change. It is the other
        // guild that the member chats to and the applicant applies to.
        int otherGuild = FoundGuild(NewPlayer(), "Elsewhere")["guild_id"].Int;
        // Taken after the setup is complete, so that only the forged request lies between the two
        // dumps.
        string before = Dump();

        // Turns the sentence into who calls, which endpoint and with what keys. A sentence without
        // an arm throws, so a mistyped case fails and is not passed over. The text cases cover a
        // line of spaces only, a tag, a control character, and a line one character past the
        // longest allowed.
        var (caller, type, keys) = forgery switch
        {
            "member expels the sub-leader" => (cast.Member, Endpoint.GuildForceLeave, Target(cast.SubLeader)),
            "sub-leader expels the member" => (cast.SubLeader, Endpoint.GuildForceLeave, Target(cast.Member)),
            "member appoints himself" => (cast.Member, Endpoint.GuildAssignSubLeader, Target(cast.Member)),
            "sub-leader revokes himself" => (cast.SubLeader, Endpoint.GuildRevokeSubLeader, Target(cast.SubLeader)),
            "member approves the applicant" => (cast.Member, Endpoint.GuildApproveApplication, Target(cast.Applicant)),
            "member lists the applicants" => (cast.Member, Endpoint.GuildGetPendingList, new { }),
            "stranger edits the guild" => (
                cast.Stranger,
                Endpoint.GuildEditInformation,
                new
                {
                    guild_name = "Mine",
                    guild_comment = "Mine",
                    approve_type = 0,
                }
            ),
            "sub-leader dissolves the guild" => (cast.SubLeader, Endpoint.GuildDestroyGuild, new { }),
            "master leaves his own guild" => (cast.Master, Endpoint.GuildLeave, new { }),
            "master expels himself" => (cast.Master, Endpoint.GuildForceLeave, Target(cast.Master)),
            "master expels a stranger" => (cast.Master, Endpoint.GuildForceLeave, Target(cast.Stranger)),
            "master appoints the applicant" => (cast.Master, Endpoint.GuildAssignSubLeader, Target(cast.Applicant)),
            "master revokes a plain member" => (cast.Master, Endpoint.GuildRevokeSubLeader, Target(cast.Member)),
            "master approves a stranger" => (cast.Master, Endpoint.GuildApproveApplication, Target(cast.Stranger)),
            "master rejects a member" => (cast.Master, Endpoint.GuildRejectApplication, Target(cast.Member)),
            "stranger chats" => (cast.Stranger, Endpoint.GuildSendChat, Chat("hello", cast.GuildId)),
            "member chats to another guild" => (cast.Member, Endpoint.GuildSendChat, Chat("hello", otherGuild)),
            "member chats an empty line" => (cast.Member, Endpoint.GuildSendChat, Chat("   ", cast.GuildId)),
            "member chats markup" => (cast.Member, Endpoint.GuildSendChat, Chat("<size=400>big", cast.GuildId)),
            "member chats a control character" => (cast.Member, Endpoint.GuildSendChat, Chat("a\u0007b", cast.GuildId)),
            "member chats a line too long" => (
                cast.Member,
                Endpoint.GuildSendChat,
                Chat(new string('a', Rules.Guilds.LongestChatLine + 1), cast.GuildId)
            ),
            "stranger reads the chat" => (cast.Stranger, Endpoint.GuildGetChatHistory, new { chat_id = 0 }),
            "member founds a second guild" => (
                cast.Member,
                Endpoint.GuildBuildNewGuild,
                new
                {
                    guild_name = "Second",
                    guild_comment = "Hi",
                    approve_type = 0,
                }
            ),
            "applicant applies again" => (
                cast.Applicant,
                Endpoint.GuildApply,
                new { guild_id = otherGuild, approve_type = 0 }
            ),
            _ => throw new ArgumentOutOfRangeException(nameof(forgery)),
        };

        Assert.Equal(code, caller.Post(type, keys).resultCode);
        // The code alone would not show a request that was refused after it had written something.
        Assert.Equal(before, Dump());
    }

    [Fact]
    public void Standing_and_applications_count_only_inside_ones_own_guild()
    {
        // The cast gives the numbers below: one application waiting, and three members of
        // different rank.
        var cast = Assemble();
        int otherGuild = FoundGuild(NewPlayer(), "Elsewhere")["guild_id"].Int;

        var own = cast.Master.Ask(Endpoint.GuildGetMemberList, new { guild_id = cast.GuildId });
        var foreign = cast.Master.Ask(Endpoint.GuildGetMemberList, new { guild_id = otherGuild });
        var plain = cast.Member.Ask(Endpoint.GuildGetMemberList, new { guild_id = cast.GuildId });
        var outsider = cast.Stranger.Ask(Endpoint.GuildGetMemberList, new { guild_id = cast.GuildId });

        // The master has authority 1 in his own guild and sees that an application waits.
        Assert.Equal((1, 1), (own["guild_auth"]["authority"].Int, own["is_apply"].Int));
        // The same master asking about another guild gets nothing of his rank or of his own
        // guild's applications.
        Assert.Equal((0, 0), (foreign["guild_auth"]["authority"].Int, foreign["is_apply"].Int));
        // A plain member has authority 0, as an outsider has, but is told of the application;
        // is_apply is what sets the two apart here.
        Assert.Equal((0, 1), (plain["guild_auth"]["authority"].Int, plain["is_apply"].Int));
        Assert.Equal((0, 0), (outsider["guild_auth"]["authority"].Int, outsider["is_apply"].Int));
        // Sorted, as the order of the list is not under test: 0 is the member, 1 the master and 2
        // the sub-leader. The applicant is not listed.
        Assert.Equal([0, 1, 2], own["members"].Items.Select(member => member["authority"].Int).Order());
        Assert.Matches(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d$", own["members"][0]["last_login_time"].Text);
    }

    /// <summary>
    /// One level too low, exactly the level needed, and the level needed with the name already
    /// taken.
    /// </summary>
    [Theory]
    [InlineData(GlobalConst.GUILD_MIN_GUILD_CREATABLE_LEVEL - 1, 0, RC_GUILD_BUILD_ERROR)]
    [InlineData(GlobalConst.GUILD_MIN_GUILD_CREATABLE_LEVEL, 0, RC_OK)]
    [InlineData(GlobalConst.GUILD_MIN_GUILD_CREATABLE_LEVEL, 1, RC_GUILD_DUPLICATE)]
    public void Founding_needs_the_level_and_a_name_of_ones_own(int level, int taken, ResultCode code)
    {
        var founder = NewPlayer();
        if (taken == 1)
            FoundGuild(NewPlayer(), "Hearth");
        // Set on the row directly, so that the case's level decides and not the one a new player
        // starts with.
        Execute($"UPDATE profiles SET lv = {level} WHERE viewer_id = {founder.ViewerId}");

        var answer = founder.Post(
            Endpoint.GuildBuildNewGuild,
            new
            {
                guild_name = "  Hearth",
                guild_comment = "Hi",
                approve_type = 0,
            }
        );

        // The name was sent as "  Hearth", so in the third case it collides with "Hearth" only
        // because the spaces are dropped before names are compared.
        Assert.Equal(code, answer.resultCode);
    }

    [Fact]
    public async Task Joins_at_once_never_carry_a_guild_past_its_members()
    {
        var master = NewPlayer();
        var guild = FoundGuild(master, "Open", comment: "All welcome");
        var (guildId, mostMembers) = (guild["guild_id"].Int, guild["member_num_max"].Int);
        // Fills the guild to one place short. The master counts as one and the loop adds
        // mostMembers - 2: with room for 30, 28 join and make 29.
        for (int k = 1; k < mostMembers - 1; k++)
            NewPlayer().Ask(Endpoint.GuildApply, new { guild_id = guildId, approve_type = 0 });
        // Signed up beforehand, so that only the joins themselves run at once.
        var late = Enumerable.Range(0, 12).Select(_ => NewPlayer()).ToList();

        var answers = await AtOnce(
            late.Select(player =>
                (Func<ResponseData>)(
                    () => player.Post(Endpoint.GuildApply, new { guild_id = guildId, approve_type = 0 })
                )
            )
        );

        // Twelve race for the one place: one gets in, and the other eleven must be told that the
        // guild is full, not fail in some other way.
        Assert.Single(answers, answer => answer.resultCode == RC_OK);
        Assert.All(
            answers.Where(answer => answer.resultCode != RC_OK),
            answer => Assert.Equal(RC_GUILD_MEMBER_OVER, answer.resultCode)
        );
        // The answers could be right while the rows are not, so the members are counted as well.
        var listed = master.Ask(Endpoint.GuildGetMemberList, new { guild_id = guildId });
        Assert.Equal(mostMembers, listed["members"].Items.Count());
    }

    [Fact]
    public async Task Joins_and_leaves_at_once_keep_the_guilds_trophies_the_sum_of_its_members()
    {
        var master = NewPlayer();
        int guildId = FoundGuild(master, "Busy")["guild_id"].Int;
        var players = Enumerable.Range(0, 12).Select(_ => NewPlayer()).ToList();
        // Each brings trophies of his own from battles before.
        Execute(
            string.Concat(
                players.Select(
                    (player, index) =>
                        $"INSERT INTO trophy_records VALUES ({player.ViewerId}, {index + 1}, {index + 1}, 0, 0); "
                        + $"UPDATE profiles SET rate_normal = {index + 1} WHERE viewer_id = {player.ViewerId}; "
                )
            )
        );
        // Trophies run from 1 to 12 in the players' order: those with 1 to 6 will leave, and those
        // with 7 to 12 will join.
        var (leaving, joining) = (players[..6], players[6..]);
        // The leavers must be in the guild before the race, and with their trophies already set,
        // so that the guild's total has something to lose.
        foreach (var player in leaving)
            player.Ask(Endpoint.GuildApply, new { guild_id = guildId, approve_type = 0 });

        // Both kinds of change hit the same guild's total together, where an update lost between
        // them would leave it wrong.
        await AtOnce([
            .. leaving.Select(player => (Func<ResponseData>)(() => player.Post(Endpoint.GuildLeave))),
            .. joining.Select(player =>
                (Func<ResponseData>)(
                    () => player.Post(Endpoint.GuildApply, new { guild_id = guildId, approve_type = 0 })
                )
            ),
        ]);

        // Summed afresh from the members' profiles, without the guild's own total.
        long members = Count(
            $"SELECT SUM(rate_normal) FROM profiles JOIN guild_members USING (viewer_id) WHERE guild_id = {guildId}"
        );
        // Fixes who is left: the six joiners make 57 and the master adds nothing. A refused leave
        // or join would show here, as the answers of the race are not looked at.
        Assert.Equal(7 + 8 + 9 + 10 + 11 + 12, members);
        // The total that the guild reports must equal the fresh sum, though it was changed join by
        // join and leave by leave.
        Assert.Equal(
            members,
            master.Ask(Endpoint.GuildGetGuildInfomation, new { guild_id = guildId })["guild"]["guild_rate"].Int
        );
    }

    [Fact]
    public void The_stored_admission_decides_and_a_changed_one_is_refused()
    {
        var cast = Assemble();
        var late = NewPlayer();
        // The guild is stored as waiting for approval while the request says 0, so the player is
        // refused and not let in on his own word.
        Assert.Equal(
            RC_GUILD_APPROVE_CHANGED,
            late.Post(Endpoint.GuildApply, new { guild_id = cast.GuildId, approve_type = 0 }).resultCode
        );
        cast.Master.Ask(
            Endpoint.GuildEditInformation,
            new
            {
                guild_name = "Hearth",
                guild_comment = "Open now",
                approve_type = 0,
            }
        );

        // The very request refused above passes once the master has opened the guild.
        Assert.Equal(
            RC_OK,
            late.Post(Endpoint.GuildApply, new { guild_id = cast.GuildId, approve_type = 0 }).resultCode
        );
        // A join_state of 2 shows that he is a member already, with no approval between.
        Assert.Equal(2, late.Ask(Endpoint.GuildGetIndexInformation)["guild_auth"]["join_state"].Int);
    }

    [Theory]
    [InlineData(nameof(Endpoint.GuildForceLeave))]
    [InlineData(nameof(Endpoint.GuildDestroyGuild))]
    public void One_put_out_before_his_welcome_is_not_welcomed_into_the_next_guild(string ending)
    {
        // The member was approved here but has not asked for the guild's index since, so his
        // welcome is still untold when he is put out.
        var cast = Assemble();
        if (ending == nameof(Endpoint.GuildForceLeave))
            cast.Master.Ask(Endpoint.GuildForceLeave, Target(cast.Member));
        else
            cast.Master.Ask(Endpoint.GuildDestroyGuild);
        // An open guild of another master, which he can join at once after either ending.
        int open = FoundGuild(NewPlayer(), "Open Door")["guild_id"].Int;

        cast.Member.Ask(Endpoint.GuildApply, new { guild_id = open, approve_type = 0 });

        var index = cast.Member.Ask(Endpoint.GuildGetIndexInformation);
        Assert.Equal(open, index["guild"]["guild_id"].Int);
        // Joining an open guild brings no welcome of its own, so a new_join here could only be
        // left over from the first guild.
        Assert.False(index["new_join"].Exists);
    }

    [Fact]
    public void The_answer_to_an_application_is_told_once_and_chat_comes_newest_first_with_its_senders()
    {
        var cast = Assemble();
        // The one application that Assemble leaves unanswered.
        Assert.Equal(1, cast.Master.Ask(Endpoint.MenuIndex)["guild_apply_new"].Int);
        // The first menu after the approval carries the result, and reading it uses it up: the
        // next menu lacks the key altogether.
        var menu = cast.Member.Ask(Endpoint.MenuIndex);
        Assert.Equal(1, menu["guild_apply_result"].Int);
        Assert.False(cast.Member.Ask(Endpoint.MenuIndex)["guild_apply_result"].Exists);
        // The menu tells whether the player is in a guild at all.
        Assert.Equal(
            (1, 0),
            (
                cast.Member.Ask(Endpoint.MenuIndex)["guild_joined"].Int,
                cast.Stranger.Ask(Endpoint.MenuIndex)["guild_joined"].Int
            )
        );
        // The guild index keeps a telling of its own, which the menus read above have not used up;
        // it too is given once.
        Assert.Equal(1, cast.Member.Ask(Endpoint.GuildGetIndexInformation)["new_join"].Int);
        Assert.False(cast.Member.Ask(Endpoint.GuildGetIndexInformation)["new_join"].Exists);

        cast.Master.Ask(Endpoint.GuildSendChat, Chat("first", cast.GuildId));
        cast.Member.Ask(Endpoint.GuildSendChat, Chat("second", cast.GuildId));
        // A chat_id of 0 lies before any line, so the whole history is returned.
        var history = cast.SubLeader.Ask(Endpoint.GuildGetChatHistory, new { chat_id = 0 });
        var lines = history["message_data"].Items.ToList();
        // Newest first puts "first" at index 1. Asking with its id returns what came after it,
        // without the line itself.
        var newer = cast.SubLeader.Ask(Endpoint.GuildGetChatHistory, new { chat_id = lines[1]["id"].Long });

        Assert.Equal(["second", "first"], lines.Select(line => line["message"].Text));
        // The senders come as a list beside the lines, one entry for each player who spoke. The
        // sub-leader only reads, so he is not among them; both sides are sorted because their
        // order is not under test.
        Assert.Equal(
            new[] { cast.Master.ViewerId, cast.Member.ViewerId }.Order(),
            history["user_data"].Items.Select(sender => sender["viewer_id"].Int).Order()
        );
        Assert.Equal(["second"], newer["message_data"].Items.Select(line => line["message"].Text));
    }
}
