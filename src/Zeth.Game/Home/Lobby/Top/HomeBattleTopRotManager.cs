using Zeth.Game.Toolkit.Buttons;

namespace Zeth.Game.Home.Lobby.Top;

/// <summary>
/// The battle modes as banners on an ellipse seen from the front: dragged round, it comes to rest with one banner in
/// front, enlarged and bright, and tells the page which banner that is and from which side it came.
/// </summary>
public sealed class HomeBattleTopRotManager(Widget target) : Component, IDragListener
{
    public enum E_SLIDE
    {
        START = 0,
        IDLE = 1,
        DRAG = 2,
        SLIDE = 3,
    }

    const float offsetY = 158;
    const float startDegOffset = 270;
    const float circleR = 120;
    const float HorizontalStretch = 3;
    const float VerticalStretch = 1.1f;
    const int dragFrameCnt = 3;
    const int curQueueNum = 5;
    const float bannarBaseScale = 0.7f;
    const float FrontScale = 1.3f;
    const float MinimumShade = 0.3f;
    const float PivotDrop = 150;
    const float MinimumMove = 3;
    const float SlowRelease = 5;
    const float RestDegrees = 2;

    readonly Queue<Vector2> curQueue = new();

    // Buttons whose page does not exist yet: coming to the front does not switch them on.
    readonly HashSet<Button> greyed = [];
    HomeBattleTopRot? center;
    Vector2 prevPos;
    Vector2 startPos;
    Vector2 rotCenter;
    Vector2 sizeRatio;
    float sign = 1;
    int dragFrame;
    int beforeIndex;
    float acceleration;

    public float sumDelta { get; private set; }
    public float sum { get; private set; }
    public float lerpDeg { get; private set; }
    public E_SLIDE isDrag { get; private set; } = E_SLIDE.START;
    public float dir { get; private set; }
    public List<HomeBattleTopRot> homeBattleTopRot { get; } = [];
    public Vector3 bannarBaseScaleVector { get; } = new(bannarBaseScale, bannarBaseScale, 1);
    public HomeBattleTopRot? currentBannar { get; private set; }
    public Widget? currentBannarObj => currentBannar?.obj;
    public Widget Target => target;

    /// <summary>Told the front banner's index, and -1 when it moved on to the next banner, +1 otherwise.</summary>
    public Action<int, float>? centerObjChangeCallback { get; private set; }

    public void Init(float startSum, Action<int, float>? callback)
    {
        sum = startSum;
        centerObjChangeCallback = callback;
        int n = target.Children.Count;
        if (n < 1)
            return;
        int stepInt = 360 / n;
        for (int k = 0; k < n; k++)
        {
            var banner = (Widget)target.Children[k];
            banner.AnchoredPosition = new(circleR, 0);
            var rot = new HomeBattleTopRot(k, banner) { deg = k * stepInt, startPos = banner.AnchoredPosition };
            homeBattleTopRot.Add(rot);
            // A banner behind the front does not react, but a tap on it turns the ring to it.
            foreach (var button in banner.GetAllInChildren<Button>())
                button.With(new BannerTap(this, rot));
        }
        Drag();
        isDrag = E_SLIDE.IDLE;
    }

