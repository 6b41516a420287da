/*
 * Builds the battle screen's widgets and components in code and leaves them on the InGameCanvas
 * passed to AddTo, since this class holds only constants. AddTo runs one Add method per group, and
 * each hangs its widgets under a layer of that canvas and then stores the references that other
 * battle code reads. The layers, menuCorner, miniMapUI and layoutManager must therefore exist
 * before AddTo is called. Positions are chosen from HudKit.IsLandscape and the player's hand while
 * building, so nothing here moves if either changes later.
 */
using Zeth.Game.BattleView.Hub.Layout;
using Zeth.Game.BattleView.Hud.Controls;
using Zeth.Game.BattleView.Hud.Indicators;
using Zeth.Game.BattleView.Hud.Meters;
using Zeth.Game.BattleView.Hud.Pause;
using Zeth.Game.BattleView.Hud.Reinforcement;
using Zeth.Game.BattleView.Hud.Replay;
using Zeth.Game.BattleView.Hud.Rewards;
using Zeth.Game.BattleView.Hud.ScoreBoard;
using Zeth.Game.BattleView.Hud.SpecialPower;
using Zeth.Game.BattleView.Hud.Stamps;
using Zeth.Game.BattleView.Minimap.Pings;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Animations;
using Zeth.Game.Toolkit.Buttons;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.BattleView.Hud;

/// <summary>Puts the controls and panels on the battle's canvas, laid out for the left hand.</summary>
static class HudTemplate
{
    /// <summary>The words on the cover while the battle loads, which go as soon as it starts to fade.</summary>
    public const string LoadingWordsName = "NowLoading";

    /// <summary>
    /// Sizes and offsets in this class are canvas units, not pixels; AtSide shows the conversion
    /// through Canvas.UnitsPerPixel.
    /// </summary>
    const float MenuButtonSize = 96;
    const float SideButtonSize = 120;
    const float SkillSpacing = 208;

    /// <summary>
    /// AddAimPad doubles this for the disc's size and also uses it as the offset of the radius
    /// marker, so the picture and the marker stay in step.
    /// </summary>
    const float PadRadius = 150;
    const float DragEnableRadius = 50;

    /// <summary>Generous, as a mouse tends to be drawn out towards the enemy.</summary>
    const float CancelDistance = 620;

    /// <summary>
    /// The order here is the order of the icons in the palette's row and in the list given to the
    /// minimap. Captions are message ids, looked up only when the palette is built.
    /// </summary>
    static readonly (int Kind, string CaptionId)[] Pings =
    [
        (PingKind.Leave, TextId.HUD_PING_GO_HERE),
        (PingKind.Exclamation, TextId.HUD_PING_DANGER),
        (PingKind.Question, TextId.HUD_PING_MISSING),
        (PingKind.Help, TextId.HUD_PING_HELP),
    ];

    /// <summary>
    /// The order of calls matters in places: AddSignPalette, AddScoreBoard and AddPause each append
    /// to menuCorner, giving Ping, Score, Pause. AddPause is written as an argument so that it runs
    /// before AddStatus, which needs its button.
    /// </summary>
    public static void AddTo(InGameCanvas hud)
    {
        // The input component sits on a widget that fills the touch layer, while the
        // IndicatorManager needs no place on the canvas and gets a scene object of its own.
        hud.touchPanel = new Widget("TouchPanel", hud.touchLayer).Fill();
        hud.touchPanel.With(new InputManager());
        new SceneObject(nameof(IndicatorManager)).With(new IndicatorManager());

        AddMeters(hud);
        AddSignPalette(hud);
        AddScoreBoard(hud);
        AddStatus(hud, AddPause(hud));
        AddReinforcement(hud);
        AddFeelingPalette(hud);
        AddAimPad(hud);
        AddLoadingWindow(hud);
        // Only a replay gets these controls; they take the moveUI and moveButton slots, so code
        // that reads those fields works on the replay's controls instead.
        if (HudKit.IsReplay)
            hud.layoutManager.moveButton = (hud.moveUI = ReplayControlTemplate.Build(hud)).Owner;
    }

