namespace Zeth.Engine.Desktop.Gpu;

/// <summary>Everything that is on the graphics card, put there when it is first asked for.</summary>
sealed class GpuStore : IDisposable
{
    readonly Dictionary<(string, ShaderFeatures), ShaderProgram> programs = [];

    // A picture that is loaded is likely to be shown again, as a figure is, and uploading it anew would stall that frame.
    readonly GpuCache<Texture, GpuTexture> pictures;

    /// <summary>Found by the second table of each pair.</summary>
    readonly GpuCache<Texture, GpuTablePair> pairs = new(_ => new());
    readonly Texture blank = new(1, 1);

    /// <summary>A picture that another thread is putting on the card, taken up by its first use here.</summary>
    (Texture Texture, Task<GpuTexture?> Upload)? alongside;

    public GpuStore() => pictures = new(UploadPicture, keepsUnused: true);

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

    /// <summary>
    /// Has another thread upload a large picture with levels while this one goes on drawing, in a context of its own
    /// that <paramref name="runAlongside"/> gives; its first use waits for it, or uploads it here if there was none.
    /// </summary>
    public void UploadAlongside(Texture texture, Func<Action, bool> runAlongside) =>
        alongside = (texture, GpuTexture.UploadAlongside(texture, runAlongside));

    /// <summary>A render target that no camera has drawn into yet is blank.</summary>
    public uint Picture(Texture texture) =>
        texture is RenderTarget target
            ? Targets.Find(target)?.Colors ?? Picture(blank)
            : pictures[texture].UpToDateWith(texture).Id;

    /// <inheritdoc cref="GpuTablePair"/>
    public uint Tables(Texture first, Texture second) => pairs[second].UpToDateWith(first, second).Id;

    /// <summary>Frees what is no longer used. Call about once a second.</summary>
    public void Sweep()
    {
        pictures.Sweep();
        pairs.Sweep();
        Targets.Sweep();
        Meshes.Sweep();
        Hulls.Sweep();
        DrawLists.Sweep();
        Scratch.Sweep();
    }

    public void Dispose()
    {
        if (alongside is var (_, upload))
            upload.GetAwaiter().GetResult()?.Dispose();
        foreach (
            var held in (IDisposable[])[pictures, pairs, Targets, Meshes, Hulls, DrawLists, Scratch, .. programs.Values]
        )
            held.Dispose();
    }

    GpuTexture UploadPicture(Texture texture)
    {
        if (alongside is var (uploading, upload) && uploading == texture)
        {
            alongside = null;
            if (upload.GetAwaiter().GetResult() is { } made)
                return made;
        }
        return new(texture, isPicture: true);
    }

    /// <summary>The mesh with coinciding corners joined, so that it can swell into an outline without tearing.</summary>
    static VertexArray Weld(Mesh mesh)
    {
        const float Grid = 1e-4f;

        var vertices = mesh.Vertices;
        var placeOf = new int[vertices.Length];
        var placeAt = new Dictionary<Corner, int>(vertices.Length);
        var joined = new List<MeshVertex>(vertices.Length);
        // The sum of each corner's normals, in the order of its vertices.
        var normals = new List<Vector3>(vertices.Length);
        for (int i = 0; i < vertices.Length; i++)
        {
            var vertex = vertices[i];
            var corner = new Corner(vertex.Part, Vector3.Round(vertex.Position / Grid));
            if (!placeAt.TryGetValue(corner, out int place))
            {
                placeAt.Add(corner, place = joined.Count);
                joined.Add(vertex);
                normals.Add(Vector3.Zero);
            }
            normals[place] += vertex.Normal;
            placeOf[i] = place;
        }
        var welded = new MeshVertex[joined.Count];
        for (int i = 0; i < welded.Length; i++)
            welded[i] = joined[i] with { Normal = normals[i].Normalized };
        var indices = new int[mesh.Indices.Length];
        for (int i = 0; i < indices.Length; i++)
            indices[i] = placeOf[mesh.Indices[i]];
        return VertexArray.Of<MeshVertex>(welded, indices, VertexLayout.Mesh);
    }

    /// <summary>A part's corner, on a grid fine enough that the vertices in one cell coincide.</summary>
    /// <remarks>A key of the engine's own, so that its table is compiled ahead of time.</remarks>
    readonly record struct Corner(int Part, Vector3 Cell);
}
