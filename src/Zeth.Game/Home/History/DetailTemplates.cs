/*
 * Builds the battle detail dialog and the line of a single player as widget trees, then attaches
 * the component whose fields point into each tree. Build makes two panels with TeamPanel and
 * passes their parts on in pairs, own team first. The panels' Lines columns start empty, and the
 * dialog receives the template at LinePath, which BuildLine lays out, to fill them. Scores come in
 * two groups at the same position, A for kills, deaths and assists and B for rune and gear, and A
 * is the one shown at first.
 */
using Zeth.Game.BattleView.Hud;
using Zeth.Game.BattleView.Units.Bars;
using Zeth.Game.Core.Loading;
using Zeth.Game.Home.BattleResults;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Animations;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Units;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.History;

/// <summary>Lays out the battle history's detail dialog and its player lines.</summary>
static class DetailTemplates
{
    /// <summary>
    /// Used both to mark BuildLine as a template and to load playerPrefab, so the two cannot drift
    /// apart.
    /// </summary>
    const string LinePath = "UI/Dialog/BattleHistoryDetailDialog/BattleHistoryDetailUnit";
    const float LineHeight = 96;
    const float Width = 980;
    /// <summary>
    /// Left edge of the score columns in the headers and in the player lines alike. Moving one
    /// without the other would put the letters over the wrong figures.
    /// </summary>
    const float ScoreX = 560;
    /// <summary>
    /// The swipe hint runs from here to one gap before ScoreX, which makes it 320 wide less
    /// Theme.Gap.
    /// </summary>
    const float HintX = 240;

    [Template("UI/Dialog/BattleHistoryDetailDialog/BattleHistoryDetailDialog")]
    public static BattleHistoryDetailDialog Build()
    {
        var close = new TextButton(GetMessageText(TextId.COMMON_CLOSE), ButtonKind.Primary).Named("Close").Small(240);
        var own = TeamPanel(0, out var ownParts);
        var other = TeamPanel(1, out var otherParts);
        // The x position comes from the dialog class, so the layout and the dialog share one value
        // for it.
        var bar = new Image(Skins.Pill, Theme.Gold)
            .Sized(120, 10)
            .At(Anchor.TopLeft, BattleHistoryDetailDialog.LeftBarPositionX, -4);
        var headersA = new Row(0) { Header("K"), Header("D"), Header("A") }.At(Anchor.TopLeft, ScoreX, -20);
        // Lies exactly over the first header row and is therefore switched off at the start. Gear
        // gets 220 because three pieces of 60 with two gaps of 4 take 188.
        var headersB = new Row(0) { Header("Rune"), Header("Gear", 220) }.At(Anchor.TopLeft, ScoreX, -20);
        headersB.Active = false;
        var body = new Column(Theme.SmallGap)
        {
            new Row(Theme.Gap)
            {
                new Icon(size: 72).As(out var result),
                new Label(Theme.Title with { Color = Theme.Gold }).OneLine().FitWidth(120).Tall(64).As(out var outcome),
                new Icon(Symbols.Clock, 36),
                new Label(Theme.Numbers).FitWidth(80).Tall(56).As(out var timer),
            },
            new Widget("Views")
            {
                bar,
                headersA,
                headersB,
                // Between the slide bar and the score columns, so that it covers none of their letters.
                new Label(Theme.Small, GetMessageText(TextId.HISTORY_DETAIL_SWIPE))
                    .Sized(ScoreX - HintX - Theme.Gap, 30)
                    .At(Anchor.TopLeft, HintX, -20),
            }.Sized(Width, 64),
            own.Panel,
            other.Panel,
        }.Named("dialogBase");
        // The frame and its close button can show while the body stays hidden, until the dialog
        // has something to put in it.
        body.Active = false;
        var root = new Widget("BattleHistoryDetailDialog")
        {
            Theming.Panel.Scrim(),
            new DialogFrame(GetMessageText(TextId.HISTORY_DETAIL_TITLE), close) { body }.At(Anchor.Center),
        }
            .Fill()
            .Catching();
        // In the paired arrays index 0 is the own team and 1 the other, so the order must be the
        // same in all of them. The info array is flat instead, six icons per team: the other
        // team's dragon icon, fifth in its group, is at 6 + 4 = 10.
        var dialog = root.With(
            new BattleHistoryDetailDialog
            {
                dialogBase = body,
                playerPrefab = ResourcesUtil.Load<Template>(LinePath)!,
                winImage = ResultPicture(Symbols.Star),
                loseImage = ResultPicture(Symbols.Close),
                drawImage = ResultPicture(Symbols.Minus),
                notCompleteImage = ResultPicture(Symbols.Alert),
                myTeamUnitList = ownParts.Lines,
                enemyTeamUnitList = otherParts.Lines,
                killNum = [ownParts.Kill, otherParts.Kill],
                deathNum = [ownParts.Death, otherParts.Death],
                assistNum = [ownParts.Assist, otherParts.Assist],
                golemNum = [ownParts.Baron, otherParts.Baron],
                dragonNum = [ownParts.Dragon, otherParts.Dragon],
                towerNum = [ownParts.Tower, otherParts.Tower],
                timerText = timer,
                resultImage = result,
                resultText = outcome,
                bg = [own.Panel, other.Panel],
                font = [ownParts.Emblem, otherParts.Emblem],
                info = [.. ownParts.Icons, .. otherParts.Icons],
                bgColor = TeamLooks.Panels,
                infoColor = TeamLooks.Icons,
                fontImageList = TeamLooks.Emblems(),
                slideBar = bar.With(new HomeAnimationItem()),
                groupScoreA = [headersA],
                groupScoreB = [headersB],
            }
        );
        // Can be wired only now, since the handler is a method of the component just attached.
        close.OnTap(dialog.Close);
        return dialog;

        static Label Header(string text, float width = 64) => new Label(Theme.Caption, text).Sized(width, 30);
    }

