/*
 * Builds the widget tree of the one-on-one result board and joins it to a
 * HomeResultContentOneOnOne. BuildBoard makes two cards through Card, adds the outcome labels, the
 * trophy row, the friend area and the Next button, and passes the widgets that change later to the
 * content. Card returns the widget to be placed together with the ResultSide that writes into it,
 * so ResultSet can fill a half without knowing its layout. The outcome labels, the friend mark,
 * the computer's chip and the level marks start inactive and are turned on from the battle's data.
 */
using Zeth.Game.BattleView.Hud;
using Zeth.Game.BattleView.Staging;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Units;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.BattleResults.OneOnOne;

/// <summary>Lays out the one-on-one result board: the outcome, the trophies, and the two players side by side.</summary>
static class OneOnOneTemplates
{
    const float CardWidth = 500;
    const float CardHeight = 1000;
    const float CardTop = -400;
    /// <summary>
    /// Half the card's width of 500 is 250, so with centres 262 from the middle the inner edges
    /// stand 12 from it and the cards are 24 apart. A new CardWidth needs a new value here.
    /// </summary>
    const float CardX = 262;
    const float PortraitSize = 340;
    const float EquipSize = 112;
    /// <summary>
    /// Five marks of height 14 with four gaps of 4 make a ladder of 86, which fits beside an
    /// equipment picture of 112.
    /// </summary>
    const float StepWidth = 22;
    const float StepHeight = 14;

    // Plate, level and name plates, gradient.
    static readonly Color[] blueColors = [TeamLooks.BluePanel, Color.Hex(0x2F6FD0), Theme.Ally];
    /// <summary>
    /// ResultSide.Fill picks these colours by index, so both arrays must keep the same three
    /// entries in the same order.
    /// </summary>
    static readonly Color[] redColors = [TeamLooks.RedPanel, Color.Hex(0xB8383F), Theme.Enemy];

