using Zeth.Game.BattleView.Hud.Reinforcement;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Animations;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Units;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.BattleView.Hud.ScoreBoard;

/// <summary>The looks of the score board and its rows. The teams stand above each other, or side by side in landscape.</summary>
static class ScoreBoardTemplates
{
    public const string RowPath = "UI/InGame/ScoreBoardUnit";
    public const string EquipmentRowPath = "UI/InGame/ScoreBoardEquipmentUnit";

    const float RowHeight = 108;
    const float HeadingHeight = 48;
    const float FigureWidth = 60;
    const float BadgeSize = 56;
    const float RowPadding = 6;

    public static Widget Board(Button tab, out ScoreBoardUI ui)
    {
        var frame = new Panel(Skins.Window)
        {
            new Row(Theme.WideGap)
            {
                Count("tower", out var ownTower, out var ownTowers),
                Count("tower", out var enemyTower, out var enemyTowers),
                Count("dragon", out _, out var dragonTime).As(out var dragon),
                Count("giant", out _, out var baronTime).As(out var baron),
            }.At(Anchor.Top, 0, -24),
            new IconButton(Symbols.Close, ButtonKind.Danger, 84).At(Anchor.TopRight, -16, -16).As(out var close),
            new Widget
            {
                new Widget
                {
                    Page(withFigures: true, out var ownScores, out var enemyScores),
                    Page(withFigures: false, out var ownGear, out var enemyGear).At(-ScoreBoardUI.SCROLL_POSITION_X, 0),
                }
                    .Fill()
                    .As(out var pages),
            }
                .Fill(24, 104, 24, 128)
                .Clipping(),
            new Tabs(
                MasterDataAccessor.GetMessageText(TextId.BATTLE_SCOREBOAD_STATUS_SITUATION),
                MasterDataAccessor.GetMessageText(TextId.BATTLE_SCOREBOAD_ENHANCE_SITUATION)
            )
                .Wide(640)
                .At(Anchor.Bottom, 0, 24)
                .As(out var tabs),
        };
        var root = new Widget("ScoreBoard")
        {
            HudKit.IsLandscape ? frame.Sized(1520, 880).At(0, -70) : frame.Sized(1020, 1520).At(0, -20),
        };
        var board = ui = root.With(
            new ScoreBoardUI
            {
                myTeamLists = new(ownScores, ownGear, ownTowers, ownTower),
                enemyTeamLists = new(enemyScores, enemyGear, enemyTowers, enemyTower),
                dragonIcon = dragon,
                baronIcon = baron,
                dragonRespownSecond = dragonTime,
                baronRespownSecond = baronTime,
                scrollWindowRect = pages,
                ScoreBoardButton = tab.With(new HomeAnimationItem()),
                pageTabs = tabs,
            }
        );
        tab.Silent().With(new PointerRelay { Pressed = _ => board.TouchScoreBoardButton() });
        tab.With(new DragRelay { Dragged = _ => board.DragWindow(), Ended = _ => board.EndDrag() });
        close.OnCancel(board.CloseWindow);
        return root.Fill().Hidden().Inactive();
    }

