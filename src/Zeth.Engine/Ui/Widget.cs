namespace Zeth.Engine.Ui;

/// <summary>A rectangle of the interface. It draws nothing itself, but groups, fades and masks what is below it.</summary>
public partial class Widget : SceneObject
{
    bool? catchesPointer;

    public Widget(string name = "", SceneObject? parent = null)
        : base(name, parent) => Place();

    /// <summary>Multiplies the opacity of this widget and all below it. It has no effect on touches.</summary>
    public float Alpha
    {
        get;
        set => SetLook(ref field, Scalar.Clamp01(value));
    } = 1;

    /// <summary>Draws this widget and all below it grey or glowing.</summary>
    public DrawStyle DrawStyle
    {
        get;
        set => SetLook(ref field, value);
    }

    /// <summary>Hides, from the eye and from the pointer, whatever of the children lies outside the rectangle.</summary>
    public bool Clips
    {
        get;
        set => SetLook(ref field, value);
    }

    /// <summary>When off, touches pass through this widget and all below it.</summary>
    public bool TakesTouches { get; set; } = true;

    /// <summary>Whether this rectangle stops a touch. Until set, it does if the object has a pointer listener.</summary>
    public bool CatchesPointer
    {
        get => catchesPointer ?? Get<IPointerListener>() is not null;
        set => catchesPointer = value;
    }

    /// <summary>True when the widget is active on a canvas and neither it nor a group above it has faded out.</summary>
    public bool IsShown => IsActive && GetInParents<Canvas>() is not null && DrawState.Of(this).Tint.A > 0;

    /// <summary>Whether a point of the widget's own space is on it. False also shuts out the children.</summary>
    protected internal virtual bool AdmitsPointer(Vector2 point) => true;

    /// <summary>Adds the widget's own quads, in its own space. Runs again only after a change.</summary>
    protected internal virtual void Paint(Painter painter) { }

    /// <summary>Alters how this widget and all below it are drawn, without moving them.</summary>
    internal virtual void Restyle(ref DrawState state) { }

    /// <summary>Asks for <see cref="Paint"/> to run again.</summary>
    public void Repaint() => Notice(TreeChange.Look);

    /// <summary>Stores a value that shows in <see cref="Paint"/>.</summary>
    protected void SetLook<T>(ref T stored, T value)
    {
        if (Replace(ref stored, value))
            Repaint();
    }

    /// <summary>Stores a value that sizes or places something.</summary>
    protected void SetLayout<T>(ref T stored, T value)
    {
        if (Replace(ref stored, value))
            Notice(TreeChange.Layout);
    }

    protected static bool Replace<T>(ref T stored, T value)
    {
        if (EqualityComparer<T>.Default.Equals(stored, value))
            return false;
        stored = value;
        return true;
    }
}
