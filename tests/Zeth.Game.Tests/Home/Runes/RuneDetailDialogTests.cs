/*
 * Checks the rune detail dialog's purchase button, the stat names in the master data, and the
 * layout of a rune card. The dialog test sets a rune and reads the button's state. The layout
 * tests put a card on a canvas and step before measuring, since they read its state as laid out on
 * screen.
 */
using Zeth.Game.Home.Runes;
using Zeth.Game.MasterData.SpecialStates.Vocabulary;
using static Zeth.Game.Home.Runes.HomeRuneDetailDialog;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Tests.Home.Runes;

public sealed class RuneDetailDialogTests : ScreenTest
{
    const int HasteRune = 13;
    const int Unknown = 9999;

    public RuneDetailDialogTests() => Init();

    [Theory]
    [InlineData(HasteRune, DialogOption.ShowPurchaseButton, true)]
    [InlineData(HasteRune, DialogOption.None, false)]
    [InlineData(Unknown, DialogOption.ShowPurchaseButton, false)]
    public void The_purchase_button_shows_only_for_a_known_rune_on_sale(int id, DialogOption option, bool isOffered)
    {
        var dialog = HomeRuneDetailDialog.Build();
        dialog.SetRuneDetail(id, option);

        // Inactive children are included because the hidden button must still be found before its
        // state can be compared.
        var purchase = Assert.Single(
            dialog.Owner.GetAllInChildren<TextButton>(includeInactive: true),
            button => button.Name == "Purchase"
        );
        Assert.Equal(isOffered, purchase.Active);
    }

    [Fact]
    public void A_rune_s_detail_names_each_stat_as_the_runes_page_totals_it()
    {
        var categories = GetParameterCategoriesMasterTable();
        // Parameter types without a category row are skipped; the check that some remain keeps the
        // loop from passing on nothing.
        var named = Enum.GetValues<ParameterType>().Where(type => categories.Get(type, out _)).ToArray();
        Assert.NotEmpty(named);
        foreach (var type in named)
        {
            categories.Get(type, out var row);
            Assert.Equal(row.title_rune_ui_totalvalue, row.title);
        }
    }

    [Fact]
    public void Every_stats_name_fits_its_place_beside_the_value_on_a_rune_card()
    {
        var card = CharacterRuneTemplate.Card(master: false);
        new Canvas { (Widget)card.Owner };
        var title = (Label)((Widget)card.Owner).FindAnywhere("ParameterTitle0")!;
        Assert.All(
            GetParameterCategoriesMasterTable().All,
            category =>
            {
                // One label serves every category in turn, so a step has to follow each new text
                // before clipping is read.
                title.Text = category.title;
                Step();
                Assert.False(title.IsClipped, $"{category.title} runs past its place");
            }
        );
    }

    [Fact]
    public void A_rune_cards_new_badge_stands_inside_the_card()
    {
        var card = CharacterRuneTemplate.Card(master: false);
        new Canvas { card.Widget };
        card.New.Blink();
        Step();

        var (frame, badge) = (card.Widget.ScreenRect, ((Widget)card.New.Owner).ScreenRect);
        // The far corner is drawn in by 0.01 so that a badge flush with the card's right or bottom
        // edge still counts as inside.
        Assert.True(
            frame.Contains(badge.Min) && frame.Contains(badge.Max - new Vector2(0.01f)),
            $"{badge} hangs over {frame}"
        );
    }
}
