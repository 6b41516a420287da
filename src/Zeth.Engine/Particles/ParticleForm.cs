namespace Zeth.Engine.Particles;

/// <summary>The geometry that a particle's shape is drawn on.</summary>
public enum ParticleForm
{
    /// <summary>Faces the camera.</summary>
    Billboard,

    /// <summary>Points along its motion; at rest, along the effect's z axis.</summary>
    Spark,

    /// <summary>Stands on its place and turns to the camera.</summary>
    Pillar,

    /// <summary>Runs forward from its place and turns to the camera.</summary>
    Beam,

    /// <summary>A beam from its place to the effect's target.</summary>
    Link,

    /// <summary>Lies on the ground around its place.</summary>
    Flat,

    /// <summary>Lies on the ground from its place forward.</summary>
    Lane,

    /// <summary>A flat ring, arc or sector, with the top of the shape along its rim.</summary>
    Ring,

    /// <summary>A ring that stands up, with the top of the shape along its foot.</summary>
    Wall,

    /// <summary>One ribbon through all of the emitter's particles.</summary>
    Trail,
}
