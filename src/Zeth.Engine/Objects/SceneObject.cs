using System.Collections;
using System.Globalization;

namespace Zeth.Engine.Objects;

/// <summary>A named node of the scene tree, with a placement, ordered children and components.</summary>
public partial class SceneObject : IEnumerable<SceneObject>
{
    static readonly Stack<List<Component>> spareLists = [];
    static readonly Stack<List<SceneObject>> spareChildLists = [];
    static int lastId;

    readonly List<SceneObject> children = [];
    readonly List<Component> components = [];
    bool isDying;

    static SceneObject() => Statics.ResetWith(() => lastId = 0);

    /// <summary>Creates an active object, at the root of the scene unless a parent is given.</summary>
    public SceneObject(string name = "", SceneObject? parent = null)
    {
        Name = name;
        Parent = parent;
        IsActive = parent?.IsActive ?? true;
        Siblings.Add(this);
        parent?.Notice(TreeChange.Layout);
    }

    public int Id { get; } = ++lastId;

    public string Name
    {
        get => name ??= string.Concat(nameStem, numberInName.ToString(CultureInfo.InvariantCulture));
        set => name = value;
    }

    /// <summary>None while the name is a stem and a number not yet spelt out; see <see cref="NameNumbered"/>.</summary>
    string? name;
    string nameStem = "";
    int numberInName;
    public string Tag { get; set; } = "";

    /// <summary>0 to 31; cameras and physics queries select by it.</summary>
    public int Layer { get; set; }

    /// <summary>Keeps a root object, with all below it, when another scene loads.</summary>
    public bool SurvivesSceneLoads { get; set; }

    public bool IsGone { get; private set; }

    /// <summary>Grows whenever a component is attached or detached, so that what is found among them can be kept.</summary>
    internal int ComponentsVersion { get; private set; }
    public SceneObject? Parent { get; private set; }
    public SceneObject Root => Parent?.Root ?? this;
    public IReadOnlyList<SceneObject> Children => children;

    /// <summary>Gives the object room for so many children beyond those it has, so that adopting them grows no list.</summary>
    public void ReserveChildren(int more) => children.EnsureCapacity(children.Count + more);

    public IReadOnlyList<Component> Components => components;
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>
    /// Names the object by a stem followed by a number, spelt out only when the name is read: objects that are used
    /// again and again under new numbers then cost nothing while nobody asks for their names.
    /// </summary>
    public void NameNumbered(string stem, int number) => (name, nameStem, numberInName) = (null, stem, number);

    /// <summary>Whether the object bears this name, which a search asks of every object without spelling names out.</summary>
    public bool IsNamed(ReadOnlySpan<char> sought)
    {
        if (name is not null)
            return sought.SequenceEqual(name);
        Span<char> digits = stackalloc char[11];
        return sought.StartsWith(nameStem)
            && numberInName.TryFormat(digits, out int length, provider: CultureInfo.InvariantCulture)
            && sought[nameStem.Length..].SequenceEqual(digits[..length]);
    }

    /// <summary>The object's own switch.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Notice(TreeChange.Layout);
            RefreshActivity();
        }
    } = true;

    /// <summary>True when this object and all above it are switched on.</summary>
    public bool IsActive { get; private set; }

    /// <summary>The place among the parent's children; later ones draw on top. Out-of-range values are clamped.</summary>
    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            if (Siblings.Remove(this))
                Siblings.Insert(Math.Clamp(value, 0, Siblings.Count), this);
            Notice(TreeChange.Layout);
        }
    }

    List<SceneObject> Siblings => Parent?.children ?? Scenes.RootList;

    public void MoveToFront() => SiblingIndex = int.MaxValue;

    public void MoveToBack() => SiblingIndex = 0;

    /// <summary>Adopts a child, which keeps its local placement. This is what a collection initialiser calls.</summary>
    public virtual void Add(SceneObject child) => child.SetParent(this);

    /// <summary>Moves the object to the end of another's children, or to the scene's root.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPlacement = false)
    {
        if (parent == Parent || IsGone)
            return;
        if (parent is not null && (parent.IsGone || parent.IsWithin(this)))
            throw new InvalidOperationException($"{Path} cannot become a child of {parent.Path}.");

        var (position, rotation, scale) = keepWorldPlacement ? (Position, Rotation, WorldScale) : default;
        Siblings.Remove(this);
        Parent?.Notice(TreeChange.Layout);
        Parent = parent;
        Siblings.Add(this);
        InvalidatePlacement();
        OnReparented();
        parent?.Notice(TreeChange.Layout);
        if (keepWorldPlacement)
            (Position, Rotation, WorldScale) = (position, rotation, scale);
        RefreshActivity();
    }

    public bool IsWithin(SceneObject ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    public void SetLayerOfTree(int layer)
    {
        Layer = layer;
        foreach (var child in children)
            child.SetLayerOfTree(layer);
    }

    /// <summary>Attaches a component and returns it. On an active object its creation runs inside this call.</summary>
    public T With<T>(T component)
        where T : Component
    {
        ObjectDisposedException.ThrowIf(IsGone, this);
        components.Add(component);
        ComponentsVersion++;
        component.AttachTo(this);
        return component;
    }

    /// <summary>Destroys the object and all below it at the frame's end.</summary>
    public void Destroy() => Lifecycle.DestroyLater(this);

    public void DestroyChildren()
    {
        foreach (var child in children)
            child.Destroy();
    }

    public void DestroyNow()
    {
        if (isDying)
            return;
        isDying = true;
        RefreshActivity();
        // Each goes from the list as it is destroyed, so the walks are over copies, kept for the next destruction.
        var doomedComponents = spareLists.TryPop(out var spare) ? spare : [];
        doomedComponents.AddRange(components);
        foreach (var component in doomedComponents)
            component.DestroyNow();
        doomedComponents.Clear();
        spareLists.Push(doomedComponents);
        var doomedChildren = spareChildLists.TryPop(out var spareChildren) ? spareChildren : [];
        doomedChildren.AddRange(children);
        foreach (var child in doomedChildren)
            child.DestroyNow();
        doomedChildren.Clear();
        spareChildLists.Push(doomedChildren);
        Siblings.Remove(this);
        Parent?.Notice(TreeChange.Layout);
        IsGone = true;
    }

    public List<SceneObject>.Enumerator GetEnumerator() => children.GetEnumerator();

    IEnumerator<SceneObject> IEnumerable<SceneObject>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public override string ToString() => Path;

    internal void Detach(Component component)
    {
        components.Remove(component);
        ComponentsVersion++;
    }

    /// <summary>Passes word of a change upwards, so that a canvas redoes its work only when it has to.</summary>
    internal virtual void Notice(TreeChange change) => Parent?.Notice(change);

    internal virtual void OnPlaced() => Notice(TreeChange.Look);

    internal virtual void OnReparented() { }

    bool ShouldBeActive => Active && !isDying && (Parent?.IsActive ?? true);

    void RefreshActivity()
    {
        if (IsActive == ShouldBeActive)
            return;
        // All flags change before any callback runs, because a callback may look at or change the tree.
        var affected = spareLists.TryPop(out var spare) ? spare : [];
        SpreadActivity(affected);
        foreach (var component in affected)
            component.Refresh();
        affected.Clear();
        spareLists.Push(affected);
    }

    void SpreadActivity(List<Component> affected)
    {
        if (IsActive == ShouldBeActive)
            return;
        IsActive = !IsActive;
        affected.AddRange(components);
        foreach (var child in children)
            child.SpreadActivity(affected);
    }
}
