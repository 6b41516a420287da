using Zeth.Game.Content.Stages.Components;
using Zeth.Game.MasterData.Records;

namespace Zeth.Game.Content.Stages.Records.Shapes;

/// <summary>The record of an object's body settings.</summary>
[FixedRecord]
public partial struct T_Rigidbody
{
    public float mass;
    public float drag;
    public float angularDrag;
    public int interpolation;
    public int collisionDetectionMode;
    public int constraints;
    public bool useGravity;
    public bool isKinematic;
    public byte add_b_1;
    public byte add_b_2;

    public T_Rigidbody(RigidBodyData body)
        : this()
    {
        mass = body.mass;
        drag = body.drag;
        angularDrag = body.angularDrag;
        interpolation = body.interpolation;
        collisionDetectionMode = body.collisionDetectionMode;
        constraints = body.constraints;
        useGravity = body.useGravity;
        isKinematic = body.isKinematic;
    }

    public readonly RigidBodyData AddToGo(SceneObject go) =>
        go.With(
            new RigidBodyData
            {
                mass = mass,
                drag = drag,
                angularDrag = angularDrag,
                interpolation = interpolation,
                collisionDetectionMode = collisionDetectionMode,
                constraints = constraints,
                useGravity = useGravity,
                isKinematic = isKinematic,
            }
        );
}
