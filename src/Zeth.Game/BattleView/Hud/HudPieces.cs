/*
 * The constructor builds the whole set in one go and leaves each piece in a property. It makes the
 * windows first, since buttons are wired to them, then `Controls`, and then the `Add...` methods
 * fill that layer and the properties that start as null. Logic components are attached to their
 * widgets here and receive their parts through constructors or initialisers. Positions depend on
 * `isLandscape`, which is fixed at construction.
 */
using Zeth.Game.BattleView.Hud.Controls;
using Zeth.Game.BattleView.Hud.Meters;
using Zeth.Game.BattleView.Hud.Pause;
using Zeth.Game.BattleView.Hud.Reinforcement;
using Zeth.Game.BattleView.Hud.Rewards;
using Zeth.Game.BattleView.Hud.ScoreBoard;
using Zeth.Game.BattleView.Hud.SpecialPower;
using Zeth.Game.BattleView.Hud.Stamps;
using Zeth.Game.Home.Toolkit.Animations;
using Zeth.Game.Home.Toolkit.Buttons;

namespace Zeth.Game.BattleView.Hud;

/// <summary>
/// Builds and places the battle's controls and panels, for the canvas template to put into its layers. They are laid
/// out for the left hand; the layout manager mirrors them.
/// </summary>
sealed class HudPieces
{
    const float MenuButtonSize = 96;
    const float SideButtonSize = 120;
    /// <summary>
    /// The height of the row's origin above the bottom edge; each button is offset from there.
    /// </summary>
    const float SkillsHeight = 150;
    /// <summary>
    /// The buttons are 192 wide, so this leaves 16 between neighbours.
    /// </summary>
    const float SkillSpacing = 208;

    /// <summary>The right-hand layout puts the skills as far from the other edge.</summary>
    const float SkillsFromEdge = 330;

    /// <summary>
    /// Half the width of the pad's disc, and the distance of `PadRadiusMarker` from its centre.
    /// </summary>
    const float PadRadius = 150;
    /// <summary>
    /// The distance of `DragEnableMarker` from the pad's centre, well inside the rim.
    /// </summary>
    const float DragEnableRadius = 50;

    /// <summary>Generous, as a mouse tends to be drawn out towards the enemy.</summary>
    const float CancelDistance = 620;

    readonly bool isLandscape;

    public HudPieces(bool isLandscape)
    {
        this.isLandscape = isLandscape;
        // The window is built before its button, because the click handler needs the logic that
        // comes out of it.
        PauseWindow = PauseTemplate.Build(out var pause);
        PauseButton = MenuButton(Symbols.Pause, "Pause", 0)
            .Named(nameof(PauseButton))
            .Silent()
            .OnClick(pause.OpenWindow);
        // `AddSideButtons` wires the upgrade button to this logic, so it has to exist before that
        // call.
        ReinforcementWindow = ReinforcementTemplates.Window(out var reinforcement);
        (Pause, Reinforcement) = (pause, reinforcement);

        Controls = new Widget(nameof(Controls))
        {
            SolmPowerTemplates.CutIn(isEnemy: false, out var ownCutIn).At(0, 180),
            SolmPowerTemplates.CutIn(isEnemy: true, out var enemyCutIn).At(0, 360),
            MeterTemplates.Score(out var score),
            MeterTemplates.BossBar(out var bossBar).At(Anchor.Top, 0, isLandscape ? -168 : -430),
            MeterTemplates.RebirthCount(out var rebirth).At(0, -140),
            PauseButton,
        }.Fill();
        (OwnCutIn, EnemyCutIn, Score, BossBar, Rebirth) = (ownCutIn, enemyCutIn, score, bossBar, rebirth);

        // These calls add to `Controls` in turn, and later children lie over earlier ones, so the
        // aim pad comes after the skill buttons it opens over. `AddStatus` also needs
        // `PauseButton`, which is already made.
        AddStatus();
        AddSideButtons();
        AddPalettes();
        AddScoreBoard();
        AddAimPad();
        Controls.Add(TreasureLayer = InGameTreasureLayer.Build(top: 228));
        Announcements = new Widget("KillAnnounce", Controls).At(0, isLandscape ? 120 : 300).With(new KillAnnounceUI());
    }

