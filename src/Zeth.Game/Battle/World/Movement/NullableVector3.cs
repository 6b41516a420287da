namespace Zeth.Game.Battle.World.Movement;

/// <summary>A position or direction that may be absent; the default value is the absent one.</summary>
public readonly record struct NullableVector3(Vector3 vector3, bool isnotnull = true)
{
    public bool IsNull => !isnotnull;

    public static implicit operator NullableVector3(Vector3 vector) => new(vector);
}