    static Sprite ResultPicture(Sprite symbol) => symbol;

    /// <summary>
    /// Carries the widgets of one panel that Build passes to the dialog. Icons follow the order of
    /// the count labels, from Kill to Tower, and that order fixes their place in the flat info
    /// array.
    /// </summary>
    sealed record PanelParts(
        Image Emblem,
        Label Kill,
        Label Death,
        Label Assist,
        Label Baron,
        Label Dragon,
        Label Tower,
        Image[] Icons,
        Widget Lines
    );

    /// <summary>
    /// Lays out a team's emblem and six totals above a column for its player lines. The parts leave
    /// through the out parameter, so the caller need not search the tree for them.
    /// </summary>
    static (Panel Panel, int Side) TeamPanel(int side, out PanelParts parts)
    {
        var lines = new Column(4, 0, Anchor.Top).Named("Lines");
        var emblem = new Icon(size: 48);
        var figures = new Row(Theme.SmallGap)
        {
            emblem,
            Figure(HudKit.Picture("swords"), out var killIcon, out var kill),
            Figure(Symbols.Close, out var deathIcon, out var death),
            Figure(Symbols.Plus, out var assistIcon, out var assist),
            Figure(HudKit.Picture("giant"), out var baronIcon, out var baron),
            Figure(HudKit.Picture("dragon"), out var dragonIcon, out var dragon),
            Figure(HudKit.Picture("tower"), out var towerIcon, out var tower),
        };
        // The height allows 60 for the totals, five lines of 96 with 4 between them and the
        // padding at both ends: 560 plus twice Theme.SmallGap. A sixth player or a taller line
        // needs this sum changed.
        var panel = new Panel(Skins.Panel)
        {
            new Column(4, Theme.SmallGap, Anchor.Top) { figures, lines }.Fill(),
        }.Sized(Width, 60 + 5 * (LineHeight + 4) + 2 * Theme.SmallGap);
        parts = new(
            emblem,
            kill,
            death,
            assist,
            baron,
            dragon,
            tower,
            [killIcon, deathIcon, assistIcon, baronIcon, dragonIcon, towerIcon],
            lines
        );
        return (panel, side);

        // The assignments inside the initializer add each widget to the row and hand the same
        // instance to the caller.
        static Widget Figure(Sprite? picture, out Image icon, out Label count) =>
            new Row(4)
            {
                (icon = new Icon(picture, 34)),
                (count = new Label(Theme.Numbers with { Size = 26 }).FitWidth(36).Tall(44)),
            };
    }

