/*
 * Checks the texts on a skill's detail card, filled from a real row of the skill table with its
 * description replaced.
 */
using Zeth.Game.Home.Characters.Detail;
using Zeth.Game.MasterData;

namespace Zeth.Game.Tests.Home.Characters;

public class SkillCardTests : GameTest
{
    const int Isolde = 1007;
    const int IceLance = 100708;

    [Fact]
    public void A_card_rounds_its_cool_time_up_and_breaks_its_text_where_it_asks()
    {
        MasterDataAccessor.Init();
        Assert.True(MasterDataAccessor.GetCharacterSkillSets().Get(Isolde, IceLance, out var row));
        // The doubled backslash puts a backslash and an n in the text, not a line break; the card
        // has to turn the pair into one.
        row.description = "Throws a lance.\\nSlows the foe.";
        var card = HomeTeamSetStatusSkillDetailUnit.Build();
        // The card is given a canvas and a step so its labels are laid out before clipping is
        // judged.
        _ = new Canvas { (Widget)card.Owner };

        card.Init(row, null);
        Step();

        var texts = ((Widget)card.Owner).GetAllInChildren<Label>().Select(label => label.Text).ToList();
        Assert.Contains("Cool time 6 s", texts);
        Assert.Contains("Throws a lance.\nSlows the foe.", texts);
        Assert.DoesNotContain(((Widget)card.Owner).GetAllInChildren<Label>(), label => label.IsClipped);
    }
}