    /// <summary>Centres a widget on a point measured from the foot of a side edge.</summary>
    static T AtSide<T>(this T widget, Anchor side, float x, float height)
        where T : Widget
    {
        // A side anchor measures from the middle of the edge, so half the canvas height is taken
        // off. On a canvas 1920 units high, a height of 112 becomes 112 - 960 = -848. The screen's
        // short side is its height when turned, its long side when upright.
        float canvasHeight = (HudKit.IsLandscape ? Screen.ShortSide : Screen.LongSide) * Canvas.UnitsPerPixel;
        return widget.At(side, x, height - canvasHeight / 2).Pivoted(Anchor.Center);
    }

    /// <summary>
    /// Hangs a widget below the menu corner, on the left for a left-handed layout and otherwise on
    /// the right. The gap changes sign with the side so that it always points inwards, and top is
    /// given as a positive distance downwards.
    /// </summary>
    static T UnderMenu<T>(this T widget, float top)
        where T : Widget =>
        HudKit.Manager.IsLeftHand
            ? widget.At(Anchor.TopLeft, Theme.Gap, -top)
            : widget.At(Anchor.TopRight, -Theme.Gap, -top);

    /// <summary>
    /// Creates the score, boss bar, rebirth count, cut-in bands, kill announcement and treasure
    /// layer. The cut-ins are made first because their parent depends on the orientation.
    /// </summary>
    static void AddMeters(InGameCanvas hud)
    {
        bool isLandscape = HudKit.IsLandscape;
        var ownCutIn = SolmPowerTemplates.CutIn(isEnemy: false, out var ownProduction).At(0, isLandscape ? -160 : -60);
        var enemyCutIn = SolmPowerTemplates
            .CutIn(isEnemy: true, out var enemyProduction)
            .At(0, isLandscape ? 140 : 300);
        var meters = new Widget("Meters", hud.controlLayer)
        {
            MeterTemplates.Score(out var score),
            MeterTemplates.BossBar(out var bossBar).At(Anchor.Top, 0, isLandscape ? -168 : -430),
            MeterTemplates.RebirthCount(out var rebirth).At(0, -140),
        };
        meters.Fill();
        (hud.solmPowerProduction, hud.enemySolmPowerProduction) = (ownProduction, enemyProduction);

        // Upright, the bands pass behind the controls, which they clear; turned, they cross the controls' column.
        if (isLandscape)
        {
            // The bands get a parent of their own under uiPanel, as inside the meters they could
            // not be ordered separately from the control layer. The index one past that layer puts
            // them just after it.
            var cutIns = new Widget("SolmPowerCutIns", hud.uiPanel) { ownCutIn, enemyCutIn }.Fill();
            cutIns.SiblingIndex = hud.controlLayer.SiblingIndex + 1;
        }
        else
        {
            // Being children of the meters, the bands share their place in the control layer. The
            // enemy's is moved to the back last, so it ends up behind the player's own, and both
            // lie behind the score and bars.
            meters.Add(ownCutIn);
            meters.Add(enemyCutIn);
            ownCutIn.MoveToBack();
            enemyCutIn.MoveToBack();
        }
        (hud.scoreManager, hud.bossHPBarLayer, hud.rebirthTimer) = (score, bossBar, rebirth);
        hud.killAnnounceObject = new Widget("KillAnnounce", hud.announsBase)
            .At(0, isLandscape ? 120 : 300)
            .With(new KillAnnounceUI());
        // The offset of 228 leaves room for the stone counter, which StoneCounter hangs in the
        // same corner at 150.
        InGameTreasureLayer.AddTo(hud.treasureLayerObject).UnderMenu(228);
    }

    /// <summary>
    /// The window is built before the button because the button's click is bound to that window's
    /// OpenWindow. The button is returned so that StatusUI can hold it too.
    /// </summary>
    static Widget AddPause(InGameCanvas hud)
    {
        hud.canvasObject.Add(PauseTemplate.Build(out var pause));
        hud.pauseWindow = pause;
        var button = HudKit
            .CaptionedButton(Symbols.Pause, GetMessageText(TextId.HUD_PAUSE), MenuButtonSize)
            .Named("PauseButton");
        hud.menuCorner.Add(button.Silent().OnClick(pause.OpenWindow));
        return button;
    }

