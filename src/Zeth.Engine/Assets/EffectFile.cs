namespace Zeth.Engine.Assets;

/// <summary>The file of a particle effect: the path of its atlas, its settings and its emitters.</summary>
public static class EffectFile
{
    public static byte[] Write(string atlasPath, EffectSettings settings, Emitter[] emitters) =>
        BinaryLists.ToBytes(writer =>
        {
            writer.Write(atlasPath);
            writer.WriteValue(settings);
            writer.WriteValues<Emitter>(emitters);
        });

    internal static ParticleEffect Read(AssetFile file) =>
        file.Parse(reader =>
        {
            var atlas = file.Load<Texture>(reader.ReadString());
            var settings = reader.ReadValue<EffectSettings>();
            return new ParticleEffect(file.Name, reader.ReadValues<Emitter>()) { Atlas = atlas, Settings = settings };
        });
}
