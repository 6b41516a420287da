using Zeth.AssetBuilder.Figures.Reading;
using Zeth.AssetBuilder.Yaml;

namespace Zeth.AssetBuilder.Figures;

/// <summary>A champion, creature, building or prop in one skin: bones, coloured parts, a face and clips.</summary>
sealed class Figure
{
    const string MeshNode = "Mesh";

    /// <summary>Still children with a mesh and a material of their own, for code that finds them by name.</summary>
    readonly ModelNode[] pieces;

    public Figure(FigureSource source)
    {
        Source = source;
        Palette = new(source.Merged("palette"));
        Skeleton = new(source.Merged("bones"));
        Face = source.Merged("face") is { Count: > 0 } features ? new(features.Values, Palette) : null;
        Motions = new(source, Skeleton);
        Clips = [.. source.Merged("clips").Select(clip => Motions.ReadClip(clip.Key, clip.Value))];
        Parts = ReadParts(detail: 1);
        pieces = [.. source.Merged("pieces").Select(piece => ReadPiece(piece.Key, piece.Value))];
    }

    public FigureSource Source { get; }
    public Palette Palette { get; }
    public Skeleton Skeleton { get; }
    public FacePainter? Face { get; }
    public MotionReader Motions { get; }
    public IReadOnlyList<AnimationClip> Clips { get; }
    public IReadOnlyList<Part> Parts { get; }

    /// <summary>The parts, and the pieces that are shown from the start.</summary>
    public IEnumerable<Part> AllParts =>
        Parts.Concat(
            from piece in pieces
            where piece.Active
            let placement = new Placement(piece.Position, piece.EulerAngles, piece.Scale)
            select new Part(piece.Surface!.Mesh, placement.Matrix, Skeleton.Root)
        );

    /// <summary>Reads a figure by its path in the figures folder, without the extension.</summary>
    public static Figure Read(Job job, string name, Place? namedAt = null) =>
        new(FigureSource.Read(job, name, namedAt));

    /// <param name="detail">How many times finer round shapes are cut than they are in the game.</param>
    public IReadOnlyList<Part> ReadParts(int detail) => Reader(detail).Read(Source.Merged("parts").Values);

    /// <summary>Moves parts into the figure's own space.</summary>
    public IEnumerable<Part> Posed(IEnumerable<Part> parts, Pose pose) =>
        parts.Select(part => part with { Matrix = part.Matrix * Skeleton.MatrixOf(part.Bone, pose) });

    /// <summary>The figure at rest as one mesh, for merging into scenery.</summary>
    public Mesh ToMesh() => Part.Merge(Posed(AllParts, []));

    public Model ToModel(string name, Material material)
    {
        List<ModelNode> children = [Skeleton.ToNode()];
        float shadow = Source.Get("shadow", 0f);
        if (Parts.Count > 0)
            children.Add(new(MeshNode) { Surface = Body(material, shadow) });
        children.AddRange(pieces);

        var autoPlay = Source.Find("play");
        if (autoPlay is not null && Clips.All(clip => clip.Name != autoPlay.Text))
            throw autoPlay.Fault($"There is no clip \"{autoPlay.Text}\".");
        return new(new(name) { Children = children }) { Clips = Clips, AutoPlay = autoPlay?.Text };
    }

    public Material ReadMaterial(string name) => ReadMaterial(name, Source.Find("material"));

    static Material ReadMaterial(string name, YamlValue? source) =>
        source is null
            ? new() { Name = name }
            : new()
            {
                Name = name,
                Blend = source.Get("blend", default(BlendMode)),
                IsLit = source.Get("lit", true),
                IsTwoSided = source.Get("twoSided", false),
                Outline = source.Get("outline", 0f),
            };

    PartReader Reader(int detail) => new(Source, Palette, Skeleton, new(detail, Source.Get("flat", false)));

    ModelSurface Body(Material material, float shadow)
    {
        List<string> bones = [.. Parts.Select(part => part.Bone).Prepend(Skeleton.Root).Distinct()];
        var mesh = new MeshBuilder();
        foreach (var part in Parts)
            mesh.Part(bones.IndexOf(part.Bone)).Transformed(part.Matrix).Append(part.Mesh);
        return new(mesh.Build(), material)
        {
            Parts = bones,
            ShadowRadius = shadow,
            ShowsWhenHidden = shadow > 0,
        };
    }

    ModelNode ReadPiece(string name, YamlValue piece) =>
        Placement.Read(piece).ToNode(name) with
        {
            Active = piece.Get("active", true),
            Surface = new(Part.Merge(Reader(1).Read(piece["parts"].Items)), ReadMaterial(name, piece.Find("material"))),
        };
}