    static void AddScoreBoard(InGameCanvas hud)
    {
        var tab = HudKit.CaptionedButton(Symbols.Menu, GetMessageText(TextId.HUD_SCORE), MenuButtonSize).Named("Score");
        // The tab sits in a holder of the same size; the canvas keeps the holder as
        // scoreBoardButton, whereas the board is handed the tab itself.
        hud.scoreBoardButton = new Widget("ScoreBoardButton", hud.menuCorner) { tab }.Sized(MenuButtonSize);
        hud.uiPanel.Add(ScoreBoardTemplates.Board(tab, out var board));
        hud.scoreBoardUI = board;
    }

    /// <summary>
    /// Builds the skill, power, auto and return buttons, the stone counter and the skill
    /// description, then hands their views to one StatusUI. The out variables are filled while the
    /// widget tree is being built, so the StatusUI has to be created after it.
    /// </summary>
    static void AddStatus(InGameCanvas hud, Widget pauseButton)
    {
        var home = HudKit
            .CaptionedButton(Symbols.Home, GetMessageText(TextId.HUD_RETURN), SideButtonSize)
            .Named("ReturnButton");
        var layout = hud.layoutManager;
        // The layout manager gets the same widgets that are added to the status below, not copies,
        // so whatever it moves is what the player sees.
        layout.skillButtons = Skills(out var skills);
        layout.solmPower = SolmPowerTemplates
            .Button(out var power)
            .At(Anchor.BottomLeft, 112, 330)
            .Pivoted(Anchor.Center);
        // Both side buttons stand at height 112, with centres 240 - 92 = 148 apart; at a size of
        // 120 that leaves 28 between them.
        layout.autoModeButton = hud.autoModeButton = AutoModeView
            .Build(SideButtonSize, out var auto)
            .AtSide(Anchor.Right, -92, 112);
        layout.returnButton = hud.returnButton = home.OnClick(HudKit.Manager.ActOnRespawnButton)
            .AtSide(Anchor.Right, -240, 112);

        // The description starts hidden, and StatusUI receives both its label and its backing. It
        // sits higher when upright, at 620 instead of 300.
        var status = new Widget(nameof(StatusUI), hud.controlLayer)
        {
            layout.skillButtons,
            layout.solmPower,
            layout.autoModeButton,
            layout.returnButton,
            StoneCounter(hud, out var stones),
            new Column(padding: 20) { new Label(Theme.Body).FillWidth().As(out var description) }
                .Backed(Skins.Glass)
                .Wide(720)
                .At(Anchor.Bottom, 0, HudKit.IsLandscape ? 300 : 620)
                .Hidden()
                .As(out var descriptionBack),
        };
        hud.statusUI = status
            .Fill()
            .With(
                new StatusUI
                {
                    skillButtons = skills,
                    skillTextObj = descriptionBack,
                    skillText = description,
                    solmPower = power,
                    autoButton = auto,
                    forceStoneText = stones,
                    pauseButton = pauseButton,
                }
            );
    }

    /// <summary>
    /// Builds the three skill buttons and returns their parent, so the group can be moved as one;
    /// the views come back through the array.
    /// </summary>
    static Widget Skills(out SkillButtonUI[] skills)
    {
        skills = new SkillButtonUI[3];
        // The index i - 1 spreads the buttons at -208, 0 and 208 around the parent's centre, and
        // the middle one is raised to 20 against -24 for its neighbours, which makes the arch.
        // Build is given numbers from 1, while the array counts from 0.
        var arch = new Widget("SkillButtons").At(Anchor.BottomLeft, -InGameLayoutManager.rightPos, 150);
        for (int i = 0; i < skills.Length; i++)
            arch.Add(SkillButtonTemplate.Build(i + 1, out skills[i]).At((i - 1) * SkillSpacing, i == 1 ? 20 : -24));
        // Only the turned layout has a separate attack button. It belongs to the same parent, 230
        // above it, and so follows the skill buttons wherever they are moved.
        if (HudKit.IsLandscape)
        {
            var attack = new Button(ButtonKind.Danger.Disc) { new Icon(HudKit.Picture("swords"), 96).At(0, 4) };
            attack.With(new InputAttackManager());
            arch.Add(attack.Named("TouchPanelAttack").Sized(160).At(0, 230).Silent());
        }
        return arch;
    }

