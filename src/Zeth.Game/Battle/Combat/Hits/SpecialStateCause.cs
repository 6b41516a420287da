using Zeth.Game.Battle.Units;

namespace Zeth.Game.Battle.Combat.Hits;

/// <summary>The use, hit, kill or triggered effect that grants a special state.</summary>
/// <param name="IsShielded">A spell shield stopped the hit, so the receiver gets nothing.</param>
public readonly record struct SpecialStateCause(
    Unit Attacker,
    Unit? Receiver,
    int SkillId,
    Vector3 Position,
    bool IsShielded = false,
    int ParentSpecialStateId = 0,
    bool IgnoresInvincibility = false
);