    // The layers, from back to front.

    /// <summary>Goes behind everything else.</summary>
    public Widget TouchPanel { get; } =
        new Widget(nameof(TouchPanel)).Fill().Set(panel => panel.With(new InputManager()));

    public Widget Controls { get; }
    /// <summary>
    /// Null only during construction. `AddScoreBoard` fills it, as the other `Add...` methods fill
    /// the properties marked in the same way.
    /// </summary>
    public Widget ScoreBoardWindow { get; private set; } = null!;
    public Widget ReinforcementWindow { get; }
    public Widget PauseWindow { get; }

    public StatusUI Status { get; private set; } = null!;
    public ScoreManager Score { get; }
    public BossHPBarUI BossBar { get; }
    public RebirthTimer Rebirth { get; }
    public PauseUI Pause { get; }
    public ReinforcementUI Reinforcement { get; }
    public ScoreBoardUI ScoreBoard { get; private set; } = null!;
    public KillAnnounceUI Announcements { get; }
    public SolmPowerProduction OwnCutIn { get; }
    public SolmPowerProduction EnemyCutIn { get; }

    public Widget PauseButton { get; }
    public Widget TreasureLayer { get; }
    public Widget SkillButtons { get; private set; } = null!;
    public Widget SolmPowerButton { get; private set; } = null!;
    public Widget AutoButton { get; private set; } = null!;
    public Widget ReturnButton { get; private set; } = null!;
    public Widget ForceBoostButton { get; private set; } = null!;
    public Widget ScoreBoardButton { get; private set; } = null!;
    public Widget FeelingButton { get; private set; } = null!;
    public Widget FeelingButtonBase { get; private set; } = null!;
    public Widget ForceStoneLayer { get; private set; } = null!;
    public Widget ForceStoneImage { get; private set; } = null!;

    /// <summary>Takes the ping symbols.</summary>
    public Grid SignBackground { get; } = new Grid(3, 112, 112, Theme.Gap).Backed(Skins.Panel).Catching();

    /// <summary>
    /// Empty until `AddAimPad` puts the disc, the knob and the three markers into it.
    /// </summary>
    public Widget SkillPad { get; } = new(nameof(SkillPad));
    public Widget PadCenter { get; } = new Image(Skins.Disc, Theme.Night.WithAlpha(0.4f)).Sized(2 * PadRadius);
    public Widget PadKnob { get; } = new Image(Skins.Disc, Theme.Experience.WithAlpha(0.85f)).Sized(96);
    /// <summary>
    /// The markers draw nothing. Each one only stands at a set distance to the right of the pad's
    /// centre, so that the distance can be measured between widgets.
    /// </summary>
    public Widget PadRadiusMarker { get; } = new Widget().At(PadRadius, 0);
    public Widget DragEnableMarker { get; } = new Widget().At(DragEnableRadius, 0);
    public Widget CancelMarker { get; } = new Widget().At(CancelDistance, 0);

    /// <summary>
    /// Half the layout's height, 1080 lying down and 1920 upright. `AtSide` uses it to turn a
    /// height above the foot into an offset from the middle of the edge.
    /// </summary>
    float HalfHeight => isLandscape ? 540 : 960;

    /// <summary>
    /// Places count leftwards from the top right corner in steps of 116, the button and a gap of
    /// 20. Place 0 is at x -20 and place 2 at -252.
    /// </summary>
    static IconButton MenuButton(Sprite symbol, string caption, int place) =>
        HudKit
            .CaptionedButton(symbol, caption, MenuButtonSize)
            .At(Anchor.TopRight, -20 - place * (MenuButtonSize + 20), -16);

    /// <summary>Centres a widget on a point measured from the foot of a side edge.</summary>
    T AtSide<T>(T widget, Anchor side, float x, float height)
        where T : Widget => widget.At(side, x, height - HalfHeight).Pivoted(Anchor.Center);

