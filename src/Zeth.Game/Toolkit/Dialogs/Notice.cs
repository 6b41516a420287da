using Zeth.Game.MasterData.Messages;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Toolkit.Dialogs;

/// <summary>A message from the table with a close button, in place of all other dialogs.</summary>
static class Notice
{
    /// <param name="closed">Runs whether the button or the back key closes it.</param>
    public static void Show(string textId, Action? closed = null) => ShowText(GetMessageText(textId), closed);

    public static void ShowText(string text, Action? closed = null)
    {
        DialogManager.instance.CreateDialog(text, closed, buttonText1: GetMessageText(TextId.COMMON_CLOSE));
        DialogManager.instance.SetCurrentDialogBackKeyAction(closed);
    }
}
