namespace Zeth.Server;

/// <summary>The SQL scripts and pages that are compiled into the server, by file name.</summary>
static class Embedded
{
    public static IReadOnlyList<string> Names { get; } = typeof(Embedded).Assembly.GetManifestResourceNames();

    public static string Text(string name)
    {
        using var reader = new StreamReader(typeof(Embedded).Assembly.GetManifestResourceStream(name)!);
        return reader.ReadToEnd();
    }
}
