/*
 * Carries a sphere collider between a scene object and its fixed-size record, with the constructor
 * for writing and AddToGo for reading.
 */
using Zeth.Game.Content.Records;
using Zeth.Game.MasterData.Records;

namespace Zeth.Game.Content.Stages.Records.Shapes;

/// <summary>The record of a sphere collider.</summary>
[FixedRecord]
public partial struct T_SphereCollider
{
    public T_Vector3 center;
    public float radius;
    public bool isTrigger;
    /// <summary>
    /// Filler after the flag, which AddToGo ignores; it still takes up room in the record.
    /// </summary>
    public byte add_b_1;
    public byte add_b_2;
    public byte add_b_3;

    /// <summary>
    /// The this() call covers the filler fields that are not assigned below.
    /// </summary>
    public T_SphereCollider(SphereCollider sphere)
        : this()
    {
        center = sphere.Center;
        radius = sphere.Radius;
        isTrigger = sphere.IsTrigger;
    }

    public readonly SphereCollider AddToGo(SceneObject go) =>
        go.With(
            new SphereCollider
            {
                Center = center,
                Radius = radius,
                IsTrigger = isTrigger,
            }
        );
}
