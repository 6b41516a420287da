/*
 * Builds the widget trees that close a battle: the result board, the replay page and the player
 * row both of them repeat. BuildBoard and BuildReplayPage each call BuildSummary, which makes one
 * Header per side and gathers the widgets to be filled later into a BattleResultSummary. The rows
 * are not placed here: the summary's CreateRows instantiates BuildRow's template and stands each
 * copy at RowTop, so the sizes below must keep rows and panels in step. Each template builds its
 * widgets first, then the component that holds them, then the tap handlers, which are methods of
 * that component.
 */
using Zeth.Game.BattleView.Hud;
using Zeth.Game.BattleView.Staging;
using Zeth.Game.BattleView.Units.Bars;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Buttons;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.BattleResults;

/// <summary>Lays out the team result board, the replay result page that copies it, and their player row.</summary>
static class BattleResultTemplates
{
    /// <summary>
    /// Equals the face box in BuildRow, FaceSize + 8 = 104, so a face fills its row from top to
    /// bottom.
    /// </summary>
    public const float RowHeight = 104;
    const float RowGap = 6;
    const float HeaderHeight = 120;
    const float HeadingHeight = 28;
    const float PanelGap = 20;
    const float FaceSize = 96;
    /// <summary>
    /// The face box ends at 8 + 104 = 112, so the name begins 28 units after it.
    /// </summary>
    const float StatusX = 140;
    const float NameWidth = 330;
    const float ScoreWidth = 60;
    const float StoneIconSize = 36;
    /// <summary>
    /// Covers the stone icon and its number together: 36 for the icon leaves 104 for the digits.
    /// </summary>
    const float StonesWidth = 140;
    /// <summary>
    /// Keeps a row's right edge free for the friend button, which is 160 wide and set 10 in, so it
    /// ends 10 units short of the numbers. Header uses the same inset to keep its letters above
    /// their columns.
    /// </summary>
    const float NumbersRight = 180;
    const float OtherFaceScale = 0.85f;

    /// <summary>The height of one team's panel: its header and five rows.</summary>
    public const float PanelHeight = HeaderHeight + 5 * (RowHeight + RowGap) + RowGap;
    /// <summary>
    /// Two panels of 120 + 5 * 110 + 6 = 676 each, and the gap of 20, make 1372.
    /// </summary>
    const float SummaryHeight = 2 * PanelHeight + PanelGap;

    /// <summary>Where row <paramref name="index"/> stands: five under each panel's header.</summary>
    public static float RowTop(int index) =>
        (index / 5) * (PanelHeight + PanelGap) + HeaderHeight + RowGap + (index % 5) * (RowHeight + RowGap);

    /// <summary>
    /// The row comes out with blank labels and no face; CreateRows copies it ten times, and the
    /// component's fields are how the copies get filled.
    /// </summary>
    [Template(BattleResultPlayerUnit.Path)]
    public static BattleResultPlayerUnit BuildRow()
    {
        // Blue is the default badge. RowDealer.Take changes the sprite for a red player only, so a
        // blue player's row relies on this one.
        var level = new Image(BarSkins.BlueLevel) { new Label(Theme.Numbers with { Size = 24 }).Fill().As(out var lv) }
            .Sized(48)
            .At(Anchor.BottomRight, 4, -4);
        // Drawn at 0.85 of 96, about 82 units. The level badge is its sibling, not its child, so
        // scaling the face leaves the badge's size alone.
        var face = new Image().Sized(FaceSize).Scaled(OtherFaceScale).At(Anchor.Center);
        var character = new Widget("characterObj") { face, level }
            .Sized(FaceSize + 8)
            .At(Anchor.Left, 8, 0);
        // A human player's mark: the player's own row on a live board, every human on a replay's.
        var marker = new Icon(Symbols.Person, 30) { Color = Theme.Gold }.Named("playerImage");
        var status = new Column(2, 0, Anchor.Left)
        {
            new Label(Theme.Body with { Size = 30 })
                .Literal()
                .OneLine()
                .Aligned(Anchor.Left)
                .Sized(NameWidth, 44)
                .As(out var name),
            marker,
        }
            .At(Anchor.Left, StatusX, 0)
            .Named("statusObj");
        // With no gap between cells the widths add up to 3 * 60 + 36 + 104 = 320, the same as the
        // letters and blank cell in Header.
        var numbers = new Row(0)
        {
            Score(out var kills),
            Score(out var deaths),
            Score(out var assists),
            new Icon(HudKit.Picture("force_stone"), StoneIconSize),
            new Label(Theme.Numbers with { Size = 28 })
                .Aligned(Anchor.Left)
                .Sized(StonesWidth - StoneIconSize, 44)
                .As(out var stones),
        }
            .At(Anchor.Right, -NumbersRight, 0)
            .Named("paramBase");
        var apply = new TextButton(GetMessageText(TextId.RESULT_ADD_FRIEND), ButtonKind.Normal)
            .Named("Add friend")
            .Small(160)
            .At(Anchor.Right, -10, 0);
        // Copies the style with a smaller size, so the rest of the button's label style is kept.
        apply.Label.Style = apply.Label.Style with { Size = 24 };
        // Takes the same spot at the right edge as the button, so the two overlap if both are
        // active.
        var friend = new Chip(GetMessageText(TextId.RESULT_FRIEND), Theme.Good)
            .At(Anchor.Right, -14, 0)
            .Named("imgFriend");
        var row = new Panel(Skins.Cell) { character, status, numbers, apply, friend }.Named("BattleResultPlayerUnit");
        var unit = row.With(
            new BattleResultPlayerUnit
            {
                playerName = name,
                characterImage = face,
                battleLevel = lv,
                killCount = kills,
                deathCount = deaths,
                assitCount = assists,
                forcestoneCount = stones,
                goApplyFriend = apply,
                goApplyFriendText = apply.Label,
                imgFriend = friend,
                imgFriendText = friend.Label,
                levelImage = level,
                statusObj = status,
                playerImage = marker,
                characterObj = character,
                paramBase = numbers,
            }
        );
        // Wired last, since the handler belongs to the component and the component needs the
        // button to be made.
        apply.OnTap(unit.PressApplyFriend);
        return unit;

        // Assigns and returns the same label, so one call both adds the cell to the row and hands
        // it out for the component.
        static Label Score(out Label label) =>
            label = new Label(Theme.Numbers with { Size = 28 }).Sized(ScoreWidth, 44);
    }

