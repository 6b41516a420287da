/*
 * Moves the piece by tweening its anchored position. The public moves work out a target from the
 * position at the time of the call and end in MoveTo, which applies delay and easing. The bobbing
 * loop has no repeating tween: MoveUpLoop and MoveDownLoop start each other as they complete,
 * sharing moveDistance and loopTime.
 */
namespace Zeth.Game.Toolkit.Animations;

// Moves of the anchored position. `Tween.KillAll(rectTransform)` stops them all.
public partial class HomeAnimationItem
{
    protected const float defaultMoveTime = 0.3f;

    protected static readonly Vector2 canvasScale = new(1080, 1920);

    float moveDistance = 20;
    /// <summary>
    /// Seconds for one half of the bob, so up and down together take 2.4.
    /// </summary>
    float loopTime = 1.2f;

    /// <summary>Where the piece stood when it was created.</summary>
    protected Vector2 basePosition { get; set; }

    /// <summary>
    /// Read when a move is called, not when its delay ends, so the target is fixed from the start.
    /// </summary>
    Vector2 Here => rectTransform.AnchoredPosition;

    public void Move(float x, float y, float time, float delay = 0, Ease easeType = Ease.OutQuad) =>
        MoveTo(new(x, y), time, delay, easeType);

    /// <summary>Moves to an x.</summary>
    public void MoveX(float positionX, float time, float delay = 0, Ease easeType = Ease.OutQuad) =>
        Move(positionX, Here.Y, time, delay, easeType);

    /// <inheritdoc cref="MoveX"/>
    public void MoveFromX(float positionX, float time, float delay = 0, Ease easeType = Ease.OutQuad) =>
        MoveX(positionX, time, delay, easeType);

    /// <summary>Moves up by a distance.</summary>
    public void MoveY(float positionY, float time, float delay = 0, Ease easeType = Ease.OutQuad) =>
        MoveFromY(Here.Y + positionY, time, delay, easeType);

    /// <summary>Moves to a y.</summary>
    public void MoveFromY(float positionY, float time, float delay = 0, Ease easeType = Ease.OutQuad) =>
        Move(Here.X, positionY, time, delay, easeType);

    /// <summary>
    /// The distance is relative and becomes a fixed y here; from y 100, a distance of 20 loops
    /// between 100 and 120.
    /// </summary>
    public void MoveYLoop(float positionY, float time, float delay, Ease easeType, LoopKind loopType) =>
        MoveFromYLoop(Here.Y + positionY, time, delay, easeType, loopType);

    public void MoveFromYLoop(float positionY, float time, float delay, Ease easeType, LoopKind loopType) =>
        MoveTo(new(Here.X, positionY), time, delay, easeType).Looped(Tween.Forever, loopType);

    /// <summary>
    /// Each half starts from where the last one ended: 100 rises to 120, then falls back to 100.
    /// </summary>
    public void MoveUpLoop() => Bob(moveDistance).OnComplete(MoveDownLoop);

    public void MoveDownLoop() => Bob(-moveDistance).OnComplete(MoveUpLoop);

    /// <summary>
    /// The fields are set before the loop starts because Bob reads them anew for each half.
    /// </summary>
    public void MoveUpLoopStart(float loopTime, float moveDistance)
    {
        (this.loopTime, this.moveDistance) = (loopTime, moveDistance);
        MoveUpLoop();
    }

    public void MoveDownLoopStart(float loopTime, float moveDistance)
    {
        (this.loopTime, this.moveDistance) = (loopTime, moveDistance);
        MoveDownLoop();
    }

    /// <summary>
    /// An override has to call this, or basePosition stays at zero.
    /// </summary>
    protected override void OnCreate() => basePosition = Here;

    Tween Bob(float rise) => MoveTo(Here + new Vector2(0, rise), loopTime, 0, Ease.InOutQuad);

    /// <summary>
    /// The target is a whole position, so a move along one axis also holds the other at its value
    /// when called.
    /// </summary>
    Tween MoveTo(Vector2 position, float time, float delay, Ease ease) =>
        rectTransform.TweenAnchoredPosition(position, time).Delayed(delay).Eased(ease);
}
