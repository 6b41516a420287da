/*
 * Builds the result page in code and wires it up. The count, drops, evaluation and trophy windows
 * are made first, and those that belong to later steps start hidden. They are then placed in one
 * frame, and three components are attached: HomeResultMain to the count, HomeResultGetItems to the
 * drops and HomeResultContent to the frame, which receives the other two. Button taps are
 * connected last, because their handlers are methods of those components.
 */
using Zeth.Game.Home.Pages;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Buttons;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Results;

/// <summary>Lays out the quest result: the quest's name, the count of experience and gold, and the chests of the drops.</summary>
static class ResultTemplate
{
    /// <summary>The width inside the windows, which their rows fill.</summary>
    const float Inner = 936;
    /// <summary>
    /// The leader's face is larger than the 160 of the rows, which sets the leader apart in the
    /// same window.
    /// </summary>
    const float LeaderFace = 200;
    const float RowFace = 160;

    /// <summary>The width of a chest's cell, a little more than the chest for the name below it.</summary>
    const float ChestCell = 200;

    /// <summary>Room for the player's level and, just after it, the mark of a level gained.</summary>
    const float PlayerLevelWidth = 420;

    /// <summary>The windows stand a little above the middle, clear of the buttons at the foot.</summary>
    const float WindowRise = 80;

