namespace Zeth.Engine.Ui.Controls;

/// <summary>A window on a larger content, moved by dragging and by the wheel. Children are added to the content.</summary>
public partial class ScrollView : Widget
{
    Vector2? reported;

    /// <summary>Pins the content to the top left, where its position is zero, and stretches it across the direction.</summary>
    public ScrollView(Widget content, Axis direction = Axis.Y)
    {
        (Horizontal, Vertical) = (direction == Axis.X, direction == Axis.Y);
        Viewport = new Widget("Viewport", this).Pivoted(Anchor.TopLeft).Fill().Clipping();
        Content = content.At(Anchor.TopLeft).Pivoted(Anchor.TopLeft);
        (Vertical ? content.FillWidth() : content.FillHeight()).SetParent(Viewport);
        With(new Driver(this));
    }

    /// <summary>The mask that the content moves in.</summary>
    public Widget Viewport { get; }
    public Widget Content { get; set; }
    public bool Horizontal { get; set; }
    public bool Vertical { get; set; }
    public ScrollLimits Limits { get; set; }

    /// <summary>Told the normalised position, late in each frame in which the content has moved.</summary>
    public Action<Vector2>? Scrolled { get; set; }

    /// <summary>x is 0 at the left end; y is 1 at the top and 0 at the bottom. Beyond these while overstretched.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            var (range, travelled) = (Range, Travelled);
            return new(range.X > 0 ? travelled.X / range.X : 0, range.Y > 0 ? 1 - travelled.Y / range.Y : 1);
        }
        set
        {
            LayOutNow();
            JumpTo(Range * new Vector2(value.X, 1 - value.Y));
        }
    }

    /// <summary>How much larger than the window the content is.</summary>
    protected Vector2 Range => Vector2.Max(Vector2.Zero, ContentBox.Size - Viewport.Size);

    /// <summary>How far the window is from the content's left and top edges.</summary>
    protected Vector2 Travelled
    {
        get => new(Viewport.Rect.X - ContentBox.X, ContentBox.Max.Y - Viewport.Rect.Max.Y);
        private set => Content.AnchoredPosition += (value - Travelled) * Onward * Freedom;
    }

    /// <summary>The way that the content goes as the window travels on.</summary>
    static Vector2 Onward => new(-1, 1);
    Vector2 Freedom => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);
    Rect ContentBox =>
        new(Content.LocalPosition.XY + Content.Rect.Min * Content.LocalScale.XY, Content.Size * Content.LocalScale.XY);

    public override void Add(SceneObject child) => Content.Add(child);

    public void ScrollToStart() => NormalizedPosition = new(0, 1);

    public void ScrollToEnd() => NormalizedPosition = new(1, 0);

    /// <summary>Brings something in the content as near to the middle of the window as the ends allow.</summary>
    public void ScrollTo(Widget item)
    {
        LayOutNow();
        var offset = Viewport.ToLocal(item.WorldPoint(Anchor.Center)).XY - Viewport.Rect.Center;
        JumpTo(Within(Travelled - offset * Onward));
    }

    Vector2 Within(Vector2 travelled) =>
        Limits == ScrollLimits.None ? travelled : Vector2.Clamp(travelled, Vector2.Zero, Range);

    void JumpTo(Vector2 travelled)
    {
        StopMovement();
        Travelled = travelled;
    }

    void Report()
    {
        bool isFirst = reported is null;
        if (Replace(ref reported, Travelled) && !isFirst)
            Scrolled?.Invoke(NormalizedPosition);
    }

    sealed class Driver(ScrollView view) : Component
    {
        protected override void OnStart() => view.Report();

        protected override void OnLateFrame()
        {
            view.Move(Clock.UnscaledDelta);
            view.Report();
        }

        protected override void OnDisable()
        {
            view.StopMovement();
            view.IsDragging = false;
        }
    }
}
