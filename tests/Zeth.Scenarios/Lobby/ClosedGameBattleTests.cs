using Zeth.Game.AppServer.Store;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Messages;
using Zeth.Testing;

namespace Zeth.Scenarios.Lobby;

/// <summary>A battle on the game's own server, which ends when the game is closed in the middle of it.</summary>
public sealed class ClosedGameBattleTests : IDisposable
{
    readonly TemporaryFolder game = new();

    [Fact]
    public void A_free_battle_alone_ended_by_closing_the_game_is_told_as_that_and_not_as_a_restart_of_a_server()
    {
        using var player = new GamePlayer(View.Window, dataFolder: game.Path);
        player.ReachHome();
        RoomPagesRoad.OpenFreeRooms(player);
        RoomPagesRoad.CreateFreeRoom(player, "lobby/closed-game-limit-dialog");
        player.Tap("ButtonConfirmMember");
        player.Tap("Yes");
        RoomPagesRoad.Pick(player);
        LobbyRoad.WaitForBattle(player);
        player.Wait(3);

        // The game, and with it its server, closed mid-battle and started again.
        player.Restart();
        player.ReachHome(passLoginBonus: false);
        player.WaitFor(MasterDataAccessor.GetMessageText(TextId.ERROR_BATTLE_ENDED_BY_GAME_CLOSE));
        Assert.False(player.Sees(MasterDataAccessor.GetMessageText(TextId.ERROR_BATTLE_ENDED_BY_SERVER_RESTART)));
        player.Wait(0.3f);
        player.Look("lobby/closed-game-told");
        player.Tap("Close");
        player.WaitUntil(
            () => VesselManager.multiUserInfo.GetUserMultiInfo().user_status == 0,
            what: "the player freed of the battle"
        );
    }

    public void Dispose() => game.Dispose();
}
