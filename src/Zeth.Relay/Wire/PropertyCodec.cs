/*
 * Writes a table as a count and then, for each entry, its key, a tag byte and the value, and reads
 * it back by the same layout. The server uses it for the properties of rooms and of participants,
 * both to take in changes and to send them on.
 */
namespace Zeth.Relay.Wire;

/// <summary>Carries tables of properties: texts to whole numbers, flags, texts and real numbers.</summary>
static class PropertyCodec
{
    /// <summary>
    /// These numbers travel on the wire, so both ends must agree on them.
    /// </summary>
    enum Tag : byte
    {
        Int = 1,
        Bool = 2,
        Text = 3,
        Long = 4,
        Real = 5,
    }

    /// <exception cref="ArgumentException">A value of a kind that does not travel.</exception>
    public static void Put(WireWriter writer, IReadOnlyDictionary<string, object> table)
    {
        writer.PutCount(table.Count);
        foreach (var (key, value) in table)
        {
            writer.Put(key);
            switch (value)
            {
                case int number:
                    writer.Put((byte)Tag.Int);
                    writer.Put(number);
                    break;
                case bool flag:
                    writer.Put((byte)Tag.Bool);
                    writer.Put(flag);
                    break;
                case string text:
                    writer.Put((byte)Tag.Text);
                    writer.Put(text);
                    break;
                case long number:
                    writer.Put((byte)Tag.Long);
                    writer.Put(number);
                    break;
                // A float is widened and comes back from Read as a double, since both travel under
                // one tag.
                case double or float:
                    writer.Put((byte)Tag.Real);
                    writer.Put(Convert.ToDouble(value, System.Globalization.CultureInfo.InvariantCulture));
                    break;
                default:
                    throw new ArgumentException(
                        $"The property {key} holds a {value?.GetType().Name ?? "null"}, which does not travel."
                    );
            }
        }
    }

    /// <summary>An empty table, and the reader failed, when the table is damaged.</summary>
    public static Dictionary<string, object> Read(ref WireReader reader)
    {
        // A count above 256 or cut short fails the reader and gives 0, so the loop is skipped and
        // the last line reports the failure.
        int count = reader.ReadCount();
        var table = new Dictionary<string, object>(count);
        for (int i = 0; i < count && !reader.Failed; i++)
        {
            string key = reader.ReadString();
            object? value = (Tag)reader.ReadByte() switch
            {
                Tag.Int => reader.ReadInt(),
                Tag.Bool => reader.ReadBool(),
                Tag.Text => reader.ReadString(),
                Tag.Long => reader.ReadLong(),
                Tag.Real => reader.ReadDouble(),
                _ => null,
            };
            // An unknown tag gives null; its value's length is unknown, so nothing after it can be
            // read.
            if (value is null || reader.Failed)
                return Fail(ref reader);
            table[key] = value;
        }
        return reader.Failed ? Fail(ref reader) : table;
    }

    /// <summary>
    /// Failing the reader makes IsComplete false, by which the server's handlers turn the whole
    /// message down.
    /// </summary>
    static Dictionary<string, object> Fail(ref WireReader reader)
    {
        reader.Fail();
        return [];
    }
}
