using Zeth.Game.Home.Invitations;
using Zeth.Game.Home.Top;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Messages;
using Zeth.Scenarios.Social;
using Zeth.Testing;

namespace Zeth.Scenarios.Rooms;

public sealed class RoomLimitTests
{
    const string Guild = "Hearth";

    /// <summary>
    /// The choice of who may join a new room offers the guild's members only to a player in a guild: once he has joined
    /// one that another player founded, his next visit home knows it.
    /// </summary>
    [Fact]
    public void A_room_for_guild_members_is_offered_only_to_a_player_in_a_guild()
    {
        using var player = new GamePlayer(View.Window);
        player.ReachHome();
        using var folder = new TemporaryFolder();
        using var founder = ScenarioProgram.Start(
            [GuildClientProgram.Command],
            player.Server!.Address,
            folder["founder"],
            GuildClientProgram.Founder(Guild, approveEach: false)
        );
        string guildMembers = MasterDataAccessor.GetMessageText(TextId.BATTLE_ROOM_LIMIT_GUILD);
        foreach (bool inAGuild in new[] { false, true })
        {
            TeamRoomRoad.OpenSearch(player);
            player.Tap("Create Room");
            player.WaitFor<InvitationSettingDialog>();
            player.Wait(0.5f);
            player.Look($"rooms/room-limit-{(inAGuild ? "guild" : "alone")}");
            Assert.Equal(inAGuild, player.Sees(guildMembers));
            Assert.Equal(inAGuild, player.CanTap("LimitGuild"));
            if (inAGuild)
                return;
            player.ReturnHome();
            founder.WaitFor("founded", TimeSpan.FromSeconds(GuildClientProgram.Founding));
            GuildRoad.Join(player, Guild);
            player.Restart();
            player.ReachHome();
        }
    }

    /// <summary>
    /// The guild's hall leaves the game knowing that its player is in a guild: the founder is offered his members as soon
    /// as he comes home from it, and no longer once he has broken the guild up, before the home asks the server again.
    /// </summary>
    [Fact]
    public void The_founder_is_offered_his_members_at_once_and_not_once_he_has_broken_the_guild_up()
    {
        using var folder = new TemporaryFolder();
        using var player = GuildRoad.AtFoundingLevel(View.Window, folder["player"]);
        GuildRoad.Found(player);
        GuildRoad.WaitForHall(player);
        player.Tap("Back");
        Assert.True(OffersGuildMembers(player, "founded"), "The founder was not offered his guild's members.");

        player.Tap("Guild");
        GuildRoad.WaitForHall(player);
        player.Tap("Detail");
        player.Tap("BreakUp");
        player.Tap("BreakUpConfirm");
        player.Tap("Ok");
        Assert.False(OffersGuildMembers(player, "broken-up"), "A guild broken up was still offered.");
    }

    /// <summary>From home, whether a new room's choice of who may join offers the guild's members; then home again.</summary>
    static bool OffersGuildMembers(GamePlayer player, string shot)
    {
        player.WaitForPage<HomeTopContent>();
        TeamRoomRoad.OpenSearch(player);
        player.Tap("Create Room");
        player.WaitFor<InvitationSettingDialog>();
        player.Wait(0.5f);
        player.Look($"rooms/room-limit-{shot}");
        bool offered = player.CanTap("LimitGuild");
        player.ReturnHome();
        return offered;
    }
}
