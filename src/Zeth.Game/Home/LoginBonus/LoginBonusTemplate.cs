/*
 * Builds the whole widget tree of the login bonus sheet and hands its pieces to a
 * LoginBonusContent, which drives them. Build makes two grids of days, today's reward and the
 * stage around it, stacks them in a column, and lays the tap areas and the closing fade over that.
 * It then wires the buttons, which can be done only once the content exists. Much of the tree
 * starts inactive, transparent or out of place, and small markers give the positions to move
 * between, so a changed starting state here also changes what the staging begins from.
 */
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Units;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.LoginBonus;

/// <summary>Lays out the login bonus sheet: the eight days over the host, today's reward and the host's words.</summary>
static partial class LoginBonusTemplate
{
    const float SheetWidth = 1000;
    const float StageHeight = 380;

    /// <summary>Where the tap hint stands: in the middle of the sheet's footer, from the screen's foot.</summary>
    const float HintRise = 220;

    /// <summary>Local x of the places that rewards and sheets move between.</summary>
    const float TomorrowX = -220,
        GoneX = -700,
        SheetGoneX = -1100,
        SheetComingX = 1100,
        ArrowX = -90;

    [Template(LoginBonusContent.TemplatePath)]
    public static LoginBonusContent Build()
    {
        var cells = Days(out var icons, out var stamps, out var marks);
        // The second grid is the next sheet, shown for its rewards; its stamps and marks are built
        // but not handed on, so they stay inactive.
        var nextCells = Days(out var nextIcons, out _, out _);
        var today = HomeCommonItemUnit.Build(240, named: true);
        // Built under the root just to exist: LoginBonusContent.Set moves it onto the frame of
        // tomorrow's cell, or onto the next sheet's first cell when today is the eighth day.
        var balloon = new Image(Skins.Pill)
        {
            new Label(
                Theme.Body with
                {
                    Size = 28,
                    Bold = true,
                    Color = Theme.Ink,
                },
                GetMessageText(TextId.LOGIN_BONUS_NEXT)
            )
                .OneLine()
                .Fill(),
        }
            .Named("Balloon")
            .Sized(150, 44)
            .Inactive();
        // Shares the footer with the summary button and takes the same place, so the two are not
        // meant to show together. This one starts inactive, and LoginBonusContent.Init hides the
        // other.
        var endButton = new TextButton(GetMessageText(TextId.LOGIN_BONUS_END), ButtonKind.Primary)
            .Named("End")
            .Inactive();
        var summary = new TextButton(GetMessageText(TextId.COMMON_CLOSE)).Named("Summary");
        // The "Days" box is exactly one grid in size and clips, so a sheet that slides out of it
        // disappears at its edge. The next sheet waits inactive at x 1100, and StampHide marks x
        // -1100, an equal distance to the other side, for the current one.
        var sheet = new Column(Theme.Gap, Theme.Padding, align: Anchor.Center)
        {
            new Label(Theme.Title, GetMessageText(TextId.LOGIN_BONUS_TITLE))
                .Colored(Theme.Gold)
                .OneLine()
                .Sized(900, 70)
                .As(out var title),
            new Widget("Days")
            {
                cells.Named("StampBase").As(out var stampBase),
                nextCells.Named("NextBase").At(SheetComingX, 0).Inactive().As(out var nextBase),
                Marker("StampHide", SheetGoneX, out var stampHide),
            }
                .Sized(4 * CellWidth + 3 * Theme.Gap, 2 * CellHeight + Theme.Gap)
                .Clipping(),
            Stage(today, out var stage),
            new Widget("Message")
            {
                new Image(Skins.Inset) { new Label(Theme.Paragraph).Fill(Theme.Gap).As(out var words) }
                    .Fill()
                    .As(out var message),
            }.Sized(940, 170),
            new Widget("Footer") { endButton, summary }.Sized(900, 110),
        }
            .Sized(SheetWidth, 1560)
            .Named("Sheet");
        sheet.Sprite = Skins.Window;
        // Later children lie in front, so the order matters. The blocker covers the sheet but
        // stays behind the tap areas, which can therefore still be tapped while it is active, and
        // the fade comes last so that it covers everything. The tap areas all fill the screen and
        // start inactive; whichever is active takes the taps meant for the sheet beneath it.
        var root = new Widget("LoginBounusContent")
        {
            Panel.Scrim().As(out var backdrop),
            sheet,
            new Image().Tinted(Color.White).Named("Highlight").Inactive().As(out var highlight),
            balloon,
            new Widget("Blocker").Fill().Catching().Inactive().As(out var blocker),
            TapArea(out var typingSkip),
            TapArea(out var greetingSkip),
            TapArea(out var todaySkip),
            TapArea(out var tomorrowStart),
            TapArea(out var tomorrowSkip),
            TapArea(out var slideSkip),
            new Image(Theme.Night).Named("EndFade").Fill().Hidden().As(out var endFade),
        }.Fill();
        // The arguments go by position, and many neighbours share the type Widget or Button, so
        // two swapped ones would still compile. Check them against the order of Parts: the two
        // skips for tomorrow and the slide come before tomorrowStart here, although the tree above
        // lists tomorrowStart first.
        var content = root.With(
            new LoginBonusContent(
                new(
                    title,
                    icons,
                    nextIcons,
                    stamps,
                    marks,
                    today,
                    balloon,
                    stage.Portrait,
                    stage.HostName,
                    stage.Host,
                    sheet,
                    message,
                    words.With(new HomeLoginBounasMessage(words)),
                    typingSkip,
                    greetingSkip,
                    todaySkip,
                    tomorrowSkip,
                    slideSkip,
                    tomorrowStart,
                    blocker,
                    endButton,
                    summary,
                    stage.Glitter,
                    stage.Glow,
                    stage.Start,
                    stage.Target,
                    stage.Gone,
                    stampHide,
                    stage.Tomorrow,
                    highlight,
                    stage.Arrow,
                    nextBase,
                    stampBase,
                    endFade,
                    backdrop
                )
            )
        );
        // One area for each stage, so a late tap cannot skip a stage whose area is not active yet.
        // Of the six, tomorrowStart is the one that begins a stage instead of skipping it.
        typingSkip.OnTap(content.MessagePlaySkip);
        greetingSkip.OnTap(content.PushMessageSkip);
        todaySkip.OnTap(content.TodayAnimationSkip);
        tomorrowStart.OnTap(content.TomorrowDrawAnimation);
        tomorrowSkip.OnTap(content.TomorrowAnimationSkip);
        slideSkip.OnTap(content.NextSheetAnimationSkip);
        endButton.OnTap(content.PushEnd);
        // Closes the dialog directly, whereas the end button goes through PushEnd.
        summary.OnTap(content.CloseDialog);
        return content;
    }