    /// <summary>Places every banner for the present rotation, and finds the one in front.</summary>
    public void Drag()
    {
        int n = target.Children.Count;
        if (n < 1 || homeBattleTopRot.Count == 0)
            return;
        float step = 360f / n;
        sum %= 360;
        foreach (var rot in homeBattleTopRot)
        {
            float angle = Wrap(sum + sumDelta + step * rot.idx + startDegOffset);
            float radians = angle * MathF.PI / 180;
            var place = new Vector2(
                HorizontalStretch * circleR * MathF.Cos(radians),
                VerticalStretch * circleR * MathF.Sin(radians) + offsetY
            );
            if (!float.IsFinite(place.X) || !float.IsFinite(place.Y))
                continue;
            rot.obj.AnchoredPosition = place;
            rot.deg = angle;
            if (isDrag != E_SLIDE.IDLE)
                rot.obj.LocalScale = bannarBaseScaleVector;
        }
        homeBattleTopRot.Sort((a, b) => (int)(a.obj.AnchoredPosition.Y - b.obj.AnchoredPosition.Y));
        float highest = homeBattleTopRot[^1].obj.AnchoredPosition.Y;
        float ratio = MathF.Max(MinimumShade, 1 + (highest - offsetY + circleR) / (-2 * circleR));
        // Each in turn goes to the first drawing place, lowest first, so that the highest ends there: drawn first, behind
        // the others.
        foreach (var rot in homeBattleTopRot)
        {
            rot.obj.MoveToBack();
            SetColor(rot.obj, ratio);
        }
        var front = homeBattleTopRot.FirstOrDefault(rot =>
            rot.deg > startDegOffset - step / 2 && rot.deg < startDegOffset + step / 2
        );
        if (front is null)
            return;
        currentBannar = front;
        if (front != center)
            ChangeCenter(front, n);
        front.obj.MoveToFront();
        if (isDrag == E_SLIDE.IDLE)
            return;
        float d = MathF.Abs((front.deg - startDegOffset) / (step / 2));
        float scale = FrontScale - (FrontScale - bannarBaseScale) * d;
        front.obj.LocalScale = new(scale, scale, 1);
        SetColor(front.obj, 1 - (1 - ratio) * d);
    }

    void ChangeCenter(HomeBattleTopRot front, int n)
    {
        center = front;
        if (centerObjChangeCallback is { } callback)
        {
            dir = DirectionFrom(beforeIndex, front.idx, n);
            beforeIndex = front.idx;
            callback(front.idx, dir);
        }
        foreach (var rot in homeBattleTopRot)
            SetButton(rot.obj, rot == front);
    }

    /// <summary>-1 when the front moved on to the next banner (round from the last to the first, too), else +1.</summary>
    public static float DirectionFrom(int before, int now, int n)
    {
        bool onward = now == before + 1 || (before == n - 1 && now == 0 && n > 1) || before - now > 2;
        return onward ? -1 : 1;
    }

    /// <summary>Turns the ring, as a slide after a drag does, until the banner stands in front.</summary>
    public void TurnTo(HomeBattleTopRot banner)
    {
        int n = target.Children.Count;
        if (n < 1 || banner == center || isDrag is E_SLIDE.START or E_SLIDE.DRAG)
            return;
        // The rotation at which the banner's angle is the front's.
        float wanted = -360f / n * banner.idx;
        float slide = Shortest(wanted - (sum + sumDelta));
        if (!float.IsFinite(slide))
            return;
        lerpDeg = slide;
        acceleration = 0.5f;
        isDrag = E_SLIDE.SLIDE;
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        sum += lerpDeg;
        lerpDeg = 0;
        dragFrame = 0;
        sizeRatio = new(Canvas.UnitsPerPixel, Canvas.UnitsPerPixel);
        var p = pointer.Position * sizeRatio;
        prevPos = startPos = p;
        rotCenter = p + new Vector2(0, PivotDrop);
        // A drag begins once the pointer has gone some way from where it was pressed, and that way is the drag's
        // direction until a movement says otherwise: a quick swipe may bring no later movement long enough to tell it.
        sign = SignOf(pointer.PressPosition * sizeRatio - rotCenter, p - rotCenter);
        isDrag = E_SLIDE.START;
        // The rotation so far moves into the sum at once: left to the drag's first long movement, a quick swipe that
        // has none would count it twice.
        sum += sumDelta;
        sumDelta = 0;
    }

    /// <summary>+1 when the turn from <paramref name="from"/> to <paramref name="to"/> about the drag's centre is positive.</summary>
    static float SignOf(Vector2 from, Vector2 to) => from.X * to.Y - from.Y * to.X < 0 ? -1 : 1;

    public void OnDrag(PointerEvent pointer) => Move(pointer.Position);

