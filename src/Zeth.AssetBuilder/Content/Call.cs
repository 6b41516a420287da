using Zeth.AssetBuilder.Yaml;

namespace Zeth.AssetBuilder.Content;

/// <summary>
/// A term with its arguments: <c>name</c>, <c>name: first</c>, <c>name: [first, second]</c> or
/// <c>name: { parameter: value }</c>.
/// </summary>
sealed record Call(YamlValue Name, YamlValue? Arguments)
{
    public static Call Read(YamlValue source) =>
        source switch
        {
            { IsScalar: true } => new(source, null),
            { IsMap: true, Entries: [var (name, arguments)] } => new(name, arguments),
            _ => throw source.Fault("Expected one term, alone or with its arguments."),
        };

    /// <summary>The arguments that are given, by the names of their parameters.</summary>
    public Dictionary<string, YamlValue> Bind(IReadOnlyList<string> parameters)
    {
        if (Arguments is { IsMap: true } named && parameters.Count > 0)
            return parameters
                .Where(parameter => named.Find(parameter) is not null)
                .ToDictionary(parameter => parameter, parameter => named[parameter]);

        var given =
            Arguments is null ? []
            : Arguments.IsList ? Arguments.Items
            : [Arguments];
        return given.Count <= parameters.Count
            ? parameters.Zip(given).ToDictionary()
            : throw Name.Fault(
                $"{Name.Text} takes {(parameters.Count == 0 ? "no arguments" : "only " + string.Join(", ", parameters))}."
            );
    }

    public AssetException Missing(string parameter) => Name.Fault($"{Name.Text} needs \"{parameter}\".");
}
