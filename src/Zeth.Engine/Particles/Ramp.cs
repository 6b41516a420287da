/*
 * Blends between up to six stored values by a share of life from 0 to 1.
 */
using System.Runtime.CompilerServices;

namespace Zeth.Engine.Particles;

/// <summary>A few values spaced evenly over a particle's life.</summary>
public readonly struct Ramp
{
    public const int MostKeys = 6;

    readonly Keys keys;
    readonly int last;

    public Ramp(params ReadOnlySpan<Vector4> values)
    {
        // Throws when there are more values than MostKeys.
        values.CopyTo(keys);
        last = values.Length - 1;
    }

    public static Ramp One => new(Vector4.One);

    /// <summary>The greatest of each component.</summary>
    public Vector4 Peak
    {
        get
        {
            var peak = keys[0];
            foreach (var key in keys)
                peak = Vector4.Max(peak, key);
            return peak;
        }
    }

    public Vector4 At(float share)
    {
        // With four values, a share of 0.5 gives place 1.5, halfway between the second and third.
        // At a share of 1 there is no next key, so the last is blended with itself.
        float place = Scalar.Clamp01(share) * last;
        int before = (int)place;
        return Vector4.Lerp(keys[before], keys[Math.Min(before + 1, last)], place - before);
    }

    [InlineArray(MostKeys)]
    struct Keys
    {
        Vector4 first;
    }
}