    void AddStatus()
    {
        // Filled through the `out` argument in the loop below, which must finish before the array
        // is of use to `StatusUI`.
        var skills = new SkillButtonUI[3];
        SkillButtons = new Widget(nameof(SkillButtons)).At(Anchor.BottomLeft, SkillsFromEdge, SkillsHeight);
        // The buttons land at x -208, 0 and 208, with the middle one raised to 20 and the outer
        // two lowered to -24, which makes a shallow arc. Slots are numbered from 1, hence `i + 1`.
        for (int i = 0; i < skills.Length; i++)
            SkillButtons.Add(
                SkillButtonTemplate.Build(i + 1, out skills[i]).At((i - 1) * SkillSpacing, i == 1 ? 20 : -24)
            );
        // A child of the skill row, so it moves along when the row is placed elsewhere.
        if (isLandscape)
            SkillButtons.Add(AttackPanel().At(0, 230));

        // Some children are assigned to properties while they are listed, which keeps them
        // reachable for the canvas and the layout manager.
        var status = new Widget(nameof(StatusUI), Controls)
        {
            SkillButtons,
            (
                SolmPowerButton = SolmPowerTemplates
                    .Button(out var power)
                    .At(Anchor.BottomLeft, 112, 330)
                    .Pivoted(Anchor.Center)
            ),
            (AutoButton = AtSide(AutoModeView.Build(SideButtonSize, out var auto), Anchor.Right, -92, 112)),
            StoneCounter(out var stones),
            new Column(padding: 20) { new Label(Theme.Body).FillWidth().As(out var description) }
                .Backed(Skins.Glass)
                .Wide(720)
                .At(Anchor.Bottom, 0, isLandscape ? 300 : 620)
                .Hidden()
                .As(out var descriptionBack),
        }.Fill();
        // Comes after the widgets because each required part is taken from the `out` variables
        // above. The description panel starts hidden and is faded in by `OpenSkillDescription`.
        Status = status.With(
            new StatusUI
            {
                skillButtons = skills,
                skillTextObj = descriptionBack,
                skillText = description,
                solmPower = power,
                autoButton = auto,
                forceStoneText = stones,
                pauseButton = PauseButton,
            }
        );
    }

    /// <summary>
    /// The button gives only the look. `InputAttackManager` hears the presses, and drops them until
    /// its `sceneManager` has been set.
    /// </summary>
    static Widget AttackPanel() =>
        new Button(ButtonKind.Danger.Disc) { new Icon(HudKit.Picture("swords"), 96).At(0, 4) }
            .Named("TouchPanelAttack")
            .Sized(160)
            .Silent()
            .Set(panel => panel.With(new InputAttackManager()));

    Widget StoneCounter(out Label count)
    {
        // A child of the stone icon, so it covers the icon and follows it. Its animation component
        // is attached apart from the icon's own.
        var flash = new Icon(Skins.Glow, 110).Named("StoneImageWhite").Hidden();
        flash.With(new HomeAnimationItem());
        ForceStoneImage = new Icon(HudKit.Picture("force_stone"), 60) { flash }
            .Named(nameof(ForceStoneImage))
            .At(-68, 0);
        // A scene object of its own, outside the counter. It takes the icon in its constructor, so
        // it can only be made once `ForceStoneImage` is set.
        new SceneObject(nameof(ForceStoneTarget)).With(new ForceStoneTarget(ForceStoneImage));
        return ForceStoneLayer = new Image(Skins.Glass)
        {
            ForceStoneImage,
            new Label(Theme.Numbers with { Size = 48 }, "0").OneLine().Sized(170, 72).At(28, 0).As(out count),
        }
            .Named(nameof(ForceStoneLayer))
            .Sized(216, 68)
            .At(Anchor.TopRight, -16, -150);
    }

