using Zeth.Game.Home.Backdrop;
using Zeth.Game.Home.Pages;
using Zeth.Game.Home.Shell;
using Zeth.Game.Media.Sound;
using Zeth.Game.Toolkit.Buttons;
using static Zeth.Game.Home.Shell.HomeManager;

namespace Zeth.Game.Home.Top;

/// <summary>Lays out the roster menu: a row of buttons at the feet of the deck, whose champions can be tapped.</summary>
static class ListTemplate
{
    const float ButtonSide = 144;

    [Template("UI/Home/List/ListContent")]
    public static HomeListContent Build()
    {
        var page = new HomeListContent();
        var frame = new PageFrame(showsBackdrop: true)
        {
            new Row(gap: 26, padding: Theme.WideGap)
            {
                Link("team", "Team", ContentType.teamSet, page.OpenTeamSetContent).As(out var team),
                // These lead through the character list to a page of their own, which must exist as well.
                Link("equipment", "Equip", ContentType.Equip, page.OpenEquipCharacterSelect),
                Link("runes", "Runes", ContentType.CharacterRune, page.OpenRuneCharacterSelect),
                new MenuButton("train", "Train", ButtonSide).OpensIfAny(
                    ContentType.CharacterBoost,
                    page.OpenBoostCharacterSelect
                ),
                Link("bag", "Items", ContentType.BelongingsList, page.OpenBelongingsList),
                Link("shop", "Sell", ContentType.Sell, page.OpenSell),
            }
                .Backed(Skins.Panel)
                .Catching()
                .FillWidth()
                .At(Anchor.Bottom),
        };
        page.TeamButton = team;
        frame.Back.OnTap(page.BackButton);
        for (int slot = 0; slot < HomeBackgroundCharacters.OUT_DECK_CHARACTER_INDEX; slot++)
            AddChampionButton(frame, page, slot);
        return frame.With(page);
    }

    static MenuButton Link(string icon, string caption, ContentType page, Action open) =>
        new MenuButton(icon, caption, ButtonSide).Opens(page, open);

    static void AddChampionButton(PageFrame frame, HomeListContent page, int slot)
    {
        var area = HomeManager.instance.backgroundCharacter.ScreenAreaOf(slot);
        var button = new Button()
            .Named($"Champion{slot}")
            .Sized(area.Width * Canvas.UnitsPerPixel, area.Height * Canvas.UnitsPerPixel)
            .At(Anchor.BottomLeft, area.X * Canvas.UnitsPerPixel, area.Y * Canvas.UnitsPerPixel)
            .Sounding(SoundId.SE_SYS_CHR_ZOOM_WHOOSH)
            .Opens(ContentType.teamSetStatus, () => page.ShowCharacterDetail(slot));
        // Each goes behind the last, so the leader in front is touched first.
        button.SetParent(frame);
        button.MoveToBack();
    }
}
