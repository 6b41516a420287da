namespace Zeth.Engine.Particles;

/// <summary>Where an emitter's particles are born, and so which way is outward for each.</summary>
public enum EmitterArea
{
    Ball,

    /// <summary>The surface of the ball.</summary>
    Shell,

    /// <summary>On the ground, within the emitter's arc.</summary>
    Disc,

    /// <summary>The rim of the disc. A burst is spaced evenly along it.</summary>
    Circle,
    Box,
}
