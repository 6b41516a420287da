using System.Text.RegularExpressions;
using Zeth.Game.Home.Location;

namespace Zeth.Scenarios.Readme;

/// <summary>What README's commands for two friends on one machine give their games.</summary>
static partial class ReadmeCommands
{
    /// <summary>
    /// The position that each friend's command gives his game, read as the game reads its command line; a command
    /// without one is a fault, since a one-on-one room cannot be made without a position.
    /// </summary>
    public static IReadOnlyList<LocationReading> FriendsPlaces()
    {
        string[] games =
        [
            .. File.ReadLines(Path.Combine(ReadmeServer.RepositoryRoot, "README.md"))
                // The games on the friends' own machine, apart from those that a hosted world's players start.
                .Where(line => line.StartsWith("./run.sh --server http://127.0.0.1:", StringComparison.Ordinal)),
        ];
        if (games.Length != 2)
            throw new InvalidOperationException($"README has {games.Length} commands for a friend's game, not two.");
        return Array.ConvertAll(
            games,
            game =>
                LocationOption().Match(game) is { Success: true } option
                    ? Settings.ParseLocation(option.Groups[1].Value)
                    : throw new InvalidOperationException($"README's \"{game}\" gives the game no position.")
        );
    }

    [GeneratedRegex(@"--location (\S+)")]
    private static partial Regex LocationOption();
}
