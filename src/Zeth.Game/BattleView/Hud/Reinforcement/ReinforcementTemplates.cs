/*
 * Builds the reinforcement panel's widget trees in code and wires their input to the components
 * that run them. Window makes the frame with the stone count, view switch, auto switch and decide
 * button, and hands back the ReinforcementUI that drives it. Cell and the two jingles are
 * registered under path constants, and ReinforcementUI creates them by those same paths through
 * HudKit.Create. Widgets are made first and captured with As, then passed to their component, and
 * click handlers follow, as they call into the finished component.
 */
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Animations;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Units;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.BattleView.Hud.Reinforcement;

/// <summary>The looks of the reinforcement panel, its cells and its jingles. In landscape the cells stand side by side.</summary>
static class ReinforcementTemplates
{
    /// <summary>
    /// The three paths serve both as Template keys below and as arguments to HudKit.Create in
    /// ReinforcementUI, so the constant has to be used on both sides.
    /// </summary>
    public const string CellPath = "UI/InGame/ReinforceEquipmentUnit";
    public const string SwordJinglePath = "Animations/InGame/Jingle/JingleSword";
    public const string StickJinglePath = "Animations/InGame/Jingle/JingleStick";

    /// <summary>
    /// Height of slot 0 in portrait, measured from the panel's centre; each later slot lies
    /// UNIT_SPACE lower.
    /// </summary>
    const float UNIT_POSITION = 470;
    const float UNIT_SPACE = 440;
    const float LandscapeUnitSpace = 600;
    const int ParameterLines = 5;
    /// <summary>
    /// Width of the price box at a cell's right edge; the two views keep their right margin clear
    /// of it.
    /// </summary>
    const float StepColumnWidth = 176;

    static readonly TextStyle Ink = new(26, Theme.Ink) { Alignment = Anchor.Left };
    static readonly Color Owned = Color.Hex(0x1B7A3A);
    /// <summary>
    /// The order sets the index of each gauge: Cell sizes bars and upgradeBars by this list and
    /// fills them in step with it, so a new entry adds a gauge to both arrays.
    /// </summary>
    static readonly (string Name, Color Color)[] Valuations =
    [
        ("Attack", Theme.Enemy),
        ("Defense", Theme.Ally),
        ("Special", Theme.Magic),
    ];

    /// <summary>
    /// Slots count from 0. Landscape centres the row on slot 1, giving x = -600, 0 and 600;
    /// portrait runs downwards, giving y = 470, 30 and -410.
    /// </summary>
    public static Vector2 CellPosition(int slot) =>
        HudKit.IsLandscape ? new((slot - 1) * LandscapeUnitSpace, 0) : new(0, UNIT_POSITION - UNIT_SPACE * slot);

