using Zeth.Engine.Desktop;
using Zeth.Game.Battle.Driver;
using Zeth.Game.Battle.Driver.Scene;
using Zeth.Game.Core;
using Zeth.Game.MasterData.Characters;
using static Zeth.Scenarios.Battles.BattleHand;

namespace Zeth.Scenarios.Battles;

public sealed class HiddenChampionTests
{
    /// <summary>The pale ground of the mask that shows a figure through scenery, between its dark strokes.</summary>
    static readonly Vector3 MaskGround = new(0.78f, 0.86f, 1);

    /// <summary>How far behind the tower's middle, away from the camera, the champion stands.</summary>
    const float Behind = 2.5f;

    [Fact]
    public void A_champion_who_stands_behind_his_own_tower_shows_through_it()
    {
        using var player = new GamePlayer(View.WindowWithDevices);
        player.ReachHome();
        DirectBattle.Start(GlobalConst.customBattleQuestId);
        player.WaitUntil(() => player.CanTap("Score"), seconds: 60);
        using var hand = new BattleHand(player);
        var tower = InGameSceneManager
            .instance.Units.Where(unit =>
                unit.param.characterType == CharacterType.CharacterTypeTower && unit.param.GetTeam() == MyTeam
            )
            .MinBy(unit => Flat(unit.Position - Me.Position))!;
        var away = Me.Position - Camera.Main!.Owner.Position;
        hand.WalkTo(tower.Position + new Vector3(away.X, 0, away.Z).Normalized * Behind, reach: 0.6f);
        player.Wait(1.5f);
        player.Look("battle/behind-own-tower");

        // The tower covers the champion's body from the camera, and the mask shows it there.
        var body = OnScreen(Me.Position + new Vector3(0, Me.param.hitHeight / 2, 0));
        using var picture = ((DesktopHost)player.Host).Capture();
        int shown = 0;
        for (int x = (int)body.X - 20; x <= body.X + 20; x++)
        {
            for (int y = (int)body.Y - 20; y <= body.Y + 20; y++)
            {
                var pixel = picture.GetPixel((int)(x * Screen.Density), (int)((Screen.Height - y) * Screen.Density));
                var color = new Vector3(pixel.Red, pixel.Green, pixel.Blue) / 255;
                if (Vector3.Distance(color, MaskGround) < 0.08f)
                    shown++;
            }
        }
        Assert.True(shown >= 40, $"Only {shown} pixels of the mask show the champion behind his tower.");
    }
}
