namespace Zeth.Game.Home.Tutorial.Runner;

// Finding the objects that the steps name by their paths.
public sealed partial class HomeTutorialRune
{
    /// <summary>What the arrow points at during this step, and how far it is shifted.</summary>
    (Widget Target, Vector2 Offset)? arrowTarget;

    /// <summary>
    /// The object at a path of names from the interface's root, each found anywhere below the one before; the last
    /// name, when it is not there, is looked for among the shown objects of the whole scene.
    /// </summary>
    public SceneObject? Find(string path)
    {
        var names = path.Split('/', StringSplitOptions.RemoveEmptyEntries);
        if (names.Length == 0)
            return null;
        if (!root.IsAlive())
            root = FindRoot();
        var current = root;
        for (int i = 0; i < names.Length - 1 && current is not null; i++)
            current = FindObject(current, names[i]);
        return (current is null ? null : FindObject(current, names[^1])) ?? Scenes.Find(names[^1]);
    }

    /// <summary>The same walk with no second chance: the arrow only points at what the path itself reaches.</summary>
    SceneObject? FindStrictly(string path) => FindBelow(root, path);

    /// <summary>The object at a path of names, each found anywhere below the one before.</summary>
    static SceneObject? FindBelow(SceneObject? current, string path)
    {
        foreach (var name in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            if (current is null)
                return null;
            current = FindObject(current, name);
        }
        return current;
    }

    /// <summary>The object itself or its first descendant of that name, depth first, hidden ones included.</summary>
    public static SceneObject? FindObject(SceneObject? transform, string name)
    {
        if (transform is null)
            return null;
        if (transform.Name == name)
            return transform;
        foreach (var child in transform.Children)
        {
            if (FindObject(child, name) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>The <typeparamref name="T"/> on the object, or else the first one depth first below it.</summary>
    public static T? GetButton<T>(SceneObject? obj)
        where T : class => obj?.GetInChildren<T>(includeInactive: true);

    /// <summary>The product of the horizontal scales from the object up to the interface's root, which is left out.</summary>
    public static float CalcParentScale(SceneObject? obj, float scale)
    {
        for (; obj is not null && obj.Name != RootName; obj = obj.Parent)
            scale *= obj.LocalScale.X;
        return scale;
    }

    /// <summary>A picture of the source's own picture, placed and sized as the source is in its parent; it has no parent yet.</summary>
    public static Image CreateGameOblect(Widget source)
    {
        var copy = new Image((source as Image)?.Sprite) { Name = source.Name };
        if (source is Image image)
            (copy.Color, copy.KeepsAspect, copy.Rounding) = (image.Color, image.KeepsAspect, image.Rounding);
        copy.LocalScale = source.LocalScale;
        copy.LocalPosition = source.LocalPosition;
        (copy.AnchorMax, copy.AnchorMin, copy.Pivot, copy.SizeDelta) = (
            source.AnchorMax,
            source.AnchorMin,
            source.Pivot,
            source.SizeDelta
        );
        copy.AnchoredPosition = Vector2.Zero;
        return copy;
    }

    void PointAt(HomeTutorialRuneData step)
    {
        if (FindStrictly(step.arrowTargetName) is not Widget target)
            return;
        Settle();
        arrowTarget = (target, step.arrowPosOffset);
        Manager.SetArrow(target, step.arrowPosOffset);
    }

    /// <summary>A dialog that pops open or a page that settles carries its control on: the arrow keeps to it.</summary>
    protected override void OnLateFrame()
    {
        if (arrowTarget is not var (target, offset))
            return;
        if (target.IsAlive() && target.IsActive)
            Manager.SetArrow(target, offset);
        else
            arrowTarget = null;
    }
}