    /// <summary>Both teams' panels, with a header of totals and objectives each, and room for the ten rows.</summary>
    public static (Widget Panels, BattleResultSummary Summary) BuildSummary()
    {
        // Side 0 is the player's own and side 1 the opponents'. The two-entry arrays below keep
        // this order, because SetColor picks their entries by panel.
        var own = Header(0, out var ownParts);
        var other = Header(1, out var otherParts);
        // One container spans both panels, so RowTop counts from the top of the summary: row 0
        // stands at 126, row 4 at 566, and row 5 at 696 + 126 = 822.
        var rows = new Widget("playerUnitList").Fill();
        // The width is only a default that both pages replace with FillWidth(24). The second panel
        // is then moved down by 676 + 20 = 696, the same step that RowTop takes after five rows.
        var panels = new Widget("Summary") { own.Panel, other.Panel, rows }
            .FillWidth(0)
            .Tall(SummaryHeight)
            .At(Anchor.Top, 0, -250);
        ((Widget)other.Panel).At(Anchor.Top, 0, -(PanelHeight + PanelGap));
        // SetColor finds an icon at panel * 3 + i, so info must run tower, dragon, baron for one
        // side and then the other: the opponents' dragon is 1 * 3 + 1 = 4. The colour and emblem
        // tables are indexed by team number instead, not by panel. The battle time label is made
        // here but added to no panel, so whoever calls this has to place it.
        var summary = new BattleResultSummary
        {
            playerUnitList = rows,
            MyTeamForcestone = ownParts.Force,
            MyTeamDestroyTowerCount = ownParts.Tower,
            MyTeamDestroyDragonCount = ownParts.Dragon,
            MyTeamDestroyBaronCount = ownParts.Baron,
            MyTeamScore = ownParts.Score,
            EnemyTeamForcestone = otherParts.Force,
            EnemyDestroyTowerCount = otherParts.Tower,
            EnemyDestroyDragonCount = otherParts.Dragon,
            EnemyDestroyBaronCount = otherParts.Baron,
            EnemyTeamScore = otherParts.Score,
            battleTime = new Label(Theme.Numbers with { Size = 40 }).Named("battleTime"),
            bg = [own.Panel, other.Panel],
            font = [ownParts.Emblem, otherParts.Emblem],
            info = [.. ownParts.Icons, .. otherParts.Icons],
            kill = [ownParts.KillCaption, otherParts.KillCaption],
            bgColor = TeamLooks.Panels,
            infoColor = TeamLooks.Icons,
            killColor = TeamLooks.Icons,
            fontImageList = TeamLooks.Emblems(),
            tower = ownParts.TowerWidget,
            towerCenter = ownParts.Center,
            dragon = ownParts.DragonWidget,
            baron = ownParts.BaronWidget,
            enemyTower = otherParts.TowerWidget,
            enemyTowerCenter = otherParts.Center,
            enemyDragon = otherParts.DragonWidget,
            enemyBaron = otherParts.BaronWidget,
        };
        return (panels, summary);
    }

