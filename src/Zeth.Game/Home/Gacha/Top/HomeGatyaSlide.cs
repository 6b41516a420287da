/*
 * Turns a press and drag into one step to the side. OnPress stores the start and arms the area,
 * OnDrag compares each position with that start, and OnRelease disarms it.
 */
namespace Zeth.Game.Home.Gacha.Top;

/// <summary>The swipe area over the featured champions: one press gives at most one step, left or right.</summary>
public sealed class HomeGatyaSlide : Component, IPressListener, IDragListener
{
    public const float SCROLL_DISTANCE = 30;

    Vector2 _tapPosition;
    bool _isTap;

    public Action? OnSlideRight { get; set; }
    public Action? OnSlideLeft { get; set; }

    public void OnPress(PointerEvent pointer) => TapCharaButton(pointer.Position);

    public void OnRelease(PointerEvent pointer) => UpButton();

    public void OnBeginDrag(PointerEvent pointer) { }

    public void OnDrag(PointerEvent pointer) => DragWindowChara(pointer.Position);

    public void OnEndDrag(PointerEvent pointer) { }

    public void TapCharaButton(Vector2 position) => (_tapPosition, _isTap) = (position, true);

    public void UpButton() => _isTap = false;

    public void DragWindowChara(Vector2 position)
    {
        if (!_isTap)
            return;
        // The distance must be exceeded: from a press at x 100, 131 steps right, 69 steps left and
        // 130 does nothing. A side without a handler also gives null, which leaves the press
        // armed.
        var chosen =
            position.X > _tapPosition.X + SCROLL_DISTANCE ? OnSlideRight
            : position.X < _tapPosition.X - SCROLL_DISTANCE ? OnSlideLeft
            : null;
        if (chosen is null)
            return;
        _isTap = false;
        chosen();
    }
}
