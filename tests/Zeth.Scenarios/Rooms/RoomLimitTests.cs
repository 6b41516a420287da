using Zeth.Game.Home.Invitations;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Messages;

namespace Zeth.Scenarios.Rooms;

public sealed class RoomLimitTests
{
    /// <summary>
    /// The choice of who may join a new room offers the guild's members only to a player in a guild: once he has joined
    /// one, his next visit home knows it.
    /// </summary>
    [Fact]
    public void A_room_for_guild_members_is_offered_only_to_a_player_in_a_guild()
    {
        using var player = new GamePlayer(View.Window);
        player.ReachHome();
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
            player.Server!.Execute(
                "INSERT INTO guilds (guild_name, guild_comment, approve_type, master_viewer_id, created_at) "
                    + "SELECT 'Hearth', '', 0, viewer_id, 0 FROM profiles"
            );
            player.Server!.Execute(
                "INSERT INTO guild_members SELECT viewer_id, (SELECT guild_id FROM guilds), 1, 0 FROM profiles"
            );
            player.Restart();
            player.ReachHome();
        }
    }
}
