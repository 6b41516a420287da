using System.Xml.Linq;
using Zeth.AssetBuilder.Pictures;
using Zeth.AssetBuilder.Yaml;

namespace Zeth.AssetBuilder.Effects;

/// <summary>The particle shapes, each a named top-level group of one SVG, and their cells in the atlas.</summary>
sealed class ShapeAtlas
{
    public const string SourcePath = "effects/shapes.svg";
    public const string ResourcePath = "Effect/Shapes";

    /// <summary>A shape is drawn around the origin in a square of this side.</summary>
    public const float ShapeUnits = 100;
    public const int ShapePixels = 140;

    /// <summary>The margin keeps neighbours apart when the atlas is drawn small.</summary>
    public const int CellPixels = 160;

    const int Columns = 6;

    public ShapeAtlas(Job job)
    {
        Root = SvgSource.Read(job, SourcePath).Root;
        Shapes = [.. Root.Elements().Where(element => element.Attribute("id") is not null)];
    }

    public XElement Root { get; }
    public List<XElement> Shapes { get; }

    /// <summary>In pixels.</summary>
    public Vector2 Size => new Vector2(Columns, (Shapes.Count + Columns - 1) / Columns) * CellPixels;

    public static Vector2 CenterOf(int index) =>
        new Vector2(index % Columns + 0.5f, index / Columns + 0.5f) * CellPixels;

    /// <summary>In texture coordinates.</summary>
    public Rect RegionOf(YamlValue name)
    {
        int index = Shapes.FindIndex(shape => shape.Attribute("id")!.Value == name.Text);
        if (index < 0)
            throw name.Fault($"{SourcePath} has no shape \"{name.Text}\".");
        var side = new Vector2(ShapePixels);
        return new((CenterOf(index) - side / 2) / Size, side / Size);
    }
}
