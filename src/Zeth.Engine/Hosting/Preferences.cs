/*
 * Holds named values in memory, read from a JSON file by the constructor and written back whole by
 * Save. Setters go through Store, which raises a flag only when a value differs, and Save leaves
 * the disk alone while the flag is down. A value is either a boxed double or a string, and a
 * getter that meets the other kind returns its fallback.
 */
using System.Buffers;
using System.Text.Json;

namespace Zeth.Engine.Hosting;

/// <summary>Small named numbers and texts that outlive the process. Changes are written at the frame's end.</summary>
public sealed class Preferences
{
    readonly string path;
    /// <summary>
    /// Ordinal order gives the same file for the same values, whatever the order of changes or the
    /// culture.
    /// </summary>
    readonly SortedDictionary<string, object> values = new(StringComparer.Ordinal);
    bool changed;

    internal Preferences(string path)
    {
        this.path = path;
        if (File.Exists(path))
            Read();
    }

    public static Preferences Current => Host.Current.Preferences;

    public bool Has(string key) => values.ContainsKey(key);

    /// <summary>
    /// The cast drops decimals, so a stored 2.7 reads as 2.
    /// </summary>
    public int GetInt(string key, int fallback = 0) =>
        values.GetValueOrDefault(key) is double value ? (int)value : fallback;

    public float GetFloat(string key, float fallback = 0) =>
        values.GetValueOrDefault(key) is double value ? (float)value : fallback;

    public string GetString(string key, string fallback = "") => values.GetValueOrDefault(key) as string ?? fallback;

    public void Set(string key, int value) => Store(key, (double)value);

    /// <summary>
    /// JSON has no NaN or infinity and Utf8JsonWriter throws on them, so they are stored as 0.
    /// </summary>
    public void Set(string key, float value) => Store(key, float.IsFinite(value) ? value : 0d);

    public void Set(string key, string value) => Store(key, value);

    public void Remove(string key) => changed |= values.Remove(key);

    public void Clear()
    {
        changed |= values.Count > 0;
        values.Clear();
    }

    /// <summary>Writes pending changes now, and tells whether they reached the disk.</summary>
    public bool Save()
    {
        if (!changed)
            return true;
        changed = false;
        try
        {
            AtomicFile.Write(path, Serialize());
            return true;
        }
        catch (Exception exception) when (AtomicFile.IsDiskError(exception))
        {
            Log.Warning($"The preferences could not be saved: {exception.Message}");
            return false;
        }
    }

    void Store(string key, object value)
    {
        // A missing key gives null, which equals no value, so a first store counts as a change.
        changed |= !value.Equals(values.GetValueOrDefault(key));
        values[key] = value;
    }

    ReadOnlySpan<byte> Serialize()
    {
        var buffer = new ArrayBufferWriter<byte>();
        // Disposing the writer flushes it into the buffer, so this block must end before the span
        // is taken.
        using (var json = new Utf8JsonWriter(buffer, new() { Indented = true }))
        {
            json.WriteStartObject();
            foreach (var (key, value) in values)
            {
                if (value is double number)
                    json.WriteNumber(key, number);
                else
                    json.WriteString(key, (string)value);
            }
            json.WriteEndObject();
        }
        return buffer.WrittenSpan;
    }

    void Read()
    {
        // A root that is no object, or a value that is neither text nor number, raises
        // InvalidOperationException and counts as damage just like broken syntax.
        try
        {
            using var json = JsonDocument.Parse(File.ReadAllBytes(path));
            foreach (var entry in json.RootElement.EnumerateObject())
                values[entry.Name] = ValueOf(entry.Value);
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException or FormatException)
        {
            // Entries read before the failure go too, so the fallbacks apply throughout.
            values.Clear();
            File.Move(path, path + ".damaged", overwrite: true);
            Log.Warning($"The preferences were damaged and have been set aside as {path}.damaged.");
        }
    }

    static object ValueOf(JsonElement stored) =>
        stored.ValueKind == JsonValueKind.String ? stored.GetString()!
        : stored.GetDouble() is var number && double.IsFinite(number) ? number
        : throw new FormatException("An infinite number could never be saved again.");
}
