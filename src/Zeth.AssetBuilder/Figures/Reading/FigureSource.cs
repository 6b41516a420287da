using Zeth.AssetBuilder.Yaml;

namespace Zeth.AssetBuilder.Figures.Reading;

/// <summary>The layers of YAML that describe a figure: what it includes, its own file, then its skin. Later ones win.</summary>
sealed class FigureSource
{
    /// <summary>In place of a named entry, takes away what an earlier layer gave.</summary>
    const string Removed = "none";
    const int DeepestNesting = 16;

    readonly IReadOnlyList<YamlValue> layers;

    FigureSource(Job job, IEnumerable<YamlValue> layers) => (Job, this.layers) = (job, [.. layers]);

    public Job Job { get; }
    public bool IsEmpty => layers.Count == 0;

    /// <summary>How many figures use one another on the way to this one.</summary>
    int Nesting { get; init; }

    public static FigureSource Read(Job job, string name, Place? namedAt = null) =>
        new(job, WithIncludes(job, ReadFile(job, name, namedAt), depth: 0));

    public FigureSource Under(YamlValue skin) => new(Job, layers.Concat(WithIncludes(Job, skin, depth: 0)));

    /// <summary>The source of another figure that this one uses as a part.</summary>
    public FigureSource Used(YamlValue name) =>
        Nesting < DeepestNesting
            ? new(Job, Read(Job, name.Text, name.Place).layers) { Nesting = Nesting + 1 }
            : throw name.Fault($"\"{name.Text}\" uses itself.");

    public YamlValue? Find(string key) => All(key).LastOrDefault();

    public T Get<T>(string key, T otherwise) => Find(key) is { } value ? value.As<T>() : otherwise;

    /// <summary>The entries of a map over all layers. One that is given again keeps its first place in the order.</summary>
    public OrderedDictionary<string, YamlValue> Merged(string key)
    {
        OrderedDictionary<string, YamlValue> merged = [];
        foreach (var (name, value) in All(key).SelectMany(map => map.Entries))
            merged[name.Text] = value;
        return new(merged.Where(entry => !entry.Value.IsScalar || entry.Value.Text != Removed));
    }

    /// <summary>The settings under a key, layered like the figure itself.</summary>
    public FigureSource Section(string key) => new(Job, All(key));

    List<YamlValue> All(string key) => [.. layers.Select(layer => layer.Find(key)).OfType<YamlValue>()];

    static YamlValue ReadFile(Job job, string name, Place? namedAt) =>
        job.ReadYaml($"{FigureStep.SourceFolder}/{name}.yaml", namedAt);

    static IEnumerable<YamlValue> WithIncludes(Job job, YamlValue layer, int depth) =>
        layer
            .ItemsOf("include")
            .SelectMany(name =>
                depth < DeepestNesting
                    ? WithIncludes(job, ReadFile(job, name.Text, name.Place), depth + 1)
                    : throw name.Fault($"\"{name.Text}\" includes itself.")
            )
            .Append(layer);
}
