/*
 * Builds canvases from the theme's widgets with sample content, for tests to photograph or click.
 * Page and Overlay share the text samples and gauges, while Page adds the tabs, inputs, symbols,
 * friend list and buttons. Each helper returns a fresh widget, so the canvases have no widgets in
 * common. Control flows in only one place: the main button in Buttons opens Dialog, whose own
 * buttons destroy its canvas again.
 */
using Zeth.Game.Theming;

namespace Zeth.Scenarios.Showcase;

/// <summary>The interface half of the test scene: every widget of the theme, and Latin and Japanese rich text.</summary>
static class WidgetGallery
{
    /// <summary>A strip that leaves most of the world in view, with a button in the middle of the screen's lower edge.</summary>
    public static Canvas Overlay(out TextButton button) =>
        new()
        {
            new Column(Theme.Gap, Theme.Padding) { Latin(), Japanese(), Gauges() }
                .Backed(Skins.Glass)
                .FillWidth(Theme.Padding)
                .At(Anchor.Top, 0, -Theme.Padding),
            new TextButton("Press me", ButtonKind.Primary) { new Badge() }
                .At(Anchor.Bottom, 0, 120)
                .As(out button),
        };

    /// <summary>A whole page; its main button opens <see cref="Dialog"/>.</summary>
    public static Canvas Page() =>
        new()
        {
            Panel.Backdrop(),
            Header(),
            new Column(Theme.Gap)
            {
                new Tabs("Champions", "Items", "設定"),
                new Column(Theme.Gap, Theme.Padding)
                {
                    Latin(),
                    Japanese(),
                    Gauges(),
                    new Divider(),
                    Choices(),
                    Inputs(),
                }
                    .Backed(Skins.Panel)
                    .FillWidth(),
                Signs(),
                new Panel(Skins.Inset) { List().Fill(4) }.Fill(),
                Buttons(),
            }.Fill(24, 144, 24, 24),
        };

    /// <summary>
    /// Both answers and the close button do the same thing, which is to destroy this canvas
    /// together with its scrim. The canvas has to exist before the frame is added, because the
    /// buttons refer to it.
    /// </summary>
    public static Canvas Dialog()
    {
        var canvas = new Canvas(sortOrder: 1) { Panel.Scrim() };
        canvas.Add(
            new DialogFrame(
                "Leave the battle?",
                new TextButton("Stay", ButtonKind.Quiet).OnClick(canvas.Destroy),
                new TextButton("Leave", ButtonKind.Primary).OnClick(canvas.Destroy)
            )
            {
                new Label(Theme.Display, "Victory!"),
                new Label(
                    Theme.Body,
                    "Your team will fight on without you, and the stamina that you spent is lost."
                ).FillWidth(),
                new Row(padding: Theme.Padding)
                {
                    new Label(Theme.Body, "<i>“Come back soon,”</i> said the owl.").Colored(Theme.Ink),
                }
                    .Backed(Skins.Paper)
                    .FillWidth(),
            }.Closable(canvas.Destroy)
        );
        return canvas;
    }

    /// <summary>
    /// The bar is 128 tall and the body of Page starts at 144, which leaves 16 between them. Change
    /// the two numbers together.
    /// </summary>
    static Widget Header() =>
        new Panel(Skins.Bar)
        {
            new IconButton(Symbols.Left, ButtonKind.Quiet).At(Anchor.Left, 24),
            new Label(Theme.Title, "Gallery"),
            new IconButton(Symbols.Gear) { new Badge { Count = 3 } }.At(Anchor.Right, -24),
        }
            .FillWidth()
            .Tall(128)
            .At(Anchor.Top);

    /// <summary>
    /// The size tag is nested in the colour tag, so the number is larger while the word after it
    /// keeps only the colour.
    /// </summary>
    static Label Latin() =>
        new Label(
            Theme.Paragraph,
            "The <b>brave</b> knight deals <color=#FFCE52><size=40>120</size> damage</color> and <i>stuns</i> every foe in a line for 1.5 s."
        ).FillWidth();

    /// <summary>
    /// The colour tag is in capitals here and in small letters in the Latin sample, so both
    /// spellings are on show, along with bold nested in colour.
    /// </summary>
    static Label Japanese() =>
        new Label(
            Theme.Paragraph,
            "勇者は<COLOR=#7BE08A>味方の体力を<b>回復</b></COLOR>し、「三つのレーン」を駆け抜ける。★"
        ).FillWidth();

