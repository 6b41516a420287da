using System.Diagnostics;
using System.Security.Cryptography;
using Zeth.Game.MasterData.Gacha;

namespace Zeth.Server.Gacha;

/// <summary>
/// Picks the pieces of a draw by their weights: from the system's cryptographic source, which a player cannot
/// foresee, or from a seeded sequence when a test asks for one.
/// </summary>
public sealed class DrawChance(int? seed = null)
{
    readonly Random? seeded = seed is { } value ? new Random(value) : null;
    readonly Lock gate = new();

    /// <summary>A whole number from 0 up to, not including, <paramref name="bound"/>.</summary>
    public int Next(int bound)
    {
        if (seeded is null)
            return RandomNumberGenerator.GetInt32(bound);
        lock (gate)
            return seeded.Next(bound);
    }

    /// <summary>One row, each as likely as its share of the weights. The weights must sum to more than 0.</summary>
    public gacha_equipmentTable Pick(IReadOnlyList<gacha_equipmentTable> odds)
    {
        long total = 0;
        foreach (var row in odds)
            total += Math.Max(0, row.ratio);
        if (total is <= 0 or > int.MaxValue)
            throw new InvalidOperationException($"The odds weigh {total} in all.");
        int roll = Next((int)total);
        foreach (var row in odds)
        {
            roll -= Math.Max(0, row.ratio);
            if (roll < 0)
                return row;
        }
        throw new UnreachableException();
    }
}