    void Move(Vector2 position)
    {
        if (isDrag is not (E_SLIDE.START or E_SLIDE.DRAG))
            return;
        var p = position * sizeRatio;
        if (!float.IsFinite(p.X) || !float.IsFinite(p.Y))
            return;
        dragFrame++;
        isDrag = E_SLIDE.DRAG;
        lerpDeg = 0;
        if (Vector2.Distance(p, prevPos) < MinimumMove)
            return;
        var a = p - rotCenter;
        var s = startPos - rotCenter;
        sign = SignOf(s, a);
        prevPos = p;
        if (dragFrame >= dragFrameCnt)
        {
            float lengths = a.Length() * s.Length();
            float cos = lengths > 0 ? Vector2.Dot(a, s) / lengths : 1;
            float degrees = MathF.Acos(Math.Clamp(cos, -1, 1)) * 180 / MathF.PI;
            if (float.IsFinite(degrees))
                sumDelta = sign * degrees;
            Drag();
        }
        else
        {
            startPos = p;
            sumDelta = 0;
        }
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        Move(pointer.Position);
        isDrag = E_SLIDE.SLIDE;
        int n = target.Children.Count;
        if (n == 0)
        {
            lerpDeg = 0;
            curQueue.Clear();
            return;
        }
        float stepInt = 360 / n;
        float b = sum + sumDelta;
        float u = MathF.Abs(b) % stepInt;
        int k = curQueue.Count;
        acceleration = 0.5f * (1 - (float)k / curQueueNum);
        float speed = k == 0 ? 0 : (curQueue.Last() - curQueue.Peek()).Length() / k;
        float slide;
        if (dragFrame < dragFrameCnt)
            slide = stepInt * sign;
        else if (speed < SlowRelease)
            slide = currentBannar is { } front ? startDegOffset - front.deg : 0;
        else if ((sign > 0 && b > 0) || (sign < 0 && b <= 0))
            slide = (stepInt - u) * sign;
        else
            slide = u * sign;
        lerpDeg = float.IsFinite(slide) ? slide : 0;
        curQueue.Clear();
    }

    protected override void OnFrame()
    {
        if (isDrag == E_SLIDE.SLIDE)
            Slide();
        else if (isDrag is E_SLIDE.START or E_SLIDE.DRAG)
        {
            if (curQueue.Count >= curQueueNum)
                curQueue.Dequeue();
            curQueue.Enqueue(Input.PointerPosition * sizeRatio);
        }
    }

    void Slide()
    {
        if (MathF.Abs(lerpDeg) < RestDegrees)
        {
            sumDelta += lerpDeg;
            Drag();
            lerpDeg = 0;
            isDrag = E_SLIDE.IDLE;
            return;
        }
        float step = Shortest(lerpDeg) * MathF.Min(1, acceleration + 0.3f);
        sumDelta += step;
        Drag();
        lerpDeg -= step;
    }

    static float Wrap(float degrees)
    {
        float wrapped = degrees % 360;
        return wrapped < 0 ? wrapped + 360 : wrapped;
    }

    static float Shortest(float degrees)
    {
        float wrapped = Wrap(degrees + 180) - 180;
        return wrapped;
    }

    static void SetColor(Widget banner, float ratio)
    {
        foreach (var image in banner.GetAllInChildren<Image>())
        {
            image.Color = new(ratio, ratio, ratio, image.Color.A);
        }
    }

    /// <summary>Keeps a button greyed whichever card is in front.</summary>
    public void KeepGreyed(Button button)
    {
        greyed.Add(button);
        button.Interactable = false;
    }

    void SetButton(Widget banner, bool active)
    {
        foreach (var button in banner.GetAllInChildren<Button>())
        {
            button.Interactable = active && !greyed.Contains(button);
            // A banner behind the front is shaded by its place on the ring alone; greyed as disabled besides, it would
            // be all but black.
            button.ShowsState = active;
        }
        foreach (var press in banner.GetAllInChildren<UiLongPress>())
            press.Enabled = active;
    }

    /// <summary>Listens on a banner's buttons for the tap that turns the ring to a banner behind the front.</summary>
    sealed class BannerTap(HomeBattleTopRotManager carousel, HomeBattleTopRot banner) : Component, IClickListener
    {
        public void OnClick(PointerEvent pointer) => carousel.TurnTo(banner);
    }
}
