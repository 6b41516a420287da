using Zeth.Game.Core;
using Zeth.Game.Core.Clocks;

namespace Zeth.Game.Media.Effects.Animation;

/// <summary>Keeps the clips of its object running while the game is paused.</summary>
public sealed class AnimationIgnoreTimeScale : Component
{
    protected override void OnFrame()
    {
        if (!SharedState.disableMasterServerUI)
            Owner.Get<ClipPlayer>()?.RunsWhilePaused = TimeScaleUtil.IsPause();
    }

    protected override void OnDisable() => Owner.Get<ClipPlayer>()?.RunsWhilePaused = false;
}
