namespace Zeth.Engine.Ui;

/// <summary>The root of a tree of widgets: 1080 by 1920 units, or turned, over the whole screen.</summary>
/// <remarks>Inside another canvas it is an ordinary widget, except that it is drawn and touched in its own order.</remarks>
public class Canvas : Widget
{
    public const float UnitsPerPixel = 2;

    readonly DrawList drawList = new();
    Canvas? outer;
    bool needsLayout = true;
    int changes = 1;
    (int Changes, int Glyphs) painted;

    public Canvas(int sortOrder = 0)
        : this(sortOrder, inWorld: false) => CoverScreen();

    private protected Canvas(int sortOrder, bool inWorld)
        : base("Canvas")
    {
        (SortOrder, InWorld) = (sortOrder, inWorld);
        Canvases.Register(this);
    }

    /// <summary>Higher ones are drawn later and touched first; equal ones in order of creation.</summary>
    public int SortOrder { get; set; }

    /// <summary>Drawn by cameras in its own space rather than over the screen.</summary>
    public bool InWorld { get; }

    /// <summary>Up to date after <see cref="Canvases.PrepareToDraw"/>.</summary>
    public DrawList DrawList => drawList;

    int Changes => changes + (outer?.Changes ?? 0);

    internal override void Notice(TreeChange change)
    {
        changes++;
        if (change != TreeChange.Layout)
            return;
        needsLayout = true;
        outer?.Notice(change);
    }

    internal override void OnPlaced()
    {
        // The quads of a canvas in the world are in its own space, so it moves for nothing.
        if (!InWorld)
            base.OnPlaced();
    }

    internal override void OnReparented()
    {
        base.OnReparented();
        FindPlace();
    }

    internal void LayOutIfChanged()
    {
        FindPlace();
        if (!needsLayout)
            return;
        LayOutNow();
        needsLayout = false;
    }

    internal void PaintIfChanged(Painter painter)
    {
        if (Replace(ref painted, (Changes, Atlas.GlyphGeneration)))
            painter.Fill(drawList, this);
    }

    void FindPlace()
    {
        if (InWorld)
            return;
        if (Replace(ref outer, Parent?.GetInParents<Canvas>()) && outer is not null)
            this.Fill().Scaled(1);
        if (outer is null && Size != Screen.Size * UnitsPerPixel)
            CoverScreen();
    }

    void CoverScreen()
    {
        AnchorMin = AnchorMax = Vector2.Zero;
        Size = Screen.Size * UnitsPerPixel;
        AnchoredPosition = Screen.Size / 2;
        LocalScale = new(1 / UnitsPerPixel);
    }
}
