using System.Globalization;

namespace Zeth.Game.Core.Clocks;

/// <summary>
/// How a battle's length reads wherever it is told, in the game and in the server's log: the whole seconds of the
/// battle's own clock, as minutes and seconds of two figures each ("02:01").
/// </summary>
public static class BattleLength
{
    public static string Text(int seconds) =>
        string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", seconds / 60, seconds % 60);
}
