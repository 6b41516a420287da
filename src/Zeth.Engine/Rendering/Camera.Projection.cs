namespace Zeth.Engine.Rendering;

// Viewport coordinates run from 0 to 1 and screen coordinates are pixels, both from the bottom left.
// In both, z is the distance in front of the camera, negative behind it.
public sealed partial class Camera
{
    /// <summary>From the bottom edge to the top, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    /// <summary>When set, the camera has no perspective and sees this far above and below its axis.</summary>
    public float? OrthographicSize { get; set; }

    public float Near { get; set; } = 0.3f;
    public float Far { get; set; } = 500;

    /// <summary>The size of the target or the screen.</summary>
    public Vector2 PixelSize => Target is null ? Screen.Size : new(Target.Width, Target.Height);
    public float Aspect => PixelSize.X / PixelSize.Y;

    /// <summary>For row vectors; what is seen lies between -w and w on all three axes.</summary>
    public Matrix4x4 WorldToClip =>
        Matrix4x4.CreateTranslation(-Owner.Position)
        * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Owner.Rotation))
        * Projection();

    public Frustum Frustum => new(WorldToClip);

    public Vector3 WorldToViewport(Vector3 point)
    {
        var seen = Quaternion.Conjugate(Owner.Rotation).Rotate(point - Owner.Position);
        var fromMiddle = seen.Z == 0 && OrthographicSize is null ? Vector2.Zero : seen.XY / ViewSizeAt(seen.Z);
        return new(fromMiddle + new Vector2(0.5f), seen.Z);
    }

    public Vector3 ViewportToWorld(Vector3 point) =>
        Owner.Position + Owner.Rotation.Rotate(new((point.XY - new Vector2(0.5f)) * ViewSizeAt(point.Z), point.Z));

    public Vector3 WorldToScreen(Vector3 point) => WorldToViewport(point) * new Vector3(PixelSize, 1);

    public Vector3 ScreenToWorld(Vector3 point) => ViewportToWorld(point / new Vector3(PixelSize, 1));

    /// <summary>The ray from the near plane through a pixel.</summary>
    public Ray ScreenToRay(Vector2 point)
    {
        var origin = ScreenToWorld(new(point, Near));
        return new(origin, ScreenToWorld(new(point, Far)) - origin);
    }

    Vector2 ViewSizeAt(float distance) =>
        new Vector2(Aspect, 1) * 2 * (OrthographicSize ?? distance * float.TanPi(FieldOfView / 360));

    Matrix4x4 Projection()
    {
        var scale = new Vector2(2) / ViewSizeAt(1);
        var projection = Matrix4x4.CreateScale(scale.X, scale.Y, 1);
        float range = Far - Near;
        if (OrthographicSize is not null)
            return projection with { M33 = 2 / range, M43 = -(Far + Near) / range };
        return projection with { M33 = (Far + Near) / range, M34 = 1, M43 = -2 * Far * Near / range, M44 = 0 };
    }
}
