using Zeth.Game.AppServer.Device;
using Zeth.Game.Battle.Driver;
using Zeth.Game.Battle.World.Bushes;
using Zeth.Game.Core;
using Zeth.Testing.Driving;
using Code = Zeth.Game.BattleNet.Events.EMIT_EVENT_CODE;
using static Zeth.Scenarios.Battles.BattleHand;

namespace Zeth.Scenarios.Battles;

/// <summary>A new player's first battle, played with the real mouse in the window.</summary>
public sealed class PlayThroughTests
{
    [Fact]
    public void A_new_player_fights_through_a_battle_with_the_mouse()
    {
        using var player = new GamePlayer(View.WindowWithDevices);
        player.ReachHome();
        DirectBattle.Start(GlobalConst.customBattleQuestId);
        player.WaitUntil(() => Scenes.Find<Zeth.Game.BattleView.Hud.Loading.InGameBattleLoadingPlayer>() is not null);
        player.Look("battle/portrait/loading");
        player.WaitUntil(() => player.CanTap("AutoButton"), seconds: 60);
        using var hand = new BattleHand(player);

        // Walk out of the base, into the nearest bush.
        var start = Me.Position;
        hand.WalkTowards(start + new Vector3(6, 0, 6), seconds: 1.5f);
        Assert.True(Flat(Me.Position - start) > 2, "The champion did not walk.");
        var bush = Scenes.FindAll<Bush>().MinBy(bush => Flat(bush.centerPosition - Me.Position))!;
        hand.WalkTo(bush.centerPosition, reach: 1);
        player.WaitUntil(Me.IsOnBush, seconds: 1);
        player.Look("battle/portrait/bush");
    }
}
