/*
 * Holds a rotation as four floats and converts it to and from Quaternion implicitly. Both
 * conversions copy the components as they are and normalise nothing, so a zero record gives a zero
 * quaternion.
 */
using Zeth.Game.MasterData.Records;

namespace Zeth.Game.Content.Records;

/// <summary>A rotation as records hold it.</summary>
[FixedRecord]
public partial struct T_Quaternion
{
    public float x;
    public float y;
    public float z;
    public float w;

    public T_Quaternion(float x, float y, float z, float w) => (this.x, this.y, this.z, this.w) = (x, y, z, w);

    public static implicit operator T_Quaternion(Quaternion value) => new(value.X, value.Y, value.Z, value.W);

    public static implicit operator Quaternion(T_Quaternion record) => new(record.x, record.y, record.z, record.w);
}