    [Template(HomeResultContentOneOnOne.Path)]
    public static HomeResultContentOneOnOne BuildBoard()
    {
        var (mineCard, mine) = Card("You");
        var (enemyCard, enemy) = Card("Opponent");
        // The same height and mirrored offsets put the player on the left and the opponent on the
        // right.
        mineCard.At(Anchor.Top, -CardX, CardTop);
        enemyCard.At(Anchor.Top, CardX, CardTop);

        var apply = new TextButton(GetMessageText(TextId.RESULT_ADD_FRIEND), ButtonKind.Normal)
            .Named("Add friend")
            .Sized(360, Theme.ButtonHeight);
        var friendMark = new Chip(GetMessageText(TextId.RESULT_ALREADY_FRIENDS), Theme.Good).Inactive().Named("friend");
        // The button and the friend mark share one area, so MarkFriend can swap one for the other
        // in place, and ResultSet can hide the two through this widget alone.
        var applyArea = new Widget("ApplyButton") { apply, friendMark }.Sized(400, Theme.ButtonHeight);
        // Lies in the same friend area as the apply widget; ResultSet turns this on and that off
        // for a computer opponent.
        var cpu = new Chip(GetMessageText(TextId.RESULT_COMPUTER), Theme.Steel).Inactive().Named("CPUButton");
        var next = new TextButton(GetMessageText(TextId.RESULT_NEXT), ButtonKind.Primary)
            .Named("Next")
            .Sized(400, Theme.ButtonHeight);
        // Fills the board and is added as its last child, so it lies over the rest until
        // LoadEndAction destroys it.
        var loading = new Panel(Skins.Glass)
        {
            Props.Throbbing(new Label(Theme.Title, GetMessageText(TextId.RESULT_COUNTING)), 1.2f).At(Anchor.Center),
        }
            .Fill()
            .Named("loadObject");

        // The three outcome labels share one place and all start inactive, so ResultSet has to
        // turn on just the one that applies. The As calls hand out the nested widgets that the
        // content needs below.
        var frame = new Widget("ResultContentOneOnOne")
        {
            Panel.Backdrop(),
            new Widget("Outcome")
            {
                new Label(Theme.Display, GetMessageText(TextId.RESULT_VICTORY))
                    .Named("victory")
                    .Inactive()
                    .As(out var victory),
                new Label(Theme.Display with { Color = Theme.Bad }, GetMessageText(TextId.RESULT_DEFEAT))
                    .Named("lose")
                    .Inactive()
                    .As(out var lose),
                new Label(Theme.Display with { Color = Theme.Parchment }, GetMessageText(TextId.RESULT_DRAW))
                    .Named("draw")
                    .Inactive()
                    .As(out var draw),
            }
                .Sized(900, 130)
                .At(Anchor.Top, 0, -50),
            new Label(Theme.Title).OneLine().Sized(900, 70).At(Anchor.Top, 0, -190).As(out var outcomeText),
            new Row(Theme.SmallGap)
            {
                new Icon(Symbols.Trophy, 56) { Color = Theme.Gold },
                new Label(Theme.Body, GetMessageText(TextId.RESULT_TROPHIES)).Aligned(Anchor.Left).Sized(150, 64),
                new Label(Theme.Numbers with { Size = 44 }).Aligned(Anchor.Left).Sized(180, 64).As(out var trophy),
            }.At(Anchor.Top, 0, -290),
            mineCard,
            enemyCard,
            // Under the opponent's card, whom it concerns.
            new Widget("FriendArea") { applyArea, cpu }
                .Sized(CardWidth, Theme.ButtonHeight)
                .At(Anchor.Bottom, CardX, 220),
            next.At(Anchor.Bottom, 0, 70),
            loading,
        }.Fill();

        // The colour arrays are passed as they are, not copied, so a change made through one board
        // would show on every later one.
        var board = frame.With(
            new HomeResultContentOneOnOne
            {
                victory = victory,
                lose = lose,
                draw = draw,
                mine = mine,
                enemy = enemy,
                goApplyFriend = apply,
                goApplyFriendText = apply.Label,
                friend = friendMark,
                blue = blueColors,
                red = redColors,
                teamImage = TeamLooks.Emblems(),
                battleResultText = outcomeText,
                trophy = trophy,
                loadObject = loading,
                CPUButton = cpu,
                ApplyButton = applyArea,
                _nextButton = next,
            }
        );
        // The handlers are methods of the board, so the taps can be attached only after it has
        // been created.
        apply.OnTap(board.ApplyFriend);
        next.OnTap(board.NextButton);
        return board;
    }

