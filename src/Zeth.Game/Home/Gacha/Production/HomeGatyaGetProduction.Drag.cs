/*
 * Turns horizontal pointer movement on the flick layer into the opening of the book. FlickArea
 * passes press, drag and release to TapScreen, SwipeScreen and TapUpScreen, which act while
 * flickFlg is set and isGachaAnimationStart is not. waitFallMotion sets flickFlg once the book has
 * landed, and Commit sets isGachaAnimationStart, so the opening starts once and later pointer
 * events are ignored.
 */
using Zeth.Game.Media.Sound;

namespace Zeth.Game.Home.Gacha.Production;

// Dragging the cover open: far enough, or a quick flick, commits the opening; anything less lets the cover fall back.
public sealed partial class HomeGatyaGetProduction
{
    const float flickJudgTime = 0.2f;
    const float flickJudgMoveX = 100;
    const float fullOpenMoveX = 800;
    const float goOpenRatio = 0.25f;

    float startX,
        moveX,
        tapTime,
        timeRatio;
    bool isTap;

    public void TapScreen(float x)
    {
        // A press during a drag is ignored, so that it cannot move startX.
        if (isTap || !flickFlg || isGachaAnimationStart)
            return;
        (tapTime, startX, moveX) = (Clock.Time, x, 0);
        if (gatyaAnim.openBookAnimationState is { Time: 0 })
            gatyaAnim.isOpenBookEfect = false;
        isTap = true;
    }

    public void SwipeScreen(float x)
    {
        if (!isTap || !flickFlg || isGachaAnimationStart)
            return;
        moveX = x - startX;
        // Capped at 1 but not below: 160 pixels give 0.2, and a move to the left gives a negative
        // ratio, which cannot commit.
        timeRatio = MathF.Min(moveX / fullOpenMoveX, 1);
        gatyaAnim.updateOpenAnimation(timeRatio);
        // The ratio must exceed 0.25, so the opening commits just past 200 of the 800 pixels,
        // while the pointer is still down.
        if (timeRatio > goOpenRatio)
            Commit();
    }

    public void TapUpScreen(float x)
    {
        if (!flickFlg || isGachaAnimationStart)
            return;
        moveX = x - startX;
        // A flick of 150 pixels in 0.1 seconds commits here, though its ratio of about 0.19 is too
        // small for SwipeScreen.
        if (Clock.Time - tapTime < flickJudgTime && moveX > flickJudgMoveX)
        {
            Commit();
            return;
        }
        gatyaAnim.MagicSquareEffectKickTrigger(1);
        gatyaAnim.rollbackOpenAnimation();
        if (gatyaAnim.isOpeningBook)
        {
            Play(SoundId.SE_GACHA_BOOK_CLOSE);
            gatyaAnim.isOpeningBook = false;
        }
        isTap = false;
    }

    void Commit()
    {
        isGachaAnimationStart = true;
        PlayGachaAnimation();
        Play(SoundId.SE_GACHA_PAGE);
    }

    /// <summary>Hands the flick layer's pointer to the drag steps, in screen pixels.</summary>
    public sealed class FlickArea(HomeGatyaGetProduction production) : Component, IPressListener, IDragListener
    {
        public void OnPress(PointerEvent pointer) => production.TapScreen(pointer.Position.X);

        public void OnRelease(PointerEvent pointer) => production.TapUpScreen(pointer.Position.X);

        /// <summary>
        /// Nothing to do: the distance is measured from the press, not from where the drag is
        /// recognised.
        /// </summary>
        public void OnBeginDrag(PointerEvent pointer) { }

        public void OnDrag(PointerEvent pointer) => production.SwipeScreen(pointer.Position.X);

        public void OnEndDrag(PointerEvent pointer) { }
    }
}
