namespace Zeth.Game.Home.LevelUp;

/// <summary>The short flourish of a level gained, which removes itself at its end or when it is skipped.</summary>
public sealed class PlayerLVUpAnimation(ClipPlayer lvUpAnimator) : Component
{
    public const float ANIMATON_LOOP_TIME = 3.5f;

    bool isDestroy;

    public void LVUpSkip()
    {
        if (!isDestroy && lvUpAnimator.Current is { } playing)
            playing.Time = ANIMATON_LOOP_TIME;
        DestroyObject();
    }

    public void DestroyObject()
    {
        isDestroy = true;
        Owner.Destroy();
    }

    protected override void OnEnable() => CallAfter(ANIMATON_LOOP_TIME, DestroyObject);
}
