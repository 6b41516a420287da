/*
 * Turns values into MessagePack bytes and bytes back into a Payload, working in one spare buffer
 * per thread. Pack walks a value with Write, which picks a form by runtime type and calls itself
 * for nested items. TryUnpack goes by way of JSON: Transcribe copies the message value by value
 * into JSON text, which is then parsed into the element that the Payload wraps. Write also takes
 * such a Payload, once Unwrap has turned it back into plain values.
 */
using System.Buffers;
using System.Collections;
using System.Globalization;
using System.Text.Json;
using MessagePack;

namespace Zeth.Game.AppServer.Wire;

/// <summary>Maps of plain values to and from MessagePack. Unpacking builds only data, so any sender is safe to read.</summary>
public static class Packing
{
    /// <summary>
    /// Counts open containers: a value inside 32 maps or lists is read, one inside 33 is refused.
    /// The limit bounds the recursion of Transcribe, since a stack overflow could not be caught.
    /// </summary>
    const int DeepestNesting = 32;

    /// <summary>The largest buffer that a thread keeps for its next message: room for most answers, in a few kB a thread.</summary>
    const int LargestKeptBuffer = 16 * 1024;

    /// <summary>The thread's buffer for its next message, so that each message grows none anew; none while one is in use.</summary>
    [ThreadStatic]
    static ArrayBufferWriter<byte>? spare;

    /// <summary>
    /// Takes nil, numbers, enumerations, texts, lists, maps, payloads, records by their public members, and what is
    /// <see cref="Packed"/> already.
    /// </summary>
    public static byte[] Pack(object? value)
    {
        var buffer = TakeBuffer();
        var writer = new MessagePackWriter(buffer);
        Write(ref writer, value);
        writer.Flush();
        // Copied out before the buffer goes back, because the next message on this thread
        // overwrites it.
        byte[] packed = buffer.WrittenSpan.ToArray();
        GiveBack(buffer);
        return packed;
    }

    /// <summary>
    /// Clears the spare while it is out, so that a Pack begun during another on the same thread
    /// gets a buffer of its own.
    /// </summary>
    static ArrayBufferWriter<byte> TakeBuffer()
    {
        var buffer = spare ?? new ArrayBufferWriter<byte>();
        spare = null;
        return buffer;
    }

    /// <summary>
    /// A buffer that is never given back, as after an exception, is merely lost: the next message
    /// makes a new one.
    /// </summary>
    static void GiveBack(ArrayBufferWriter<byte> buffer)
    {
        if (buffer.Capacity > LargestKeptBuffer)
            return;
        buffer.ResetWrittenCount();
        spare = buffer;
    }

    /// <summary>False unless the bytes are exactly one well-formed map.</summary>
    public static bool TryUnpack(ReadOnlyMemory<byte> packed, out Payload map)
    {
        map = default;
        var buffer = TakeBuffer();
        var reader = new MessagePackReader(packed);
        try
        {
            // Disposed at the end of the try block, which flushes the last JSON into the buffer
            // before it is parsed below.
            using var json = new Utf8JsonWriter(buffer);
            if (reader.NextMessagePackType != MessagePackType.Map)
                return false;
            Transcribe(ref reader, json);
        }
        catch (Exception exception) when (IsMalformed(exception))
        {
            return false;
        }
        // Bytes left over after the map make the whole message invalid, and the map stays default.
        // Parsing takes a span, which it cannot hold on to, so the buffer is free for reuse
        // afterwards.
        if (reader.End)
            map = new Payload(JsonElement.Parse(buffer.WrittenSpan));
        GiveBack(buffer);
        return reader.End;
    }

    /// <summary>
    /// A truncated message ends the stream early, and NaN or infinity raises an ArgumentException,
    /// as JSON has no number for them. Other exceptions reach the caller.
    /// </summary>
    static bool IsMalformed(Exception exception) =>
        exception
            is MessagePackSerializationException
                or EndOfStreamException
                or OverflowException
                or ArgumentException;

