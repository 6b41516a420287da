/*
 * Builds two dialogs over a scrim, the pause panel and the question before giving up, and binds
 * their labels and buttons to a PauseUI. The buttons are made first, then the tree, then the
 * component, and the taps are bound last, since they call the component's methods. The root is
 * returned inactive; PauseUI shows it and switches between the two dialogs.
 */
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Helpers;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.BattleView.Hud.Pause;

/// <summary>The look of the pause panel and of its question before giving up.</summary>
static class PauseTemplate
{
    public static Widget Build(out PauseUI pause)
    {
        var (retire, resume) = (
            new TextButton(GetMessageText(TextId.HUD_GIVE_UP), ButtonKind.Danger).Named("Give up"),
            new TextButton(GetMessageText(TextId.HUD_RESUME), ButtonKind.Primary).Named("Resume")
        );
        var no = new TextButton(MasterDataAccessor.GetMessageText(TextId.COMMON_NO), ButtonKind.Quiet);
        var yes = new TextButton(MasterDataAccessor.GetMessageText(TextId.COMMON_YES), ButtonKind.Danger);
        var root = new Widget
        {
            Panel.Scrim(),
            new DialogFrame(GetMessageText(TextId.HUD_PAUSED), retire, resume)
            {
                new Label(Theme.Small).As(out var number),
                new Label(Theme.Title with { Size = 42 }).FillWidth().As(out var title),
                Goal(GetMessageText(TextId.HUD_GOAL_WIN), Theme.Good, out var win),
                Goal(GetMessageText(TextId.HUD_GOAL_LOSE), Theme.Bad, out var lose),
            }.As(out var window),
            new DialogFrame(null, no, yes) { new Label(Theme.Body with { Size = 38 }).FillWidth().As(out var question) }
                .Inactive()
                .As(out var confirmation),
        };
        // The initializer has filled the members before With attaches the component, so its
        // OnCreate finds its labels.
        pause = root.With(
            new PauseUI
            {
                titleText = title,
                titleTextNum = number,
                window = window,
                winObject = win,
                loseObject = lose,
                retireWindow = confirmation,
                retireText = question,
            }
        );
        retire.OnTap(pause.RetierButton);
        resume.OnTap(pause.CloseWindow);
        // A no ends in CloseWindow: the battle goes on, and the panel does not come back.
        no.OnCancel(pause.CloseRetire);
        yes.OnTap(pause.ClickRetier);
        return root.Named("PauseWindow").Fill().Inactive();
    }

    /// <summary>
    /// Heading and text share one column because PauseUI hides the text's parent when a goal is
    /// empty; another widget between the two would leave the heading standing.
    /// </summary>
    static Column Goal(string heading, Color color, out ConditionsText conditions)
    {
        var text = new Label(Theme.Body).FillWidth();
        conditions = text.With(new ConditionsText(text));
        return new Column(Theme.SmallGap, padding: 20)
        {
            new Label(Theme.Heading, heading).Colored(color).FillWidth(),
            text,
        }
            .Backed(Skins.Inset)
            .FillWidth();
    }
}
