using Zeth.AssetBuilder.Yaml;

namespace Zeth.AssetBuilder.Figures;

/// <summary>Where something stands in its parent, or how far a pose moves it from there.</summary>
readonly record struct Placement(Vector3 At, Vector3 Turn, Vector3 Scale)
{
    public static Placement None => new(Vector3.Zero, Vector3.Zero, Vector3.One);

    public Matrix4x4 Matrix => MovedBy(None);

    public static Placement Read(YamlValue source) =>
        new(
            source.Get("at", Vector3.Zero),
            source.Get("turn", Vector3.Zero),
            source.Find("scale") is { } scale ? ReadSize(scale) : Vector3.One
        );

    /// <summary>One number for all three axes, or three.</summary>
    public static Vector3 ReadSize(YamlValue size) => size.IsList ? size.As<Vector3>() : new(size.As<float>());

    /// <summary>Combines the two as a clip player does.</summary>
    public Matrix4x4 MovedBy(Placement move) =>
        Matrix4x4.CreateScale(Scale * move.Scale)
        * Matrix4x4.CreateFromQuaternion(Quaternion.Euler(Turn) * Quaternion.Euler(move.Turn))
        * Matrix4x4.CreateTranslation(At + move.At);

    public ModelNode ToNode(string name) =>
        new(name)
        {
            Position = At,
            EulerAngles = Turn,
            Scale = Scale,
        };
}
