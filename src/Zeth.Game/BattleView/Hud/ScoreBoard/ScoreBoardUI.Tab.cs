/*
 * Opens and closes the score board and moves its tab by touch. A press notes where the pointer is
 * and opens the board; DragWindow measures its pull from that point, places the tab and picks the
 * page; EndDrag closes the board or lets the tab spring back. The chosen page is kept in
 * pageTabs.Selected, and SlidePage, which UpdateMe calls while the board is active, eases the
 * scroll position toward it.
 */
using Zeth.Game.Media.Sound;
using Zeth.Game.Toolkit.Animations;

namespace Zeth.Game.BattleView.Hud.ScoreBoard;

// A click on the HUD's tab opens the board. Pulling the tab far turns the page, and letting go then closes the board;
// a shorter pull is taken for a click.
public sealed partial class ScoreBoardUI
{
    internal const float SCROLL_POSITION_X = 1500;

    // Screen pixels.
    const float SCROLL_DISTANCE = 38;
    const float ScoreBoardButtonEndPosX = 75;

    const float TabReturnTime = 0.1f;

    Vector2 tapPosition;
    bool isScoreBoardButtonOpen;

    public required Widget scrollWindowRect { get; init; }

    /// <summary>Rests at x 0.</summary>
    public required HomeAnimationItem ScoreBoardButton { get; init; }
    public required Tabs pageTabs { get; init; }

    /// <summary>The equipment page is chosen.</summary>
    bool scrollFlg => pageTabs.Selected == 1;
    Widget cg => (Widget)Owner;

    public void TouchScoreBoardButton()
    {
        tapPosition = Input.PointerPosition;
        ClickScoreBoardButton();
    }

    public void ClickScoreBoardButton()
    {
        HudKit.Play(SoundId.SE_COM_COM_DECIDE);
        OpenWindow();
    }

    public void OpenWindow()
    {
        (Owner.Active, cg.Alpha, cg.TakesTouches) = (true, 1, true);
        ChangeView(score: true);
    }

    public void DragWindow()
    {
        float pull = Input.PointerPosition.X - tapPosition.X;
        if (pull is >= 0 and < ScoreBoardButtonEndPosX)
            PutTab(pull);
        else if (isScoreBoardButtonOpen != pull > 0)
        {
            // Only a change of side gets here, so the slide sound plays once: a pull of 80 snaps
            // the tab to 75, and the flag then stays set until the pull drops below 0.
            isScoreBoardButtonOpen = pull > 0;
            PutTab(isScoreBoardButtonOpen ? ScoreBoardButtonEndPosX : 0);
            HudKit.Play(SoundId.SE_COM_COM_SLIDE);
        }
        // A pull of 38 still shows the scores; 39 shows the equipment.
        ChangeView(score: pull <= SCROLL_DISTANCE);
    }

    public void EndDrag()
    {
        // The flag outlasts a pull back, so a tab drawn to 80 and returned to 20 still closes the
        // board.
        if (scrollFlg || isScoreBoardButtonOpen)
            CloseWindow();
        else
            ScoreBoardButton.MoveX(0, TabReturnTime);
    }

    public void CloseWindow()
    {
        ClickCloseScoreBoardButton();
        // The scroll jumps home instead of easing, so the next opening starts on the scores
        // without a slide.
        scrollWindowRect.AnchoredPosition = Vector2.Zero;
        ScoreBoardButton.MoveX(0, TabReturnTime);
    }

    public void ClickCloseScoreBoardButton()
    {
        cg.Hidden();
        isScoreBoardButtonOpen = false;
        ChangeView(score: true);
    }

    public void ChangeView(bool score) => pageTabs.Selected = score ? 0 : 1;

    void PutTab(float x) => ScoreBoardButton.rectTransform.At(x, 0);

    void SlidePage()
    {
        var (x, y) = (scrollWindowRect.AnchoredPosition.X, scrollWindowRect.AnchoredPosition.Y);
        float goal = scrollFlg ? SCROLL_POSITION_X : 0;
        // Each call halves the distance left, 0 to 750 to 1125 and so on, and the last step under
        // 1 lands exactly on the goal.
        scrollWindowRect.At(MathF.Abs(goal - x) < 1 ? goal : (x + goal) / 2, y);
    }
}