    public static Widget Window(out ReinforcementUI ui)
    {
        var frame = new Panel(Skins.Window)
        {
            new Label(Theme.Title, GetMessageText(TextId.HUD_UPGRADE_TITLE)).Colored(Theme.Gold).At(Anchor.Top, 0, -24),
            new IconButton(Symbols.Close, ButtonKind.Danger, 84)
                .Named("Close")
                .At(Anchor.TopRight, -16, -16)
                .As(out var close),
            new Row(Theme.SmallGap)
            {
                new Icon(HudKit.Picture("force_stone"), 64),
                new Label(Theme.Numbers with { Size = 44 }, "0").As(out var stones),
            }.At(Anchor.TopLeft, 44, -104),
            ViewSwitch(out var slideBar, out var gauges, out var figures).At(Anchor.TopRight, -36, -108),
            new Label(Theme.Body, GetMessageText(TextId.HUD_UPGRADE_AT_BASE))
                .Colored(Theme.Bad)
                .At(Anchor.Bottom, 0, 152)
                .Inactive()
                .As(out var hint),
            AutoSwitch(out var auto).At(Anchor.BottomLeft, 44, 40),
            new Widget
            {
                new Image(Skins.Halo, Theme.Gold).Fill(-36).Inactive().As(out var highlight),
                new TextButton(GetMessageText(TextId.HUD_CONFIRM), ButtonKind.Primary)
                    .Named("footerBtnBackground")
                    .Fill()
                    .Silent()
                    .As(out var decide),
            }
                .Sized(400, Theme.ButtonHeight)
                .At(Anchor.BottomRight, -44, 36),
        };
        // The scrim and the frame are siblings under one root, so fading the root, which is the
        // panel's myCanvas, fades both together.
        var root = new Widget("ReinforcementWindow")
        {
            Panel.Scrim(),
            HudKit.IsLandscape ? frame.Sized(1856, 820) : frame.Sized(1020, 1720).At(0, 20),
        };
        // The handlers below capture the local panel, because a C# lambda may not capture an out
        // parameter such as ui.
        var panel = ui = root.With(
            new ReinforcementUI
            {
                haveStoneNumText = stones,
                decideButton = decide,
                decideButtonAdd = highlight,
                autoLiberation = auto,
                slideBar = slideBar,
                campHint = hint,
            }
        );
        // A press on the panel sets the drag's starting point through TapButton. A drag that
        // starts on a child button bypasses that, so the DragRelay sets the point again from the
        // pointer's press position.
        root.With(new PointerRelay { Pressed = _ => panel.TapButton() });
        root.With(new DragRelay { Began = panel.BeginDrag, Dragged = _ => panel.DragWindow() });
        gauges.OnClick(panel.OpenGaugeWindow);
        figures.OnClick(panel.OpenStatusWindow);
        decide.OnClick(panel.DecideButton);
        // DeactivateButton is registered ahead of CloseWindow: closing without a decide gives up
        // the pending steps and their reserved stones, and then hides the panel.
        close.OnCancel(panel.DeactivateButton).OnCancel(panel.CloseWindow);
        // Starts transparent and inactive; ReinforcementUI.OpenWindow restores alpha, touches and
        // the active flag.
        return root.Fill().Hidden().Inactive();
    }

