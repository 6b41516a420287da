using System.Runtime.InteropServices;

namespace Zeth.Engine.Particles;

/// <summary>What an effect says about itself as a whole. The engine reads the first two; the rest is for its user.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
public readonly record struct EffectSettings()
{
    public const int WorldLayer = 3;

    public int DrawLayer { get; init; } = WorldLayer;
    public float Scale { get; init; } = 1;

    /// <summary>Seconds after which it is to be stopped whatever it does; 0 for never.</summary>
    public float TimeLimit { get; init; }

    public Vector3 BlurOffset { get; init; }
    public float BlurDelay { get; init; }
    public float BlurTime { get; init; }
    public float BlurPower { get; init; }

    /// <summary>As a hit, it belongs at the middle of what was struck rather than where the blow landed.</summary>
    public bool IsCentered { get; init; }
}
