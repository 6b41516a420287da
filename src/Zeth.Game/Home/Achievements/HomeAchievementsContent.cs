/*
 * Lists the achievement steps that can be reached and marks each one unlocked or locked, with a
 * count of the unlocked at the top. Build makes the frame, the scrolling column and the count
 * label, and hands the last two to the page. The first opening fills rows from the ladder, and
 * each opening then runs Refresh, which asks AchievementImpl again for the state of every row.
 */
using Zeth.Game.AppServer.Store.Achievements;
using Zeth.Game.Home.Pages;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Buttons;
using static Zeth.Game.Home.Shell.HomeManager;
using static Zeth.Game.MasterData.MasterDataAccessor;
using static Zeth.Game.MasterData.Progression.AchievementLadder;

namespace Zeth.Game.Home.Achievements;

/// <summary>The ladder of the game service's achievements, each marked unlocked or not.</summary>
public sealed class HomeAchievementsContent(Column list, Label progress) : HomeContent
{
    const float RowHeight = 120;

    readonly List<(Step Step, Icon Mark, Label State)> rows = [];

    /// <summary>
    /// Empty until the first opening, since Open builds the rows and not Build.
    /// </summary>
    public IReadOnlyList<(Step Step, Icon Mark, Label State)> Rows => rows;

    /// <summary>Opens the page over the one shown.</summary>
    public static void Open() => Manager.ChangeContent(ContentType.achievements, foreground: true);

    public override void Open(PageParameters? param)
    {
        backButtonAction = BackButton;
        // The rows outlive an opening, so they are added just once; adding them again would list
        // each step twice. Their step texts stay as first written, and only mark and state are
        // renewed.
        if (rows.Count == 0)
            foreach (var step in Steps.Where(IsReachable))
                rows.Add(AddRow(step));
        Refresh();
        base.Open(param);
    }

    public void BackButton() => Manager.BackContent();

    /// <summary>A chapter that the story does not hold can never be cleared, so its step is not listed.</summary>
    static bool IsReachable(Step step) =>
        step.Kind != Kind.Chapter || step.Count <= GetChapterMasterTable().LastStoryNumber;

    void Refresh()
    {
        int unlocked = 0;
        foreach (var (step, mark, state) in rows)
        {
            bool isReleased = AchievementImpl.Instance.IsReleased(step.Id);
            unlocked += isReleased ? 1 : 0;
            mark.Color = isReleased ? Theme.Gold : Theme.Muted.WithAlpha(0.4f);
            state.Text = GetMessageText(isReleased ? TextId.ACHIEVEMENT_UNLOCKED : TextId.ACHIEVEMENT_LOCKED);
            state.Color = isReleased ? Theme.Good : Theme.Muted;
        }
        // The total counts listed rows, not the whole ladder: with 12 steps of which 2 are
        // unreachable chapters, 3 unlocked ones pass 3 and 10.
        progress.Text = GetMessageText(TextId.ACHIEVEMENT_PROGRESS, unlocked, rows.Count);
    }

    (Step, Icon, Label) AddRow(Step step)
    {
        var row = new ListCell(RowHeight)
        {
            new Row(Theme.WideGap)
            {
                new Icon(Symbols.Trophy, 80).As(out var mark),
                new Label(Theme.Body, GetMessageText(KindText(step.Kind), step.Count))
                    .OneLine()
                    .Aligned(Anchor.Left)
                    .Sized(640, 80),
                new Label(Theme.Small).OneLine().Sized(200, 80).As(out var state),
            }.Fill(Theme.Gap, 0, Theme.Gap, 0),
        }.Named(step.Id.ToString());
        row.SetParent(list);
        // The names of the tuple's parts are given by rows, so the order here has to match it.
        return (step, mark, state);
    }

    /// <summary>
    /// A kind without an arm of its own gets the equipment text, so a new kind needs an arm here.
    /// </summary>
    static string KindText(Kind kind) =>
        kind switch
        {
            Kind.Chapter => TextId.ACHIEVEMENT_KIND_CHAPTER,
            Kind.OneOnOneWins => TextId.ACHIEVEMENT_KIND_ONE_ON_ONE,
            Kind.FiveOnFiveWins => TextId.ACHIEVEMENT_KIND_FIVE_ON_FIVE,
            Kind.Level => TextId.ACHIEVEMENT_KIND_LEVEL,
            Kind.Characters => TextId.ACHIEVEMENT_KIND_CHARACTERS,
            _ => TextId.ACHIEVEMENT_KIND_EQUIPMENT,
        };

    [Template("UI/Home/Achievements/AchievementsContent")]
    internal static HomeAchievementsContent Build()
    {
        var frame = new PageFrame(GetMessageText(TextId.ACHIEVEMENT_PAGE_TITLE))
        {
            new Label(Theme.Heading).OneLine().Sized(800, 60).At(Anchor.Top).As(out var progress),
            new ScrollList().Fill(0, 80, 0, 0).As(out var scroll),
        };
        // The cast throws if the scroll list's content is no Column, which AddRow needs as the
        // parent of its rows.
        var page = frame.With(new HomeAchievementsContent((Column)scroll.Content, progress));
        frame.Back.OnCancel(page.BackButton);
        return page;
    }
}
