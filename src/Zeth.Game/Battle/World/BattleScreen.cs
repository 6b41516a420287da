using Zeth.Game.Battle.Driver.Scene;
using Zeth.Game.BattleView.Hub;
using Zeth.Game.BattleView.Hub.Layout;
using Zeth.Game.BattleView.Staging.Director;
using Zeth.Game.Core;
using Zeth.Game.Media.Cameras;

namespace Zeth.Game.Battle.World;

/// <summary>What the world's objects use of the battle's display; none of it where the battle is not shown.</summary>
static class BattleScreen
{
    public static bool IsShown => !SharedState.disableMasterServerUI;
    public static ClientRenderIngameSceneManager? Hub => IsShown ? InGameSceneManager.Instance?.clientRender : null;
    public static InGameCanvas? Hud => Hub?.inGameCanvas;
    public static DirectionManager? Director => IsShown ? DirectionManager.Instance : null;
    public static CharacterCamera? FollowCamera => Camera.Main?.Owner.Get<CharacterCamera>();
}
