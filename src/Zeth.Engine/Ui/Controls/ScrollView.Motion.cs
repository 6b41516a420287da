namespace Zeth.Engine.Ui.Controls;

public partial class ScrollView : IDragListener, IWheelListener
{
    const float UnitsPerNotch = 140;

    /// <summary>The share of its speed that a glide keeps after one second.</summary>
    const float GlideKeeps = 0.1f;

    /// <summary>Per second: how fast an overstretch closes, and how fast a glide dies in one.</summary>
    const float SpringRate = 14;
    const float BrakeRate = 36;
    const float SlowestGlide = 10;
    const float Stiffness = 0.55f;

    Vector2 grabbedAt;
    Vector2 travelledAtGrab;
    Vector2 lastPosition;

    /// <summary>Of the content, in canvas units a second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>Whether the content glides on after a drag.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>When off, the player cannot scroll.</summary>
    public bool Interactable { get; set; } = true;
    public bool IsDragging { get; private set; }

    public void StopMovement() => Velocity = Vector2.Zero;

    /// <summary>A drag across the direction is left to a listener further up, if there is one.</summary>
    public virtual bool WantsDrag(PointerEvent pointer)
    {
        var way = Vector2.Abs(pointer.Position - pointer.PressPosition);
        bool isAlong = way.X > way.Y ? Horizontal : Vertical;
        return Interactable && !IsDragging && (isAlong || Listeners<IDragListener>.Nearest(Parent) is null);
    }

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
        StopMovement();
        IsDragging = true;
        grabbedAt = Viewport.FromScreen(pointer.Position - pointer.Delta);
        (travelledAtGrab, lastPosition) = (Travelled, Content.AnchoredPosition);
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (!IsDragging)
            return;
        var wanted = travelledAtGrab + (Viewport.FromScreen(pointer.Position) - grabbedAt) * Onward;
        var allowed = Within(wanted);
        Travelled = Limits == ScrollLimits.Elastic ? allowed + Stretched(wanted - allowed) : allowed;
    }

    public virtual void OnEndDrag(PointerEvent pointer) => IsDragging = false;

    public virtual void OnWheel(float notches)
    {
        if (Interactable && !IsDragging)
            JumpTo(Within(Travelled - (Vertical ? Vector2.UnitY : Vector2.UnitX) * notches * UnitsPerNotch));
    }

    /// <summary>Follows a pull less and less, and never by more than the window's size.</summary>
    Vector2 Stretched(Vector2 pull) =>
        pull * Stiffness / (Vector2.One + Vector2.Abs(pull) * Stiffness / Vector2.Max(Viewport.Size, Vector2.One));

    void Move(float seconds)
    {
        if (IsDragging)
            MeasureSpeed(seconds);
        else
            Glide(seconds);
    }

    void MeasureSpeed(float seconds)
    {
        if (Inertia && seconds > 0)
            Velocity = Velocity.LerpTo((Content.AnchoredPosition - lastPosition) / seconds, 0.6f);
        lastPosition = Content.AnchoredPosition;
    }

    void Glide(float seconds)
    {
        if (Velocity == Vector2.Zero && ((Travelled - Within(Travelled)) * Freedom).Length() < 0.01f)
            return;
        // The content may have grown in this very frame, and the ends with it.
        LayOutNow();
        var wanted = Travelled + Velocity * Onward * seconds;
        var allowed = Within(wanted);
        var beyond = (wanted - allowed) * Freedom;

        Velocity *= beyond == Vector2.Zero ? MathF.Pow(GlideKeeps, seconds) : MathF.Exp(-BrakeRate * seconds);
        if (!Inertia || Velocity.Length() < SlowestGlide)
            StopMovement();
        bool springs = Limits == ScrollLimits.Elastic && beyond.Length() > 1;
        Travelled = allowed + (springs ? beyond * MathF.Exp(-SpringRate * seconds) : Vector2.Zero);
    }
}
