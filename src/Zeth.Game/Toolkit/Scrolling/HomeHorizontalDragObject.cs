namespace Zeth.Game.Toolkit.Scrolling;

/// <summary>Pages through a strip of equal blocks by dragging, and wraps at both ends.</summary>
public sealed class HomeHorizontalDragObject(Widget target) : Component, IDragListener
{
    /// <summary>The share of the way that is left which the strip glides in a frame.</summary>
    const float GlideShare = 0.25f;

    float startX;
    float? fingerX;

    /// <summary>The index of the last block.</summary>
    public int blockNum { get; init; }
    public int blockWidth { get; init; } = 500;

    /// <summary>The strip must travel further than this to change block.</summary>
    public int checkLength { get; init; } = 100;
    public int blockIndex { get; private set; }

    float RestX => -blockWidth * blockIndex;

    public void SetIndex(int index) => blockIndex = index;

    public void OnBeginDrag(PointerEvent pointer) =>
        (startX, fingerX) = (target.AnchoredPosition.X, pointer.Position.X);

    public void OnDrag(PointerEvent pointer) => fingerX = pointer.Position.X;

    public void OnEndDrag(PointerEvent pointer)
    {
        float travel = target.AnchoredPosition.X - startX;
        if (travel > checkLength)
            blockIndex = blockIndex > 0 ? blockIndex - 1 : blockNum;
        else if (travel < -checkLength)
            blockIndex = blockIndex < blockNum ? blockIndex + 1 : 0;
        fingerX = null;
    }

    protected override void OnFrame()
    {
        if (fingerX is { } x)
        {
            target.Position = target.Position with { X = x };
            target.AnchoredPosition += new Vector2(RestX, 0);
        }
        else
            target.AnchoredPosition += new Vector2((RestX - target.AnchoredPosition.X) * GlideShare, 0);
    }
}
