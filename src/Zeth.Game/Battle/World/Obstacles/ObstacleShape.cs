namespace Zeth.Game.Battle.World.Obstacles;

/// <summary>The shape of a navigation obstacle.</summary>
public enum ObstacleShape
{
    Capsule,
    Box,
}
