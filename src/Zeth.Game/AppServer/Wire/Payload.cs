using System.Text.Json;

namespace Zeth.Game.AppServer.Wire;

/// <summary>
/// A value of a decoded message. Indexing never fails: it gives a missing value. <see cref="Int"/> and its like insist
/// on their kind and throw <see cref="PayloadException"/>; <see cref="Or(int)"/> and <see cref="Items"/> forgive.
/// </summary>
public readonly struct Payload
{
    readonly JsonElement element;
    readonly string? name;
    readonly bool strict;

    internal Payload(JsonElement element, string? name = null, bool strict = false) =>
        (this.element, this.name, this.strict) = (element, name, strict);

    public static Payload Parse(string json) => new(JsonElement.Parse(json));

    /// <summary>Neither missing nor nil.</summary>
    public bool Exists => element.ValueKind is not (JsonValueKind.Undefined or JsonValueKind.Null);
    public bool IsMap => element.ValueKind == JsonValueKind.Object;
    public bool IsList => element.ValueKind == JsonValueKind.Array;
    public bool IsText => element.ValueKind == JsonValueKind.String;
    public bool IsNumber => element.ValueKind == JsonValueKind.Number;

    /// <summary>The entries of a list or map; 0 for anything else.</summary>
    public int Count =>
        IsList ? element.GetArrayLength()
        : IsMap ? element.GetPropertyCount()
        : 0;

    /// <summary>The same value, at and below which nothing is forgiven any more.</summary>
    public Payload Strict => new(element, name, strict: true);

    public Payload this[string key] =>
        new(IsMap && element.TryGetProperty(key, out var value) ? value : default, key, strict);
    public Payload this[int index] =>
        new(IsList && index >= 0 && index < Count ? element[index] : default, name, strict);

    public int Int => IsNumber && element.TryGetInt32(out int value) ? value : throw Expected("a 32-bit integer");
    public long Long => IsNumber && element.TryGetInt64(out long value) ? value : throw Expected("an integer");
    public ulong ULong =>
        IsNumber && element.TryGetUInt64(out ulong value) ? value : throw Expected("an unsigned integer");
    public double Double => IsNumber ? element.GetDouble() : throw Expected("a number");

    /// <summary>True, or the 1 that stands for it.</summary>
    public bool IsTrue => element.ValueKind == JsonValueKind.True || (IsNumber && Double == 1);

    /// <summary>A text, or a number's digits.</summary>
    public string Text =>
        IsText ? element.GetString()!
        : IsNumber ? element.GetRawText()
        : throw Expected("a text");

    /// <summary>The elements of a list; none for anything else.</summary>
    public IEnumerable<Payload> Items
    {
        get
        {
            if (!IsList)
                return strict ? throw Expected("a list") : [];
            var list = this;
            return element.EnumerateArray().Select(item => new Payload(item, list.name, list.strict));
        }
    }

    /// <summary>The keys of a map in the order sent; none for anything else.</summary>
    public IEnumerable<string> Keys => IsMap ? element.EnumerateObject().Select(member => member.Name) : [];

    public int[] Ints => [.. Items.Select(item => item.Int)];

    /// <summary>Every text within the value at any depth, the names of every map's keys included, repeated ones too.</summary>
    public IEnumerable<string> Texts => TextsOf(element);

    internal JsonElement Element => element;

    /// <summary>Whether a map has the key, even with nil under it.</summary>
    public bool Has(string key) => IsMap && element.TryGetProperty(key, out _);

    public int Or(int fallback) => strict || (IsNumber && element.TryGetInt32(out _)) ? Int : fallback;

    public long Or(long fallback) => strict || (IsNumber && element.TryGetInt64(out _)) ? Long : fallback;

    public ulong Or(ulong fallback) => strict || (IsNumber && element.TryGetUInt64(out _)) ? ULong : fallback;

    public string Or(string fallback) => strict || IsText || IsNumber ? Text : fallback;

    public override string ToString() => Exists ? element.GetRawText() : "null";

    static IEnumerable<string> TextsOf(JsonElement element)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.String:
                yield return element.GetString()!;
                break;
            case JsonValueKind.Array:
                foreach (var item in element.EnumerateArray())
                foreach (string text in TextsOf(item))
                    yield return text;
                break;
            case JsonValueKind.Object:
                foreach (var member in element.EnumerateObject())
                {
                    yield return member.Name;
                    foreach (string text in TextsOf(member.Value))
                        yield return text;
                }
                break;
        }
    }

    PayloadException Expected(string kind) => new($"\"{name}\" {(Exists ? $"is not {kind}" : "is missing")}.");
}
