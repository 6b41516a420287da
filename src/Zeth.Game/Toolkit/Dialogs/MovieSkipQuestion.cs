using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Toolkit.Dialogs;

/// <summary>The question a paused movie asks: no, or the back key, plays on; yes skips the rest.</summary>
public static class MovieSkipQuestion
{
    public static void Ask(Action resume, Action skip)
    {
        var dialogs = DialogManager.OfScene;
        dialogs.CreateDialog(
            GetMessageText("DIALOG_CONFIRM_QUIT_THE_MOVIE"),
            resume,
            skip,
            GetMessageText("COMMON_NO"),
            GetMessageText("COMMON_YES")
        );
        dialogs.SetCurrentDialogBackKeyAction(resume);
    }
}
