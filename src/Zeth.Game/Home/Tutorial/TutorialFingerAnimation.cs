using Zeth.Game.Toolkit.Animations;

namespace Zeth.Game.Home.Tutorial;

/// <summary>Bobs the tutorial's pointer over its target, for as long as the pointer lives.</summary>
public sealed class TutorialFingerAnimation : HomeAnimationItem
{
    const float LoopSeconds = 0.3f;
    const float Distance = -10;

    protected override void OnStart()
    {
        base.OnStart();
        MoveDownLoopStart(LoopSeconds, Distance);
    }
}
