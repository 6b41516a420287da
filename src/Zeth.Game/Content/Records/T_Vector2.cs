using Zeth.Game.MasterData.Records;

namespace Zeth.Game.Content.Records;

/// <summary>A vector of two floats as records hold it.</summary>
[FixedRecord]
public partial struct T_Vector2
{
    public float x;
    public float y;

    public T_Vector2(float x, float y) => (this.x, this.y) = (x, y);

    public static implicit operator T_Vector2(Vector2 value) => new(value.X, value.Y);

    public static implicit operator Vector2(T_Vector2 record) => new(record.x, record.y);
}
