using System.Runtime.InteropServices;
using Zeth.Game.Battle.Units.State;

namespace Zeth.Game.Battle.Units;

/// <summary>Finds the units whose bodies touch a sphere, in an order that every participant shares.</summary>
public static class NearbyUnits
{
    static readonly Collider[] colliders = new Collider[UnitParameter.MAX_CHARACTERS_COUNT];
    static readonly List<Unit> found = [];

    static NearbyUnits() =>
        Statics.ResetWith(() =>
        {
            Array.Clear(colliders);
            found.Clear();
        });

    /// <summary>The units on the layers of the mask, by view id. The result lasts until the next search.</summary>
    public static ReadOnlySpan<Unit> Within(Vector3 center, float radius, int layerMask)
    {
        found.Clear();
        foreach (var collider in colliders.AsSpan(0, Physics.OverlapSphere(center, radius, colliders, layerMask)))
        {
            if (collider.Owner.Get<Unit>() is { } unit)
                Insert(unit);
        }
        return CollectionsMarshal.AsSpan(found);
    }

    static void Insert(Unit unit)
    {
        var place = found.Count;
        while (place > 0 && found[place - 1].param.id > unit.param.id)
            place--;
        if (place == 0 || found[place - 1] != unit)
            found.Insert(place, unit);
    }
}