    /// <summary>
    /// Carries one header's widgets out of Header, so that BuildSummary can deal them to the own
    /// and enemy fields. Icons must stay in the order tower, dragon, baron.
    /// </summary>
    sealed record HeaderParts(
        Image Emblem,
        Label KillCaption,
        Label Score,
        Label Force,
        Label Tower,
        Label Dragon,
        Label Baron,
        Image[] Icons,
        Widget TowerWidget,
        Widget DragonWidget,
        Widget BaronWidget,
        Widget Center
    );

    /// <summary>
    /// Lays out one panel from both edges: the emblem takes 16 to 80, the title 92 to 372 and the
    /// objectives start at 400, while kills and force stones are measured from the right. The
    /// player rows are not its children; it only leaves height for them.
    /// </summary>
    static (Panel Panel, int Side) Header(int side, out HeaderParts parts)
    {
        // Each objective is 44 + 6 + 50 = 100 wide and starts 120 after the one before, which
        // leaves 20 between them.
        var (tower, towerIcon, towerCount) = Objective("tower", 400);
        var (dragon, dragonIcon, dragonCount) = Objective("dragon", 520);
        var (baron, baronIcon, baronCount) = Objective("giant", 640);
        // An empty marker at the dragon's x of 520. HideBosses copies its position to the tower,
        // which then stands in the middle slot that the hidden dragon leaves.
        var center = new Widget("Center").Sized(110, 60).At(Anchor.TopLeft, 520, -16);
        // Chosen by side only as a start: SetColor replaces the sprite by the side's real team,
        // while the title stays tied to the side.
        var emblem = new Icon(side == 0 ? TeamLooks.BlueEmblem : TeamLooks.RedEmblem, 64).At(Anchor.TopLeft, 16, -14);
        var title = new Label(
            Theme.Heading with
            {
                Size = 32,
            },
            side == 0 ? GetMessageText(TextId.RESULT_YOUR_TEAM) : GetMessageText(TextId.RESULT_OPPONENTS)
        )
            .Aligned(Anchor.Left)
            .Sized(280, 60)
            .At(Anchor.TopLeft, 92, -16);
        // Its right edge, 236 in, meets the left edge of the score at 176 + 60, so caption and
        // number read as one.
        var killCaption = new Label(Theme.Caption with { Size = 26 }, GetMessageText(TextId.RESULT_KILLS))
            .Sized(70, 60)
            .At(Anchor.TopRight, -236, -16);
        var score = new Label(Theme.Numbers).Sized(60, 60).At(Anchor.TopRight, -176, -16);
        // Spans 40 + 4 + 110 = 154 from an inset of 12, ending at 166, which is 10 clear of the
        // score.
        var force = new Row(4)
        {
            new Icon(HudKit.Picture("force_stone"), 40),
            new Label(Theme.Numbers with { Size = 28 }).Aligned(Anchor.Left).Sized(110, 60).As(out var stones),
        }.At(Anchor.TopRight, -12, -16);
        // The columns of the rows' kills, deaths and assists, headed as on the battle's score board.
        var headings = new Row(0);
        foreach (string letter in (string[])["K", "D", "A"])
            headings.Add(new Label(Theme.Caption with { Size = 24 }, letter).Sized(ScoreWidth, HeadingHeight));
        // Stands above the force stones. Without it the letters would slide 140 to the right, off
        // their columns.
        headings.Add(new Widget().Sized(StonesWidth, HeadingHeight));
        // Puts the letters in the last 28 units of the header, from 92 to 120, just above the
        // first row at 126.
        headings.At(Anchor.TopRight, -NumbersRight, -(HeaderHeight - HeadingHeight));
        var panel = new Panel(Skins.Panel)
        {
            emblem,
            title,
            tower,
            dragon,
            baron,
            center,
            killCaption,
            score,
            force,
            headings,
        }
            .FillWidth(0)
            .Tall(PanelHeight)
            .At(Anchor.Top);
        // The labels go in by position and share one type, so swapping two of them would still
        // compile and show totals in the wrong place.
        parts = new(
            emblem,
            killCaption,
            score,
            stones,
            towerCount,
            dragonCount,
            baronCount,
            [towerIcon, dragonIcon, baronIcon],
            tower,
            dragon,
            baron,
            center
        );
        return (panel, side);

        // Hands out the row, icon and count separately because each is used alone: the row is
        // moved or hidden, the icon tinted and the count given its text.
        static (Widget, Image, Label) Objective(string picture, float x)
        {
            var icon = new Icon(HudKit.Picture(picture), 44);
            var count = new Label(Theme.Numbers with { Size = 28 }).Aligned(Anchor.Left).Sized(50, 60);
            return (new Row(6) { icon, count }.At(Anchor.TopLeft, x, -16), icon, count);
        }
    }

