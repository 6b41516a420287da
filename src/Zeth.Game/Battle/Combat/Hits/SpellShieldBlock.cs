namespace Zeth.Game.Battle.Combat.Hits;

/// <summary>How shields stop a hit. Of several, the highest counts.</summary>
public enum SpellShieldBlock
{
    None,

    /// <summary>Stops the damage and the states for the receiver, whose on-damage effects still fire.</summary>
    BlockedWithoutInvoke,

    /// <summary>Stops the damage and the states for the receiver. A hit without damage passes.</summary>
    Blocked,

    /// <summary>The hit does not happen at all.</summary>
    FullyBlocked,
}
