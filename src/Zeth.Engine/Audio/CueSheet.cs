/*
 * Keeps cues by name and converts them to and from one byte array. ToBytes writes the signature,
 * the count and then each cue's fields followed by its packed blocks; Parse reads the same order
 * through ReadCue, so the two must change together. Loaded cues hold slices of the input array,
 * which must not be altered afterwards.
 */
namespace Zeth.Engine.Audio;

/// <summary>Cues that are stored and loaded together.</summary>
public sealed class CueSheet(IEnumerable<Cue> cues)
{
    const uint Signature = 0x3153435A; // "ZCS1"

    /// <summary>
    /// Throws ArgumentException when two cues share a name, which Parse turns into null.
    /// </summary>
    readonly Dictionary<string, Cue> byName = cues.ToDictionary(cue => cue.Name);

    public IReadOnlyCollection<Cue> Cues => byName.Values;

    public Cue? Find(string name) => byName.GetValueOrDefault(name);

    /// <summary>Reads a sheet, whose cues go on using <paramref name="bytes"/>. Damaged data gives none.</summary>
    public static CueSheet? Parse(byte[] bytes)
    {
        try
        {
            using var reader = new BinaryReader(new MemoryStream(bytes));
            if (reader.ReadUInt32() != Signature)
                return null;
            List<Cue> cues = [];
            // A count of zero or less gives an empty sheet; one beyond the data runs into the end
            // of the stream, an IOException.
            for (int left = reader.ReadInt32(); left > 0; left--)
                cues.Add(ReadCue(reader, bytes));
            return new(cues);
        }
        catch (Exception exception)
            when (exception is IOException or InvalidDataException or FormatException or ArgumentException)
        {
            return null;
        }
    }

    public byte[] ToBytes()
    {
        var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write(Signature);
        writer.Write(byName.Count);
        foreach (var cue in Cues)
        {
            writer.Write(cue.Name);
            writer.Write((byte)cue.Bus);
            writer.Write(cue.Loops);
            writer.Write((byte)cue.Channels);
            writer.Write(cue.Frames);
            writer.Write(cue.Blocks.Span);
        }
        return stream.ToArray();
    }

    static Cue ReadCue(BinaryReader reader, byte[] bytes)
    {
        var cue = new Cue(
            reader.ReadString(),
            reader.ReadByte(),
            reader.ReadBoolean(),
            reader.ReadByte(),
            reader.ReadInt32(),
            default
        );
        // The stream began at index 0 of the array, so its position doubles as the index where the
        // blocks start.
        long start = reader.BaseStream.Position;
        long size = Cue.PackedSize(cue.Frames, cue.Channels);
        // Must pass before the slice below; blocks ending exactly at the array's end are accepted.
        if (cue is not { Bus: < Mixer.Buses, Channels: 1 or 2, Frames: > 0 } || start + size > bytes.Length)
            throw new InvalidDataException($"The cue {cue.Name} is damaged.");
        reader.BaseStream.Position += size;
        return cue with { Blocks = bytes.AsMemory((int)start, (int)size) };
    }
}
