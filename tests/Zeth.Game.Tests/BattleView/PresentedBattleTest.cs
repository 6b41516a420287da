/*
 * Starts the small battle with its presentation switched on and gives derived tests the view's
 * scene manager, its canvas and the local player's champion, each looked up anew at every access.
 */
using Zeth.Game.Battle.Driver.Scene;
using Zeth.Game.Battle.Units;
using Zeth.Game.BattleView.Hub;
using Zeth.Game.BattleView.Hub.Layout;
using Zeth.Game.Tests.BattleNet.Events;

namespace Zeth.Game.Tests.BattleView;

/// <summary>A running battle with its HUD, bars and minimap.</summary>
public abstract class PresentedBattleTest() : SmallBattleTest(isPresented: true)
{
    protected static ClientRenderIngameSceneManager Hub =>
        ClientRenderIngameSceneManager.Of(InGameSceneManager.instance);
    protected static InGameCanvas Canvas => Hub.inGameCanvas;
    protected static Unit Mine => Champion(Me);
}
