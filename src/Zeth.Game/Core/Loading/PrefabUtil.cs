namespace Zeth.Game.Core.Loading;

/// <summary>Instantiates a template under a parent, at the place of another object.</summary>
public static class PrefabUtil
{
    /// <param name="Positioner">Lends its position, and its rotation if <paramref name="LoadsWithRotation"/>.</param>
    /// <param name="RectPositioner">Lends its anchored position when there is no <paramref name="Positioner"/>.</param>
    public readonly record struct PrefabSource(
        Template? Prefab,
        SceneObject? Parent,
        SceneObject? Positioner = null,
        Widget? RectPositioner = null,
        bool IsGlobalPosition = false,
        bool LoadsWithRotation = false
    );

    public static SceneObject? LoadPrefab(PrefabSource source)
    {
        if (source.Prefab?.Instantiate() is not { } instance)
            return null;
        instance.SetParent(source.Parent, keepWorldPlacement: true);
        instance.LocalScale = Vector3.One;

        if (source.Positioner is { } positioner)
        {
            if (source.IsGlobalPosition)
                instance.Position = positioner.Position;
            else
                instance.LocalPosition = positioner.LocalPosition;
            if (source.LoadsWithRotation)
                instance.Rotation = positioner.Rotation;
        }
        else if (source.RectPositioner is { } rectangle && instance is Widget widget)
        {
            widget.LocalPosition = widget.LocalPosition with { Z = 0 };
            widget.AnchoredPosition = rectangle.AnchoredPosition;
        }
        return instance;
    }

    public static T? LoadPrefab<T>(PrefabSource source)
        where T : class => LoadPrefab(source)?.Get<T>();
}
