using Zeth.Game.Toolkit.Animations;

namespace Zeth.Game.BattleView.Hud.Reinforcement;

/// <summary>
/// Slides the reinforcement button in and out through the screen's edge. A slide always runs to its end: a champion
/// who crosses a camp's edge back and forth would otherwise leave the button resting half off the screen, so a request
/// that comes while the button is on its way waits, and only the latest waiting one is carried out.
/// </summary>
public sealed class ReinforcementButtonSlide : Component
{
    public const float SlideSeconds = 0.3f;

    /// <summary>Scaled seconds until the running slide ends.</summary>
    float busyFor;
    bool isWaiting;
    float waitingX;
    bool? waitingShown;

    HomeAnimationItem Mover => Owner.Get<HomeAnimationItem>()!;

    HomeButtonAnimation? Attention => Owner.Get<HomeButtonAnimation>();

    /// <summary>Slides to an x; a shown state, when given, starts or stops the button's call for attention.</summary>
    public void SlideTo(float x, bool? shown = null)
    {
        (isWaiting, waitingX, waitingShown) = (true, x, shown);
        if (busyFor <= 0)
            Slide();
    }

    protected override void OnFrame()
    {
        if (busyFor > 0)
            busyFor -= Clock.Delta;
        if (busyFor <= 0 && isWaiting)
            Slide();
    }

    void Slide()
    {
        isWaiting = false;
        busyFor = SlideSeconds;
        Mover.MoveX(waitingX, SlideSeconds, 0, Ease.OutQuad);
        if (waitingShown == true)
            Attention?.ButtonAnimation();
        else if (waitingShown == false)
            Attention?.ButtonHide();
    }
}
