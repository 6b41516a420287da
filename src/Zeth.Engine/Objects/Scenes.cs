namespace Zeth.Engine.Objects;

/// <summary>Registers a static method as the builder of a scene.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class SceneAttribute(string name) : Attribute
{
    public string Name => name;
}

/// <summary>The loaded scene's root objects, and the loading of another scene.</summary>
public static class Scenes
{
    static readonly Dictionary<string, Action> builders = [];
    static string? requested;

    static Scenes() =>
        Statics.ResetWith(() =>
        {
            builders.Clear();
            requested = null;
            Current = "";
            Loaded = null;
        });

    public static string Current { get; private set; } = "";
    public static bool IsLoading => requested is not null;
    public static IReadOnlyList<SceneObject> Roots => RootList;

    /// <summary>Raised with a scene's name when its components have been created but not yet started.</summary>
    public static event Action<string>? Loaded;

    internal static List<SceneObject> RootList { get; } = [];

    public static void Register(string name, Action build) => builders[name] = build;

    public static bool Exists(string name) => builders.ContainsKey(name);

    /// <summary>Asks for a scene to replace the current one before the next frame. The last request wins.</summary>
    public static void Load(string name) =>
        requested = Exists(name) ? name : throw new ArgumentException($"There is no scene \"{name}\".", nameof(name));

    /// <summary>The first active object whose path ends in <paramref name="path"/>; a leading "/" means a root.</summary>
    public static SceneObject? Find(ReadOnlySpan<char> path)
    {
        foreach (var root in RootList)
        {
            if (root.FindAnywhere(path, includeInactive: false) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>The first <typeparamref name="T"/> on an active object, in tree order.</summary>
    public static T? Find<T>()
        where T : class
    {
        foreach (var root in RootList)
        {
            if (root.IsActive && root.GetInChildren<T>() is { } found)
                return found;
        }
        return null;
    }

    public static List<T> FindAll<T>(bool includeInactive = false)
        where T : class
    {
        List<T> found = [];
        foreach (var root in RootList)
        {
            if (includeInactive || root.IsActive)
                root.CollectInChildren(found, includeInactive);
        }
        return found;
    }

    internal static void LoadRequested()
    {
        if (requested is { } name)
            LoadNow(name);
    }

    // Apart from the check above, or its closure would be allocated in every frame.
    static void LoadNow(string name)
    {
        requested = null;
        DestroyRoots(survivorsToo: false);
        Current = name;
        try
        {
            Lifecycle.Construct(() =>
            {
                builders[name]();
                return name;
            });
            Loaded?.Invoke(name);
        }
        catch (Exception exception)
        {
            Log.Error($"Scene {name} failed to load.", exception);
        }
    }

    internal static void DestroyRoots(bool survivorsToo)
    {
        // Survivors go last, because the scene's own objects may still call them while they are torn down.
        foreach (var root in RootList.Where(root => !root.SurvivesSceneLoads).ToArray())
            root.DestroyNow();
        while (survivorsToo && RootList.Count > 0)
            RootList[^1].DestroyNow();
        Lifecycle.DestroyDoomed();
    }
}