    /// <summary>
    /// Builds the counter, starting at "0", and returns its backing, which is also kept as
    /// forceStoneLayerObject. The label goes out separately because StatusUI writes the number.
    /// </summary>
    static Widget StoneCounter(InGameCanvas hud, out Label count)
    {
        var flash = new Icon(Skins.Glow, 110).Named("StoneImageWhite").Hidden();
        flash.With(new HomeAnimationItem());
        var stone = new Icon(HudKit.Picture("force_stone"), 60) { flash }
            .Named("ForceStoneImage")
            .At(-68, 0);
        // The stone's icon is shared: the ForceStoneTarget and the canvas's
        // forcestoneTargetPosition both refer to this one widget, so moving the icon moves the
        // target.
        new SceneObject(nameof(ForceStoneTarget)).With(new ForceStoneTarget(stone));
        hud.forcestoneTargetPosition = stone;

        count = new Label(Theme.Numbers with { Size = 48 }, "0").OneLine().Sized(170, 72).At(28, 0);
        return hud.forceStoneLayerObject = new Image(Skins.Glass) { stone, count }
            .Named("ForceStoneLayer")
            .Sized(216, 68)
            .UnderMenu(150);
    }

    /// <summary>
    /// The window comes first, since the upgrade button's click opens the panel it yields.
    /// </summary>
    static void AddReinforcement(InGameCanvas hud)
    {
        hud.uiPanel.Add(ReinforcementTemplates.Window(out var panel));
        hud.reinforcementUI = panel;

        // It rests at x 0, and a base camp slides it out through the edge on the player's side.
        var boost = hud.forceBoostButton = new Widget("ForceBoostButton", hud.controlLayer)
        {
            new Icon(Skins.Glow, 240).Tinted(Theme.Gold).Inactive().As(out var glow),
            HudKit
                .CaptionedButton(Symbols.Up, GetMessageText(TextId.HUD_UPGRADE), SideButtonSize, ButtonKind.Primary)
                .Named("Upgrade")
                .OnClick(panel.OpenWindow),
        };
        // The side is picked once from the player's hand; ReinforcementButtonSlide then works from
        // this resting place.
        boost.Sized(180, SideButtonSize).At(HudKit.Manager.IsLeftHand ? Anchor.BottomLeft : Anchor.BottomRight, 0, 450);
        boost.With(new HomeAnimationItem());
        boost.With(new HomeButtonAnimation(glow));
        boost.With(new ReinforcementButtonSlide());
    }

    /// <summary>
    /// Makes the ping button and the panel it opens. InGameSignIconButton ties the two together,
    /// while the minimap receives the icons and the panel's back.
    /// </summary>
    static void AddSignPalette(InGameCanvas hud)
    {
        var opener = HudKit
            .CaptionedButton(Symbols.Alert, GetMessageText(TextId.HUD_PING), MenuButtonSize)
            .Named("Ping");
        hud.menuCorner.Add(opener);

        var (symbols, icons) = (new Row(Theme.SmallGap), new List<PingIcon>());
        foreach (var (kind, caption) in Pings)
        {
            // The caption is a child of the icon's own widget, 30 below its foot, so it travels
            // with the icon and takes no room of its own in the row.
            icons.Add(PingIcon.Build(kind, 88));
            icons[^1]
                .Owner.Add(
                    new Label(Theme.Caption with { Size = 22 }, GetMessageText(caption)).At(Anchor.Bottom, 0, -30)
                );
            symbols.Add(icons[^1].Owner);
        }

        var back = new Panel
        {
            new Label(Theme.Small, GetMessageText(TextId.HUD_PING_HINT)).At(Anchor.Top, 0, -14),
            symbols.At(0, -8),
        }.Sized(408, 200);
        (hud.miniMapUI.icons, hud.miniMapUI.signBackground) = (icons, back);
        new Widget("SignButton", hud.controlLayer) { back }
            .At(Anchor.BottomRight, 0, HudKit.IsLandscape ? 340 : 880)
            .With(new InGameSignIconButton(opener, back));
    }

