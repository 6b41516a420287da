/*
 * Holds three floats and converts them to and from Vector3 implicitly, component by component, so
 * that records can be filled from and read into vectors without a cast.
 */
using Zeth.Game.MasterData.Records;

namespace Zeth.Game.Content.Records;

/// <summary>A vector of three floats as records hold it.</summary>
[FixedRecord]
public partial struct T_Vector3
{
    public float x;
    public float y;
    public float z;

    public T_Vector3(float x, float y, float z) => (this.x, this.y, this.z) = (x, y, z);

    public static implicit operator T_Vector3(Vector3 value) => new(value.X, value.Y, value.Z);

    public static implicit operator Vector3(T_Vector3 record) => new(record.x, record.y, record.z);
}
