/*
 * Parses a text as one YAML document and turns parser failures into AssetExceptions that carry a
 * line. YamlValue wraps the nodes and calls NoteAsked for each key it looks up. UnknownKeys
 * compares those notes with the entries present, so enumerate it only after reading is finished,
 * or keys not yet read are reported.
 */
using YamlDotNet.Core;
using YamlDotNet.Core.Events;
using YamlDotNet.RepresentationModel;

namespace Zeth.AssetBuilder.Yaml;

/// <summary>A parsed YAML source, which remembers what was asked of each map in order to reject the rest.</summary>
sealed class YamlFile
{
    /// <summary>Takes over the entries of another map, given by alias.</summary>
    const string MergeKey = "<<";

    readonly string path;
    /// <summary>
    /// Keyed by reference because nodes compare by content: two maps with equal entries would
    /// otherwise share one set of asked keys.
    /// </summary>
    readonly Dictionary<YamlMappingNode, HashSet<string>> asked = new(ReferenceEqualityComparer.Instance);

    public YamlFile(string path, string text)
    {
        this.path = path;
        var stream = new YamlStream();
        // Declared outside the try, since the last handler takes its line from the parser's
        // current event, or 1 if there is none.
        var parser = new Parser(new StringReader(text));
        try
        {
            stream.Load(parser);
        }
        catch (AnchorNotFoundException exception)
        {
            // This exception derives from YamlException, so it has to be caught first.
            throw new AssetException(new(path, LineOfUnknownAlias(text)), exception.Message);
        }
        catch (YamlException exception)
        {
            throw new AssetException(new(path, (int)exception.Start.Line), exception.Message);
        }
        catch (InvalidOperationException)
        {
            // The scanner reports some unclosed brackets this way.
            throw new AssetException(
                new(path, (int)(parser.Current?.Start.Line ?? 1)),
                "This is not well-formed YAML."
            );
        }
        if (stream.Documents is [_, var second, ..])
            throw new AssetException(PlaceOf(second.RootNode), "A file holds one document.");
        // An empty source reads as an empty map, so a required key is reported as missing.
        Root = new YamlValue(this, stream.Documents is [var only] ? only.RootNode : new YamlMappingNode());
    }

    public YamlValue Root { get; }

    public Place PlaceOf(YamlNode node) => new(path, (int)node.Start.Line);

    /// <summary>A map's own entries, then those that it merges in and does not override.</summary>
    public static IEnumerable<KeyValuePair<YamlNode, YamlNode>> EntriesOf(YamlMappingNode map) =>
        map.Children.TryGetValue(MergeKey, out var merged) && merged is YamlMappingNode other && other != map
            ? map
                .Children.Where(entry => entry.Key.ToString() != MergeKey)
                .UnionBy(EntriesOf(other), entry => entry.Key.ToString())
            : map.Children;

    /// <summary>
    /// Noted whether or not the key is present, so optional keys also appear in the list that
    /// UnknownKeys offers.
    /// </summary>
    public void NoteAsked(YamlMappingNode map, string key)
    {
        if (!asked.TryGetValue(map, out var keys))
            asked[map] = keys = [];
        keys.Add(key);
    }

    /// <summary>
    /// Covers only maps that had a key looked up. Merged entries count too, and are reported at
    /// their line in the map they came from.
    /// </summary>
    public IEnumerable<Diagnostic> UnknownKeys() =>
        from map in asked
        from entry in EntriesOf(map.Key)
        where !map.Value.Contains(entry.Key.ToString())
        select new Diagnostic(
            PlaceOf(entry.Key),
            $"Unknown key \"{entry.Key}\"; here there are {string.Join(", ", map.Value)}."
        );

    /// <summary>The library's own error does not know it.</summary>
    static int LineOfUnknownAlias(string text)
    {
        // Parses again, collecting anchors as they come: for "a: &x 1", "b: *x", "c: *y" on
        // successive lines it returns 3.
        HashSet<AnchorName> anchors = [];
        for (var parser = new Parser(new StringReader(text)); parser.MoveNext(); )
        {
            if (parser.Current is NodeEvent node)
                anchors.Add(node.Anchor);
            else if (parser.Current is AnchorAlias alias && !anchors.Contains(alias.Value))
                return (int)alias.Start.Line;
        }
        return 1;
    }
}
