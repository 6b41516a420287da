namespace Zeth.Engine.Ui.Controls;

/// <summary>A value between two limits, which the player sets by pressing or dragging sideways.</summary>
public class Slider(float min = 0, float max = 1) : Control(null), IDragListener
{
    float current = min;

    /// <summary>Told of every change, also of one made from code.</summary>
    public Action<float>? Changed { get; set; }

    public float Min
    {
        get;
        set => SetLimit(ref field, value);
    } = min;

    public float Max
    {
        get;
        set => SetLimit(ref field, value);
    } = max;

    public bool WholeNumbers { get; set; }

    public float Value
    {
        get => current;
        set
        {
            float before = current;
            SetSilently(value);
            if (current != before)
                Changed?.Invoke(current);
        }
    }

    /// <summary>The value from 0 at <see cref="Min"/> to 1 at <see cref="Max"/>.</summary>
    public float Share
    {
        get => Scalar.InverseLerp(Min, Max, current);
        set => Value = Scalar.Lerp(Min, Max, value);
    }

    /// <summary>The room at each end that the handle's centre does not enter.</summary>
    protected float EndMargin { get; init; }

    /// <summary>Where the handle's centre belongs, in the slider's own space.</summary>
    protected float HandleX => Rect.X + EndMargin + (Width - 2 * EndMargin) * Share;

    private protected override bool SinksWhenPressed => false;

    public void SetSilently(float value) =>
        SetLook(ref current, MathF.Max(Min, MathF.Min(WholeNumbers ? MathF.Round(value) : value, Max)));

    public override void OnPress(PointerEvent pointer)
    {
        base.OnPress(pointer);
        OnDrag(pointer);
    }

    public bool WantsDrag(PointerEvent pointer) => Interactable;

    public void OnBeginDrag(PointerEvent pointer) => OnDrag(pointer);

    public void OnDrag(PointerEvent pointer)
    {
        if (Interactable)
            Share = Scalar.InverseLerp(Rect.X + EndMargin, Rect.Max.X - EndMargin, FromScreen(pointer.Position).X);
    }

    public void OnEndDrag(PointerEvent pointer) => OnDrag(pointer);

    void SetLimit(ref float limit, float value)
    {
        SetLook(ref limit, value);
        Value = current;
    }
}
