namespace Zeth.Engine.Graphics;

/// <summary>How a mesh looks. Its colour is the product of vertex colour, texture, colour, tint and alpha.</summary>
public sealed class Material : ShaderValues
{
    public string Name { get; set; } = "";
    public BlendMode Blend { get; set; }

    /// <summary>Whether the toon light shades it.</summary>
    public bool IsLit { get; set; } = true;
    public bool IsTwoSided { get; set; }

    /// <summary>Draws over whatever stands in front of it.</summary>
    public bool IgnoresDepth { get; set; }

    public Texture? Texture
    {
        get => GetTexture(ShaderNames.Texture);
        set => Set(ShaderNames.Texture, value);
    }

    /// <summary>The authored colour; <see cref="Tint"/> is for the game to change.</summary>
    public Color Color
    {
        get => GetColor(ShaderNames.Color);
        set => Set(ShaderNames.Color, value);
    }

    /// <summary>Channels above 1 brighten.</summary>
    public Color Tint
    {
        get => GetColor(ShaderNames.Tint);
        set => Set(ShaderNames.Tint, value);
    }

    public float Alpha
    {
        get => GetFloat(ShaderNames.Alpha);
        set => Set(ShaderNames.Alpha, value);
    }

    /// <summary>The outline's width as a share of the picture's long side; 0 for none.</summary>
    public float Outline
    {
        get => GetFloat(ShaderNames.Outline);
        set => Set(ShaderNames.Outline, value);
    }

    /// <summary>Mid grey gives a dark line; full channels glow.</summary>
    public Color OutlineColor
    {
        get => GetColor(ShaderNames.OutlineColor);
        set => Set(ShaderNames.OutlineColor, value);
    }

    /// <summary>The world height of the ground that the blob shadow lies on.</summary>
    public float ShadowHeight
    {
        get => GetFloat(ShaderNames.ShadowHeight);
        set => Set(ShaderNames.ShadowHeight, value);
    }

    public Vector2 UvScale
    {
        get => GetVector(ShaderNames.UvScale).AsVector2();
        set => Set(ShaderNames.UvScale, value.AsVector4());
    }

    public Vector2 UvOffset
    {
        get => GetVector(ShaderNames.UvOffset).AsVector2();
        set => Set(ShaderNames.UvOffset, value.AsVector4());
    }

    /// <summary>Colour, tint and alpha in one.</summary>
    internal Color Overall => Color * Tint * new Color(1, 1, 1, Alpha);

    public Material Copy()
    {
        var copy = new Material
        {
            Name = Name,
            Blend = Blend,
            IsLit = IsLit,
            IsTwoSided = IsTwoSided,
            IgnoresDepth = IgnoresDepth,
        };
        foreach (var (name, value) in Vectors)
            copy.Set(name, value);
        foreach (var (name, texture) in Textures)
            copy.Set(name, texture);
        return copy;
    }
}