    void AddSideButtons()
    {
        // The manager is looked up inside the handler, at the moment of the click, and not while
        // the button is built.
        var home = HudKit.CaptionedButton(Symbols.Home, "Return", SideButtonSize).Named(nameof(ReturnButton));
        Controls.Add(
            ReturnButton = AtSide(home.OnClick(() => HudKit.Manager.ActOnRespawnButton()), Anchor.Right, -240, 112)
        );

        // It rests at x 0 and slides out through its edge, so the layout manager cannot mirror it.
        var boost = new Widget(nameof(ForceBoostButton))
        {
            new Icon(Skins.Glow, 240).Tinted(Theme.Gold).Inactive().As(out var glow),
            new IconButton(Symbols.Up, ButtonKind.Primary, SideButtonSize)
            {
                new Label(Theme.Caption, "Upgrade").At(Anchor.Bottom, 0, -20),
            }
                .Named("Upgrade")
                .OnClick(Reinforcement.OpenWindow),
        };
        // The side is read once, here. A change of hand after construction does not move this
        // button.
        boost.Sized(180, SideButtonSize).At(HudKit.Manager.IsLeftHand ? Anchor.BottomLeft : Anchor.BottomRight, 0, 450);
        boost.With(new HomeAnimationItem());
        // Gets the glow, which starts inactive, so that the animation can switch it on behind the
        // button.
        boost.With(new HomeButtonAnimation(glow));
        Controls.Add(ForceBoostButton = boost);
    }

    void AddScoreBoard()
    {
        // The tab is made first and handed to the board's template, so that the board can tie
        // itself to the button.
        var tab = HudKit.CaptionedButton(Symbols.Menu, "Score", MenuButtonSize).Named("Score");
        // The offset of -136 is what `MenuButton` gives for place 1, between Pause and Ping. It is
        // written out here, so it must be changed by hand if `MenuButtonSize` changes.
        ScoreBoardButton = new Widget(nameof(ScoreBoardButton), Controls) { tab }
            .Sized(MenuButtonSize)
            .At(Anchor.TopRight, -136, -16);
        ScoreBoardWindow = ScoreBoardTemplates.Board(tab, out var board);
        ScoreBoard = board;
    }

    void AddPalettes()
    {
        var signOpener = MenuButton(Symbols.Alert, "Ping", 2).Named("Ping");
        // With 20 on each side, the width of 408 leaves 368 for three cells of 112 and two gaps,
        // 32 in all. The height of 280 leaves 240 for two rows and one gap of 16.
        SignBackground.Padding = new(20, 20, 20, 20);
        var signs = new Widget("SignButton") { SignBackground.Sized(408, 280) }.At(
            Anchor.BottomRight,
            0,
            isLandscape ? 400 : 1000
        );
        signs.With(new InGameSignIconButton(signOpener, SignBackground));

        var feelingOpener = new IconButton(Symbols.Chat, ButtonKind.Quiet, MenuButtonSize).Named("Feelings");
        var cells = new Widget().Tall(StampUnit.Size);
        // The strip is 570 wide but starts 620 to the left, so it rests out of view until the
        // palette slides it in.
        var strip = new Panel { new ScrollView(cells, Axis.X).Fill(left: 12, right: 12).As(out var scroll) };
        var feelings = new Widget("FeelingIconButton") { strip.Sized(570, StampUnit.Size).At(Anchor.Left, -620) }.At(
            Anchor.BottomLeft,
            0,
            810
        );
        var badges = new Widget("FeelingBadges").At(isLandscape ? -400 : -200, -120);
        // The palette must exist before the factory, which receives it together with the scroll
        // view.
        var palette = feelings.With(new InGameFeelingIconButton(feelingOpener, strip, badges));
        cells.With(new InGameFeelingIconFactory(palette, scroll));

        // The opener itself, while `FeelingButton` is the widget around it that is placed at the
        // edge.
        FeelingButtonBase = feelingOpener;
        FeelingButton = AtSide(new Widget(nameof(FeelingButton)) { feelingOpener }, Anchor.Left, 90, 660);
        // The openers and badges come first and the two palettes last, so an open palette lies
        // over them.
        Controls.Add(new Widget("Palettes") { signOpener, FeelingButton, badges, signs, feelings }.Fill());
    }

    void AddAimPad()
    {
        PadCenter.Add(new Image(Skins.Ring, Theme.Experience.WithAlpha(0.7f)).Fill());
        // The knob follows the disc so that it is drawn on top. All five share one parent, so
        // moving the pad keeps the markers' distances from the centre.
        foreach (var part in (Widget[])[PadCenter, PadKnob, PadRadiusMarker, DragEnableMarker, CancelMarker])
            SkillPad.Add(part);
        // Stays off until `AimPad.Open` moves it over the pressed button and switches it on.
        Controls.Add(SkillPad.Inactive());
    }
}