    /// <summary>
    /// The caption repeats by hand the figures given to Show, so both need the same change. The
    /// value of 0.04 shows a bar that is almost empty.
    /// </summary>
    static Widget Gauges() =>
        new Row(Theme.Gap)
        {
            new Icon(Symbols.Heart, 44).Tinted(Theme.Enemy),
            new Gauge(Theme.Health) { new Label(Theme.Caption, "720 / 900") }
                .Set(gauge => gauge.Show(720, 900))
                .FillWidth(),
            new Gauge(Theme.Stamina) { Value = 0.4f }.FillWidth(),
            new Gauge(Theme.Experience) { Value = 0.04f }.Wide(140),
            new Image(Skins.Disc, Theme.Magic) { FillKind = ImageFill.Clockwise, FillAmount = 0.7f }.Sized(56),
            new Label(Theme.Numbers, "12,480"),
        }.FillWidth();

    /// <summary>
    /// Top and Mid share a group and are alternatives to each other. Auto stands outside it, so it
    /// can be on at the same time as Top.
    /// </summary>
    static Widget Choices()
    {
        var lanes = new ToggleGroup();
        return new Row(Theme.WideGap)
        {
            new CheckBox("Auto") { IsOn = true },
            new CheckBox("Top", lanes) { IsOn = true },
            new CheckBox("Mid", lanes),
            new Spacer(),
            new OnOffSwitch { IsOn = true },
            new OnOffSwitch(),
        }.FillWidth();
    }

    static Widget Inputs() =>
        new Row(Theme.WideGap)
        {
            new TextField("Your name", maxLength: 40).FillWidth(),
            new SliderBar { Value = 0.6f }.FillWidth(),
        }.FillWidth();

    /// <summary>
    /// Reads the symbols by reflection, so a new one appears here without any change. It works only
    /// while each public field of Symbols is static and holds a sprite or null: GetValue(null)
    /// throws for an instance field, and the cast throws for another type.
    /// </summary>
    static Grid Signs()
    {
        var grid = new Grid(columns: 14, cellWidth: 56, cellHeight: 56, gap: Theme.Gap);
        foreach (var symbol in typeof(Symbols).GetFields())
            grid.Add(new Icon((Sprite?)symbol.GetValue(null)).Tinted(Theme.Parchment));
        return grid;
    }

    /// <summary>
    /// The names mix scripts, and one contains bold tags, which Friend prints as plain characters
    /// through Literal.
    /// </summary>
    static ScrollList List()
    {
        var list = new ScrollList { new SectionTitle("Friends") };
        foreach (
            var (index, name) in ((string[])["Aldric", "さくら", "<b>Mallory</b>", "Isolde", "Björn", "Wren"]).Index()
        )
            list.Add(Friend(name, index));
        return list;
    }

    /// <summary>
    /// The index, counted from 0, varies the look: 1, 3 and 5 get round portraits and only 1 is
    /// selected. The labels start at 148, which is the portrait's offset of 16, its width of 108
    /// and a gap of 24.
    /// </summary>
    static ListCell Friend(string name, int index) =>
        new ListCell(140)
        {
            new Portrait(Skins.Backdrop, 108, round: index % 2 == 1) { new Icon(Symbols.Person, 72) }.At(
                Anchor.Left,
                16
            ),
            new Label(Theme.Body, name).Literal().At(Anchor.Left, 148, 24),
            new Label(Theme.Small, "Played 3 hours ago").At(Anchor.Left, 148, -24),
            new Chip("Guardian", Theme.Ally).At(Anchor.Right, -250),
            new TextButton("Invite", ButtonKind.Positive).Small().At(Anchor.Right, -20),
        }.Set(cell => cell.Selected = index == 1);

    /// <summary>
    /// The lambda around Dialog drops the canvas that it returns, since the dialog closes itself.
    /// </summary>
    static Widget Buttons() =>
        new Row(Theme.Gap)
        {
            new TextButton("Sell", ButtonKind.Danger).FillWidth(),
            new TextButton("Locked").Disabled().FillWidth(),
            new TextButton("Team") { new Badge { Count = 120 } }.FillWidth(),
            new TextButton("Battle!", ButtonKind.Primary).OnClick(() => Dialog()).FillWidth(),
        }.FillWidth();
}