    /// <summary>
    /// Builds one half without any player's data. Pictures, texts and team colours come later, when
    /// ResultSide.Fill gets the record.
    /// </summary>
    static (Widget Card, ResultSide Side) Card(string caption)
    {
        var plate = new Image(Skins.Rounded).Fill().Named("Color");
        var gradient = new Image(Skins.Fade).FillWidth(0).Tall(420).At(Anchor.Top).Named("ColorGRD");
        // Both cards begin with the blue emblem; Fill replaces it with that of the record's team.
        var emblem = new Image(TeamLooks.BlueEmblem).Sized(72).At(Anchor.TopLeft, 20, -20).Named("Team");
        var title = new Label(Theme.Heading, caption).OneLine().Sized(300, 72).At(Anchor.Top, 0, -20);
        var portrait = new Image().Sized(PortraitSize).At(Anchor.Top, 0, -100).Named("CharacterImage");

        var levelBack = new Image(Skins.Disc).Sized(96).Named("LevelBase");
        var levelRing = new Image(Skins.Ring).Sized(96).Named("LevelRing");
        var level = new Label(Theme.Numbers with { Size = 40 }).Fill();
        // Its lower edge meets the portrait's. The portrait starts at 100 and is 340 tall, so it
        // ends at 440; this plate of 96 starts at 100 + 340 - 96 = 344 and ends at 440 too.
        var levelPlate = new Widget("Level")
        {
            levelBack,
            levelRing,
            new Label(Theme.Caption with { Size = 20 }, GetMessageText(TextId.COMMON_LV_SHORT))
                .Sized(60, 24)
                .At(Anchor.Top, 0, 6),
            level.At(Anchor.Center, 0, -8),
        }
            .Sized(96)
            .At(Anchor.TopLeft, 24, -(100 + PortraitSize - 96));

        // Offsets run down from the card's top: this plate covers 450 to 600, the user name's
        // plate 622 to 694, and the stones start at 716, which leaves 22 between them. A changed
        // height means moving what lies below by hand.
        var nameBack = new Image(Skins.Pill).FillWidth(24).Tall(150).At(Anchor.Top, 0, -450).Named("NameBase");
        var nameImage = new Image().Named("NameImage");
        var secondNameImage = new Image().Named("SecondNameImage");
        // The two name pictures get no size here, because Fill gives them the native size of the
        // sprites it loads.
        var names = new Column(0) { nameImage, secondNameImage }.At(Anchor.Top, 0, -458);
        var userBack = new Image(Skins.Pill).FillWidth(24).Tall(72).At(Anchor.Top, 0, -622).Named("UserNameBase");
        // Holds only until Fill, which tints this plate with the team's colour as part of
        // nameBase.
        userBack.Color = Theme.Navy;
        var userName = new Label(Theme.Body).Literal().OneLine().FillWidth(40).Tall(72).At(Anchor.Top, 0, -622);

        var stones = new Row(Theme.SmallGap)
        {
            new Icon(HudKit.Picture("force_stone"), 48),
            new Label(Theme.Numbers with { Size = 36 }).Aligned(Anchor.Left).Sized(160, 60).As(out var force),
        }.At(Anchor.Top, 0, -716);

        var equipment = new Row(Theme.SmallGap).At(Anchor.Top, 0, -822);
        // Units and steps are walked with one slot index in Fill, so the two arrays must have the
        // same length.
        var units = new HomeCommonEquipUnit[HomeCommonEquipUnit.SlotCount];
        var steps = new Image[units.Length][];
        for (int slot = 0; slot < units.Length; slot++)
        {
            units[slot] = HomeCommonEquipUnit.Build(EquipSize);
            units[slot].button.Catching(false);
            var ladder = new Column(4);
            steps[slot] = new Image[ResultSide.StepMarks];
            // Marks are added from 4 down to 0, which puts mark 0 at the foot of the column. Fill
            // turns them on from 0 upwards, so level 2 lights the two lowest.
            for (int mark = ResultSide.StepMarks - 1; mark >= 0; mark--)
            {
                // The dark groove always stays visible and the gold mark inside it starts
                // inactive, so a step not reached shows as an empty slot.
                var groove = new Image(Theme.Night).Sized(StepWidth, StepHeight);
                groove.Add(steps[slot][mark] = new Image(Theme.Gold).Fill().Inactive());
                ladder.Add(groove);
            }
            equipment.Add(new Row(4) { units[slot].Owner, ladder });
        }

        // The plate and the gradient come first, as the ground for the rest, and the level plate
        // follows the portrait whose corner it overlaps.
        var card = new Widget("Player")
        {
            plate,
            gradient,
            emblem,
            title,
            portrait,
            levelPlate,
            nameBack,
            names,
            userBack,
            userName,
            stones,
            equipment,
        }.Sized(CardWidth, CardHeight);
        // The arrays level and nameBase group the parts that take the same team colour, so Fill
        // can tint them in one loop.
        var side = new ResultSide
        {
            color = plate,
            colorGRD = gradient,
            team = emblem,
            level = [levelBack, levelRing],
            nameBase = [nameBack, userBack],
            characterImage = portrait,
            nameImage = nameImage,
            secondNameImage = secondNameImage,
            inGameLevel = level,
            userName = userName,
            forceStone = force,
            equipUnits = units,
            equipUnitSteps = steps,
        };
        return (card, side);
    }
}
