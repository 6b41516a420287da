using System.Runtime.CompilerServices;

namespace Zeth.Engine.Collisions;

/// <summary>A convex volume that queries can find: all points within a radius of a few corners' hull.</summary>
/// <param name="corners">Room for the corners of the shape, so that its first placement allocates nothing.</param>
public abstract class Collider(int corners) : Component
{
    Vector3[] corners = new Vector3[corners];

    /// <summary>The corners as the shape describes them, before they are placed in the world.</summary>
    Vector3[] shape = new Vector3[corners];

    /// <summary>
    /// How many of the corners the shape has now. The arrays only grow, for a pooled outline that changes from one use
    /// to the next.
    /// </summary>
    int cornerCount;
    Matrix4x4 placedBy;
    int placedVersion = -1;
    bool shapeChanged = true;
    static readonly List<ITriggerListener> scratch = [];

    ITriggerListener[] listeners = [];
    ITriggerStayListener[] stayListeners = [];
    int listenersVersion = -1;

    /// <summary>A trigger reports what enters it; queries find it like any other collider.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The middle of the shape in its object's space.</summary>
    public Vector3 Center
    {
        get;
        set => Reshape(out field, value);
    }

    /// <summary>Grows with every activation of any collider; it orders results and tells one visit from the next.</summary>
    internal int Serial { get; set; }
    internal Vector3 WorldCenter { get; private set; }
    internal float WorldRadius { get; private set; }

    /// <summary>The radius around <see cref="WorldCenter"/> that holds the whole shape.</summary>
    internal float Reach { get; private set; }

    // The corners of the upright box around the shape.
    internal Vector3 Least { get; private set; }
    internal Vector3 Most { get; private set; }

    /// <summary>Where the contact grid holds this collider, if it does: its slot there and its cells.</summary>
    internal int Slot { get; set; }
    internal bool IsFiled { get; set; }
    internal ContactGrid.CellSpan FiledCells { get; set; }

    /// <summary>The bounds were worked out since the contact grid last took them.</summary>
    internal bool AreBoundsNew { get; set; }

    /// <summary>The world shape has changed since trigger contacts were last found.</summary>
    internal bool HasMoved { get; set; }
    internal ReadOnlySpan<Vector3> WorldCorners => corners.AsSpan(0, cornerCount);

    /// <summary>
    /// What hears this collider's contacts: its object's listeners, in component order. The array is replaced, never
    /// changed, so that a listener may add or remove components while the others are told.
    /// </summary>
    internal ITriggerListener[] Listeners
    {
        get
        {
            if (listenersVersion != Owner.ComponentsVersion)
                CollectListeners();
            return listeners;
        }
    }

    /// <summary>Those of <see cref="Listeners"/> that hear a contact go on.</summary>
    internal ITriggerStayListener[] StayListeners
    {
        get
        {
            if (listenersVersion != Owner.ComponentsVersion)
                CollectListeners();
            return stayListeners;
        }
    }

    private protected abstract int CornerCount { get; }

    void CollectListeners()
    {
        scratch.Clear();
        Owner.Collect(scratch);
        (listeners, listenersVersion) = (scratch.Count == 0 ? [] : [.. scratch], Owner.ComponentsVersion);
        // Both are new arrays, never refilled, so that a listener may change components while the others are told.
        scratch.RemoveAll(static listener => listener is not ITriggerStayListener);
        stayListeners = scratch.Count == 0 ? [] : new ITriggerStayListener[scratch.Count];
        for (int i = 0; i < scratch.Count; i++)
            stayListeners[i] = (ITriggerStayListener)scratch[i];
    }

    /// <summary>The corners are those of a box, in the order that <see cref="BoxCollider"/> writes them.</summary>
    private protected bool IsBox { get; init; }

    protected override void OnEnable() => Physics.Add(this);

    protected override void OnDisable() => Physics.Remove(this);

    /// <summary>Writes the corners, relative to the centre and before scaling, and returns the world radius.</summary>
    private protected abstract float Describe(Span<Vector3> corners, Vector3 scale);

    /// <summary>Makes room for so many corners now, so that a pooled shape that grows later allocates nothing then.</summary>
    private protected void ReserveCorners(int count)
    {
        if (corners.Length < count)
            (corners, shape) = (new Vector3[count], new Vector3[count]);
    }

    private protected void Reshape<T>(out T field, T value)
    {
        field = value;
        shapeChanged = true;
    }

    /// <summary>
    /// Brings the world shape up to date with the object. Only a change of the shape itself counts as a move, so that a
    /// sphere that merely turns keeps its contacts as they stood.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal void Place()
    {
        // Most colliders stand still in most steps: this much is inlined into the loops over all of them.
        if (!shapeChanged && !Owner.IsPlacementStale && placedVersion == Owner.PlacementVersion)
            return;
        PlaceAnew();
    }

    void PlaceAnew()
    {
        ref readonly var world = ref Owner.WorldMatrix;
        if (!shapeChanged && placedVersion == Owner.PlacementVersion)
            return;
        placedVersion = Owner.PlacementVersion;
        // A matrix worked out again may come out the same, as when an object is put back where it stood.
        if (!shapeChanged && placedBy == world)
            return;
        bool reshaped = shapeChanged || cornerCount != CornerCount;
        (shapeChanged, placedBy, cornerCount) = (false, world, CornerCount);
        ReserveCorners(cornerCount);

        float radius = Describe(shape.AsSpan(0, cornerCount), Vector3.Abs(Owner.WorldScale));
        var center = Vector3.Transform(Center, placedBy);
        bool moved = reshaped || radius != WorldRadius || center != WorldCenter;
        (WorldRadius, WorldCenter) = (radius, center);
        float farthest = 0;
        var (least, most) = (Vector3.PositiveInfinity, Vector3.NegativeInfinity);
        for (int i = 0; i < cornerCount; i++)
        {
            var corner = Vector3.Transform(Center + shape[i], placedBy);
            moved |= corner != corners[i];
            corners[i] = corner;
            farthest = MathF.Max(farthest, Vector3.DistanceSquared(corner, WorldCenter));
            (least, most) = (Vector3.Min(least, corner), Vector3.Max(most, corner));
        }
        Reach = MathF.Sqrt(farthest) + WorldRadius;
        var padding = new Vector3(WorldRadius + Hulls.Skin);
        (Least, Most) = (least - padding, most + padding);
        HasMoved |= moved;
        AreBoundsNew = true;
    }

    internal bool Touches(Collider other) =>
        IsWithinReach(other.WorldCenter, other.Reach) && Touches(other.WorldCorners, other.WorldRadius, other.IsBox);

    internal bool IsWithinReach(Vector3 center, float radius) =>
        Vector3.DistanceSquared(WorldCenter, center) <= (Reach + radius) * (Reach + radius);

    /// <summary>Whether this shape comes within <paramref name="radius"/> of a hull; a box's corners go as a box's do.</summary>
    internal bool Touches(ReadOnlySpan<Vector3> hull, float radius, bool hullIsBox = false)
    {
        var corners = WorldCorners;
        if (corners.Length == 0 || hull.Length == 0)
            return false;
        float limit = WorldRadius + radius + Hulls.Skin;
        // Most tests are of a shape and a sphere, which need no search for the nearest points.
        if (hull.Length == 1 && Hulls.TryTell(corners, IsBox, hull[0], limit, out bool isWithin))
            return isWithin;
        if (corners.Length == 1 && Hulls.TryTell(hull, hullIsBox, corners[0], limit, out isWithin))
            return isWithin;
        return Hulls.Separation(corners, hull).Length() <= limit;
    }
}
