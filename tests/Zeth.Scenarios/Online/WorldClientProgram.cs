using Zeth.Game.AppServer;
using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Messages;
using Zeth.Scenarios.Lobby;
using Zeth.Scenarios.Rooms;
using Zeth.Scenarios.Social;
using Zeth.Scenarios.Tutorial;
using static Zeth.Scenarios.Online.ClientProcess;

namespace Zeth.Scenarios.Online;

/// <summary>
/// A new player's game given every server of one world, in a process of its own. Past the tutorial and connected to
/// the matching node, it says which server it plays on and waits. Told to go on, once that server has gone, it waits
/// for the word that it turns to another, for the node again and for his friend list, and says which server it now plays
/// on; then it applies for a one-on-one duel by Play Alone and says the battle that it entered.
/// </summary>
public static class WorldClientProgram
{
    public const string Command = "world-client";
    const float MovingOn = 60;

    /// <param name="args">The world's servers between commas, the game's data folder, and the player's name.</param>
    public static int Run(string[] args)
    {
        if (args is not [var servers, var folder, var name])
        {
            Console.Error.WriteLine("Expected the servers between commas, a data folder and a name.");
            return 2;
        }
        Uri[] world = [.. servers.Split(',').Select(address => new Uri(address))];
        using var player = new GamePlayer(dataFolder: folder, newcomer: true, world: world);
        HomeTutorialRoad.PlayTheFirstHour(player, name);
        RoomHand.WaitForNode(player);
        Say("server", AppServerSettings.Current.Server);
        Console.ReadLine();

        string trying = MasterDataAccessor.GetMessageText(TextId.SYSTEM_TRYING_ANOTHER_SERVER);
        player.WaitUntil(() => player.Sees(trying), seconds: MovingOn, what: $"\"{trying}\"");
        player.Look("online/world-trying-another-server");
        Say("told", trying);
        RoomHand.WaitForNode(player);
        player.OpenFriends();
        Say("scene", Scenes.Current);
        Say("moved", AppServerSettings.Current.Server);
        player.ReturnHome();

        LobbyRoad.OpenMode(player, LobbyRoad.OneOnOne);
        player.Tap("Play Alone");
        LobbyRoad.WaitForBattle(player);
        Say("battle", BattleDataManager.Instance.battleRoomId);
        Console.ReadLine();
        return 0;
    }
}
