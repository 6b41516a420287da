using System.Globalization;
using YamlDotNet.RepresentationModel;

namespace Zeth.AssetBuilder.Yaml;

/// <summary>A scalar, list or map of a YAML source. Reading it as what it is not fails the job at its line.</summary>
sealed class YamlValue(YamlFile file, YamlNode node)
{
    public Place Place => file.PlaceOf(node);
    public bool IsMap => node is YamlMappingNode;
    public bool IsList => node is YamlSequenceNode;
    public bool IsScalar => node is YamlScalarNode;

    public string Text => (node as YamlScalarNode)?.Value ?? throw Fault("Expected a single value.");

    public IReadOnlyList<YamlValue> Items =>
        node is YamlSequenceNode list
            ? [.. list.Children.Select(item => new YamlValue(file, item))]
            : throw Fault("Expected a list.");

    /// <summary>The entries of a map whose keys are the author's own, so that none is unknown.</summary>
    public IReadOnlyList<(YamlValue Key, YamlValue Value)> Entries =>
        [.. YamlFile.EntriesOf(Map).Select(entry => (new YamlValue(file, entry.Key), this[entry.Key.ToString()]))];

    /// <summary>This value or, for a list, its items at any depth; so an alias can stand for several.</summary>
    public IEnumerable<YamlValue> Flattened => IsList ? Items.SelectMany(item => item.Flattened) : [this];

    YamlMappingNode Map => node as YamlMappingNode ?? throw Fault("Expected a map of keys and values.");

    /// <summary>The value of a key that must be there.</summary>
    public YamlValue this[string key] => Find(key) ?? throw Fault($"The key \"{key}\" is missing.");

    public YamlValue? Find(string key)
    {
        file.NoteAsked(Map, key);
        var value = YamlFile.EntriesOf(Map).FirstOrDefault(entry => entry.Key.ToString() == key).Value;
        return value is null ? null : new YamlValue(file, value);
    }

    public T Get<T>(string key) => this[key].As<T>();

    public T Get<T>(string key, T otherwise) => Find(key) is { } value ? value.As<T>() : otherwise;

    /// <summary>The items of a list that may be left out.</summary>
    public IReadOnlyList<YamlValue> ItemsOf(string key) => Find(key)?.Items ?? [];

    public T As<T>() => (T)As(typeof(T));

    /// <summary>Reads a text, number, flag, enumeration name, vector ([x, y, z]), colour ("#rrggbb") or array.</summary>
    public object As(Type type) =>
        type switch
        {
            _ when type == typeof(string) => Text,
            _ when type == typeof(bool) => bool.TryParse(Text, out bool flag) ? flag : throw NotA("true or false"),
            _ when type == typeof(Vector2) => new Vector2(Numbers(2)),
            _ when type == typeof(Vector3) => new Vector3(Numbers(3)),
            _ when type == typeof(Color) => Color.TryParse(Text, out var color) ? color : throw NotA("a colour"),
            { IsEnum: true } => EnumNames.Parse(type, IsList ? string.Join('|', As<string[]>()) : Text, Place),
            { IsArray: true } => AsArray(type.GetElementType()!),
            { IsPrimitive: true } => AsNumber(type),
            _ => As(Nullable.GetUnderlyingType(type) ?? throw new NotSupportedException($"Cannot read a {type.Name}.")),
        };

    /// <summary>An error at this value's line, to be thrown.</summary>
    public AssetException Fault(string reason) => new(Place, reason);

    AssetException NotA(string expected) => Fault($"\"{Text}\" is not {expected}.");

    float[] Numbers(int count) =>
        IsList && Items.Count == count ? As<float[]>() : throw Fault($"Expected a list of {count} numbers.");

    Array AsArray(Type itemType)
    {
        var items = Items;
        var array = Array.CreateInstance(itemType, items.Count);
        for (int i = 0; i < items.Count; i++)
            array.SetValue(items[i].As(itemType), i);
        return array;
    }

    object AsNumber(Type type)
    {
        bool isWhole = type != typeof(float) && type != typeof(double);
        // Through decimal, which has no infinity or NaN and holds every 64-bit integer.
        if (!decimal.TryParse(Text, NumberStyles.Float, CultureInfo.InvariantCulture, out decimal number))
            throw NotA("a number");
        if (isWhole && !decimal.IsInteger(number))
            throw NotA("a whole number");
        try
        {
            return Convert.ChangeType(number, type, CultureInfo.InvariantCulture);
        }
        catch (OverflowException)
        {
            throw NotA($"in the range of {type.Name}");
        }
    }
}
