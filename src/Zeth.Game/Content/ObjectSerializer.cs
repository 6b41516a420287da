using System.Text.Json;
using System.Text.Json.Serialization;

namespace Zeth.Game.Content;

/// <summary>Stores a whole content object as JSON, beside the name of its type.</summary>
static class ObjectSerializer
{
    static readonly JsonSerializerOptions options = new()
    {
        IncludeFields = true,
        IgnoreReadOnlyProperties = true,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    // A file names the type that it is read as, so it may choose only among the game's own plain data.
    static readonly Dictionary<string, Type> types = typeof(ObjectSerializer)
        .Assembly.GetExportedTypes()
        .Where(type => !type.IsEnum && type.IsDefined(typeof(SerializableAttribute), inherit: false))
        .ToDictionary(type => type.FullName!);

    public static byte[] Write(object value)
    {
        var name = value.GetType().FullName!;
        return JsonSerializer.SerializeToUtf8Bytes(
            new Envelope(name, JsonSerializer.SerializeToElement(value, TypeNamed(name), options)),
            options
        );
    }

    public static object? Read(byte[] bytes) =>
        JsonSerializer.Deserialize<Envelope>(bytes, options) is { } envelope
            ? envelope.Value.Deserialize(TypeNamed(envelope.Type), options)
            : null;

    static Type TypeNamed(string name) =>
        types.GetValueOrDefault(name) ?? throw new JsonException($"{name} is not serialisable.");

    sealed record Envelope(string Type, JsonElement Value);
}
