using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;
using Zeth.AssetBuilder.Yaml;

namespace Zeth.AssetBuilder.Content;

/// <summary>
/// Reads and checks the kinds of value that all content sources use. A value that is left out is zero or empty.
/// </summary>
static class SourceValues
{
    /// <summary>The sizes of the text fields in content files.</summary>
    public const int PathSize = 128;
    public const int NameSize = 64;

    /// <summary>AI rules hold an event-object id in a float, which is exact up to this many bits.</summary>
    const int EventObjectIdBits = 24;

    public static string Text(YamlValue? text, int fieldSize) =>
        text switch
        {
            null => "",
            _ when Encoding.UTF8.GetByteCount(text.Text) >= fieldSize => throw text.Fault(
                $"This text is too long; its field holds {fieldSize - 1} bytes."
            ),
            _ => text.Text,
        };

    /// <summary>Reads [x, y, z], or [x, z] on the ground.</summary>
    public static Vector3 Point(YamlValue? point) =>
        point switch
        {
            null => Vector3.Zero,
            { IsList: true, Items: [var x, var z] } => new(x.As<float>(), 0, z.As<float>()),
            _ => point.As<Vector3>(),
        };

    /// <summary>Reads [x, y, z] or one factor for all three; 1 when it is left out.</summary>
    public static Vector3 Scale(YamlValue? scale) =>
        scale is { IsList: true } ? scale.As<Vector3>() : new(scale?.As<float>() ?? 1);

    public static IReadOnlyList<(YamlValue Key, YamlValue Value)> EntriesOf(this YamlValue map, string key) =>
        map.Find(key)?.Entries ?? [];

    /// <summary>The items of a list that may be left out, and that has room for only so many.</summary>
    public static IReadOnlyList<YamlValue> ItemsOf(this YamlValue map, string key, int most) =>
        map.ItemsOf(key) is var items && items.Count <= most
            ? items
            : throw map[key].Fault($"There is room for {most}.");

    public static string Resource(this Job job, YamlValue? path, int fieldSize = PathSize)
    {
        if (path is not null)
            job.Refer(path.Place, Reference.Resource(path.Text));
        return Text(path, fieldSize);
    }

    public static int Row(this Job job, YamlValue? id, RowKey key)
    {
        if (id is not null)
            job.Refer(id.Place, Reference.Row(key.Table, key.Column, id.As<int>()));
        return id?.As<int>() ?? 0;
    }

    /// <summary>The id of an event object's name, which is the same in every stage and AI.</summary>
    public static int EventObjectId(this Job job, YamlValue? name) =>
        name is null ? 0 : job.DerivedId(name.Place, "The event-object id", name.Text, EventObjectIdBits);

    /// <summary>
    /// An id above 0 that depends on nothing but its meaning. Should two meanings get the same, the build fails.
    /// </summary>
    public static int DerivedId(this Job job, Place place, string kind, string meaning, int bits = 31)
    {
        uint hash = BinaryPrimitives.ReadUInt32LittleEndian(SHA256.HashData(Encoding.UTF8.GetBytes(meaning)));
        int id = Math.Max(1, (int)(hash >> (32 - bits)));
        job.Claim(place, $"{kind} {id}", meaning);
        return id;
    }

    /// <summary>Reads another source of the step's folder, unless that leads back to one that is being read.</summary>
    public static (string Path, YamlValue Root) Include(
        this Job job,
        AssetStep step,
        YamlValue name,
        IEnumerable<string> open
    )
    {
        string path = $"{step.Folder}/{name.Text}{step.Extension}";
        return open.Contains(path)
            ? throw name.Fault($"{path} includes itself.")
            : (path, job.ReadYaml(path, name.Place));
    }
}
