namespace Zeth.Engine.Objects;

/// <summary>A recipe for a tree of objects. Instances do not depend on it once they are made.</summary>
public sealed class Template(string name, Func<SceneObject> build)
{
    public Template(string name, Func<Component> build)
        : this(name, () => build().Owner) { }

    public string Name => name;

    /// <summary>Makes an instance, named after the template. Its components are created once it stands complete.</summary>
    public SceneObject Instantiate(SceneObject? parent = null) =>
        Lifecycle.Construct(() =>
        {
            FrameTrace.Note(FrameTrace.Work.Instances);
            var instance = build();
            instance.Name = name;
            instance.SetParent(parent);
            return instance;
        });

    /// <summary>Lends <paramref name="use"/> an instance that never comes to life, and then destroys it.</summary>
    public T Inspect<T>(Func<SceneObject, T> use) =>
        Lifecycle.Construct(() =>
        {
            var instance = build();
            try
            {
                return use(instance);
            }
            finally
            {
                instance.DestroyNow();
            }
        });

    /// <summary>Makes an instance and returns the <typeparamref name="T"/> on its root.</summary>
    public T Instantiate<T>(SceneObject? parent = null)
        where T : class =>
        Instantiate(parent).Get<T>() ?? throw new InvalidOperationException($"{name} has no {typeof(T).Name}.");
}
