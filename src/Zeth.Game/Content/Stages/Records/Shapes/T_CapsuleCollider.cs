/*
 * Carries a capsule collider between a scene object and its fixed-size record; the constructor
 * fills the record and AddToGo builds a new collider from it.
 */
using Zeth.Game.Content.Records;
using Zeth.Game.MasterData.Records;

namespace Zeth.Game.Content.Stages.Records.Shapes;

/// <summary>The record of a capsule collider.</summary>
[FixedRecord]
public partial struct T_CapsuleCollider
{
    public T_Vector3 center;
    public float radius;
    public float height;
    public bool isTrigger;
    /// <summary>
    /// The axis number is narrowed to a byte, so it must lie between 0 and 255 to read back
    /// unchanged. It takes the place of one filler byte, which leaves two here where the box has
    /// three.
    /// </summary>
    public byte direction;
    public byte add_b_1;
    public byte add_b_2;

    public T_CapsuleCollider(CapsuleCollider capsule)
        : this()
    {
        center = capsule.Center;
        radius = capsule.Radius;
        height = capsule.Height;
        isTrigger = capsule.IsTrigger;
        direction = (byte)capsule.Axis;
    }

    public readonly CapsuleCollider AddToGo(SceneObject go) =>
        go.With(
            new CapsuleCollider
            {
                Center = center,
                Radius = radius,
                Height = height,
                IsTrigger = isTrigger,
                Axis = direction,
            }
        );
}
