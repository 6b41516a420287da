using System.Globalization;

namespace Zeth.Game.Home.Guild.Cards;

/// <summary>How guild cards and rows write a trophy count.</summary>
public static class GuildNumbers
{
    public const int LargestTrophies = 999999;
    public const int LowestPlace = 100;

    /// <summary>None for a negative count, which leaves the text as it was.</summary>
    public static string? Trophies(int rate) =>
        rate switch
        {
            < 0 => null,
            0 => "-",
            > LargestTrophies => LargestTrophies.ToString(CultureInfo.InvariantCulture),
            _ => rate.ToString(CultureInfo.InvariantCulture),
        };

    public static void ShowTrophies(Label label, int rate)
    {
        if (Trophies(rate) is { } text)
            label.Text = text;
    }

    public static string Whole(int value) => value.ToString(CultureInfo.InvariantCulture);
}
