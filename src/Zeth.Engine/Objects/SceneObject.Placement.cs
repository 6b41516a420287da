namespace Zeth.Engine.Objects;

public partial class SceneObject
{
    Vector3 localPosition;
    Matrix4x4 worldMatrix;

    /// <summary>The rotation up to the root, worked out with the world matrix, as a product of the local ones.</summary>
    Quaternion worldRotation = Quaternion.Identity;

    // While an object is stale, so is everything below it.
    bool placementIsStale = true;

    /// <summary>Grows each time the world matrix is worked out afresh, so that a reader can tell it unchanged cheaply.</summary>
    internal int PlacementVersion { get; private set; }

    /// <summary>The world matrix is to be worked out again before it is read.</summary>
    internal bool IsPlacementStale => placementIsStale;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            InvalidatePlacement();
            OnPlaced();
        }
    }

    public Quaternion LocalRotation
    {
        get;
        set
        {
            field = value;
            InvalidatePlacement();
            OnPlaced();
        }
    } = Quaternion.Identity;

    public Vector3 LocalScale
    {
        get;
        set
        {
            field = value;
            InvalidatePlacement();
            OnPlaced();
        }
    } = Vector3.One;

    public Vector3 LocalEulerAngles
    {
        get => LocalRotation.EulerAngles;
        set => LocalRotation = Quaternion.Euler(value);
    }

    public Vector3 Position
    {
        get => Parent is null ? LocalPosition : WorldMatrix.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
            if (Parent is null)
                return LocalRotation;
            if (placementIsStale)
                ComputeWorldMatrix();
            return worldRotation;
        }
        set => LocalRotation = Parent is null ? value : Quaternion.Conjugate(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Rotation.EulerAngles;
        set => Rotation = Quaternion.Euler(value);
    }

    /// <summary>The product of the scales up to the root; exact unless a turned child is scaled unevenly.</summary>
    public Vector3 WorldScale
    {
        get => Parent is null ? LocalScale : Parent.WorldScale * LocalScale;
        set => LocalScale = Parent is null ? value : Unscale(value, Parent.WorldScale);
    }

    public Vector3 Forward
    {
        get => Rotation.Rotate(Vector3.Forward);
        set => Rotation = Quaternion.LookRotation(value);
    }

    public Vector3 Right => Rotation.Rotate(Vector3.Right);
    public Vector3 Up => Rotation.Rotate(Vector3.Up);

    /// <summary>From this object's space to the world, for row vectors.</summary>
    public ref readonly Matrix4x4 WorldMatrix
    {
        get
        {
            if (placementIsStale)
                ComputeWorldMatrix();
            return ref worldMatrix;
        }
    }

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, WorldMatrix);

    /// <summary>A world point in this object's space. An axis of zero scale reads as 0.</summary>
    public Vector3 ToLocal(Vector3 worldPoint)
    {
        var offset = (Parent?.ToLocal(worldPoint) ?? worldPoint) - LocalPosition;
        return Unscale(Quaternion.Conjugate(LocalRotation).Rotate(offset), LocalScale);
    }

    /// <summary>Turns the z axis towards a world point, unless the object stands on it.</summary>
    public void LookAt(Vector3 point)
    {
        if (!point.IsNear(Position))
            Forward = point - Position;
    }

    /// <summary>Turns by Euler angles about the object's own axes.</summary>
    public void Rotate(Vector3 angles) =>
        LocalRotation = Quaternion.Normalize(LocalRotation * Quaternion.Euler(angles));

    void ComputeWorldMatrix()
    {
        worldMatrix = Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(LocalRotation);
        worldMatrix.Translation = LocalPosition;
        worldRotation = LocalRotation;
        if (Parent is not null)
        {
            worldMatrix *= Parent.WorldMatrix;
            worldRotation = Parent.worldRotation * LocalRotation;
        }
        placementIsStale = false;
        PlacementVersion++;
    }

    void InvalidatePlacement()
    {
        if (placementIsStale)
            return;
        placementIsStale = true;
        foreach (var child in children)
            child.InvalidatePlacement();
    }

    static Vector3 Unscale(Vector3 v, Vector3 scale) =>
        new(scale.X == 0 ? 0 : v.X / scale.X, scale.Y == 0 ? 0 : v.Y / scale.Y, scale.Z == 0 ? 0 : v.Z / scale.Z);
}
