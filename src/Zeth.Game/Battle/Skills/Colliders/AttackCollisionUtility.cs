namespace Zeth.Game.Battle.Skills.Colliders;

/// <summary>The geometry of skills: collider shapes, curved paths and the timeline of moving motions.</summary>
public static partial class AttackCollisionUtility
{
    const float FullCircle = 360;
    const int KeyLength = 62;
    const float KeyFractionScale = 100000;

    static readonly Dictionary<string, ColliderShape> meshHash = [];
    static readonly Dictionary<float, ColliderShape> rangeSectorCache = [];
    static readonly char[] key = new char[KeyLength];

    static AttackCollisionUtility() =>
        Statics.ResetWith(() =>
        {
            meshHash.Clear();
            rangeSectorCache.Clear();
        });

    /// <summary>Turns a point about the vertical through a centre, the way that a yaw does.</summary>
    public static Vector3 Around(Vector3 center, Vector3 point, float degrees)
    {
        var (sin, cos) = MathF.SinCos(-degrees * MathF.PI / 180);
        var (dx, dz) = (point.X - center.X, point.Z - center.Z);
        return new(center.X + dx * cos - dz * sin, point.Y, center.Z + dz * cos + dx * sin);
    }

    public static Vector3 Turn(Vector3 offset, float degrees) => Around(Vector3.Zero, offset, degrees);

    public static void DrawQuarter(SceneObject go, float range, float width, Vector3 start)
    {
        if (range == 0 || width == 0)
            return;
        // Only a drawn shape needs a mesh of its own; the collider keeps a copy of the corners it is given.
        if (go.Get<MeshRenderer>() is { Enabled: true })
        {
            ChangeMeshCollider(go, ColliderShape.Rectangle(range, width, start));
            return;
        }
        Span<Vector3> outline = stackalloc Vector3[ColliderShape.RectanglePoints];
        ColliderShape.WriteRectangle(outline, range, width, start);
        go.Get<FlatCollider>()?.Outline = outline;
    }

    public static void DrawSector(SceneObject? go, float angle, float radius)
    {
        if (go.IsAlive() && angle != 0)
            ChangeMeshCollider(go, angle == FullCircle ? CachedCircle(radius) : CachedSector(angle, radius));
    }

    public static void ChangeMeshCollider(SceneObject go, ColliderShape mesh)
    {
        go.Get<FlatCollider>()?.Outline = mesh.Outline;
        if (go.Get<MeshRenderer>() is { Enabled: true } renderer)
            renderer.Mesh = mesh.Mesh;
    }

    /// <summary>A sector's name in the cache. It holds only until the next call.</summary>
    public static ReadOnlySpan<char> GenKey(float angle, float radius)
    {
        Array.Fill(key, '0');
        WriteNumber(WriteNumber(key, angle), radius);
        return key;
    }

    static Span<char> WriteNumber(Span<char> text, float number) =>
        WriteDigits(WriteDigits(text, (int)number, '.'), (int)(number % 1 * KeyFractionScale), '9');

    /// <summary>Writes the least significant digit first, and gives the rest of the text.</summary>
    static Span<char> WriteDigits(Span<char> text, int value, char closer)
    {
        int length = 0;
        do text[length++] = (char)('0' + value % 10);
        while ((value /= 10) != 0);
        text[length] = closer;
        return text[(length + 1)..];
    }

    static ColliderShape CachedCircle(float radius) =>
        rangeSectorCache.TryGetValue(radius, out var circle)
            ? circle
            : rangeSectorCache[radius] = ColliderShape.Sector(FullCircle, radius);

    static ColliderShape CachedSector(float angle, float radius)
    {
        var sectors = meshHash.GetAlternateLookup<ReadOnlySpan<char>>();
        var name = GenKey(angle, radius);
        return sectors.TryGetValue(name, out var sector) ? sector : sectors[name] = ColliderShape.Sector(angle, radius);
    }
}