    /// <summary>
    /// One equipment slot's card. It does not know its slot or equipment yet:
    /// ReinforcementUI.CreateCell names it, places it and calls Init.
    /// </summary>
    [Template(CellPath)]
    internal static InGameReinforcementUnit Cell()
    {
        // One diamond for each grade up to maxGrade, so raising that constant also widens this
        // row.
        var pips = Enumerable
            .Range(0, ReinforcementUI.maxGrade)
            .Select(_ => (Image)new Icon(Symbols.Diamond, 44))
            .ToArray();
        var lines = Enumerable.Range(0, ParameterLines).Select(_ => ParameterLine()).ToArray();
        // Both arrays start empty and are filled through the out arguments of ValuationLine in the
        // loop below.
        var (bars, upgradeBars) = (new Image[Valuations.Length], new Image[Valuations.Length]);
        var (pipRow, status, gauges) = (new Row(Theme.SmallGap), new Column(4), new Column(4));
        Array.ForEach(pips, pipRow.Add);
        Array.ForEach(lines, line => status.Add(line.Owner));
        foreach (var (i, (name, color)) in Valuations.Index())
            gauges.Add(ValuationLine(name, color, out bars[i], out upgradeBars[i]));
        // The ability text is a child of the gauge column, so it is shown and hidden with the
        // gauges and not with the figures.
        gauges.Add(
            new Label(Ink with { Bold = true, Alignment = Anchor.TopLeft }).Colored(Owned).Fill().As(out var abilities)
        );

        var icon = HomeCommonEquipUnit.Build(116);
        icon.button.Named("EquipDetail");
        // Gauges and status fill the same rectangle, and status starts hidden to match scrollFlg
        // being false. Their right margin is 176 + 32 = 208, which clears the price box (176 wide,
        // 20 from the edge, so 196) and the step button (152 + 32 = 184).
        var root = new Image(Skins.Paper)
        {
            ((Widget)icon.Owner).At(Anchor.TopLeft, 20, -20),
            new Label(Ink with { Size = 34, Bold = true })
                .OneLine()
                .FillWidth(152, 20)
                .Tall(52)
                .At(Anchor.Top, 0, -20)
                .As(out var title),
            pipRow.At(Anchor.TopLeft, 152, -84),
            new Label(Ink with { Size = 56, Bold = true }).At(Anchor.TopRight, -88, -68).As(out var grade),
            gauges.Fill(24, 152, StepColumnWidth + 32, 20),
            status.Fill(24, 152, StepColumnWidth + 32, 20).Hidden(),
            new IconButton(Symbols.Plus, ButtonKind.Positive, 152)
                .Named("ReleaseButtonImage")
                .At(Anchor.BottomRight, -32, 100)
                .Silent()
                .As(out var step),
            new Row(4) { new Icon(HudKit.Picture("force_stone"), 44), new Label(Theme.Numbers).As(out var price) }
                .Backed(Skins.Inset)
                .Sized(StepColumnWidth, 64)
                .At(Anchor.BottomRight, -20, 24)
                .As(out var priceBack),
        };
        // The size must stay below the spacing in CellPosition: 588 wide against 600 leaves a gap
        // of 12 in landscape, and 420 tall against 440 leaves 20 in portrait.
        var cell = root.Sized(HudKit.IsLandscape ? 588 : 948, 420)
            .With(
                new InGameReinforcementUnit
                {
                    equipIcon = icon,
                    equipName = title,
                    equipSkill = abilities,
                    gradeText = grade,
                    useStoneNumText = price,
                    pips = pips,
                    bars = bars,
                    upgradeBars = upgradeBars,
                    releaseButton = step,
                    paramUnits = lines,
                    gaugeWindow = gauges.With(new HomeAnimationItem()),
                    statusWindow = status.With(new HomeAnimationItem()),
                    UseStoneBack = priceBack.With(new HomeAnimationItem()),
                }
            );
        // Wired after the component exists, as both handlers are calls on the cell itself.
        step.OnClick(cell.StepButton);
        icon.button.OnClick(() => cell.OpenDetailWindow(icon.button));
        return cell;
    }

    [Template(SwordJinglePath)]
    internal static Widget SwordJingle() => Jingle("SwordAnimation", "swords", Theme.Gold);

    [Template(StickJinglePath)]
    internal static Widget StickJingle() => Jingle("StickAnime", "wand", Theme.Magic);

    /// <summary>
    /// Shared by both jingles, which differ in clip name, picture and light. ForceJingleAnimation
    /// waits until the ClipPlayer stops playing before it closes the panel, so the clip's 0.9
    /// seconds also set how long the panel stays open after a decide.
    /// </summary>
    static Widget Jingle(string clipName, string picture, Color light)
    {
        // Grows from 0.2 to full size by 0.25 s, overshooting a little with OutBack, then swells
        // to 1.15 while alpha falls from 1 to 0 between 0.6 s and 0.9 s. The last keys must not
        // lie past the clip's length.
        var clip = new AnimationClip(clipName, 0.9f)
        {
            Tracks =
            [
                new("", AnimatedValue.Scale, new(0, 0.2f), new(0.25f, 1, Ease.OutBack), new(0.9f, 1.15f)),
                new("", AnimatedValue.Alpha, new(0.6f, 1), new(0.9f, 0)),
            ],
        };
        var root = new Widget
        {
            new Icon(Skins.Glow, 560).Tinted(light),
            new Icon(HudKit.Picture(picture), 256),
            new Label(Theme.Title, GetMessageText(TextId.HUD_POWER_UP)).At(0, -170),
        };
        // Like the panel's fade before it, it ends even if the battle is paused meanwhile.
        root.With(new ClipPlayer(clip) { AutoPlay = clipName, RunsWhilePaused = true });
        return root.At(0, 200);
    }

