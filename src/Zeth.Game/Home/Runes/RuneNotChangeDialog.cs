using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Dialogs;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Runes;

/// <summary>The rune page's leave question: yes completes the board, no leaves without saving, the cross stays.</summary>
public sealed class RuneNotChangeDialog : DialogBase
{
    public Action? SelectYesCallback { get; set; }

    public void SelectYes()
    {
        SelectYesCallback?.Invoke();
        CloseDialog();
    }

    public void SelectNo()
    {
        Shell.HomeManager.instance.BackContent();
        CloseDialog();
    }

    public void Close() => CloseDialog();

    [Template("UI/Dialog/RuneNotChangeDialog/RuneNotChangeDialog")]
    internal static RuneNotChangeDialog Build()
    {
        var no = new TextButton(GetMessageText(TextId.COMMON_NO), ButtonKind.Quiet).Named("No");
        var yes = new TextButton(GetMessageText(TextId.COMMON_YES), ButtonKind.Primary).Named("Yes");
        var frame = new DialogFrame(GetMessageText(TextId.RUNE_NOT_SAVED_TITLE), no, yes)
        {
            new Label(Theme.Body, GetMessageText(TextId.RUNE_NOT_SAVED_CONFIRM)).Sized(800, 150),
        };
        var dialog = new Widget("RuneNotChangeDialog") { frame }
            .Fill()
            .With(new RuneNotChangeDialog());
        frame.Closable(dialog.Close);
        frame.CloseButton.Named("Close");
        no.OnCancel(dialog.SelectNo);
        yes.OnTap(dialog.SelectYes);
        return dialog;
    }
}
