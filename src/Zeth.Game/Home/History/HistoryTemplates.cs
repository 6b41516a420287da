/*
 * Builds the battle history page and its rows as widget trees and connects their buttons; the
 * detail dialog is laid out by DetailTemplates. BuildPage sets a scrolling column between the
 * trophy counts and the pager, and BuildRow makes one battle's row. Both work in the same order:
 * create the widgets, catch those that the component needs in locals, attach the component, then
 * wire the taps to its methods. In a row the type and result marks start hidden, and
 * BattleHistoryUnit.SetUnit shows the ones that fit.
 */
using Zeth.Game.BattleView.Units.Bars;
using Zeth.Game.Home.Characters;
using Zeth.Game.Home.Pages;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Units;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.History;

/// <summary>Lays out the battle history page, its rows, and the detail dialog with its player lines.</summary>
static class HistoryTemplates
{
    /// <summary>
    /// The champion reaches 24 + 150 = 174 up from the bottom edge, and the type marks reach down
    /// to 250 - 18 - 56 = 176. A lower row would make the two overlap.
    /// </summary>
    const float RowHeight = 250;
    /// <summary>
    /// Sets the width of the date strip and also how far the result stands from the right edge, so
    /// that a wider date pushes the result left.
    /// </summary>
    const float DateWidth = 250;
    const float EquipSize = 72;
    const float StepSize = 12;

    [Template("UI/Home/BattleCustomMatching/Content/BattleHistoryContent")]
    public static HomeBattleHistoryContent BuildPage()
    {
        // Pivot and anchor are both at the top and the height follows the content, so the list
        // grows downwards as rows are added and the first row stays in place.
        var content = new Column(Theme.Gap, Theme.Gap, Anchor.Top).FillWidth().Pivoted(Anchor.Top).At(Anchor.Top);
        content.FitHeight();
        var scroll = new ScrollView(content).Clipping().Fill();
        var pre = new IconButton(Symbols.Left, ButtonKind.Normal, 80);
        var next = new IconButton(Symbols.Right, ButtonKind.Normal, 80);
        var frame = new PageFrame
        {
            // The first count holds the trophies of every mode that counts them, the second those of ranked battles,
            // each named for what it counts.
            new Row(Theme.WideGap)
            {
                Trophy(GetMessageText(TextId.HISTORY_TROPHIES), out var oneOnOne),
                Trophy(GetMessageText(TextId.HISTORY_TROPHIES_RANKED), out var fiveOnFive),
            }.At(Anchor.Top, 60, 0),
            new Panel(Skins.Inset)
            {
                scroll,
                new Label(Theme.Body, GetMessageText(TextId.HISTORY_EMPTY))
                    .Sized(800, 120)
                    .At(Anchor.Center)
                    .As(out var notice),
            }.Fill(0, 110, 0, 110),
            new Row(Theme.WideGap) { pre, new Label(Theme.Numbers).Sized(160, 64).As(out var pageInfo), next }.At(
                Anchor.Bottom
            ),
        };
        // Sits in the middle of the list area, over the scroll view, so it has to stay hidden
        // unless the list is empty.
        notice.Active = false;
        // Two field names mislead: scroollRectChapter receives the column that holds the rows,
        // while scrollBar receives the whole scroll view.
        var page = frame.With(
            new HomeBattleHistoryContent
            {
                buttonPre = pre,
                buttonNext = next,
                textPageInfo = pageInfo,
                scroollRectChapter = content,
                textInformation = notice,
                oneOnOneTrophy = oneOnOne,
                fiveOnFiveTrophy = fiveOnFive,
                scrollBar = scroll,
            }
        );
        // Back, previous and next all call methods of the page component, which exists only from
        // this point on.
        frame.Back.OnCancel(page.BackButton);
        pre.OnTap(page.PressButtonPre);
        next.OnTap(page.PressButtonNext);
        return page;

        // Caption and count are made together, and the count label goes out to the caller because
        // the page writes the number later.
        static Widget Trophy(string caption, out Label count) =>
            new Row(Theme.SmallGap)
            {
                new Icon(Symbols.Star, 44).Tinted(Theme.Gold),
                new Label(Theme.Caption with { Size = 28 }, caption),
                new Label(Theme.Numbers).FitWidth(60).Tall(56).As(out count),
            };
    }

