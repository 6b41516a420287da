namespace Zeth.Game.Toolkit.Animations;

/// <summary>Shrinks a widget while the button on this object is pressed: for a button that covers what it stands for.</summary>
public sealed class HomeButtonClickAnimation : Component
{
    const float scaleDuration = 0.1f;
    const float PressedShare = 0.9f;
    const int ReleaseDelayFrames = 4;

    Widget? target;
    Vector2 size;
    bool isNotOverwrite;
    Tween? animation;
    Motion motion;
    bool isPointerDownCancel;
    bool isPointerDowning;

    enum Motion
    {
        Stop,
        PointerDown,
        PointerUp,
        PointerDownUp,
        Click,
    }

    public Vector3 scaleStart { get; set; } = Vector3.One;

    /// <summary>Left at zero, it becomes nine tenths of the first target's scale.</summary>
    public Vector3 scaleEnd { get; set; }

    /// <summary>Frames that a press waits, to be dropped if a list moves the button meanwhile. One counts as none.</summary>
    public int pointerDownCorrectCount { get; set; }

    /// <summary>This object or one above it; empty for the parent.</summary>
    public string targetName { get; set; } = "";

    /// <summary>Looks for the name among the siblings instead.</summary>
    public bool isSameHierarchy { get; set; }

    /// <summary>A new target is hidden by its scale, instead of giving the scale at rest.</summary>
    public bool isStartScaleZero { get; set; }

    public void Init()
    {
        if (pointerDownCorrectCount == 1)
            pointerDownCorrectCount = 0;
        if (!string.IsNullOrEmpty(targetName))
            GetTransformObj(targetName);
        else if (Owner.Parent is { } parent)
            GetTransformObj(parent);
        Measure();
    }

    public void GetTransformObj(string name, bool isNotOverwrite = false)
    {
        var near = isSameHierarchy ? Owner.Parent?.Find(name) : Above(Owner, name);
        if ((near ?? Scenes.Find(name)) is { } found)
            GetTransformObj(found, isNotOverwrite);
    }

    /// <param name="isNotOverwrite">Pins the target, so that later choices are ignored.</param>
    public void GetTransformObj(SceneObject obj, bool isNotOverwrite = false)
    {
        if (this.isNotOverwrite)
            return;
        (target, this.isNotOverwrite) = (obj as Widget, isNotOverwrite);
        if (isStartScaleZero)
            obj.LocalScale = Vector3.Zero;
        else
            scaleStart = obj.LocalScale;
        if (scaleEnd == Vector3.Zero)
            scaleEnd = scaleStart * PressedShare;
    }

    public void GetTransformSize()
    {
        if (target is null)
            Init();
        else
            Measure();
    }

    public void SetScale(Vector3 start, Vector3 end) => (scaleStart, scaleEnd) = (start, end);

    public void PointerDown()
    {
        TweenKill();
        StartRoutine(Press());
    }

    public void PointerUp()
    {
        if (motion == Motion.PointerUp || isPointerDownCancel)
            return;
        if (!isPointerDowning)
            Release(Motion.PointerUp);
        isPointerDowning = false;
    }

    /// <summary>Jumps to the end of the running animation.</summary>
    public void TweenKill() => animation?.Kill(complete: true);

    protected override void OnCreate()
    {
        (Owner as Button)?.Clicked += OnClick;
        Init();
    }

    static SceneObject? Above(SceneObject? node, string name) =>
        node is null || node.Name == name ? node : Above(node.Parent, name);

    void Measure()
    {
        if (target is not null)
            size = target.Size == Vector2.Zero ? target.MinSize : target.Size;
    }

    IEnumerator<Wait> Press()
    {
        (isPointerDownCancel, isPointerDowning) = (false, true);
        var pressedAt = Owner.Position;
        for (int frame = 0; frame < pointerDownCorrectCount && !isPointerDownCancel; frame++)
        {
            yield return Wait.Frame;
            isPointerDownCancel = !Owner.Position.IsNear(pressedAt);
        }
        if (isPointerDownCancel || !isPointerDowning)
            yield break;
        isPointerDowning = false;
        Play(Motion.PointerDown, scaleStart, Step(scaleStart, scaleEnd));
    }

    void OnClick()
    {
        if (motion == Motion.PointerDown)
            Release(Motion.Click);
        else if (motion == Motion.Stop)
        {
            var bounce = Step(scaleStart, scaleEnd).Looped(2, LoopKind.BackAndForth);
            Play(Motion.PointerDownUp, scaleStart, bounce);
        }
    }

    // The delay lets even the shortest tap be seen.
    void Release(Motion kind) =>
        Play(kind, scaleEnd, Step(scaleEnd, scaleStart).Delayed(ReleaseDelayFrames * Clock.Delta));

    void Play(Motion kind, Vector3 from, Tween tween)
    {
        animation?.Kill();
        GetTransformSize();
        Show(from);
        (motion, animation) = (kind, tween.OnComplete(() => motion = Motion.Stop).Kept());
    }

    Tween Step(Vector3 from, Vector3 to) => Tween.To(() => from, to, scaleDuration, Show).Eased(Ease.Linear).For(this);

    /// <summary>Scales about the target's middle, wherever its pivot is.</summary>
    void Show(Vector3 scale)
    {
        if (!target.IsAlive())
            return;
        target.AnchoredPosition += (target.Pivot - new Vector2(0.5f)) * (scale - target.LocalScale).XY * size;
        target.LocalScale = scale;
    }
}
