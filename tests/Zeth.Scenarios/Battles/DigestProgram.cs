using System.Globalization;

namespace Zeth.Scenarios.Battles;

/// <summary>
/// Plays one computer battle as the first thing a process does and prints the digest of its events, so that a test can
/// compare it with a battle played after others in its own process.
/// </summary>
public static class DigestProgram
{
    /// <param name="args">The quest id, the seed and the seconds of battle time to play.</param>
    public static int Main(string[] args)
    {
        if (args is not [var quest, var seed, var seconds])
        {
            Console.Error.WriteLine("Expected a quest id, a seed and the seconds to play.");
            return 2;
        }
        using var player = ComputerBattle.NewPlayer();
        var battle = new ComputerBattle(player, Whole(quest), Whole(seed)).Play(
            float.Parse(seconds, CultureInfo.InvariantCulture)
        );
        Console.WriteLine(battle.Digest);
        return 0;
    }

    static int Whole(string text) => int.Parse(text, CultureInfo.InvariantCulture);
}