    /// <summary>What the middle of the sheet holds, and the places its rewards move between.</summary>
    sealed record StagePieces(
        Widget Host,
        Image Portrait,
        Label HostName,
        Image Glow,
        Widget Glitter,
        Widget Tomorrow,
        HomeLoginAnimation Arrow,
        Widget Start,
        Widget Target,
        Widget Gone
    );

    /// <summary>The host in the middle, who steps aside for today's reward; tomorrow's comes to rest at the left.</summary>
    static Widget Stage(HomeCommonItemUnit today, out StagePieces pieces)
    {
        // Positions count from the middle of the stage, which is 1000 wide and clips at 500 to
        // each side; HidePosition at -700 is thus 200 beyond the left edge. The glow lies behind
        // the host, today's reward in front of him and the glitter on top. "Tomorrow" fills the
        // stage so that its caption, at x -220, stands right above NextMoveTarget, where
        // tomorrow's reward comes to rest.
        var stage = new Widget("Stage")
        {
            new Image(Skins.Halo).Tinted(Theme.Gold).Sized(380).Faded(0).Named("Glow").As(out var glow),
            new Widget("Tomorrow")
            {
                new Label(Theme.Caption, GetMessageText(TextId.LOGIN_BONUS_TOMORROW))
                    .Colored(Theme.Gold)
                    .OneLine()
                    .Sized(260, 44)
                    .At(TomorrowX, 160),
                new Widget("Arrow")
                {
                    new Icon(Symbols.Left, 64).Tinted(Theme.Gold).Named("NextArrow").At(35, 0).As(out var arrow),
                }
                    .Sized(1)
                    .At(ArrowX, 0),
            }
                .Fill()
                .Faded(0)
                .As(out var tomorrow),
            new Column(4, align: Anchor.Center)
            {
                new Image().Sized(240).Faded(0).As(out var portrait),
                new Image(Skins.Pill) { new Label(Theme.Caption).OneLine().Fill().As(out var name) }
                    .Tinted(Theme.Navy)
                    .Sized(220, 48),
            }
                .Named("Host")
                .Sized(300, 300),
            today.Owner,
            Glitter().Inactive().As(out var glitter),
            Marker("NextMoveStart", 0, out var start),
            Marker("NextMoveTarget", TomorrowX, out var target),
            Marker("HidePosition", GoneX, out var gone),
        }
            .Sized(SheetWidth, StageHeight)
            .Clipping();
        // Looked up by the name given in the tree above, so the two strings must change together;
        // the "!" only silences the compiler.
        var host = (Widget)stage.Find("Host")!;
        // Also by position, with several Widgets in a row: keep to the order of StagePieces. The
        // arrow's animation is attached to the "Tomorrow" widget here, while the icon it is given
        // sits deeper, inside "Arrow".
        pieces = new(
            host,
            portrait,
            name,
            glow,
            glitter,
            tomorrow,
            tomorrow.With(new HomeLoginAnimation(arrow)),
            start,
            target,
            gone
        );
        return stage;
    }

    /// <summary>A place that the code reads, and nothing that is drawn.</summary>
    static Widget Marker(string name, float x, out Widget marker) => marker = new Widget(name).Sized(1).At(x, 0);

    /// <summary>The sheet goes on by a tap anywhere, which its footer says while nothing else stands there.</summary>
    static Button TapArea(out Button area) =>
        area = new Button()
        {
            new Label(Theme.Heading with { Color = Theme.Parchment }, GetMessageText(TextId.STAGING_TAP_TO_CONTINUE))
                .OneLine()
                .Sized(600, 60)
                .At(Anchor.Bottom, 0, HintRise),
        }
            .Silent()
            .Named("Advance")
            .Fill()
            .Inactive();
}
