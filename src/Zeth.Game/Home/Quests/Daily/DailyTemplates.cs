using Zeth.Game.Home.Pages;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Animations;
using Zeth.Game.Toolkit.Buttons;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Quests.Daily;

/// <summary>Lays out the daily page, a list of chapter banners that the quest list replaces, and its banner cells.</summary>
static class DailyTemplates
{
    /// <summary>Where the middle of the balloon's text stands from its right end before a look shifts it.</summary>
    const float BalloonTextFromRight = -110;

    [Template("UI/Home/QuestDaily/QuestDailyContent")]
    public static QuestDailyContent BuildPage()
    {
        var chapters = new Column(Theme.Gap, Theme.Gap).Named("ScrollRectQuest").FillWidth();
        var quests = new Widget("ScrollRectQuestList").Sized(1020, 400).Pivoted(Anchor.Top).At(Anchor.Top).Hidden();
        var scroll = new ScrollView(chapters).Clipping().Fill();
        quests.SetParent(scroll.Viewport);
        var blocker = new Widget("tapWait").Fill().Catching();
        var frame = new PageFrame { new Panel(Skins.Inset) { scroll }.Fill() };
        blocker.SetParent(frame);
        blocker.Active = false;
        var page = frame.With(
            new QuestDailyContent
            {
                ScrollRectQuest = chapters,
                ScrollRectQuestList = quests,
                scrollObj = scroll,
                tapWait = blocker,
            }
        );
        frame.Back.OnTap(page.BackButton);
        return page;
    }

    [Template("UI/Home/QuestDaily/QuestDailyUnit")]
    public static QuestDailyUnit BuildUnit()
    {
        var balloon = new Image(Skins.Paper)
        {
            // Held from the balloon's right end, as the balloon is: each look's shift to the left then puts the
            // text in the middle of the balloon of that look, the narrow and the wide alike.
            new Label(Theme.Caption with { Size = 28, Color = Theme.Ink, Outline = 0 })
                .Named("eventQuestText")
                .Sized(290, 90)
                .At(Anchor.Right, BalloonTextFromRight, 0)
                .Pivoted(Anchor.Center)
                .As(out var text),
            new Label(Theme.Caption).Named("messageText").As(out var message),
            new Label(Theme.Caption).Named("timeText").As(out var time),
        }
            .Named("balloon")
            .Sized(310, 90)
            .At(Anchor.TopRight, -Theme.Gap, -Theme.Gap);
        var cell = new ListCell(260)
        {
            new Image(Skins.Rounded, Theme.Steel).Named("banner").Fill(8),
            new Column(Theme.SmallGap, align: Anchor.Left)
            {
                new Label(Theme.Caption with { Size = 28, Color = Theme.Gold }, GetMessageText(TextId.QUEST_DAILY)),
                new Label(Theme.Title).As(out var name),
            }.At(Anchor.Left, Theme.Padding, 0),
            // It only darkens: a closed chapter with a price still takes the tap that offers to open it.
            new Image(Skins.Glass)
            {
                new Icon(Symbols.Lock, 72).Tinted(Theme.Muted).At(Anchor.Right, -Theme.Padding, 0),
            }
                .Named("blackScreen")
                .Fill()
                .As(out var black),
            balloon,
        };
        var unit = cell.With(
            new QuestDailyUnit
            {
                blackScreen = black,
                balloon = balloon.With(new HomeAnimationItem()),
                eventQuestText = text,
                messageText = message,
                timeText = time,
                chapterName = name,
            }
        );
        cell.Named("DailyChapter").OnTap(unit.ButtonTap);
        return unit;
    }
}
