using Zeth.Server.MasterServer;
using Zeth.Testing;

namespace Zeth.Server.Tests.Multiplayer;

/// <summary>The server finds the game's program to run a battle's authority, however the game was started.</summary>
public sealed class AuthorityCommandTests : IDisposable
{
    readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Each road: the running program, the running assembly, the program's folder's files (which of <c>Zeth</c>,
    /// <c>Zeth.dll</c> and <c>dotnet</c> are there), and the command expected, with <c>~</c> for the folder.
    /// </summary>
    [Theory]
    // The native launcher, also what `dotnet run` starts.
    [InlineData("~/Zeth", "~/Zeth.dll", "Zeth Zeth.dll", "~/Zeth master-server")]
    // `dotnet Zeth.dll` runs the same assembly under the same host, even with no launcher beside it.
    [InlineData("~/dotnet", "~/Zeth.dll", "Zeth.dll dotnet", "~/dotnet ~/Zeth.dll master-server")]
    // A test host whose folder holds the game's build with its launcher.
    [InlineData("~/testhost", "~/testhost.dll", "Zeth Zeth.dll dotnet", "~/Zeth master-server")]
    // A test host whose folder holds only the game's assembly.
    [InlineData("~/testhost", "~/testhost.dll", "Zeth.dll dotnet", "~/dotnet ~/Zeth.dll master-server")]
    // Another host's assembly under dotnet is not the game.
    [InlineData("~/dotnet", "~/Other.dll", "Zeth.dll dotnet", "~/dotnet ~/Zeth.dll master-server")]
    // No game and no host to run one: no battle can open.
    [InlineData("~/testhost", "~/testhost.dll", "Zeth.dll", "")]
    [InlineData("~/dotnet", "~/Other.dll", "dotnet", "")]
    public void The_game_is_found_on_every_road_it_can_be_started_by(
        string process,
        string entry,
        string files,
        string expected
    )
    {
        foreach (string file in files.Split(' '))
            File.WriteAllText(At(file), "");
        File.WriteAllText(At(process[2..]), "");

        var command = AuthorityCommand.Find(At(process[2..]), At(entry[2..]), folder.Path, At("dotnet"));

        string found = command is null ? "" : string.Join(' ', [command.FileName, .. command.Arguments]);
        Assert.Equal(expected.Replace("~", folder.Path), found);
    }

    string At(string name) => Path.Combine(folder.Path, name);
}
