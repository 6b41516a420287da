namespace Zeth.Game.Battle.Units.State;

/// <summary>The counted locks of a unit. Each holds while its counter is above 0.</summary>
public enum UnitLock
{
    Movement = 0,
    Attacking = 1,

    /// <summary>The unit takes no damage.</summary>
    Damage = 2,

    /// <summary>Others may not target the unit.</summary>
    Targeting = 3,
    AllSkills = 4,
    BasicAttack = 5,
    Animation = 6,
    OptionPoint = 7,
    Stealth = 8,

    /// <summary>The model is gone from sight, revealed or not.</summary>
    Vanished = 9,
    SemiTransparent = 10,
    ClientInput = 11,

    /// <summary>Cancels <see cref="Stealth"/>.</summary>
    Revealed = 12,
    Reviving = 13,
    Skill1 = 14,
    Skill2 = 15,
    Skill3 = 16,

    /// <summary>The unit may not return to base.</summary>
    Respawn = 17,
    SolmPower = 18,
    AutoButton = 19,

    /// <summary>The unit may not pick or change its own target.</summary>
    TargetingDisabled = 20,
}
