namespace Zeth.Game.Battle.Driver;

/// <summary>The one source of chance for a battle's rules, so that one seed gives one battle.</summary>
public static class BattleChance
{
    static BattleChance() => Statics.ResetWith(() => (Rules, NextSeed) = (new(0), null));

    public static Chance Rules { get; private set; } = new(0);

    /// <summary>Fixes the seed of the next battle; otherwise it is drawn from the host's chance.</summary>
    public static int? NextSeed { get; set; }

    public static void Reseed() => (Rules, NextSeed) = (new(NextSeed ?? Chance.Common.Range(0, int.MaxValue)), null);
}
