/*
 * Carries a box collider's centre, size and trigger flag between a scene object and its fixed-size
 * record in a stage file.
 */
using Zeth.Game.Content.Records;
using Zeth.Game.MasterData.Records;

namespace Zeth.Game.Content.Stages.Records.Shapes;

/// <summary>The record of a box collider.</summary>
[FixedRecord]
public partial struct T_BoxCollider
{
    public T_Vector3 center;
    public T_Vector3 size;
    public bool isTrigger;
    /// <summary>
    /// The filler bytes carry no setting, but removing them would shift whatever follows the
    /// record.
    /// </summary>
    public byte add_b_1;
    public byte add_b_2;
    public byte add_b_3;

    /// <summary>
    /// Chaining to this() initialises the filler bytes, which the body leaves out.
    /// </summary>
    public T_BoxCollider(BoxCollider box)
        : this()
    {
        center = box.Center;
        size = box.Size;
        isTrigger = box.IsTrigger;
    }

    public readonly BoxCollider AddToGo(SceneObject go) =>
        go.With(
            new BoxCollider
            {
                Center = center,
                Size = size,
                IsTrigger = isTrigger,
            }
        );
}
