using Zeth.Game.AppServer.Identity;
using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.Battle.Driver.Scene;
using Zeth.Game.BattleNet.Connection;
using Zeth.Game.Core;
using Zeth.Game.Core.Clocks;
using Zeth.Game.Core.SceneFlow;
using Zeth.Game.Home.Lobby.Rooms.Free;
using Zeth.Game.MasterData.Stages;
using Zeth.Scenarios.Battles;
using Zeth.Scenarios.Rooms;
using Zeth.Testing;

namespace Zeth.Scenarios.Lobby;

/// <summary>A free battle room of one player and computers, whose battle the player's own game plays offline.</summary>
public sealed class OfflineFreeBattleTests : IDisposable
{
    // A server that could start no authority: a battle played offline needs none.
    readonly RoomsServer rooms = new(options => options with { Authority = null });
    readonly TemporaryFolder game = new();

    [Fact]
    public void A_battle_alone_needs_no_authority_and_its_player_closing_the_game_in_it_is_free_at_the_next_start()
    {
        using (var player = new GamePlayer(View.Window, sharedServer: rooms.Address, dataFolder: game.Path))
        {
            player.ReachHome();
            RoomPagesRoad.OpenFreeRooms(player);
            RoomPagesRoad.CreateFreeRoom(player, "lobby/offline-limit-dialog");
            player.Tap("ButtonConfirmMember");
            player.Tap("Yes");
            RoomPagesRoad.Pick(player);
            LobbyRoad.WaitForBattle(player);
            Assert.True(RealtimeNetworkManager.Relay.IsOffline);
            // Each player of the battle's list once: a second champion under the player's id would take the level-ups
            // that the first one's stones earn, and climb without end while the first stays at level 1.
            var registry = BattleDataManager.Instance;
            var champions = registry
                .PlayersOf(TeamType.TeamTypeBlue)
                .Concat(registry.PlayersOf(TeamType.TeamTypeRed))
                .ToList();
            Assert.Equal(registry.playerInstantiationInfoList.Count, champions.Count);
            Assert.Single(champions, unit => unit.param.id == Certification.ViewerId);
        }

        // The game closed in the middle of the battle; started again, it stays home and may gather for another.
        using var again = new GamePlayer(View.Window, sharedServer: rooms.Address, dataFolder: game.Path);
        again.ReachHome(passLoginBonus: false);
        again.Wait(2);
        Assert.Equal(GlobalConst.SCENE_NAME_HOME, ZethSceneManager.Instance.nextScene);
        RoomPagesRoad.OpenFreeRooms(again);
        RoomPagesRoad.CreateFreeRoom(again, "lobby/offline-again-limit-dialog");
        Assert.NotNull(Scenes.Find<HomeFreeBattleJoinedUserListContent>());
    }

    /// <summary>
    /// On auto the player's champion spends its force stones as the computers spend theirs: at the base camp, where
    /// this battle sells equipment steps, each buys steps before the stones pile up.
    /// </summary>
    [Fact]
    public void On_auto_the_players_champion_buys_equipment_steps_as_the_computers_do()
    {
        using var player = new GamePlayer(View.Headless, sharedServer: rooms.Address, dataFolder: game.Path);
        player.ReachHome();
        RoomPagesRoad.OpenFreeRooms(player);
        RoomPagesRoad.CreateFreeRoom(player, "lobby/offline-auto-limit-dialog");
        player.Tap("ButtonConfirmMember");
        player.Tap("Yes");
        RoomPagesRoad.Pick(player);
        LobbyRoad.WaitForBattle(player);
        player.WaitUntil(() => player.CanTap("AutoButton"), what: "the auto button");
        player.Tap("AutoButton");
        player.WaitUntil(() => BattleHand.Me.param.IsAUTO, what: "auto battle");

        var registry = BattleDataManager.Instance;
        var champions = registry.PlayersOf(TeamType.TeamTypeBlue).Concat(registry.PlayersOf(TeamType.TeamTypeRed));
        player.WaitUntil(
            () => TimeScaleUtil.GetIngameTime() > SpendingMinutes * 60 || InGameSceneManager.instance.isGameSet,
            seconds: 600,
            what: $"{SpendingMinutes} minutes of battle"
        );
        string steps = string.Join(
            ", ",
            champions.Select(c => $"{c.param.id}: {string.Join("", c.param.equipmentStep)}")
        );
        Assert.True(BattleHand.Me.param.equipmentStep.Sum() > 0, $"The player's champion bought no step: {steps}.");
        Assert.All(champions, champion => Assert.True(champion.param.equipmentStep.Sum() > 0, steps));
    }

    /// <summary>Long enough for every champion to have been home at least once, by a fall or by a retreat.</summary>
    const int SpendingMinutes = 6;

    public void Dispose()
    {
        rooms.Dispose();
        game.Dispose();
    }
}
