using Zeth.Game.BattleView.Hub;
using Zeth.Game.Toolkit.Animations;

namespace Zeth.Game.BattleView.Units.Bars;

/// <summary>The red edge that pulses round the screen while the player is in danger.</summary>
public sealed class DangerHealthEffect : HomeAnimationItem
{
    internal static Widget Build()
    {
        var edge = new Image(InGameSpriteLoader.Picture("danger_edge"))
            .Named(nameof(DangerHealthEffect))
            .Fill()
            .Inactive();
        edge.With(new DangerHealthEffect());
        return edge;
    }

    protected override void OnStart() => Blink(1, 0.5f, 0.8f);
}
