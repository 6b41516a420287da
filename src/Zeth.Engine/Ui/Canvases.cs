/*
 * Holds the registered canvases in order of creation and derives from them the active ones, sorted
 * back to front. PrepareToDraw and HitTest both lay out first, because LayOut drops canvases that
 * are gone and rebuilds the sorted list. Drawing then goes through that list forwards, touches
 * backwards.
 */
using System.Runtime.InteropServices;

namespace Zeth.Engine.Ui;

/// <summary>Lays out, paints and hit-tests all canvases.</summary>
public static class Canvases
{
    static readonly List<Canvas> all = [];
    static readonly List<Canvas> active = [];
    static readonly Painter painter = new();

    static Canvases() =>
        Statics.ResetWith(() =>
        {
            all.Clear();
            active.Clear();
        });

    /// <summary>The active canvases, back to front, with their draw lists up to date.</summary>
    public static ReadOnlySpan<Canvas> PrepareToDraw()
    {
        LayOut();
        Atlas.BeginFrame(Screen.Density);
        // Each canvas notes the generation before it fills its draw list, so a second pass also
        // repaints the one during whose painting the atlas started afresh.
        int generation = Atlas.GlyphGeneration;
        PaintAll();
        // A full atlas starts afresh, which spoils what was painted before that moment.
        if (generation != Atlas.GlyphGeneration)
            PaintAll();
        Atlas.PaintWaitingArt();
        // The span looks into the list itself, so read it before LayOut runs again, which HitTest
        // also causes.
        return CollectionsMarshal.AsSpan(active);
    }

    /// <summary>The topmost widget that would catch a touch at a point of the screen.</summary>
    public static Widget? HitTest(Vector2 point)
    {
        LayOut();
        for (int i = active.Count - 1; i >= 0; i--)
        {
            // The search below a canvas skips nested canvases, as they get their own turn here, so
            // their ancestors' refusal of touches is checked separately.
            if (!active[i].InWorld && IsReachable(active[i].Parent) && HitTest(active[i], point) is { } hit)
                return hit;
        }
        return null;
    }

    internal static void Register(Canvas canvas) => all.Add(canvas);

    internal static void LayOut()
    {
        all.RemoveAll(static canvas => canvas.IsGone);
        active.Clear();
        for (int i = 0; i < all.Count; i++)
        {
            var canvas = all[i];
            if (!canvas.IsActive)
                continue;
            canvas.LayOutIfChanged();
            int place = active.Count;
            // Passes only strictly higher orders, so equals stay in order of creation: 0, 5, 0
            // becomes 0, 0, 5.
            while (place > 0 && active[place - 1].SortOrder > canvas.SortOrder)
                place--;
            active.Insert(place, canvas);
        }
    }

    static void PaintAll()
    {
        foreach (var canvas in active)
            canvas.PaintIfChanged(painter);
    }

    static bool IsReachable(SceneObject? node) =>
        node is null || (node is not Widget { TakesTouches: false } && IsReachable(node.Parent));

    static Widget? HitTest(SceneObject node, Vector2 point)
    {
        bool inside = false;
        if (node is Widget widget)
        {
            if (!widget.TakesTouches || !Matrix3x2.Invert(widget.WorldMatrix.Flattened, out var toLocal))
                return null;
            var local = Vector2.Transform(point, toLocal);
            inside = widget.Rect.Contains(local);
            if ((widget.Clips && !inside) || !widget.AdmitsPointer(local))
                return null;
        }
        // Children may reach outside a parent that does not clip, so they are searched even if the
        // point is not inside it.
        for (int i = node.Children.Count - 1; i >= 0; i--)
        {
            if (node.Children[i] is { Active: true } child and not Canvas && HitTest(child, point) is { } hit)
                return hit;
        }
        return inside && node is Widget { CatchesPointer: true } catcher ? catcher : null;
    }
}
