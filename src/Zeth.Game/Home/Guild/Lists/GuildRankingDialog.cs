/*
 * Wraps a GuildRankingWindow in a dialog with a back button. Build makes the frame and an empty
 * box, and SetRanking later puts the window into that box and starts its request, so the dialog
 * shows no ranking until its creator calls SetRanking.
 */
using Zeth.Game.Core.Loading;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Dialogs;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Guild.Lists;

/// <summary>The guild ranking for one who is in no guild yet.</summary>
public sealed class GuildRankingDialog(Widget windowParent) : DialogBase
{
    public GuildRankingWindow? Window { get; private set; }

    public void SetRanking(Action? callback)
    {
        // Creates a new window each time and leaves an earlier one in place, so one call per
        // dialog is expected.
        Window = ResourcesUtil.Load<Template>(GuildRankingWindow.Path)!.Instantiate<GuildRankingWindow>(windowParent);
        Window.SetRanking(callback);
    }

    public void OnClickBackButton() => DialogManager.instance.CloseDialog();

    [Template("UI/Dialog/GuildRankingDialog/GuildRankingDialog")]
    internal static GuildRankingDialog Build()
    {
        var back = new TextButton(GetMessageText(TextId.COMMON_BACK)).Named("Back");
        var root = new Widget
        {
            new DialogFrame(GetMessageText(TextId.GUILD_RANKING_TITLE), back)
            {
                new Widget("Window").Sized(900, 1200).As(out var parent),
            },
        };
        var dialog = root.With(new GuildRankingDialog(parent));
        back.OnCancel(dialog.OnClickBackButton);
        return dialog;
    }
}
