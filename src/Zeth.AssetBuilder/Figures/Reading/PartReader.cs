/*
 * Walks a YAML tree of parts and returns a flat list of meshes, each with a matrix and a bone.
 * Settings flow down the tree through Inherited, while finished parts flow back up. At each level
 * Read gathers a part's shape, children and used figure, and Place then moves, repeats and mirrors
 * them as one group. Matrices therefore build up from the innermost part outwards.
 */
using Zeth.AssetBuilder.Figures.Shaping;
using Zeth.AssetBuilder.Yaml;

namespace Zeth.AssetBuilder.Figures.Reading;

/// <summary>Flattens a tree of parts, with its copies and mirror images, into coloured meshes on bones.</summary>
sealed class PartReader(FigureSource figure, Palette palette, Skeleton skeleton, ShapeReader shapes)
{
    static readonly Matrix4x4 mirror = Matrix4x4.CreateScale(-1, 1, 1);

    public IReadOnlyList<Part> Read(IEnumerable<YamlValue> parts) =>
        [.. parts.SelectMany(part => Read(part, new Inherited(Skeleton.Root, Color.White, shapes)))];

    List<Part> Read(YamlValue source, Inherited outer)
    {
        if (source.IsList)
            return [.. source.Items.SelectMany(item => Read(item, outer))];

        // Whatever a part does not set comes from the part around it. The copy made by "with"
        // keeps a flat setting from reaching its siblings.
        var own = new Inherited(
            source.Find("on") is { } bone ? skeleton.Named(bone) : outer.Bone,
            source.Find("color") is { } color ? palette.Read(color) : outer.Color,
            outer.Shapes with
            {
                IsFlat = source.Get("flat", outer.Shapes.IsFlat),
            }
        );
        List<Part> parts = [.. ReadShape(source, own), .. source.ItemsOf("parts").SelectMany(part => Read(part, own))];
        // Another figure joins as a single mesh on this part's bone; the colour and flatness
        // inherited here are not handed to it.
        if (source.Find("use") is { } other)
            parts.Add(new(new Figure(figure.Used(other)).ToMesh(), Matrix4x4.Identity, own.Bone));
        if (parts.Count == 0)
            throw source.Fault("A part needs a shape, parts of its own or a figure to use.");
        return Place(source, parts);
    }

    IEnumerable<Part> ReadShape(YamlValue source, Inherited own)
    {
        // No shape is fine for a part that just groups others; Read raises the fault if nothing
        // else turns up either.
        if (own.Shapes.Read(source) is not { } surface)
            yield break;

        // Without bands, the part's own or inherited colour serves as the one band.
        var coat = new Coat([.. source.ItemsOf("bands").Select(palette.Read).DefaultIfEmpty(own.Color)])
        {
            Fade = source.Find("fade") is { } fade ? palette.Read(fade) : null,
            ShowsFace = source.Get("face", false),
        };
        yield return new(surface.ToMesh(coat, own.Shapes.IsFlat), Matrix4x4.Identity, own.Bone);
        if (source.Find("lining") is { } lining)
            yield return new(
                surface.Lining().ToMesh(palette.Read(lining), own.Shapes.IsFlat),
                Matrix4x4.Identity,
                own.Bone
            );
    }

    List<Part> Place(YamlValue source, List<Part> parts)
    {
        var placement = Placement.Read(source).Matrix;
        // The turn follows the placement, so copies circle the y axis of the surrounding part: one
        // placed at x = 1 swings round at radius 1 instead of spinning where it stands.
        List<Part> placed =
        [
            .. from degrees in ReadTurns(source.Find("around"))
            let matrix = placement * Matrix4x4.CreateRotationY(float.DegreesToRadians(degrees))
            from part in parts
            select part with
            {
                Matrix = part.Matrix * matrix,
            },
        ];
        // Mirroring comes after the turns and doubles them all, so three copies around give six
        // parts.
        return source.Get("mirror", false) ? [.. placed, .. placed.Select(Mirrored)] : placed;
    }

    /// <summary>
    /// The mesh is shared and the reflection lives in the matrix, whose determinant changes sign.
    /// The bone is swapped too, so that the image moves with the other side.
    /// </summary>
    Part Mirrored(Part part) => new(part.Mesh, part.Matrix * mirror, skeleton.Opposite(part.Bone));

    /// <summary>
    /// A list gives the angles in degrees, and a number spaces that many copies evenly: 3 gives 0,
    /// 120 and 240. Nothing given means one unturned copy, while 0 yields no turns and so no parts.
    /// </summary>
    static IEnumerable<float> ReadTurns(YamlValue? around)
    {
        if (around is { IsList: true })
            return around.As<float[]>();
        int copies = around?.As<byte>() ?? 1;
        return Enumerable.Range(0, copies).Select(copy => 360f * copy / copies);
    }

    sealed record Inherited(string Bone, Color Color, ShapeReader Shapes);
}
