/*
 * Sets the thread to cultures with other separators and checks that grouped counts, equipment
 * stats and rune ranges still come out in one English form.
 */
using Zeth.Game.Core.Text;
using Zeth.Game.Home.Equipment;
using Zeth.Game.Home.Runes;
using Zeth.Game.MasterData;
using Zeth.Testing;

namespace Zeth.Game.Tests.Core;

/// <summary>Figures read as the game's English texts write them, whatever culture the thread that writes them has.</summary>
public sealed class FiguresTests : GameTest
{
    [Theory]
    [InlineData("de-DE")]
    [InlineData("tr-TR")]
    [InlineData("fr-FR")]
    [InlineData("sv-SE")]
    public void Counts_stats_and_ranges_read_alike_in_every_culture(string culture)
    {
        MasterDataAccessor.Init();
        using var thread = new ThreadCulture(culture);
        // 4.4 keeps two decimals while 4 loses them; 0.126 under N2 rounds to 0.13 and gains a
        // plus, but a negative number keeps only its own sign.
        Assert.Equal(
            ["3,000", "-1,234,567", "4.40", "4", "+0.13", "-1,234"],
            [
                Figures.Grouped(3000),
                Figures.Grouped(-1234567),
                HomeEquipContent.DecimalSet(4.4f),
                HomeEquipContent.DecimalSet(4f),
                HomeEquipContent.StatusSet(0.126f, "N2"),
                HomeEquipContent.StatusSet(-1234f, "N0"),
            ]
        );
        Assert.Equal("+15.00–+30.00", HomeCharacterRuneDetailContainer.RangeText(15, 30));
    }
}
