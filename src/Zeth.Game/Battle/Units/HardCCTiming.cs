namespace Zeth.Game.Battle.Units;

/// <summary>What becomes of a stun, displacement, knock-up or snare that lands while its victim uses a skill.</summary>
public enum HardCCTiming : byte
{
    Dropped = 0,
    AtOnce = 1,
    Queued = 2,
}