    [Template("UI/Home/Result/ResultContent")]
    public static HomeResultContent Build()
    {
        // The array goes to HomeResultMain, whose AddCharacterExp fills as many rows as it holds,
        // but the column below names the three one by one. Another row has to be added in both
        // places.
        var rows = new[]
        {
            HomeResultCharacterUnit.Build(RowFace, Inner),
            HomeResultCharacterUnit.Build(RowFace, Inner),
            HomeResultCharacterUnit.Build(RowFace, Inner),
        };
        // Its GainText is also passed on by itself, as the label for the character experience
        // gained.
        var leader = HomeResultCharacterUnit.Build(LeaderFace, Inner, isLeader: true);
        // The first row is sized to fill Inner exactly: 420 for the level, 100 and 180 for the
        // next level's caption and figure, three gaps, and the rest for the gain, which is 236
        // less those gaps. Changing one width shifts what is left for the gain.
        var count = new Column(Theme.WideGap - Theme.SmallGap, Theme.Padding, Anchor.TopLeft)
        {
            new Row(Theme.Gap)
            {
                new Widget("PlayerLevel")
                {
                    new Row(Theme.Gap)
                    {
                        // The label is as wide as its text inside a box of fixed width, so a
                        // longer level pushes the chip along but not the figures to the right of
                        // the box.
                        new Label(Theme.Numbers with { Size = 40 }).FitWidth().Tall(60).As(out var playerLevel),
                        new Chip(GetMessageText(TextId.RESULT_LEVEL_UP), Theme.Good).As(out var playerLevelUp),
                    }.At(Anchor.Left),
                }.Sized(PlayerLevelWidth, 60),
                new Label(Theme.Body with { Color = Theme.Good })
                    .Aligned(Anchor.Left)
                    .Sized(Inner - PlayerLevelWidth - 100 - 180 - 3 * Theme.Gap, 48)
                    .As(out var playerGain),
                new Label(Theme.Small) { Text = GetMessageText(TextId.RESULT_NEXT) }
                    .Aligned(Anchor.Right)
                    .Sized(100, 48),
                new Label(Theme.Numbers with { Size = 28 }).Aligned(Anchor.Right).Sized(180, 48).As(out var playerNext),
            },
            new Gauge(Theme.Experience).Named("PlayerExpBar").Sized(Inner, 20).As(out var playerBar),
            new Divider(),
            leader,
            new Label(Theme.Small) { Text = GetMessageText(TextId.BATTLE_RESULT_ONLY_FIGHTER_GREW) }
                .Sized(Inner, 40)
                .As(out var noGain),
            new Column(Theme.Gap) { rows[0], rows[1], rows[2] }.As(out var unitGroup),
            new Divider(),
            new Row(Theme.Gap)
            {
                new Icon(Toolkit.Pictures.SpriteLoader.LoadGoldImage(1), 64),
                new Label(Theme.Numbers with { Size = 40 }).Aligned(Anchor.Left).Sized(360, 60).As(out var goldSum),
                new Label(Theme.Body with { Color = Theme.Gold })
                    .Aligned(Anchor.Left)
                    .Sized(260, 48)
                    .As(out var goldGain),
                new Chip(GetMessageText(TextId.COMMON_MAX), Theme.Gold).As(out var goldMax),
            },
            new Label(Theme.Small).Sized(Inner, 40).As(out var goldRemain),
        }
            .Backed(Skins.Window)
            .Named("Count")
            .At(Anchor.Center, 0, WindowRise);
        // Init decides on this mark only when a result exists; without one it stays hidden as set
        // here.
        goldMax.Active = false;

        // Four cells of 200 take 800 of the 936 inside, which leaves 136 for the three gaps
        // between them.
        var chests = new Grid(4, ChestCell, HomeResultItemBoxUnit.BoxHeight, Theme.Gap).Named("Chests");
        // Made ahead of the window because its height sets the size of the place kept for it
        // there.
        var dropNext = new TextButton(GetMessageText(TextId.RESULT_NEXT), ButtonKind.Primary).Named("DropNext");
        var drops = new Column(Theme.WideGap, padding: Theme.Padding)
        {
            new Label(Theme.Heading) { Text = GetMessageText(TextId.RESULT_REWARDS) }
                .Sized(Inner, 56)
                .As(out var dropsTitle),
            chests,
            new Widget("CharacterWindow")
            {
                new Widget("CharacterUnitWindow").Sized(200, 200).As(out var characterUnits),
            }
                .Sized(Inner, 200)
                .As(out var characterWindow),
            // The button's room is kept while the chests open, so that the window does not grow when it comes.
            new Widget("DropNextPlace") { dropNext.At(Anchor.Center) }.Sized(Inner, dropNext.Height),
        }
            .Backed(Skins.Window)
            .Named("Drops")
            .At(Anchor.Center, 0, WindowRise);
        // Hidden until the count's Next leads on to the drops through the page's OpenGetItems.
        drops.Active = false;
        characterWindow.Active = false;

        // Has a Next of its own, which leads to the page's EventBattleRewardsNext and not to the
        // count.
        var evaluation = new Column(Theme.Gap, padding: Theme.Padding)
        {
            new Label(Theme.Display).Named("Evaluation").As(out var rank),
            new Label(Theme.Body).As(out var goldMedal),
            new Label(Theme.Body).As(out var silverMedal),
            new TextButton(GetMessageText(TextId.RESULT_NEXT), ButtonKind.Primary)
                .Named("EvaluationNext")
                .As(out var evaluationNext),
        }
            .Backed(Skins.Window)
            .At(Anchor.Center);
        evaluation.Active = false;

        // Battles write their outcome where a quest shows its name, which they remove.
        var resultText = new Label(Theme.Display with { Size = 80 })
            .Named("ResultText")
            .Sized(900, 110)
            .At(Anchor.Top, 0, 0);
        // Stands in the same spot as resultText, so the two would overlap if both had text.
        // resultText is empty until HomeResultMain.ResultTextSet writes an outcome.
        var clear = new Label(Theme.Display with { Size = 80 }) { Text = GetMessageText(TextId.RESULT_CLEAR) }
            .Named("Clear")
            .Sized(600, 110)
            .At(Anchor.Top, 0, 0);
        // These three are empty widgets without a size, handed to the page for its outcomes; of
        // them only this one starts active.
        var victory = new Widget("Win");
        var lose = new Widget("Lose");
        var draw = new Widget("Draw");
        // One call gives both halves: the window goes to the page, which shows it, and its parts
        // go to HomeResultMain, which animates them.
        var (trophies, trophyParts) = TrophyWindowTemplate.Build(Inner);
        trophies.At(Anchor.Center, 0, WindowRise);
        // The two bonus layers have different owners: this one goes to the page, expBonus to
        // HomeResultMain.
        var itemBonus = new Widget("ItemBonus").Fill();
        var expBonus = new Widget("ExpBonus").Fill();
        trophies.Active = lose.Active = draw.Active = itemBonus.Active = expBonus.Active = false;

        var skip = new TextButton(GetMessageText(TextId.OPENING_SKIP)).Small(240).Named("Skip");
        // Four buttons share the text RESULT_NEXT, so their names are what tells them apart:
        // CountNext, DropNext, EvaluationNext and Next.
        var next = new TextButton(GetMessageText(TextId.RESULT_NEXT), ButtonKind.Primary).Small(280).Named("CountNext");
        var retry = new TextButton(GetMessageText(TextId.RESULT_RETRY)).Small(240).Named("Retry");
        var top = new TextButton(GetMessageText(TextId.RESULT_HOME)).Small(240).Named("ToTop");
        var leave = new TextButton(GetMessageText(TextId.RESULT_NEXT), ButtonKind.Primary).Small(280).Named("Next");
        // The order of the children is the order of drawing, later ones on top, so the last two
        // layers must stay at the end. The count's buttons sit in a row at 150, above the page's
        // own at 20.
        var frame = new PageFrame(GetMessageText(TextId.RESULT_TITLE))
        {
            clear,
            resultText,
            count,
            drops,
            evaluation,
            victory,
            lose,
            draw,
            trophies,
            itemBonus,
            expBonus,
            new Row(Theme.Gap) { skip, next }.At(Anchor.Bottom, 0, 150),
            new Row(Theme.Gap) { retry, top, leave }.At(Anchor.Bottom, 0, 20),
            // Over the page and beneath the pop-up: where the flourish of a level passed in the count rises.
            new Widget("LevelUpFlourish")
                .Fill()
                .As(out var flourishHolder),
            // Over all the rest: where the level-up pop-up stands when the page is shown over a finished battle,
            // which has no home layer for it.
            new Widget("LevelUpDialog")
                .Fill()
                .As(out var levelUpHolder),
        };
        // The page is left through its retry, home and next buttons, so the frame's Back is turned
        // off.
        frame.Back.Active = false;
        // Relies on the frame's title being the first label the search finds, ahead of the labels
        // placed in the frame above.
        var title = frame.GetInChildren<Label>()!;

        // The parts are matched by position, and many neighbours share a type, such as the gold
        // gain, sum and remaining count. Swapping two of them still compiles but writes to the
        // wrong label.
        var sequence = count.With(
            new HomeResultMain(
                new(
                    resultText,
                    playerGain,
                    playerLevel,
                    playerLevelUp,
                    playerNext,
                    playerBar,
                    leader.GainText,
                    goldGain,
                    goldSum,
                    goldRemain,
                    goldMax,
                    skip,
                    next,
                    levelUpHolder,
                    flourishHolder,
                    unitGroup,
                    noGain,
                    expBonus,
                    leader,
                    rows,
                    trophyParts
                )
            )
        );
        var getItems = drops.With(
            new HomeResultGetItems(dropsTitle, chests, characterWindow, characterUnits, dropNext)
        );
        // Comes after the other two because it takes both components, along with the windows it
        // switches between.
        var page = frame.With(
            new HomeResultContent(
                new(
                    title,
                    clear,
                    victory,
                    lose,
                    draw,
                    sequence,
                    getItems,
                    count,
                    trophies,
                    retry,
                    top,
                    leave,
                    evaluation,
                    evaluationNext,
                    rank,
                    goldMedal,
                    silverMedal,
                    itemBonus
                )
            )
        );
        // The count's Skip and Next go to the sequence, which chooses between drops, bonus and
        // trophies; the lower row goes to the page.
        skip.OnTap(sequence.SkipButton);
        next.OnTap(sequence.NextButton);
        dropNext.OnTap(getItems.NextButton);
        evaluationNext.OnTap(page.EventBattleRewardsNext);
        retry.OnTap(page.RetryButton);
        top.OnTap(page.OpenTop);
        leave.OnTap(page.NextButton);
        return page;
    }
}
