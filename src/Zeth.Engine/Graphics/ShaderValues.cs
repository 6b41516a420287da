namespace Zeth.Engine.Graphics;

/// <summary>Named numbers, colours and textures for the shaders. A number is kept as the x of a vector.</summary>
public class ShaderValues
{
    static ShaderValues() => Statics.ResetWith(() => Global = new());

    /// <summary>What a shader reads when a material does not have the value itself.</summary>
    public static ShaderValues Global { get; private set; } = new();

    /// <summary>
    /// Room for every value that an object's own material may be given (colour, tint, alpha, outline and its colour,
    /// shadow height, UV scale and offset), so that a game setting one for the first time in a battle allocates nothing.
    /// </summary>
    const int OwnVectors = 8;

    internal Dictionary<string, Vector4> Vectors { get; } = new(OwnVectors);
    internal Dictionary<string, Texture> Textures { get; } = [];

    public bool Has(string name) => Vectors.ContainsKey(name) || Textures.ContainsKey(name);

    public void Set(string name, float value) => Vectors[name] = new(value, 0, 0, 0);

    public void Set(string name, Vector4 value) => Vectors[name] = value;

    public void Set(string name, Color value) => Vectors[name] = value.ToVector();

    public void Set(string name, Texture? value)
    {
        if (value is null)
            Textures.Remove(name);
        else
            Textures[name] = value;
    }

    /// <summary>The value set here, else the global one, else the default that <see cref="ShaderNames"/> gives it.</summary>
    public Vector4 GetVector(string name) =>
        Vectors.TryGetValue(name, out var value) || Global.Vectors.TryGetValue(name, out value)
            ? value
            : ShaderNames.DefaultOf(name);

    public float GetFloat(string name) => GetVector(name).X;

    public Color GetColor(string name) => Color.FromVector(GetVector(name));

    public Texture? GetTexture(string name) =>
        Textures.GetValueOrDefault(name) ?? Global.Textures.GetValueOrDefault(name);
}
