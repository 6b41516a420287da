namespace Zeth.Server.MasterServer;

/// <summary>How the server starts a battle's authority: a program and the arguments that come before the battle's own.</summary>
public sealed record AuthorityCommand(string FileName, IReadOnlyList<string> Arguments)
{
    /// <summary>The variable through which an authority receives its battle's key, which stays off the command line.</summary>
    public const string KeyVariable = "ZETH_MASTER_SERVER_KEY";

    /// <summary>This very program, when it is the game's executable.</summary>
    public static AuthorityCommand? OfThisProgram() =>
        Environment.ProcessPath is { } path
        && string.Equals(Path.GetFileNameWithoutExtension(path), "zeth", StringComparison.OrdinalIgnoreCase)
            ? new(path, ["master-server"])
            : null;
}
