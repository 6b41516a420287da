namespace Zeth.Game.Home.Equipment;

/// <summary>
/// The champion area of the equip and rune pages: a drag of more than 30 pixels sideways, begun within a second of
/// the press, asks for the neighbouring champion, and further drags rest for a second after it.
/// </summary>
public sealed class CharacterSwipeArea(Action<bool> swiped) : Component, IPressListener, IDragListener
{
    public const float SCROLL_DISTANCE = 30;

    /// <summary>A drag counts only this long after its press.</summary>
    const float TapSeconds = 1;

    /// <summary>The swipe lock: the tween drives it up to its end and it drops to 0 as the lock lifts.</summary>
    const int LockEnd = 10;
    const float LockSeconds = 1;

    Vector2 tapPosition;
    bool tapFlg;
    float tapTime;

    /// <summary>Non-zero while the lock after a swipe runs.</summary>
    public int scrollEnd { get; private set; }

    /// <summary>The last swipe went to the right, which shows the previous champion.</summary>
    public bool isNextChara { get; private set; }

    Tween? lockTween;

    public void OnPress(PointerEvent pointer) => TapCharaButton(pointer.Position);

    public void OnRelease(PointerEvent pointer) { }

    public void OnBeginDrag(PointerEvent pointer) { }

    public void OnDrag(PointerEvent pointer) => DragWindowChara(pointer.Position);

    public void OnEndDrag(PointerEvent pointer) { }

    public void TapCharaButton(Vector2 position)
    {
        tapPosition = position;
        tapFlg = true;
        tapTime = Clock.RealTime;
    }

    public void DragWindowChara(Vector2 position)
    {
        if (tapFlg && Clock.RealTime - tapTime > TapSeconds)
            tapFlg = false;
        if (scrollEnd != 0 || !tapFlg)
            return;
        if (position.X > tapPosition.X + SCROLL_DISTANCE)
            isNextChara = true;
        else if (position.X < tapPosition.X - SCROLL_DISTANCE)
            isNextChara = false;
        else
            return;
        tapFlg = false;
        tapPosition.X = position.X;
        // Raised before the page hears of it, so that what the swipe opens cannot swipe again at once.
        scrollEnd = 1;
        lockTween?.Kill();
        lockTween = Tween
            .To(scrollEnd, LockEnd, LockSeconds, value => scrollEnd = Math.Max(1, (int)value))
            .OnComplete(() => scrollEnd = 0)
            .For(this)
            .Kept();
        swiped(isNextChara);
    }
}
