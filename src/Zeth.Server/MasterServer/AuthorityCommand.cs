using System.Reflection;

namespace Zeth.Server.MasterServer;

/// <summary>How the server starts a battle's authority: a program and the arguments that come before the battle's own.</summary>
public sealed record AuthorityCommand(string FileName, IReadOnlyList<string> Arguments)
{
    /// <summary>The variable through which an authority receives its battle's key, which stays off the command line.</summary>
    public const string KeyVariable = "ZETH_MASTER_SERVER_KEY";

    /// <summary>The game's program, whose native launcher and assembly bear this name.</summary>
    public const string ProgramName = "Zeth";

    const string Verb = "master-server";

    /// <summary>
    /// The game's own program, however this process was started: as the game's native launcher, as its assembly run by
    /// the dotnet host, or as another program (a test host, a benchmark) whose folder holds the game's build. None when
    /// no game can be found.
    /// </summary>
    public static AuthorityCommand? OfThisProgram() =>
        Find(Environment.ProcessPath, Assembly.GetEntryAssembly()?.Location, AppContext.BaseDirectory, DotnetHost());

    /// <summary>
    /// The running launcher first, then the running assembly under the running host, then a launcher beside this
    /// program, then the assembly beside it under the dotnet host.
    /// </summary>
    /// <param name="processPath">The running program's file.</param>
    /// <param name="entryAssembly">The running assembly's file, when it has one.</param>
    /// <param name="folder">The folder of the running program's own files.</param>
    /// <param name="dotnetHost">The dotnet host that runs an assembly, when one is known.</param>
    public static AuthorityCommand? Find(string? processPath, string? entryAssembly, string folder, string? dotnetHost)
    {
        if (processPath is not null && IsGame(processPath) && File.Exists(processPath))
            return new(processPath, [Verb]);
        if (
            processPath is not null
            && IsDotnet(processPath)
            && entryAssembly is { Length: > 0 }
            && IsGame(entryAssembly)
            && File.Exists(entryAssembly)
        )
            return new(processPath, [entryAssembly, Verb]);
        string launcher = Path.Combine(folder, ProgramName + (OperatingSystem.IsWindows() ? ".exe" : ""));
        if (File.Exists(launcher))
            return new(launcher, [Verb]);
        string assembly = Path.Combine(folder, ProgramName + ".dll");
        if (dotnetHost is not null && File.Exists(dotnetHost) && File.Exists(assembly))
            return new(dotnetHost, [assembly, Verb]);
        return null;
    }

    static bool IsGame(string path) =>
        string.Equals(Path.GetFileNameWithoutExtension(path), ProgramName, StringComparison.OrdinalIgnoreCase);

    static bool IsDotnet(string path) =>
        string.Equals(Path.GetFileNameWithoutExtension(path), "dotnet", StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// The host that runs this process, else the one that the SDK names for its child processes, else the one that the
    /// runtime in use was installed with.
    /// </summary>
    static string? DotnetHost()
    {
        if (Environment.ProcessPath is { } path && IsDotnet(path))
            return path;
        if (Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } named)
            return named;
        // The runtime's own assemblies lie in <root>/shared/<framework>/<version>/.
        string? runtime = Path.GetDirectoryName(typeof(object).Assembly.Location);
        string? root = Path.GetDirectoryName(Path.GetDirectoryName(Path.GetDirectoryName(runtime)));
        return root is null ? null : Path.Combine(root, OperatingSystem.IsWindows() ? "dotnet.exe" : "dotnet");
    }
}
