using Zeth.Game.Battle.Driver.Scene;
using Zeth.Game.Battle.Presentation;

namespace Zeth.Game.Battle.World;

/// <summary>What the world's objects use of the battle's display; none of it where the battle is not shown.</summary>
static class BattleScreen
{
    public static bool IsShown => BattlePresenters.IsAttached;
    public static IBattleHub? Hub => IsShown ? InGameSceneManager.Instance?.clientRender : null;
    public static IBattleDirector? Director => BattlePresenters.Screen?.Director;
    public static IFollowCamera? FollowCamera => Camera.Main?.Owner.Get<IFollowCamera>();
}
