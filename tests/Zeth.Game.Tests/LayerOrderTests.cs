using System.Text.RegularExpressions;

namespace Zeth.Game.Tests;

/// <summary>
/// Holds the game's folders to their order: a file may name its own folder and lower ones, never a higher one, except
/// for the edges listed in <c>LayerExceptions.txt</c>, each with its reason, a list that may only shrink.
/// </summary>
public sealed partial class LayerOrderTests
{
    /// <summary>Lowest first; folders of one rank may name each other.</summary>
    static readonly string[][] Ranks =
    [
        ["Core"],
        ["MasterData"],
        ["Content"],
        ["AppServer"],
        ["Battle", "BattleNet"],
        ["Media"],
        ["Toolkit", "Theming"],
        ["BattleView"],
        ["Home"],
        ["Boot"],
        ["DevTools"],
    ];

    /// <summary>Folders that nothing may reach up from, whatever the exceptions say.</summary>
    static readonly string[] Sealed = ["Core", "MasterData", "Content", "AppServer", "Battle"];

    /// <summary>
    /// What the server may name of the game: the layers below its pages, and of the application-server client only
    /// the wire format, identity, addresses and tracking paths that both ends must agree on.
    /// </summary>
    static readonly string[] ServerMayName =
    [
        "Core",
        "MasterData",
        "Content",
        "AppServer.Wire",
        "AppServer.Identity",
        "AppServer.Environment",
        "AppServer.Tracking",
    ];

    static readonly string SourceRoot = Path.Combine(RepositoryRoot(), "src", "Zeth.Game");
    static readonly string ServerRoot = Path.Combine(RepositoryRoot(), "src", "Zeth.Server");
    static readonly string ExceptionsFile = Path.Combine(
        RepositoryRoot(),
        "tests",
        "Zeth.Game.Tests",
        "LayerExceptions.txt"
    );

    [Fact]
    public void Every_top_folder_has_a_rank()
    {
        string[] unranked = Directory
            .GetDirectories(SourceRoot)
            .Select(Path.GetFileName)
            .Where(name => name is not ("bin" or "obj") && RankOf(name!) is null)
            .ToArray()!;

        Assert.Empty(unranked);
    }

    [Fact]
    public void No_folder_names_a_higher_one_beyond_the_listed_exceptions()
    {
        var found = BackwardEdges().ToHashSet();
        var allowed = ReadExceptions();

        Assert.Empty(found.Except(allowed).Order());
        Assert.DoesNotContain(allowed, edge => Sealed.Contains(edge.Split('/')[0]));
        // An edge that has gone must leave the list too, so that it cannot come back unnoticed.
        Assert.Empty(allowed.Except(found).Order());
    }

    [Fact]
    public void Every_listed_exception_says_why()
    {
        string[] unreasoned =
        [
            .. ExceptionLines().Where(line => !line.Contains('#') || line.Split('#', 2)[1].Trim().Length == 0),
        ];

        Assert.Empty(unreasoned);
    }

    [Fact]
    public void The_server_names_only_what_lies_below_the_games_pages()
    {
        var found =
            from path in Directory.EnumerateFiles(ServerRoot, "*.*", SearchOption.AllDirectories)
            where path.EndsWith(".cs", StringComparison.Ordinal) || path.EndsWith(".csproj", StringComparison.Ordinal)
            let relative = Path.GetRelativePath(ServerRoot, path).Replace('\\', '/')
            where relative.Split('/')[0] is not ("bin" or "obj")
            from line in File.ReadLines(path)
            from Match use in GameName().Matches(line)
            let named = use.Groups[1].Value
            where
                !ServerMayName.Any(allowed =>
                    named == allowed || named.StartsWith(allowed + ".", StringComparison.Ordinal)
                )
            select $"{relative} -> {named}";

        Assert.Empty(found.Distinct().Order());
    }

    /// <summary>Each edge is written "folder/file.cs -> Folder", one file naming one higher folder.</summary>
    static IEnumerable<string> BackwardEdges()
    {
        foreach (string path in Directory.EnumerateFiles(SourceRoot, "*.cs", SearchOption.AllDirectories))
        {
            string relative = Path.GetRelativePath(SourceRoot, path).Replace('\\', '/');
            string folder = relative.Split('/')[0];
            if (folder is "bin" or "obj" || RankOf(folder) is not { } own)
                continue;
            var named = new SortedSet<string>(StringComparer.Ordinal);
            foreach (string line in File.ReadLines(path))
            {
                if (UsingLine().Match(line) is { Success: true } match)
                    named.Add(match.Groups[1].Value);
            }
            foreach (string target in named)
            {
                if (RankOf(target) is { } rank && rank > own)
                    yield return $"{relative} -> {target}";
            }
        }
    }

    /// <summary>The edges of the list, without the reason that follows each after a #.</summary>
    static HashSet<string> ReadExceptions() => ExceptionLines().Select(line => line.Split('#')[0].Trim()).ToHashSet();

    static IEnumerable<string> ExceptionLines() =>
        File.ReadLines(ExceptionsFile)
            .Select(line => line.Trim())
            .Where(line => line.Length > 0 && !line.StartsWith('#'));

    static int? RankOf(string folder)
    {
        for (int rank = 0; rank < Ranks.Length; rank++)
        {
            if (Ranks[rank].Contains(folder))
                return rank;
        }
        return null;
    }

    static string RepositoryRoot()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root.Parent is not null && !File.Exists(Path.Combine(root.FullName, "Zeth.slnx")))
            root = root.Parent;
        return root.FullName;
    }

    /// <summary>A name of the game's, in a using line, in full in code or in the project's usings.</summary>
    [GeneratedRegex(@"\bZeth\.Game\.(?!csproj\b)([\w.]*\w)")]
    private static partial Regex GameName();

    [GeneratedRegex(@"^\s*(?:global\s+)?using\s+(?:static\s+)?(?:\w+\s*=\s*)?Zeth\.Game\.(\w+)")]
    private static partial Regex UsingLine();
}