    /// <summary>
    /// The marker starts at the left stop, in line with the gauges being the first view. ShowView
    /// later moves it between the same two constants, so the choices and the marker's targets
    /// cannot drift apart.
    /// </summary>
    static Image ViewSwitch(out HomeAnimationItem slideBar, out Button gauges, out Button figures)
    {
        var marker = new Image(Skins.SelectedCell).Sized(150, 60);
        slideBar = marker.With(new HomeAnimationItem());
        return new Image(Skins.Inset)
        {
            AtStop(marker, ReinforcementUI.leftBarPositionX),
            AtStop(gauges = Choice("Rating"), ReinforcementUI.leftBarPositionX),
            AtStop(figures = Choice("Stats"), ReinforcementUI.rightBarPositionX),
        }.Sized(340, 72);

        // The text doubles as the widget's name.
        static Button Choice(string text) =>
            new Button { new Label(Theme.Body, text) }
                .Named(text)
                .Sized(150, 72);
        // The centre pivot makes x the middle of the widget. Choices 150 wide at 95 and 245 then
        // cover 20 to 170 and 170 to 320, leaving 20 free at either end of the 340 wide track.
        static Widget AtStop(Widget widget, float x) => widget.At(Anchor.Left, x).Pivoted(Anchor.Center);
    }

    /// <summary>
    /// The view is made after the button because its constructor takes the button and the parts
    /// captured from it, and the click handler needs the view in turn. ReinforcementUI switches its
    /// interactable state as the panel opens and closes.
    /// </summary>
    static Button AutoSwitch(out AutoLiberationModeView view)
    {
        var button = new Button(Skins.Cell)
        {
            new Image(Skins.Frame).Fill().As(out var glow),
            new Image(Skins.Inset) { new Icon(Symbols.Check, 60).Tinted(Theme.Good).As(out var mark) }
                .Sized(80)
                .At(-176, 0)
                .As(out var knob),
            new Label(Theme.Body with { Size = 42 }, GetMessageText(TextId.HUD_AUTO_UPGRADE)).At(44, 0),
        };
        view = button.With(new AutoLiberationModeView(button, mark, glow, knob));
        return button
            .Named("AutoLiberation")
            .Sized(480, 124)
            .Scaled(AutoLiberationModeView.RestingScale)
            .OnClick(view.ToggleAutoMode);
    }

    /// <summary>
    /// Both fills lie in one track and cover it at first; the cell receives them through the out
    /// parameters.
    /// </summary>
    static Row ValuationLine(string name, Color color, out Image bar, out Image upgrade) =>
        new Row(Theme.SmallGap)
        {
            new Label(Ink, name).Wide(116),
            new Image(Theme.Ink.WithAlpha(0.2f))
            {
                new Image(Theme.Stamina).Fill().As(out upgrade),
                new Image(color).Fill().As(out bar),
            }
                .FillWidth()
                .Tall(22),
        }
            .FillWidth()
            .Tall(40);

    /// <summary>
    /// Returns the component and not the row, so Cell adds line.Owner to the column. The texts stay
    /// blank until IngameEquipParam.SetParam fills them; the two figures have fixed widths so that
    /// they line up from row to row, and the name takes the rest.
    /// </summary>
    static IngameEquipParam ParameterLine() =>
        new Row(4)
        {
            new Label(Ink).OneLine().FillWidth().As(out var name),
            new Label(Ink).Aligned(Anchor.Right).OneLine().Wide(84).As(out var before),
            new Icon(Symbols.Right, 24).Tinted(Theme.Ink),
            new Label(Ink with { Bold = true }).OneLine().Wide(84).As(out var after),
        }
            .FillWidth()
            .Tall(44)
            .With(new IngameEquipParam(name, before, after));
}
