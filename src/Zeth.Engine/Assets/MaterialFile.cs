/*
 * Stores a material as its name, flags, vectors and texture paths, and builds it again. One Write
 * and Read pair handles a material file, and passes the fields to the pair that takes a writer or
 * reader, which ModelFile also calls for the materials inside a model. Both sides must keep the
 * same field order.
 */
namespace Zeth.Engine.Assets;

/// <summary>The file of a material. It refers to its textures by their resource paths.</summary>
public static class MaterialFile
{
    /// <summary>A stand-in for the texture at a resource path, for a material that is only to be written.</summary>
    public static Texture TextureAt(string path) => new(1, 1) { Name = path };

    public static byte[] Write(Material material) => BinaryLists.ToBytes(writer => Write(writer, material));

    internal static Material Read(AssetFile file)
    {
        var material = file.Parse(reader => Read(reader, file));
        // The file's name replaces the stored one, whereas a material inside a model keeps its
        // stored name.
        material.Name = file.Name;
        return material;
    }

    internal static void Write(BinaryWriter writer, Material material)
    {
        writer.Write(material.Name);
        writer.Write((byte)material.Blend);
        writer.Write(material.IsLit);
        writer.Write(material.IsTwoSided);
        writer.Write(material.IgnoresDepth);
        writer.Write(material.Vectors.Count);
        foreach (var (name, value) in material.Vectors)
        {
            writer.Write(name);
            writer.WriteValue(value);
        }
        writer.Write(material.Textures.Count);
        foreach (var (name, texture) in material.Textures)
        {
            writer.Write(name);
            // This name must be a resource path, because Read loads the texture by it.
            writer.Write(texture.Name);
        }
    }

    internal static Material Read(BinaryReader reader, AssetFile file)
    {
        // Initializers run in the order they are written, so this order must match Write.
        var material = new Material
        {
            Name = reader.ReadString(),
            Blend = (BlendMode)reader.ReadByte(),
            IsLit = reader.ReadBoolean(),
            IsTwoSided = reader.ReadBoolean(),
            IgnoresDepth = reader.ReadBoolean(),
        };
        for (int left = reader.ReadInt32(); left > 0; left--)
            material.Set(reader.ReadString(), reader.ReadValue<Vector4>());
        // Textures load during decoding, as AssetFile.Load demands. A count of zero or less reads
        // no entries.
        for (int left = reader.ReadInt32(); left > 0; left--)
            material.Set(reader.ReadString(), file.Load<Texture>(reader.ReadString()));
        return material;
    }
}
