namespace Zeth.Game.Battle.World.Movement;

/// <summary>A point on the ground, and the battle time at which a moving unit stands on it.</summary>
/// <param name="moveSeq">The number of the input that led to it; 0 for a move that the authority made up.</param>
public readonly record struct MultiNavmeshVector3(float x, float z, float time, int moveSeq = 0)
{
    public MultiNavmeshVector3(Vector3 position, float time, int moveSeq = 0)
        : this(position.X, position.Z, time, moveSeq) { }

    public Vector3 Position => new(x, 0, z);

    public override string ToString() => FormattableString.Invariant($"{x}, {z} ,{time}");
}
