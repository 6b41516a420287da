using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Dialogs;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Runes;

/// <summary>Asks before the rune page takes every rune off the board.</summary>
public sealed class RuneResetDialog : DialogBase
{
    public Action? SelectYesCallback { get; set; }

    public void SelectYes()
    {
        SelectYesCallback?.Invoke();
        CloseDialog();
    }

    public void SelectNo() => CloseDialog();

    public void Close() => CloseDialog();

    [Template("UI/Dialog/RuneResetDialog/RuneResetDialog")]
    internal static RuneResetDialog Build()
    {
        var no = new TextButton(GetMessageText(TextId.COMMON_NO), ButtonKind.Quiet).Named("No");
        var yes = new TextButton(GetMessageText(TextId.COMMON_YES), ButtonKind.Primary).Named("Yes");
        var frame = new DialogFrame(GetMessageText(TextId.RUNE_RESET_TITLE), no, yes)
        {
            new Label(Theme.Body, GetMessageText(TextId.RUNE_RESET_CONFIRM)).Sized(800, 150),
        };
        var dialog = new Widget("RuneResetDialog") { frame }
            .Fill()
            .With(new RuneResetDialog());
        frame.Closable(dialog.Close);
        frame.CloseButton.Named("Close");
        no.OnCancel(dialog.SelectNo);
        yes.OnTap(dialog.SelectYes);
        return dialog;
    }
}
