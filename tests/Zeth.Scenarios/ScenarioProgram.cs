using Zeth.Scenarios.Battles;
using Zeth.Scenarios.Online;

namespace Zeth.Scenarios;

/// <summary>What the assembly does when it runs on its own: a player's online game, or a battle's digest.</summary>
public static class ScenarioProgram
{
    public static int Main(string[] args) =>
        args switch
        {
            [OnlineClientProgram.Command, .. var rest] => OnlineClientProgram.Run(rest),
            [Lobby.LobbyClientProgram.Command, .. var rest] => Lobby.LobbyClientProgram.Run(rest),
            [Social.GuildClientProgram.Command, .. var rest] => Social.GuildClientProgram.Run(rest),
            [Social.FriendClientProgram.Command, .. var rest] => Social.FriendClientProgram.Run(rest),
            [Rooms.RoomsClientProgram.Command, .. var rest] => Rooms.RoomsClientProgram.Run(rest),
            [Lobby.RoomPagesClientProgram.Command, .. var rest] => Lobby.RoomPagesClientProgram.Run(rest),
            [Rooms.TeamRoomClientProgram.Command, .. var rest] => Rooms.TeamRoomClientProgram.Run(rest),
            [Rooms.InviteeClientProgram.Command, .. var rest] => Rooms.InviteeClientProgram.Run(rest),
            [Readme.ReadmeClientProgram.Command, .. var rest] => Readme.ReadmeClientProgram.Run(rest),
            [SharedWorldClientProgram.Command, .. var rest] => SharedWorldClientProgram.Run(rest),
            [WorldClientProgram.Command, .. var rest] => WorldClientProgram.Run(rest),
            _ => DigestProgram.Main(args),
        };

    /// <summary>A player's game in a process of its own, running the program of this assembly that the words name.</summary>
    public static ClientProcess Start(string[] program, Uri server, string dataFolder, string mode) =>
        new([typeof(ScenarioProgram).Assembly.Location, .. program], server, dataFolder, mode);
}