    [Template(BattleHistoryUnit.Path)]
    public static BattleHistoryUnit BuildRow()
    {
        // The component goes to the unit as characterListUnit, and its Owner is the widget placed
        // in the tree. The equipment pieces are split in the same way.
        var champion = HomeCharacterListUnit.Build(150);
        // Starts with the blue badge. SetUnit replaces the picture with redTeamSprite for a red
        // team player and otherwise leaves this one, so blue is the default.
        var level = new Image(BarSkins.BlueLevel) { new Label(Theme.Numbers with { Size = 24 }).Fill().As(out var lv) }
            .Sized(52)
            .At(Anchor.BottomRight, 6, -6);
        var equipment = new[]
        {
            HomeCommonEquipUnit.Build(EquipSize),
            HomeCommonEquipUnit.Build(EquipSize),
            HomeCommonEquipUnit.Build(EquipSize),
        };
        // Three slots match the three equipment ids that SetUnit reads, and the outer index here
        // is its slot number. With StepCount marks in each, a piece at step 5 lights its whole
        // row.
        var steps = new Widget[3][];
        var slots = new Row(Theme.SmallGap);
        for (int slot = 0; slot < 3; slot++)
        {
            steps[slot] =
            [
                .. Enumerable
                    .Range(0, BattleHistoryUnit.StepCount)
                    .Select(_ => (Widget)new Image(Skins.Disc, Theme.Gold).Sized(StepSize)),
            ];
            var marks = new Row(2);
            foreach (var mark in steps[slot])
                marks.Add(mark);
            slots.Add(new Column(4) { equipment[slot].Owner, marks });
        }
        var rune = new Icon(size: 64).Named("masterRuneImage");
        // Shares one 190 by 64 holder with the out-of-date chip below, because SetUnit normally
        // shows one in place of the other.
        var replay = new TextButton(GetMessageText(TextId.RESULT_REPLAY), ButtonKind.Primary)
            .Small(190)
            .Named("batButton");
        var outdated = new Chip(GetMessageText(TextId.HISTORY_OUT_OF_DATE), Theme.Muted).Named("timeOut");
        // Hidden from the start because SetUnit only ever switches it on, when the versions
        // differ.
        outdated.Active = false;
        // Goes into the cell as its first child and fills it, so a tap on the row itself opens the
        // details, while the replay button keeps its own handler.
        var open = new Button(Skins.Cell);
        // Has no picture yet: ShowType loads one that depends on the quest. The other types are
        // chips whose text is fixed here.
        var three = new Image().Sized(132, 53).Named("three");
        var types = new Widget("Types")
        {
            new Chip(GetMessageText(TextId.HISTORY_KIND_NORMAL), Theme.Ally).Named("normal").As(out var normal),
            three,
            new Chip(GetMessageText(TextId.HISTORY_KIND_FREE), Theme.Magic).Named("custom").As(out var custom),
            new Chip(GetMessageText(TextId.HISTORY_KIND_RANKED), Theme.Gold).Named("rank").As(out var rank),
            new Chip(GetMessageText(TextId.HISTORY_KIND_EVENT), Theme.Stamina)
                .Named("eventBattle")
                .As(out var eventBattle),
            new Chip(GetMessageText(TextId.HISTORY_KIND_ONE_ON_ONE), Theme.Enemy)
                .Named("oneOnOne")
                .As(out var oneOnOne),
        }
            .Sized(140, 56)
            .At(Anchor.TopLeft, 24, -18);
        // The marks share one small area, so no more than one should be visible. ShowType leaves
        // them alone for a type it does not list, and this loop is what keeps the area blank then.
        foreach (var child in types.Children)
            child.Active = false;
        // Minus stands for a finished draw, result 2, and Alert for a battle that was not
        // completed, 99, although their fields are called drawGame and draw.
        var marksOfResult = new Widget("Result")
        {
            new Icon(Symbols.Star, 44).Tinted(Theme.Gold).Named("victory").As(out var victory),
            new Icon(Symbols.Close, 44).Tinted(Theme.Bad).Named("lose").As(out var lose),
            new Icon(Symbols.Minus, 44).Tinted(Theme.Muted).Named("drawGame").As(out var drawGame),
            new Icon(Symbols.Alert, 44).Tinted(Theme.Stamina).Named("draw").As(out var draw),
        }.Sized(44);
        // ShowResult clears these again before it picks one, so this covers a row that has not
        // been filled yet.
        foreach (var child in marksOfResult.Children)
            child.Active = false;
        // Left parts are placed from the left edge and the date, timer and replay from the right,
        // since the row takes the width of its parent. Only the height is fixed.
        var cell = new Widget("BattleHistoryUnit")
        {
            open.Fill(),
            types,
            new Label(Theme.Heading with { Size = 30 })
                .Aligned(Anchor.Left)
                .Sized(360, 56)
                .At(Anchor.TopLeft, 180, -18)
                .As(out var typeCaption),
            // Left of the date, whose column reaches up to the row's top edge.
            new Row(Theme.SmallGap)
            {
                marksOfResult,
                // The result's pure blue and red read on the dark cell only with a light rim.
                new Label(Theme.Heading with { Size = 34, Outline = 4, OutlineColor = Theme.Parchment })
                    .FitWidth(80)
                    .Tall(56)
                    .As(out var result),
            }.At(Anchor.TopRight, -(24 + DateWidth + Theme.Gap), -18),
            new Widget("Champion") { champion.Owner, level }
                .Sized(150)
                .At(Anchor.BottomLeft, 24, 24),
            new Image().Sized(52).At(Anchor.BottomLeft, 140, 140).As(out var lane),
            new Column(Theme.SmallGap, 0, Anchor.Left)
            {
                new Row(Theme.Gap)
                {
                    // The order of kills, deaths and assists is the same as in the combined text
                    // that SetUnit writes to the details label.
                    Score(Symbols.Star, out var kills),
                    Score(Symbols.Close, out var deaths),
                    Score(Symbols.Plus, out var assists),
                },
                new Row(Theme.Gap) { slots, rune },
            }.At(Anchor.BottomLeft, 200, 24),
            new Column(Theme.SmallGap, 0, Anchor.Right)
            {
                new Image(Skins.Paper)
                {
                    new Label(Theme.Caption with { Size = 22, Outline = 0 }).Fill(6).As(out var date),
                }.Sized(DateWidth, 40),
                new Row(Theme.SmallGap)
                {
                    new Icon(Symbols.Clock, 32),
                    new Label(Theme.Numbers with { Size = 28 }).FitWidth(80).Tall(44).As(out var timer),
                },
                new Label(Theme.Small).Sized(200, 30).As(out var details),
                new Widget("Replay") { replay, outdated }.Sized(190, 64),
            }.At(Anchor.BottomRight, -24, 20),
        }
            .FillWidth()
            .Tall(RowHeight);
        // The component's properties are required and init-only, so the widgets must exist before
        // it is created. Labels and images are the same instances as in the cell, and changing
        // them changes the row at once.
        var unit = cell.With(
            new BattleHistoryUnit
            {
                battleType = typeCaption,
                battleDetails = details,
                userLv = lv,
                userLvImage = level,
                battleTime = date,
                win = result,
                victory = victory,
                lose = lose,
                draw = draw,
                drawGame = drawGame,
                timer = timer,
                normal = normal,
                three = three,
                custom = custom,
                rank = rank,
                eventBattle = eventBattle,
                oneOnOne = oneOnOne,
                kill = kills,
                death = deaths,
                assist = assists,
                equipUnits = equipment,
                laneImage = lane,
                equipUnitSteps = steps,
                masterRuneImage = rune,
                characterListUnit = champion,
                batButton = replay,
                timeOut = outdated,
                redTeamSprite = BarSkins.RedLevel,
            }
        );
        // Both handlers read values that SetUnit stores, so a row should be filled before it can
        // be tapped.
        open.OnTap(unit.PressOpenButton);
        replay.OnTap(unit.PressReplayButton);
        return unit;

        // The muted icon is decoration and stays in the row; the label alone goes back to the
        // caller, to be filled with the count.
        static Widget Score(Sprite symbol, out Label count) =>
            new Row(4)
            {
                new Icon(symbol, 28).Tinted(Theme.Muted),
                new Label(Theme.Numbers with { Size = 28 }).FitWidth(30).Tall(40).As(out count),
            };
    }
}
