/*
 * Players act on a guild through the server's endpoints while node connections listen for what is
 * told to them. One test checks who hears a chat line and an expulsion, and that a client cannot
 * send such messages itself over its node. The other sends a single chat request twenty times at
 * once to two servers and expects one stored line and one notice. Guild membership is settled
 * before the nodes connect, so the messages awaited come only from the later steps.
 */
using Zeth.Server.Tests.Multiplayer;
using Zeth.Testing;

namespace Zeth.Server.Tests.Guilds;

public sealed class GuildNoticeTests : ServerTest
{
    [Fact]
    public async Task A_chat_line_is_told_to_the_guild_alone_and_an_expulsion_to_the_expelled_alone()
    {
        var (master, member, stranger) = (NewPlayer(), NewPlayer(), NewPlayer());
        int guildId = FoundGuild(master, "Hearth")["guild_id"].Int;
        // An approve_type of 0 matches the guild's open admission, so the member joins at once,
        // with no approval step before the chat.
        member.Ask(Endpoint.GuildApply, new { guild_id = guildId, approve_type = 0 });
        await using var masterNode = await NodeClient.Connect(master);
        await using var memberNode = await NodeClient.Connect(member);
        await using var strangerNode = await NodeClient.Connect(stranger);

        master.Ask(Endpoint.GuildSendChat, new { message = "hello", guild_id = guildId });
        var told = await memberNode.Next(WS_OP_CODE.SEND_CHAT);
        Assert.Equal(master.ViewerId, told["c"]["s"].Int);
        // The sender hears his own line too, so the guild's notice leaves nobody in it out.
        Assert.True(await masterNode.Hears(WS_OP_CODE.SEND_CHAT));
        Assert.False(await strangerNode.Hears(WS_OP_CODE.SEND_CHAT));

        // A player may not tell another that he was expelled, nor chat past the server.
        await strangerNode.Send(
            WS_OP_CODE.GUILD_KICKED_OR_DESTROYED,
            master.ViewerId,
            [member.ViewerId],
            new { notify_type = 0 }
        );
        await strangerNode.Send(WS_OP_CODE.SEND_CHAT, master.ViewerId, [member.ViewerId], new { });
        Assert.False(await memberNode.Hears(WS_OP_CODE.GUILD_KICKED_OR_DESTROYED));

        master.Ask(Endpoint.GuildForceLeave, new { target_id = member.ViewerId });
        var notice = await memberNode.Next(WS_OP_CODE.GUILD_KICKED_OR_DESTROYED);
        // The forged notice above carried the same notify_type of 0, so it must be ruled out
        // before the real expulsion is awaited.
        Assert.Equal(0, notice["v"]["notify_type"].Int);
        Assert.False(await masterNode.Hears(WS_OP_CODE.GUILD_KICKED_OR_DESTROYED));
    }

    /// <summary>
    /// Copies sent to two servers at once meet on the master's row, and the one undone there runs again to find the
    /// first one's answer: the line is told once, as it is kept once, and nobody hears of what was undone.
    /// </summary>
    [PostgresFact]
    public async Task A_chat_line_sent_as_copies_to_two_servers_is_told_to_the_guild_once()
    {
        using var beside = ServerBeside();
        var (master, member) = (NewPlayer(), NewPlayer());
        int guildId = FoundGuild(master, "Hearth")["guild_id"].Int;
        member.Ask(Endpoint.GuildApply, new { guild_id = guildId, approve_type = 0 });
        await using var memberNode = await NodeClient.Connect(member);
        // Encoded once and posted as the same bytes by each copy, so the servers see one request
        // repeated and not twenty separate lines.
        byte[] line = WireFormat.Encode(master.Request(new { message = "hello", guild_id = guildId }));

        var answers = await AtOnce(
            Enumerable
                .Range(0, 20)
                .Select(copy =>
                {
                    var device = master.Copy();
                    // Odd copies go to the second server and even ones to the first, ten to each.
                    device.Server = copy % 2 == 1 ? beside.Address : Server.Address;
                    return (Func<ResponseData>)(() => device.PostBody(Endpoint.GuildSendChat, line));
                })
        );

        Assert.All(answers, answer => Assert.Equal(RC_OK, answer.resultCode));
        Assert.Equal(1, Count($"SELECT COUNT(*) FROM guild_chat WHERE guild_id = {guildId}"));
        await memberNode.Next(WS_OP_CODE.SEND_CHAT);
        // The notice expected was taken by the line before, so a second one heard within two
        // seconds would mean that a copy was told again.
        Assert.False(await memberNode.Hears(WS_OP_CODE.SEND_CHAT, seconds: 2));
    }
}
