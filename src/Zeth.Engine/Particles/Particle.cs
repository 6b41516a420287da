namespace Zeth.Engine.Particles;

/// <summary>A particle as it was born. Where it is now follows from its time, so nothing is integrated.</summary>
struct Particle
{
    /// <summary>Where the effect stood at the birth.</summary>
    public Vector3 Origin;
    public Quaternion Rotation;

    public Vector3 Place;
    public Vector3 Velocity;
    public float Scale;
    public float Angle;
    public float Spin;
    public float Life;

    /// <summary>Seconds since the birth.</summary>
    public float Time;

    /// <summary>The seconds of its life that are used up, which are fewer for a held particle.</summary>
    public float Age;

    public readonly float Share => Age / Life;
}
