namespace Zeth.Engine.Particles;

/// <summary>Where an effect stands in the world, and the point that it reaches for.</summary>
readonly record struct EffectPose(Vector3 Origin, Quaternion Rotation, Vector3 Scale, Vector3 Target)
{
    /// <summary>The scale of what faces the camera.</summary>
    public float EvenScale => MathF.Abs(Scale.X);

    public Vector3 Direction(Vector3 local) => Rotation.Rotate(local * Scale);
}
