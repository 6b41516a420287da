namespace Zeth.Game.Battle.Skills.Colliders;

/// <summary>Where an attack step stands in its life.</summary>
public enum ColliderLife
{
    Alive,
    NotBegun,
    Over,
}
