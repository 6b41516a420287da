/*
 * Builds the home scene's header bar and returns the HomeHeader attached to it. Profile, Stamina
 * and Purse each lay out one block and hand back, through out parameters, the labels and gauges
 * that HomeHeader later writes to. Build passes them into its required properties and only then
 * wires the two buttons, since their handlers are methods of that header.
 */
using Zeth.Game.Home.Pages;
using Zeth.Game.Home.Shell;
using Zeth.Game.Toolkit.Animations;
using Zeth.Game.Toolkit.Dialogs;
using Zeth.Game.Toolkit.Pictures;

namespace Zeth.Game.Home.Bars;

/// <summary>Lays out the header.</summary>
static class HeaderTemplate
{
    /// <summary>Of the bar, without the title that hangs below it.</summary>
    public const float Height = 176;

    const float Margin = 20;
    const float PurseWidth = 290;
    /// <summary>
    /// Two rows of 56 with a margin of 20 above and below leave 24 between them in the bar's 176.
    /// </summary>
    const float RowHeight = 56;

    static readonly TextStyle amountStyle = Theme.Numbers with { Size = 30 };

    public static HomeHeader Build()
    {
        var bar = new Widget("Header")
        {
            new Image(Skins.Fade, Theme.Night.WithAlpha(0.35f)).FillWidth().Tall(28).At(Anchor.Top, 0, -Height),
            new Panel(Skins.Bar).Fill(top: -6),
            Profile(out var level, out var name, out var experience).As(out var profile),
            Stamina(out var staminaBar, out var stamina, out var recover, out var staminaCover),
            Purse(HomeArt.Coin, out var gold).At(Anchor.BottomRight, -Margin - PurseWidth - Theme.WideGap, Margin),
            Purse(SpriteLoader.LoadJewelImage(), out var jewels)
                .At(Anchor.BottomRight, -Margin, Margin)
                .As(out var jewelPurse),
            new TitleRibbon().At(Anchor.Top, 0, -Height - Theme.Gap).As(out var title),
        };
        // Only the jewel purse gets a cover, so it is added here and not in Purse, which the gold
        // shares.
        jewelPurse.Add(Cover().As(out var jewelCover));

        // The bar starts inactive and its title hidden; the title first shows when SetContentName
        // gets a name that is not empty and fades it in.
        var header = bar.FillWidth()
            .Tall(Height)
            .At(Anchor.Top)
            .Inactive()
            .With(
                new HomeHeader
                {
                    userLevel = level,
                    userName = name,
                    expBar = experience,
                    staminaBar = staminaBar,
                    staminaNumText = stamina,
                    staminaBackObj = staminaCover,
                    goldNumText = gold,
                    jewelNumText = jewels,
                    jewelBackObj = jewelCover,
                    contentNameText = title.Label,
                    titleFade = title.Hidden().With(new HomeAnimationItem()),
                }
            );
        // ShowsState below copies Interactable once, so whatever settles Interactable has to run
        // before it, and a later change is not followed.
        profile.Opens(HomeManager.ContentType.OtherUserInfomation, header.OpenUserInfomation);
        // It is a display first, which should keep its colours even where it leads nowhere.
        profile.ShowsState = profile.Interactable;
        recover.Opens(DialogManager.DialogType.PhysicalRecoveryDialog, header.OpenPhysicalRecovery);
        return header;
    }

    static Button Profile(out Label level, out Label name, out Gauge experience) =>
        new Button
        {
            new Image(HomeArt.Load("level_shield"))
            {
                new Label(Theme.Caption with { Size = 22, Color = Theme.Gold, Bold = true }, HomeManager.lvhead).At(
                    0,
                    34
                ),
                new Label(Theme.Title).OneLine().Sized(92, 64).At(0, -6).As(out level),
            }.At(Anchor.Left),
            new Label(Theme.Body with { Bold = true, Size = 34 })
                .Literal()
                .OneLine()
                .Aligned(Anchor.Left)
                .Sized(260, RowHeight)
                .At(Anchor.Left, 140, 26)
                .As(out name),
            new Gauge(Theme.Experience).Sized(250, 28).At(Anchor.Left, 140, -26).As(out experience),
        }
            .Named("Profile")
            .Sized(400, 148)
            .At(Anchor.Left, Margin, 2);

    /// <summary>
    /// The width is that of both purses and the gap between them, so this row lines up with the one
    /// below at both ends.
    /// </summary>
    static Widget Stamina(out Gauge bar, out Label amount, out IconButton recover, out Widget cover) =>
        new Widget("Stamina")
        {
            new Gauge(Theme.Stamina) { new Label(amountStyle).As(out amount) }
                .Fill(left: 12, top: 4, right: 30, bottom: 4)
                .As(out bar),
            new Icon(HomeArt.Stamina, 72).At(Anchor.Left, -18),
            new IconButton(Symbols.Plus, ButtonKind.Positive, 68).Named("Recover").At(Anchor.Right, 4).As(out recover),
            Cover().As(out cover),
        }
            .Sized(2 * PurseWidth + Theme.WideGap, RowHeight)
            .At(Anchor.TopRight, -Margin, -Margin);

    /// <summary>
    /// The icon starts 16 outside the left edge and is 68 wide, so it ends at 52; the amount's left
    /// inset of 60 keeps clear of it.
    /// </summary>
    static Image Purse(Sprite? icon, out Label amount) =>
        new Image(Skins.Inset)
        {
            new Icon(icon, 68).At(Anchor.Left, -16),
            new Label(amountStyle).OneLine().Aligned(Anchor.Right).Fill(left: 60, right: 20).As(out amount),
        }.Sized(PurseWidth, RowHeight);

    /// <summary>
    /// The negative insets reach past the row to hide what sticks out of it. The stamina icon sets
    /// the left and vertical ones: it starts at -18, and its 72 overhangs the row's 56 by 8 above
    /// and below. On the right, 6 covers the recovery button's 4.
    /// </summary>
    static Widget Cover() =>
        new Panel(Skins.Rounded).Tinted(Theme.Night.WithAlpha(0.7f)).Fill(-18, -8, -6, -8).Inactive();
}
