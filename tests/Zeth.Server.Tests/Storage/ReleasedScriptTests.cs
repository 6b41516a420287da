using System.Security.Cryptography;
using System.Text;

namespace Zeth.Server.Tests.Storage;

/// <summary>
/// A schema script that a world may have run is never edited, since that world would not run it again: a change to
/// the schema is a script of its own. released-scripts.txt holds every script's name and the hash of its text.
/// </summary>
public sealed class ReleasedScriptTests
{
    [Fact]
    public void Every_script_stands_in_the_list_with_the_hash_of_its_text()
    {
        var listed = ReadList();
        var scripts = Embedded
            .Names.Where(name =>
                name.EndsWith(".sql", StringComparison.Ordinal) || name.EndsWith(".pgsql", StringComparison.Ordinal)
            )
            .ToDictionary(name => name, name => HashOf(Embedded.Text(name)), StringComparer.Ordinal);

        var wrong = scripts
            .Where(script => !listed.TryGetValue(script.Key, out string? hash) || hash != script.Value)
            .Select(script =>
                listed.ContainsKey(script.Key)
                    ? $"{script.Key} was changed after its release; write the change as a new script"
                    : $"{script.Key} is new: add the line \"{script.Key} {script.Value}\" to released-scripts.txt"
            )
            .Concat(
                listed.Keys.Except(scripts.Keys).Select(name => $"{name} is listed but gone; a released script stays")
            )
            .ToList();
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    static Dictionary<string, string> ReadList()
    {
        using var stream = typeof(ReleasedScriptTests).Assembly.GetManifestResourceStream("released-scripts.txt")!;
        using var reader = new StreamReader(stream);
        return reader
            .ReadToEnd()
            .Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Where(line => !line.StartsWith('#'))
            .Select(line => line.Split(' ', 2))
            .ToDictionary(parts => parts[0], parts => parts[1], StringComparer.Ordinal);
    }

    /// <summary>The hash of a script's text, whatever line endings a checkout gave it.</summary>
    static string HashOf(string text) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text.ReplaceLineEndings("\n"))))[..16];
}
