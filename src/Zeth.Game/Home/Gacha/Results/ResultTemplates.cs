/*
 * Builds the widget trees of the draw's result page and of one result cell, and binds each to its
 * controller. BuildPage takes the cell parent and marker from List, gathers the other parts as it
 * builds them and hands them to HomeGatyaGetContent by position. BuildUnit does the same for a
 * cell with HomeGatyaGetUnit. ResultPlacement later instantiates the cell under the list and works
 * out its position from the marker's, which holds only while cell and marker share the top left
 * anchor.
 */
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Animations;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Pictures;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Gacha.Results;

/// <summary>Lays out the draw's result page and its cells: a piece and the champion it brings.</summary>
public static class ResultTemplates
{
    public const string BackName = "GatyaResultBack";
    public const string RetryName = "GatyaRetry";
    public const string CellName = "GatyaResultCell";
    /// <summary>
    /// With the marker at x 540, ResultPlacement centres its two columns at 310 and 770, which are
    /// 460 apart. A width of 440 leaves 20 between neighbours, and anything over 460 makes them
    /// overlap.
    /// </summary>
    public const float CellWidth = 440;
    /// <summary>
    /// ResultPlacement reads this height from the instantiated cell: at scale 1 the rows stand 190
    /// + 15 = 205 apart.
    /// </summary>
    public const float CellHeight = 190;

    /// <summary>Keeps every part clear of the plate's rounded corners and edges.</summary>
    const float Inset = 20;
    /// <summary>
    /// The parts fill the cell's height exactly. The piece starts at 20 + 22 + 4 = 46 from the
    /// bottom and ends at 146, where the name's 34 begin, and the name stops 10 below the top edge.
    /// Raising any of these heights makes two parts overlap.
    /// </summary>
    const float PieceSide = 100;
    /// <summary>
    /// Also sets how much room the name gets: 440 - 3 * 20 - 120 = 260, so the name ends at 280 and
    /// the character starts at 300.
    /// </summary>
    const float CharacterWidth = 120;
    const float NameHeight = 34;
    const float StarsHeight = 22;

    /// <summary>The list's top marker, from the list's top left corner.</summary>
    public static readonly Vector2 ListTop = new(540, -110);

    [Template(HomeGatyaGetContent.TemplatePath)]
    public static HomeGatyaGetContent BuildPage()
    {
        var (units, marker) = List();
        var back = new TextButton(GetMessageText(TextId.COMMON_BACK), ButtonKind.Quiet).Named(BackName);
        var retry = new Button().Named(RetryName).Sized(320, 150);
        // Larger than the 320 by 150 button it lies behind, so that its glow shows around the
        // edges.
        var plate = new Image(Skins.Glow, Theme.Gold).Sized(400, 230).Catching(false);
        // Has the button's size and comes after it among the children, so it covers the button and
        // must let presses through.
        var dim = new Image(null, Theme.Night with { A = 0.55f }).Sized(320, 150).Catching(false);
        var price = new Label(
            Theme.Numbers with
            {
                Size = 34,
                Color = Theme.Gold,
                Outline = 4,
                OutlineColor = Theme.Night,
            }
        )
            .FitWidth()
            .At(Anchor.Bottom, 20, -34)
            .Catching(false);
        // What the retry is paid in stands before its price.
        var priceIcon = new Icon(size: 40).Named("PriceIcon").At(Anchor.Left, -4, 0).Pivoted(Anchor.Right);
        // As a child of the price, the icon keeps its place before the first digit when the
        // label's width changes with its text.
        priceIcon.SetParent(price);
        var result = new Widget("ResultLayer")
        {
            new Label(Theme.Title, GetMessageText(TextId.GACHA_RESULTS_TITLE)).At(Anchor.Top, 0, -60),
            units.Fill(0, 150, 0, 420),
        }.Fill();
        var main = new Widget("MainLayer")
        {
            Panel.Backdrop(),
            result,
            new Row(Theme.WideGap)
            {
                back,
                new Widget("Retry") { plate, retry, dim, price }.Sized(320, 190),
                new Column(4)
                {
                    new Image().Sized(64).As(out var icon),
                    new Label(Theme.Small with { Color = Theme.Parchment }).Wide(200).As(out var balance),
                },
            }.At(Anchor.Bottom, 0, 120),
        }.Fill();
        // Comes after the main layer in the page and so covers it whole; it must not catch
        // presses, or the buttons beneath would get none.
        var cover = new Image(Theme.Night).Named("FadeImage").Fill().Catching(false);
        var page = new Widget("GatyaGetContent") { main, cover }
            .Fill()
            .With(
                new HomeGatyaGetContent(
                    new(
                        main,
                        result,
                        units,
                        marker,
                        cover.With(new HomeAnimationItem()),
                        retry,
                        dim,
                        plate,
                        price,
                        balance,
                        icon,
                        back,
                        retry,
                        priceIcon
                    )
                )
            );
        // The handlers are methods of the page's controller, which exists only once its parts are
        // built, so they are hooked up last.
        back.OnCancel(page.BackButton);
        retry.OnTap(page.ReDrawButton);
        return page;
    }

