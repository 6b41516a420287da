using System.Runtime.CompilerServices;

namespace Zeth.Engine.Objects;

// A search for T finds components of that type, and also objects that are one themselves, such as widgets.
public partial class SceneObject
{
    const int ItSelf = -1;
    const int Nowhere = -2;

    // The type that Get was last asked for, as its runtime handle, and where the answer stood, for as long as the
    // components stand at that version. A place rather than the component, so that the answer keeps nothing alive.
    nint lastSought;
    int lastPlace;
    int lastSoughtVersion;

    /// <summary>The descendant at a path of names such as "Body/Hand", active or not.</summary>
    public SceneObject? Find(ReadOnlySpan<char> path)
    {
        int slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        foreach (var child in children)
        {
            if (child.IsNamed(name) && (slash < 0 ? child : child.Find(path[(slash + 1)..])) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>The first object in tree order, this one included, whose path ends in <paramref name="path"/>.</summary>
    public SceneObject? FindAnywhere(ReadOnlySpan<char> path, bool includeInactive = true)
    {
        if (!includeInactive && !IsActive)
            return null;
        if (PathEndsWith(path))
            return this;
        foreach (var child in children)
        {
            if (child.FindAnywhere(path, includeInactive) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>
    /// The first match. The place of the answer is kept until the components change, because contacts and sensors ask
    /// the same object for the same type in every step, and a type test against a type parameter is slow.
    /// </summary>
    public T? Get<T>()
        where T : class
    {
        nint sought = typeof(T).TypeHandle.Value;
        if (lastSought != sought || lastSoughtVersion != ComponentsVersion)
            (lastSought, lastPlace, lastSoughtVersion) = (sought, PlaceOf<T>(), ComponentsVersion);
        return lastPlace switch
        {
            ItSelf => Unsafe.As<T>(this),
            Nowhere => null,
            _ => Unsafe.As<T>(components[lastPlace]),
        };
    }

    int PlaceOf<T>()
        where T : class
    {
        if (this is T)
            return ItSelf;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T)
                return i;
        }
        return Nowhere;
    }

    public T GetOrAdd<T>()
        where T : Component, new() => Get<T>() ?? With(new T());

    /// <summary>Searches this object and then upwards.</summary>
    public T? GetInParents<T>()
        where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>Searches this object and then its descendants in tree order, skipping switched-off branches.</summary>
    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (Get<T>() is { } own)
            return own;
        foreach (var child in children)
        {
            if ((includeInactive || child.Active) && child.GetInChildren<T>(includeInactive) is { } found)
                return found;
        }
        return null;
    }

    public List<T> GetAllInChildren<T>(bool includeInactive = false)
        where T : class
    {
        List<T> found = [];
        CollectInChildren(found, includeInactive);
        return found;
    }

    /// <summary>Appends what <see cref="GetAllInChildren"/> returns, without allocating.</summary>
    public void CollectInChildren<T>(List<T> found, bool includeInactive = false)
        where T : class
    {
        Collect(found);
        foreach (var child in children)
        {
            if (includeInactive || child.Active)
                child.CollectInChildren(found, includeInactive);
        }
    }

    /// <summary>Appends every match on this object alone.</summary>
    public void Collect<T>(List<T> found)
        where T : class
    {
        if (this is T self)
            found.Add(self);
        foreach (var component in components)
        {
            if (component is T match)
                found.Add(match);
        }
    }

    bool PathEndsWith(ReadOnlySpan<char> path)
    {
        int slash = path.LastIndexOf('/');
        if (!IsNamed(path[(slash + 1)..]))
            return false;
        return slash < 0 || (slash == 0 ? Parent is null : Parent?.PathEndsWith(path[..slash]) == true);
    }
}
