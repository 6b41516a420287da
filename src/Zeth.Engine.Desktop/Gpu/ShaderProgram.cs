/*
 * Builds a GL program from one embedded source by putting #define lines ahead of it, then feeds it
 * uniforms by name. Use has to come before Set and Take, because GL writes uniforms to whichever
 * program is enabled.
 */
using Raylib_cs;

namespace Zeth.Engine.Desktop.Gpu;

/// <summary>One variant of a file in Shaders/, which holds both stages. Every value in it is a vector or matrix.</summary>
sealed unsafe class ShaderProgram : IDisposable
{
    readonly Shader shader;
    readonly Dictionary<string, int> locations = [];

    public ShaderProgram(string name, ShaderFeatures features)
    {
        FrameTrace.Note(FrameTrace.Work.Shaders);
        using var file = new StreamReader(typeof(ShaderProgram).Assembly.GetManifestResourceStream(name)!);
        // None drops out, as its bits are zero; Textured | Fog gives the lines "#define TEXTURED"
        // and "#define FOG".
        var defines = Enum.GetValues<ShaderFeatures>()
            .Where(feature => (features & feature) != 0)
            .Select(feature => $"#define {feature.ToString().ToUpperInvariant()}\n");
        string source = $"#define MOST_PARTS {Meshes.Mesh.MostParts}\n{string.Concat(defines)}{file.ReadToEnd()}";

        // Both stages get the same source, and only the first sees VERTEX. The version line leads
        // because GLSL allows no other directive before it.
        shader = Raylib.LoadShaderFromMemory(
            $"#version 330\n#define VERTEX\n#define SHARED out\n{source}",
            $"#version 330\n#define SHARED in\n{source}"
        );
        // Raylib falls back to its default shader when a stage does not compile, so that id means
        // failure just as 0 does.
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
            throw new HostException($"The graphics driver cannot compile the {name} shader ({features}).");
    }

    public ShaderProgram Use()
    {
        Rlgl.EnableShader(shader.Id);
        return this;
    }

    public void Set(string name, params ReadOnlySpan<Vector4> values)
    {
        fixed (Vector4* first = values)
            Rlgl.SetUniform(LocationOf(name), first, (int)ShaderUniformDataType.Vec4, values.Length);
    }

    /// <summary>The shader multiplies as the engine does: vector times matrix.</summary>
    public void Set(string name, in Matrix4x4 matrix) => Rlgl.SetUniformMatrix(LocationOf(name), matrix);

    public void Set(string name, uint texture, int slot)
    {
        // A sampler uniform holds the number of the texture slot, not the texture's id.
        Gl.Bind(texture, slot);
        Rlgl.SetUniform(LocationOf(name), &slot, (int)ShaderUniformDataType.Int, 1);
    }

    /// <summary>Passes named values on under their own names.</summary>
    public void Take(ShaderValues values, params ReadOnlySpan<string> names)
    {
        foreach (string name in names)
            Set(name, values.GetVector(name));
    }

    public void Dispose() => Raylib.UnloadShader(shader);

    /// <summary>
    /// Asks the driver once for each name. An unknown name gives -1, which is kept too, and GL
    /// ignores writes to it.
    /// </summary>
    int LocationOf(string name) =>
        locations.TryGetValue(name, out int location)
            ? location
            : locations[name] = Raylib.GetShaderLocation(shader, name);
}