    /// <summary>The parent of the cells, whose top left corner their places count from, with the top marker.</summary>
    public static (Widget Units, Widget Marker) List()
    {
        // Only a reference point: its anchored position is what the cells are placed from.
        var marker = new Widget("ItemTopPosition").Sized(1).Catching(false);
        // Equal anchors pin the marker to the parent's top left corner, so ListTop reads as 540 to
        // the right and 110 down, whatever size the list has.
        marker.AnchorMin = marker.AnchorMax = new(0, 1);
        marker.AnchoredPosition = ListTop;
        return (new Widget("UnitWindow") { marker }.Catching(false), marker);
    }

    [Template(HomeGatyaGetUnit.TemplatePath)]
    public static HomeGatyaGetUnit BuildUnit()
    {
        var badge = NewIcon.Build();
        // Beside the piece, on the plate, so that it covers neither the picture nor the name above it.
        ((Widget)badge.Owner)
            .At(Anchor.TopRight, 0, 0)
            .Pivoted(Anchor.TopLeft)
            .At(Theme.SmallGap, 0);
        // Shares the bottom right corner with the character and, at 240 wide, reaches across it.
        // It starts hidden, and whoever shows it must hide the character.
        var gold = new Widget("GoldGet")
        {
            new Row(Theme.SmallGap)
            {
                new Image(SpriteLoader.LoadGoldImage(1000)).Sized(64).As(out var goldIcon),
                new Label(Theme.Numbers with { Size = 34, Color = Theme.Gold }).As(out var goldText),
            },
        }
            .Sized(240, 100)
            .At(Anchor.BottomRight, -Inset, Inset)
            .Inactive();
        // Order matters here: the shade covers the frame, face and stars, while the two labels
        // come after it and stay bright. Of the 150 in height, the face takes 36 to 122 from the
        // top and the stars 124 to 146.
        var character = new Widget("CharacterBase")
        {
            new Image(Skins.Rounded, Theme.Night).Named("CharacterFrame").Fill().As(out var characterFrame),
            new Image().Sized(86).At(Anchor.Top, 0, -36).As(out var face),
            new Image().Sized(100, StarsHeight).At(Anchor.Bottom, 0, 4).As(out var charStars),
            new Image(Skins.Rounded, Theme.Night with { A = 0.55f }).Fill().Inactive().As(out var shade),
            new Label(Theme.Caption with { Size = 26 }, GetMessageText(TextId.QUEST_STAMINA_OWNED))
                .At(Anchor.Center)
                .Inactive()
                .As(out var owned),
            new Label(Theme.Caption with { Size = 26, Color = Theme.Gold }, GetMessageText(TextId.GACHA_NEW))
                .At(Anchor.Top, 0, -4)
                .As(out var newChampion),
        }
            .Sized(CharacterWidth, CellHeight - 2 * Inset)
            .At(Anchor.BottomRight, -Inset, Inset)
            .Catching(false);
        var cell = new Button(null)
        {
            new Image().Named("TypeBack").Fill().As(out var back),
            new Widget("Piece")
            {
                new Image().Fill().As(out var picture),
                new Image().Fill().As(out var frame),
                badge.Owner,
            }
                .Sized(PieceSide)
                .At(Anchor.BottomLeft, Inset, Inset + StarsHeight + 4),
            new Image()
                .Named("Stars")
                .Sized(PieceSide, StarsHeight)
                .At(Anchor.BottomLeft, Inset, Inset)
                .As(out var stars),
            new Label(Theme.Body with { Size = 28, Outline = 3, OutlineColor = Theme.Night })
                .Aligned(Anchor.Left)
                .Sized(CellWidth - 3 * Inset - CharacterWidth, NameHeight)
                .At(Anchor.TopLeft, Inset, -Inset / 2)
                .As(out var name),
            character,
            gold,
        }
            .Named(CellName)
            .Sized(CellWidth, CellHeight);
        // The same anchor as the marker's, so that a position worked out from the marker's means
        // the same point for the cell.
        cell.AnchorMin = cell.AnchorMax = new(0, 1);
        // Places are cell centres: a cell at x 310 reaches from 90 to 530, and its neighbour at
        // 770 from 550 to 990.
        cell.Pivot = new(0.5f, 0.5f);
        // The name has a fixed 260 in width, so a long one is made smaller to fit.
        name.Shrinks = true;
        // The parts go in by position and several are plain images, so two swapped ones would
        // still compile and show up in each other's place.
        var unit = cell.With(
            new HomeGatyaGetUnit(
                new(
                    name,
                    picture,
                    frame,
                    back,
                    stars,
                    badge,
                    character,
                    face,
                    charStars,
                    shade,
                    owned,
                    newChampion,
                    characterFrame,
                    gold,
                    goldText,
                    goldIcon
                )
            )
        );
        cell.OnTap(unit.ChengeEquipDialog);
        return unit;
    }
}
