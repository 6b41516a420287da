namespace Zeth.Engine.Ui.Controls;

/// <summary>A widget that the player operates. With all below it, it sinks when pressed and turns grey when disabled.</summary>
public abstract class Control : Image, IPressListener, IHoverListener
{
    static readonly Color PressedTint = new(0.78f, 0.78f, 0.82f);
    static readonly Color DisabledTint = new(0.72f, 0.72f, 0.72f, 0.8f);

    /// <summary>How far the longer side draws in under a press, in canvas units.</summary>
    const float PressInset = 12;
    const float SmallestPressScale = 0.92f;

    int presses;
    bool pointerLeft;

    static Control() => Statics.ResetWith(() => Operated = null);

    protected Control(Sprite? sprite)
        : base(sprite) { }

    /// <summary>Raised whenever the player clicks any button or toggle, before its own callbacks: the cue for a sound.</summary>
    public static event Action<Control>? Operated;

    /// <summary>For whoever listens to <see cref="Operated"/>: none for the usual sound, 0 for silence.</summary>
    public int? SoundId { get; set; }

    int takesPressesAfter;

    /// <summary>
    /// A control that is not interactable ignores the pointer but still stops it. A press that began while it was not
    /// never clicks it, even if it is lifted after the control was switched on.
    /// </summary>
    public bool Interactable
    {
        get;
        set
        {
            if (value && !field)
                takesPressesAfter = Pointer.Presses;
            SetLook(ref field, value);
        }
    } = true;

    /// <summary>Switch it off where the pressed and disabled states are shown in some other way.</summary>
    public bool ShowsState
    {
        get;
        set => SetLook(ref field, value);
    } = true;

    public bool IsPressed => Interactable && presses > 0 && !pointerLeft;

    private protected virtual bool SinksWhenPressed => true;

    public virtual void OnPress(PointerEvent pointer)
    {
        pointerLeft = false;
        SetLook(ref presses, presses + 1);
    }

    public virtual void OnRelease(PointerEvent pointer) => SetLook(ref presses, Math.Max(0, presses - 1));

    public virtual void OnEnter(PointerEvent pointer) => SetPointerLeft(false);

    public virtual void OnExit(PointerEvent pointer) => SetPointerLeft(true);

    private protected void Announce() => Operated?.Invoke(this);

    /// <summary>
    /// Whether the click of that press is this control's: it is on, and was when the press began. An event of no press
    /// at all (numbered 0) is a click made in code.
    /// </summary>
    private protected bool TakesClick(PointerEvent pointer) =>
        Interactable && (pointer.Press == 0 || pointer.Press > takesPressesAfter);

    internal override void Restyle(ref DrawState state)
    {
        if (ShowsState && !Interactable)
        {
            state.Tint *= DisabledTint;
            state.Style = DrawStyle.Grey;
        }
        else if (ShowsState && IsPressed && SinksWhenPressed)
        {
            float scale = MathF.Max(SmallestPressScale, 1 - PressInset / MathF.Max(Width, Height));
            state.Tint *= PressedTint;
            state.Transform = Matrix3x2.CreateScale(scale, Rect.Center) * state.Transform;
        }
    }

    void SetPointerLeft(bool left)
    {
        if (presses > 0)
            SetLook(ref pointerLeft, left);
    }
}