    /// <summary>
    /// Everything that depends on the battle is left open here: OnCreate settles the retry area and
    /// the rows, and SetPlaysersBattleResultInfo the outcome, totals and time.
    /// </summary>
    [Template(HomeBattleResultFriendContent.Path)]
    public static HomeBattleResultFriendContent BuildBoard()
    {
        var (panels, summary) = BuildSummary();
        var confirm = new TextButton(GetMessageText(TextId.COMMON_OK), ButtonKind.Primary).Sized(
            360,
            Theme.ButtonHeight
        );
        var retry = new TextButton(GetMessageText(TextId.RESULT_PLAY_AGAIN), ButtonKind.Normal)
            .Named("Play again")
            .Sized(360, Theme.ButtonHeight);
        // Button and cover share this area, so switching the area off hides both.
        var retryArea = new Widget("retryBattleButton") { retry }.Sized(360, Theme.ButtonHeight);
        var cover = new Image(Theme.Night.WithAlpha(0.4f)).Fill().Named("retryCover");
        retryArea.Add(cover);
        // Fills the whole board until LoadEndAction destroys it.
        var loading = new Panel(Skins.Glass)
        {
            Props.Throbbing(new Label(Theme.Title, GetMessageText(TextId.RESULT_COUNTING)), 1.2f).At(Anchor.Center),
        }
            .Fill()
            .Named("loadObject");
        // The three outcome labels share one space and none is picked here; filling the board
        // leaves just one of them active.
        var frame = new Widget("BattleResultFriendContent")
        {
            Panel.Backdrop(),
            new Column(Theme.SmallGap)
            {
                new Widget("Outcome")
                {
                    new Label(Theme.Display, GetMessageText(TextId.RESULT_VICTORY)).Named("win").As(out var win),
                    new Label(Theme.Display with { Color = Theme.Bad }, GetMessageText(TextId.RESULT_DEFEAT))
                        .Named("lose")
                        .As(out var lose),
                    new Label(Theme.Display with { Color = Theme.Parchment }, GetMessageText(TextId.RESULT_DRAW))
                        .Named("draw")
                        .As(out var draw),
                }.Sized(900, 130),
                new Row(Theme.SmallGap) { new Icon(Symbols.Clock, 40), summary.battleTime },
            }.At(Anchor.Top, 0, -40),
            panels.FillWidth(24),
            new Row(Theme.WideGap) { retryArea, confirm }.At(Anchor.Bottom, 0, 60),
            loading,
        }.Fill();
        var board = frame.With(
            new HomeBattleResultFriendContent
            {
                summary = summary,
                win = win,
                lose = lose,
                draw = draw,
                loadObject = loading,
                retryBattleButton = retryArea,
                retryButton = retry,
                backButton = confirm,
                retryCover = cover,
            }
        );
        confirm.OnTap(board.PressButtonConfirme);
        retry.OnTap(board.PressButtonPlayAgain);
        return board;
    }

    /// <summary>
    /// Uses the same summary as the board, but a single label without text stands for the outcome,
    /// and there is no retry area or loading panel.
    /// </summary>
    [Template(HomeBattleResultReplayContent.Path)]
    public static HomeBattleResultReplayContent BuildReplayPage()
    {
        var (panels, summary) = BuildSummary();
        var again = new TextButton(GetMessageText(TextId.RESULT_WATCH_AGAIN), ButtonKind.Normal)
            .Named("Watch again")
            .Sized(360, Theme.ButtonHeight);
        var done = new TextButton(GetMessageText(TextId.COMMON_DONE), ButtonKind.Primary)
            .Named("Done")
            .Sized(360, Theme.ButtonHeight);
        var frame = new Widget("BattleResultReplayContent")
        {
            Panel.Backdrop(),
            new Column(Theme.SmallGap)
            {
                new Label(Theme.Display with { Size = 72 }, GetMessageText(TextId.RESULT_REPLAY))
                    .OneLine()
                    .Sized(900, 96),
                new Row(Theme.Gap)
                {
                    new Label(Theme.Title with { Color = Theme.Gold })
                        .OneLine()
                        .FitWidth(120)
                        .Tall(64)
                        .As(out var outcome),
                    new Icon(Symbols.Clock, 40),
                    summary.battleTime,
                },
            }.At(Anchor.Top, 0, -40),
            panels.FillWidth(24),
            new Row(Theme.WideGap) { again, done }.At(Anchor.Bottom, 0, 60),
        }.Fill();
        var page = frame.With(
            new HomeBattleResultReplayContent
            {
                summary = summary,
                outcome = outcome,
                _replayButton = again,
                _backButton = done,
            }
        );
        // As on the board, the handlers can only be attached once the page exists.
        again.OnTap(page.Replay);
        done.OnTap(page.EndReplay);
        return page;
    }
}
