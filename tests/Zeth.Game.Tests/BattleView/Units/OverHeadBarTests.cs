using Zeth.Game.BattleView.Units.Bars;

namespace Zeth.Game.Tests.BattleView.Units;

public class OverHeadBarTests : GameTest
{
    [Fact]
    public void A_champions_level_up_words_start_above_his_name_line()
    {
        foreach (var bar in new[] { BarTemplates.Own(), BarTemplates.BlueChampion(), BarTemplates.RedChampion() })
        {
            var owner = (Widget)bar.Owner;
            // Laid out as its first frame over a unit places it, which the bar is not started for.
            new Canvas { owner.Scaled(1) };
            bar.nameText!.Text = "Liora";
            bar.specialStateText!.Text = "Stunned";
            // Not started: its start reads the unit that it stands over.
            bar.Enabled = false;
            owner.Active = true;
            Step();

            var (words, name) = (bar.lvupImage!.ScreenRect, ((Widget)bar.nameText.Parent!).ScreenRect);
            // Above the name's line, whence they rise.
            Assert.True(words.Min.Y >= name.Max.Y, $"{words} runs into {name}");
        }
    }
}