    [Template(RowPath)]
    internal static ScoreBoardUnit ScoreRow() =>
        RowOf(
                new Widget
                {
                    new Image { Rounding = 16, LocalScale = new(-1, 1, 1) }
                        .Fill()
                        .As(out var face),
                    Shade(Skins.Rounded).As(out var dead),
                    new Label(Theme.Numbers with { Size = 44 }).Fill().Inactive().As(out var revive),
                }.Sized(96),
                new Image(Skins.Disc) { new Label(Theme.Numbers with { Size = 28 }).Fill().As(out var level) }
                    .Sized(BadgeSize)
                    .As(out var levelBack),
                new Column(4)
                {
                    PlayerName(out var name),
                    new Gauge(Theme.Ally).FillWidth().Tall(22).As(out var health),
                }.FillWidth(),
                Figure().As(out var kills),
                Figure().As(out var deaths),
                Figure().As(out var assists),
                new Icon(size: BadgeSize).As(out var rune),
                // Locked until seen otherwise: every champion starts below the level of its special power.
                new Icon(HudKit.Picture("special_power"), BadgeSize)
                {
                    Shade(Skins.Disc).Set(shade => shade.Active = true).As(out var barred),
                    new Icon(Symbols.Lock, 32).As(out var locked),
                    Shade(Skins.Disc).Set(shade => shade.Add(new Icon(Symbols.Check, 32))).As(out var used),
                }
            )
            .With(
                new ScoreBoardUnit
                {
                    charaListUnit = face.With(new InGameUnit(face)),
                    playerName = name,
                    ingameLvNumText = level,
                    killNumText = kills,
                    deathNumText = deaths,
                    assistNumText = assists,
                    rebirthTimerText = revive,
                    blackWindow = dead,
                    hpBar = health,
                    levelImage = levelBack,
                    masterRuneImage = rune,
                    lockIcon = locked,
                    batIcon = barred,
                    useIcon = used,
                }
            );

    [Template(EquipmentRowPath)]
    internal static ScoreBoardEquipmentUnit EquipmentRow()
    {
        var row = RowOf(new Widget().Wide(Theme.SmallGap), PlayerName(out var name));
        var icons = new HomeCommonEquipUnit[HomeCommonEquipUnit.SlotCount];
        var pips = new Image[icons.Length][];
        for (int slot = 0; slot < icons.Length; slot++)
        {
            icons[slot] = HomeCommonEquipUnit.Build(92);
            icons[slot].button.Catching(false);
            pips[slot] =
            [
                .. Enumerable.Range(0, ReinforcementUI.maxGrade).Select(_ => new Image(Theme.Night).Sized(24, 14)),
            ];
            var ladder = new Column(4);
            foreach (var pip in Enumerable.Reverse(pips[slot]))
                ladder.Add(pip);
            row.Add(new Row(4) { icons[slot].Owner, ladder }.Wide(136));
        }
        return row.With(new ScoreBoardEquipmentUnit(name, icons, pips));
    }

    static Widget Page(bool withFigures, out Column own, out Column enemy)
    {
        Widget page = HudKit.IsLandscape ? new Row(Theme.Gap) : new Column(Theme.Gap);
        page.Add(own = Team(GetMessageText(TextId.RESULT_YOUR_TEAM), withFigures));
        page.Add(enemy = Team(GetMessageText(TextId.HUD_ENEMY_TEAM), withFigures));
        return page.Fill();
    }

    static Column Team(string title, bool withFigures)
    {
        var heading = new Row(Theme.SmallGap, padding: RowPadding)
        {
            new Label(Theme.Small, title).Aligned(Anchor.Left).FillWidth(),
        };
        if (withFigures)
        {
            foreach (string letter in (string[])["K", "D", "A"])
                heading.Add(new Label(Theme.Small, letter).Wide(FigureWidth));
            heading.Add(new Widget().Wide(2 * BadgeSize + Theme.SmallGap));
        }
        return new Column(Theme.SmallGap) { heading.FillWidth().Tall(HeadingHeight) }.Fill();
    }

    static Row RowOf(params Widget[] parts)
    {
        var row = new Row(Theme.SmallGap, padding: RowPadding).Backed(Skins.Cell).FillWidth().Tall(RowHeight);
        Array.ForEach(parts, row.Add);
        return row;
    }

    static Row Count(string picture, out Icon icon, out Label number) =>
        new(Theme.SmallGap)
        {
            new Icon(HudKit.Picture(picture), 64).As(out icon),
            new Label(Theme.Numbers with { Size = 38 }, "0").Aligned(Anchor.Left).Wide(80).As(out number),
        };

    static Label PlayerName(out Label name) =>
        name = new Label(Theme.Body).Literal().OneLine().Aligned(Anchor.Left).FillWidth().Tall(48);

    static Label Figure() => new Label(Theme.Numbers).OneLine().Wide(FigureWidth);

    static Image Shade(Sprite shape) => new Image(shape, Theme.Night.WithAlpha(0.7f)).Fill().Inactive();
}
