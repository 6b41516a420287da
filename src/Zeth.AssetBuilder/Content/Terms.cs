/*
 * Reflects over the enumeration's fields once, on first use, keeps those that carry a term, and
 * looks up the text of a YAML value among the term names, where an unknown word becomes a fault at
 * that value.
 */
using System.Reflection;
using Zeth.AssetBuilder.Yaml;
using Zeth.Game.Content.Authoring;

namespace Zeth.AssetBuilder.Content;

/// <summary>
/// The words by which sources name the values of an enumeration that carries <see cref="TermAttribute"/>s.
/// </summary>
static class Terms<T>
    where T : struct, Enum
{
    const int MostSuggestions = 12;

    /// <summary>
    /// The filter also drops the instance field behind every enumeration, which GetValue(null)
    /// could not read.
    /// </summary>
    static readonly Dictionary<string, (T Value, TermAttribute Term)> byName = (
        from field in typeof(T).GetFields()
        let term = field.GetCustomAttribute<TermAttribute>()
        where term is not null
        select (Value: (T)field.GetValue(null)!, Term: term)
    ).ToDictionary(entry => entry.Term.Name);

    public static (T Value, TermAttribute Term) Find(YamlValue name) =>
        byName.TryGetValue(name.Text, out var entry)
            ? entry
            : throw name.Fault($"\"{name.Text}\" is no {typeof(T).Name}; {Help}.");

    /// <summary>
    /// Only a missing value gives the fallback; a misspelt one still faults.
    /// </summary>
    public static T Read(YamlValue? name, T otherwise = default) => name is null ? otherwise : Find(name).Value;

    static string Help =>
        byName.Count <= MostSuggestions
            ? $"there are {string.Join(", ", byName.Keys)}"
            : $"{typeof(T).Name}.cs lists them";
}
