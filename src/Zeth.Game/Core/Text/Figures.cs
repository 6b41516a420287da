using System.Globalization;

namespace Zeth.Game.Core.Text;

/// <summary>How the game writes a figure: as its English texts do, whatever culture the machine is set to.</summary>
public static class Figures
{
    /// <summary>A count grouped by thousands, as gold, jewels and prices are: 10,000.</summary>
    public static string Grouped(long count) => count.ToString("N0", CultureInfo.InvariantCulture);
}