    /// <summary>
    /// Makes the feelings button, the strip of stamps and the place for badges. The opener and its
    /// holder are stored separately, as feelingButtonBase and feelingButton.
    /// </summary>
    static void AddFeelingPalette(InGameCanvas hud)
    {
        var opener = new IconButton(Symbols.Chat, ButtonKind.Quiet, MenuButtonSize).Named("Feelings");
        hud.layoutManager.feelingButtonBase = opener;
        hud.layoutManager.feelingButton = new Widget("FeelingButton", hud.controlLayer) { opener }.AtSide(
            Anchor.Left,
            90,
            660
        );

        var badges = new Widget("FeelingBadges", hud.controlLayer).At(HudKit.IsLandscape ? -300 : -200, -120);
        var cells = new Widget().Tall(StampUnit.Size);
        var strip = new Panel { new ScrollView(cells, Axis.X).Fill(left: 12, right: 12).As(out var scroll) };
        // The strip begins out of sight: it is 570 wide and placed at -620 from a parent that
        // stands on the canvas's left edge. InGameFeelingIconButton is given the strip along with
        // its opener.
        var palette = new Widget("FeelingIconButton", hud.controlLayer)
        {
            strip.Sized(570, StampUnit.Size).At(Anchor.Left, -620),
        }
            .At(Anchor.BottomLeft, 0, 810)
            .With(new InGameFeelingIconButton(opener, strip, badges));
        // This has to come last, because the factory takes the finished palette and the scroll
        // view that wraps these cells.
        cells.With(new InGameFeelingIconFactory(palette, scroll));
    }

    /// <summary>
    /// Builds the pad that appears while a skill is aimed; it starts inactive. The rim and disc are
    /// added before the knob, so the knob is drawn over them.
    /// </summary>
    static void AddAimPad(InGameCanvas hud)
    {
        var pad = hud.skillPad = new Widget("SkillPad", hud.controlLayer).Inactive();
        var rim = new Image(Skins.Ring, Theme.Experience.WithAlpha(0.7f)).Fill();
        pad.Add(
            hud.skillVirtualPadBg = new Image(Skins.Disc, Theme.Night.WithAlpha(0.4f)) { rim }.Sized(2 * PadRadius)
        );
        pad.Add(hud.skillVirtualPad = new Image(Skins.Disc, Theme.Experience.WithAlpha(0.85f)).Sized(96));
        // Distances are passed on as empty widgets offset from the pad: 150 for the radius, 50 to
        // enable dragging and 620 for cancelling. The cancel distance starts at the pad itself, so
        // all three share one origin.
        hud.skillVirtualPadRadiusGo = new Widget("Radius", pad).At(PadRadius, 0);
        hud.skillDragEnableRadiusGo = new Widget("DragEnableRadius", pad).At(DragEnableRadius, 0);
        (hud.skillCancelStartGo, hud.skillCancelEndGo) = (pad, new Widget("CancelDistance", pad).At(CancelDistance, 0));
    }

    static void AddLoadingWindow(InGameCanvas hud)
    {
        var cover = Panel.Backdrop().Named(nameof(LoadingWindow));
        cover.Add(
            new Label(Theme.Body, GetMessageText(TextId.HUD_NOW_LOADING))
                .Named(LoadingWordsName)
                .At(Anchor.BottomRight, -Theme.Padding, Theme.Gap)
        );
        // The component goes onto the cover after its label has been added, and the label carries
        // LoadingWordsName so that it can be found by name.
        cover.With(new LoadingWindow());
        hud.canvasObject.Add(hud.loadingWindow = cover);
    }
}
