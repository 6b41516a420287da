namespace Zeth.Engine.Particles;

/// <summary>The switches of an emitter.</summary>
[Flags]
public enum EmitterOptions
{
    None = 0,

    /// <summary>Particles stay behind when the effect moves.</summary>
    Loose = 1,

    /// <summary>Particles wait at the middle of their life for the effect's ending.</summary>
    Held = 2,

    /// <summary>Particles reach the effect's target as they die.</summary>
    Homing = 4,

    /// <summary>Particles show through whatever stands in front of them.</summary>
    OnTop = 8,
}
