namespace Zeth.Engine.Collisions;

/// <summary>Queries over the active colliders. A mask has one bit for each layer.</summary>
public static class Physics
{
    public const int AllLayers = ~0;

    const int MostCastSteps = 32;

    static readonly List<Collider> colliders = [];
    static readonly int[] ignoredLayers = new int[32];
    static int lastSerial;

    static Physics() =>
        Statics.ResetWith(() =>
        {
            Array.Clear(ignoredLayers);
            lastSerial = 0;
        });

    /// <summary>In order of activation.</summary>
    internal static List<Collider> Colliders => colliders;

    /// <summary>Sets whether two layers report trigger contacts with each other. At first all do.</summary>
    public static void SetLayersMeet(int a, int b, bool meet)
    {
        ignoredLayers[a] = meet ? ignoredLayers[a] & ~(1 << b) : ignoredLayers[a] | 1 << b;
        ignoredLayers[b] = meet ? ignoredLayers[b] & ~(1 << a) : ignoredLayers[b] | 1 << a;
    }

    public static bool LayersMeet(int a, int b) => (ignoredLayers[a] & 1 << b) == 0;

    /// <summary>One bit for each layer that meets <paramref name="layer"/>.</summary>
    internal static int LayersMeeting(int layer) => ~ignoredLayers[layer];

    /// <summary>Fills <paramref name="found"/> in order of activation and returns how many it holds.</summary>
    public static int OverlapSphere(Vector3 center, float radius, Span<Collider> found, int mask = AllLayers)
    {
        int count = 0;
        foreach (var collider in colliders)
        {
            if (count == found.Length)
                break;
            if (Select(collider, mask) && collider.IsWithinReach(center, radius) && collider.Touches([center], radius))
                found[count++] = collider;
        }
        return count;
    }

    public static bool Raycast(Ray ray, out RayHit hit, float maxDistance = float.MaxValue, int mask = AllLayers) =>
        SphereCast(ray, 0, out hit, maxDistance, mask);

    public static int Raycast(Ray ray, Span<RayHit> hits, float maxDistance = float.MaxValue, int mask = AllLayers) =>
        SphereCast(ray, 0, hits, maxDistance, mask);

    public static bool SphereCast(Ray ray, float radius, out RayHit hit, float maxDistance, int mask = AllLayers)
    {
        hit = default;
        return SphereCast(ray, radius, new Span<RayHit>(ref hit), maxDistance, mask) > 0;
    }

    /// <summary>Keeps the nearest hits, nearest first. A collider that the cast starts in is not hit.</summary>
    public static int SphereCast(Ray ray, float radius, Span<RayHit> hits, float maxDistance, int mask = AllLayers)
    {
        int count = 0;
        foreach (var collider in colliders)
        {
            if (!Select(collider, mask) || Cast(ray, radius, maxDistance, collider) is not { } hit)
                continue;
            int place = count;
            while (place > 0 && hits[place - 1].Distance > hit.Distance)
                place--;
            if (place == hits.Length)
                continue;
            count = Math.Min(count + 1, hits.Length);
            hits[place..(count - 1)].CopyTo(hits[(place + 1)..]);
            hits[place] = hit;
        }
        return count;
    }

    internal static void Add(Collider collider)
    {
        collider.Serial = ++lastSerial;
        colliders.Add(collider);
    }

    internal static void Remove(Collider collider)
    {
        colliders.Remove(collider);
        ContactGrid.Remove(collider);
    }

    static bool Select(Collider collider, int mask)
    {
        if ((mask & 1 << collider.Owner.Layer) == 0)
            return false;
        collider.Place();
        return true;
    }

    /// <summary>Advances to the plane that separates the sphere from the collider, until no gap is left.</summary>
    static RayHit? Cast(Ray ray, float radius, float maxDistance, Collider collider)
    {
        float distance = 0;
        for (int step = 0; step < MostCastSteps && distance <= maxDistance && !collider.WorldCorners.IsEmpty; step++)
        {
            var center = ray.PointAt(distance);
            var separation = Hulls.Separation(collider.WorldCorners, [center]);
            float gap = separation.Length() - collider.WorldRadius - radius;
            if (gap <= Hulls.Skin)
                return step == 0 ? null : new RayHit(collider, center + separation.Normalized * radius, distance);
            float approach = Vector3.Dot(ray.Direction, separation.Normalized);
            if (approach <= 0)
                return null;
            distance += gap / approach;
        }
        return null;
    }
}
