using System.Globalization;
using System.Text;

namespace Zeth.Game.DevTools;

/// <summary>Writes an object's mesh as Wavefront OBJ text, for looking at it in a modelling program.</summary>
public static class ObjExporter
{
    /// <param name="holder">An object with a mesh renderer.</param>
    public static string MeshToString(SceneObject holder)
    {
        var renderer =
            holder.Get<MeshRenderer>() ?? throw new ArgumentException($"{holder} has no mesh.", nameof(holder));
        var (mesh, text) = (renderer.Mesh, new StringBuilder());
        text.Append("g ").Append(holder.Name).Append('\n');
        foreach (var vertex in mesh.Vertices)
            Line(text, "v {0} {1} {2}\n", vertex.Position.X, vertex.Position.Y, vertex.Position.Z);
        foreach (var vertex in mesh.Vertices)
            Line(text, "vn {0} {1} {2}\n", vertex.Normal.X, vertex.Normal.Y, vertex.Normal.Z);
        foreach (var vertex in mesh.Vertices)
            Line(text, "vt {0} {1}\n", vertex.Uv.X, vertex.Uv.Y);

        // A mesh here is one sub-mesh with the renderer's one material.
        string material = renderer.Material.Name;
        text.Append('\n')
            .Append("usemtl ")
            .Append(material)
            .Append('\n')
            .Append("usemap ")
            .Append(material)
            .Append('\n');
        var indices = mesh.Indices;
        for (int i = 0; i < indices.Length; i += 3)
            Line(
                text,
                "f {0}/{0}/{0} {1}/{1}/{1} {2}/{2}/{2}\n",
                indices[i] + 1,
                indices[i + 1] + 1,
                indices[i + 2] + 1
            );
        return text.ToString();
    }

    /// <summary>Writes the text of <see cref="MeshToString"/> into a new file, in place of any old one.</summary>
    public static void MeshToFile(SceneObject holder, string filename) =>
        File.WriteAllText(filename, MeshToString(holder));

    static void Line(StringBuilder text, string format, params object[] values) =>
        text.AppendFormat(CultureInfo.InvariantCulture, format, values);
}
