namespace Zeth.Engine.Desktop.Gpu;

/// <summary>Everything that is on the graphics card, put there when it is first asked for.</summary>
sealed class GpuStore : IDisposable
{
    readonly Dictionary<(string, ShaderFeatures), ShaderProgram> programs = [];

    // A picture that is loaded is likely to be shown again, as a figure is, and uploading it anew would stall that frame.
    readonly GpuCache<Texture, GpuTexture> pictures = new(texture => new(texture, isPicture: true), keepsUnused: true);
    readonly GpuCache<Texture, GpuTexture> tables = new(texture => new(texture, isPicture: false));
    readonly Texture blank = new(1, 1);

    public GpuCache<RenderTarget, FrameBuffer> Targets { get; } =
        new(target => new(new(target.Width, target.Height)), keepsUnused: true);

    // A figure that leaves the view soon comes back, and uploading and welding it again would stall that frame; a
    // mesh's copies go with the mesh itself.
    public GpuCache<Mesh, VertexArray> Meshes { get; } =
        new(mesh => VertexArray.Of(mesh.Vertices, mesh.Indices, VertexLayout.Mesh), keepsUnused: true);

    public GpuCache<Mesh, VertexArray> Hulls { get; } = new(Weld, keepsUnused: true);
    public GpuCache<DrawList, QuadBuffer<UiVertex>> DrawLists { get; } = new(_ => new(VertexLayout.UiQuad));
    public ScratchBuffers Scratch { get; } = new();

    /// <summary>Makes a shader the current one.</summary>
    public ShaderProgram Use(string shader, ShaderFeatures features)
    {
        if (!programs.TryGetValue((shader, features), out var program))
            programs[(shader, features)] = program = new(shader, features);
        return program.Use();
    }

    /// <summary>A render target that no camera has drawn into yet is blank.</summary>
    public uint Picture(Texture texture) =>
        texture is RenderTarget target
            ? Targets.Find(target)?.Colors ?? Picture(blank)
            : pictures[texture].UpToDateWith(texture).Id;

    public uint Table(Texture texture) => tables[texture].UpToDateWith(texture).Id;

    /// <summary>Frees what is no longer used. Call about once a second.</summary>
    public void Sweep()
    {
        pictures.Sweep();
        tables.Sweep();
        Targets.Sweep();
        Meshes.Sweep();
        Hulls.Sweep();
        DrawLists.Sweep();
        Scratch.Sweep();
    }

    public void Dispose()
    {
        foreach (
            var held in (IDisposable[])
                [pictures, tables, Targets, Meshes, Hulls, DrawLists, Scratch, .. programs.Values]
        )
            held.Dispose();
    }

    /// <summary>The mesh with coinciding corners joined, so that it can swell into an outline without tearing.</summary>
    static VertexArray Weld(Mesh mesh)
    {
        const float Grid = 1e-4f;

        var corners = mesh
            .Vertices.ToArray()
            .Index()
            .GroupBy(corner => (corner.Item.Part, Vector3.Round(corner.Item.Position / Grid)));
        var placeOf = new int[mesh.Vertices.Length];
        List<MeshVertex> joined = [];
        foreach (var group in corners)
        {
            var normal = Vector3.Zero;
            foreach (var (index, vertex) in group)
                (placeOf[index], normal) = (joined.Count, normal + vertex.Normal);
            joined.Add(group.First().Item with { Normal = normal.Normalized });
        }
        return VertexArray.Of<MeshVertex>(
            [.. joined],
            [.. mesh.Indices.ToArray().Select(index => placeOf[index])],
            VertexLayout.Mesh
        );
    }
}