    /// <summary>
    /// The order of the cases matters: a text is also a sequence, and a dictionary is also a
    /// collection, so the narrower type must come first.
    /// </summary>
    internal static void Write(ref MessagePackWriter writer, object? value)
    {
        switch (value)
        {
            case null:
                writer.WriteNil();
                break;
            case bool flag:
                writer.Write(flag);
                break;
            case string text:
                writer.Write(text);
                break;
            // Kept apart from the other integers, because Convert.ToInt64 overflows above
            // long.MaxValue.
            case ulong number:
                writer.Write(number);
                break;
            case int or long or uint or short or ushort or byte or sbyte or Enum:
                writer.Write(Convert.ToInt64(value, CultureInfo.InvariantCulture));
                break;
            // A float is widened, not rounded: 0.1f goes out as 0.10000000149011612.
            case float or double:
                writer.Write(Convert.ToDouble(value, CultureInfo.InvariantCulture));
                break;
            case WireMap map:
                writer.WriteMapHeader(map.Count);
                foreach (var (key, item) in map)
                {
                    writer.Write(key);
                    Write(ref writer, item);
                }
                break;
            case IDictionary map:
                writer.WriteMapHeader(map.Count);
                foreach (DictionaryEntry entry in map)
                {
                    // Keys go out as text, so the integer key 5 becomes "5".
                    writer.Write(Convert.ToString(entry.Key, CultureInfo.InvariantCulture));
                    Write(ref writer, entry.Value);
                }
                break;
            case ICollection collection:
                writer.WriteArrayHeader(collection.Count);
                foreach (object? item in collection)
                    Write(ref writer, item);
                break;
            case IEnumerable sequence:
                // The header states the count ahead of the items, so a sequence without one is
                // first run through, once, into an array.
                object?[] items = [.. sequence];
                writer.WriteArrayHeader(items.Length);
                foreach (object? item in items)
                    Write(ref writer, item);
                break;
            case Payload payload:
                Write(ref writer, Unwrap(payload.Element));
                break;
            case Packed packed:
                // Goes in unchecked and must be exactly one whole value, because the header around
                // it counts it as one item.
                writer.WriteRaw(packed.Bytes);
                break;
            default:
                var members = RecordMember.Of(value.GetType());
                writer.WriteMapHeader(members.Length);
                foreach (var member in members)
                {
                    writer.Write(member.Name);
                    member.Write(ref writer, value);
                }
                break;
        }
    }

    /// <summary>The public fields and properties of a record, as it would be packed.</summary>
    public static WireMap Members(object record)
    {
        var map = new WireMap();
        foreach (var member in RecordMember.Of(record.GetType()))
            map[member.Name] = member.Value(record);
        return map;
    }

    /// <summary>
    /// Numbers take the first type that fits: 5 becomes a long, 18446744073709551615 a ulong, 1.5 a
    /// double. Of members with the same name the first is kept, since ToDictionary throws on a
    /// duplicate. Null or undefined becomes nil.
    /// </summary>
    static object? Unwrap(JsonElement element) =>
        element.ValueKind switch
        {
            JsonValueKind.Object => element
                .EnumerateObject()
                .DistinctBy(member => member.Name)
                .ToDictionary(member => member.Name, member => Unwrap(member.Value)),
            JsonValueKind.Array => element.EnumerateArray().Select(Unwrap),
            JsonValueKind.String => element.GetString(),
            JsonValueKind.Number when element.TryGetInt64(out long signed) => signed,
            JsonValueKind.Number when element.TryGetUInt64(out ulong unsigned) => unsigned,
            JsonValueKind.Number => element.GetDouble(),
            JsonValueKind.True or JsonValueKind.False => element.GetBoolean(),
            _ => null,
        };

    /// <summary>
    /// Reads exactly one value, with all that is nested in it, and leaves the reader at the next.
    /// </summary>
    static void Transcribe(ref MessagePackReader reader, Utf8JsonWriter json)
    {
        if (json.CurrentDepth > DeepestNesting)
            throw new MessagePackSerializationException("The message is nested too deeply.");

        switch (reader.NextMessagePackType)
        {
            case MessagePackType.Map:
                json.WriteStartObject();
                for (int left = reader.ReadMapHeader(); left > 0; left--)
                {
                    json.WritePropertyName(ReadKey(ref reader));
                    Transcribe(ref reader, json);
                }
                json.WriteEndObject();
                break;
            case MessagePackType.Array:
                json.WriteStartArray();
                for (int left = reader.ReadArrayHeader(); left > 0; left--)
                    Transcribe(ref reader, json);
                json.WriteEndArray();
                break;
            // Only this format can hold numbers above long.MaxValue, on which ReadInt64 would
            // overflow.
            case MessagePackType.Integer when reader.NextCode == MessagePackCode.UInt64:
                json.WriteNumberValue(reader.ReadUInt64());
                break;
            case MessagePackType.Integer:
                json.WriteNumberValue(reader.ReadInt64());
                break;
            case MessagePackType.Float:
                json.WriteNumberValue(reader.ReadDouble());
                break;
            case MessagePackType.Boolean:
                json.WriteBooleanValue(reader.ReadBoolean());
                break;
            default:
                // Text or nil: the reader refuses every other kind.
                json.WriteStringValue(reader.ReadString());
                break;
        }
    }

    /// <summary>
    /// JSON names must be text, so the integer key 7 becomes "7" and can then coincide with a text
    /// key "7". An integer key beyond the range of long overflows, which makes the message
    /// malformed.
    /// </summary>
    static string ReadKey(ref MessagePackReader reader) =>
        reader.NextMessagePackType == MessagePackType.Integer
            ? reader.ReadInt64().ToString(CultureInfo.InvariantCulture)
            : reader.ReadString() ?? throw new MessagePackSerializationException("A key is nil.");
}
