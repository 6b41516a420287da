/*
 * Builds the loading screen for a room whose team colours have been swapped, and compares where
 * the player cells stand with the middle of the screen. The swap comes before the screen is
 * created, so the layout has to follow the player's team and not a fixed colour.
 */
using Zeth.Game.BattleNet.Matching;
using Zeth.Game.BattleView.Hud.Loading;
using Zeth.Game.Core.Loading;
using Zeth.Game.MasterData.Stages;

namespace Zeth.Game.Tests.BattleView.Hud;

public sealed class LoadingScreenTests : PresentedBattleTest
{
    [Fact]
    public void The_own_team_stands_on_the_left_whichever_its_colour()
    {
        var room = PreMatchingDataManager.Instance;
        var me = room.playerMatchingInfoList.Single(player => player.viewerId == Me);
        room.myMatchingInfo = me;
        // The player's own entry is one of these objects, so it changes side along with its team
        // and the team stays together.
        foreach (var player in room.playerMatchingInfoList)
            player.team = player.team == TeamType.TeamTypeBlue ? TeamType.TeamTypeRed : TeamType.TeamTypeBlue;

        var screen = ResourcesUtil
            .Load<Template>("UI/InGame/BattleLoadingPlayer")!
            .Instantiate<InGameBattleLoadingPlayer>(Canvas.canvasObject);
        Step();

        var cells = Scenes.FindAll<InGameBattleLoadingPlayerUnit>();
        float middle = ((Widget)screen.Owner).WorldPoint(Anchor.Center).X;
        // A team is recognised by its size: the own side has two cells under one parent, the other
        // side one.
        float[] own = [.. cells.Where(cell => cell.Owner.Parent!.Children.Count == 2).Select(XOf)];
        float[] other = [.. cells.Where(cell => cell.Owner.Parent!.Children.Count == 1).Select(XOf)];
        Assert.Equal(2, own.Length);
        Assert.All(own, x => Assert.True(x < middle));
        Assert.All(other, x => Assert.True(x > middle));
    }

    static float XOf(InGameBattleLoadingPlayerUnit cell) => ((Widget)cell.Owner).WorldPoint(Anchor.Center).X;
}
