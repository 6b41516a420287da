namespace Zeth.Game.Battle.Skills.Colliders;

/// <summary>What comes of a collider's touching a unit.</summary>
public enum HitVerdict
{
    Hit,

    /// <summary>The collider ends without a hit.</summary>
    End,
    Ignore,

    /// <summary>A hit that ends the collider.</summary>
    FinalHit,
}
