namespace Zeth.Engine.Graphics;

/// <summary>The names of the values that the engine's shaders read, and their defaults.</summary>
public static class ShaderNames
{
    public const string Texture = "_MainTex";
    public const string Color = "_Color";
    public const string Tint = "_TintColor";
    public const string Alpha = "_Alpha";
    public const string Outline = "_Outline";
    public const string OutlineColor = "_GlowColor";
    public const string ShadowHeight = "_ShadowHeight";
    public const string UvScale = "_UvScale";
    public const string UvOffset = "_UvOffset";

    /// <summary>The direction towards the sun, in the world.</summary>
    public const string SunDirection = "_SunDirection";
    public const string SunColor = "_SunColor";

    /// <summary>The light on faces that the sun does not reach.</summary>
    public const string ShadeColor = "_ShadeColor";

    /// <summary>1 while cameras with <see cref="Camera.Fog"/> are to draw it.</summary>
    public const string FogFlag = "_FOWFlag";
    public const string FogUnexplored = "_FOWUnexplored";
    public const string FogExplored = "_FOWExplored";

    /// <summary>The older and the newer map of sight (red) and explored ground (green); rows run along z.</summary>
    public const string FogBefore = "_FOWTex0";
    public const string FogAfter = "_FOWTex1";

    /// <summary>A map is read at (world xz * z + xy); w is the share of the newer one.</summary>
    public const string FogMapping = "_FOWParams";

    /// <summary>Shifts the strokes of <see cref="Camera.Hatching"/>, from 0 to 1.</summary>
    public const string HatchingOffset = "_HatchingOffset";

    internal static Vector4 DefaultOf(string name) =>
        name switch
        {
            Color or Tint or Alpha or UvScale => Vector4.One,
            OutlineColor => new(0.5f, 0.5f, 0.5f, 1),
            SunDirection => new(-0.58f, 0.74f, -0.34f, 0),
            SunColor => new(1.07f, 1.07f, 1.03f, 1),
            ShadeColor => new(0.68f, 0.66f, 0.78f, 1),
            _ => Vector4.Zero,
        };
}