    [Template(LinePath)]
    public static BattleHistoryDetailUnit BuildLine()
    {
        // The offset of 4 lets the level badge stick out a little past the portrait's bottom right
        // corner.
        var level = new Image(BarSkins.BlueLevel) { new Label(Theme.Numbers with { Size = 20 }).Fill().As(out var lv) }
            .Sized(40)
            .At(Anchor.BottomRight, 4, -4);
        var face = new Image().Sized(84).Scaled(0.9f).At(Anchor.Center);
        var chara = new Widget("charaBase") { face, level }
            .Sized(88)
            .At(Anchor.Left, 0, 0);
        // Starts 12 after the 88 wide portrait and ends at 100 + 420 = 520, which leaves 40 free
        // before the score columns.
        var name = new Label(Theme.Body with { Size = 28 })
            .Literal()
            .OneLine()
            .Aligned(Anchor.Left)
            .Sized(420, 44)
            .At(Anchor.Left, 100, 0);
        var scoreA = new Row(0) { Score(out var kills), Score(out var deaths), Score(out var assists) }.At(
            Anchor.Left,
            ScoreX,
            0
        );
        var equipment = new[]
        {
            HomeCommonEquipUnit.Build(60),
            HomeCommonEquipUnit.Build(60),
            HomeCommonEquipUnit.Build(60),
        };
        // Each slot's marks are kept here as well as in the row, so that the component can switch
        // them one by one. Their number is BattleHistoryUnit.StepCount, the same limit that
        // ShowSteps applies.
        var steps = new Widget[3][];
        var slots = new Row(4);
        for (int slot = 0; slot < 3; slot++)
        {
            steps[slot] =
            [
                .. Enumerable
                    .Range(0, BattleHistoryUnit.StepCount)
                    .Select(_ => (Widget)new Image(Skins.Disc, Theme.Gold).Sized(10)),
            ];
            var marks = new Row(2);
            foreach (var mark in steps[slot])
                marks.Add(mark);
            slots.Add(new Column(2) { equipment[slot].Owner, marks });
        }
        var rune = new Icon(size: 56);
        // The rune is hidden but the ring behind it is not, so a player without a rune still shows
        // an empty place.
        rune.Active = false;
        var runeBase = new Image(Skins.Ring, Theme.Muted).Sized(56);
        // Shares its position with scoreA and stays active, merely faded to 0, whereas the
        // matching header row in the dialog is switched off.
        var scoreB = new Row(Theme.SmallGap) { new Widget("Rune") { runeBase, rune }.Sized(56), slots }
            .At(Anchor.Left, ScoreX, 0)
            .Faded(0);
        var param = new Widget("paramBase") { scoreA, scoreB }.Fill();
        // Narrower than the panel by its padding on both sides, so the line fits the column that
        // holds it.
        var line = new Panel(Skins.Cell) { chara, name, param }.Sized(Width - 2 * Theme.SmallGap, LineHeight);
        return line.With(
            new BattleHistoryDetailUnit
            {
                playerNameText = name,
                scoreA = scoreA.With(new HomeAnimationItem()),
                scoreB = scoreB.With(new HomeAnimationItem()),
                killCountText = kills,
                deathCountText = deaths,
                assistCountText = assists,
                characterImage = face,
                forceLevelText = lv,
                masterRuneImage = rune,
                masterRuneBase = runeBase,
                levelImage = level,
                equip = equipment,
                stepIcons = steps,
                redTeamImage = BarSkins.RedLevel,
                charaBase = chara,
                paramBase = param,
            }
        );

        // The assignment is also the returned value, so the row and the component hold the same
        // label. The width of 64 equals that of the K, D and A headers, which keeps figures under
        // their letters.
        static Label Score(out Label label) => label = new Label(Theme.Numbers with { Size = 28 }).Sized(64, 44);
    }
}
